namespace Coilvane;

/// <summary>Runs a step that the game can do without, such as a call into an outside service.</summary>
public static class Failsafe
{
    /// <summary>A failure is logged as the complaint followed by its message.</summary>
    /// <returns>Whether the step ran to its end.</returns>
    public static bool Run(Action step, string complaint) =>
        Run(step, message => DebugLogger.LogError($"{complaint}: {message}"));

    /// <param name="failed">Receives the message of a failure.</param>
    /// <returns>Whether the step ran to its end.</returns>
    public static bool Run(Action step, Action<string> failed)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            failed(failure.Message);
            return false;
        }
    }
}
