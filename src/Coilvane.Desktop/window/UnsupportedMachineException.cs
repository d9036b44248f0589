namespace Coilvane.Desktop;

/// <summary>The machine lacks something that the game needs. The message tells the player what, in one line.</summary>
internal sealed class UnsupportedMachineException(string message) : Exception(message.ReplaceLineEndings(" "));
