namespace Coilvane.DebugSystem;

/// <summary>One page of the debug panel.</summary>
public sealed record DebugCategory(string Name, IReadOnlyList<DebugEntry> Entries);

/// <summary>One line of the debug panel.</summary>
public abstract record DebugEntry(string Label);

/// <param name="IsAvailable">Whether there is anything for it to act on. Without it, there always is.</param>
public sealed record DebugCommand(string Label, Action Run, Func<bool>? IsAvailable = null) : DebugEntry(Label);

public sealed record DebugSwitch(string Label, Func<bool> Get, Action<bool> Set) : DebugEntry(Label);

/// <summary>A number or a choice, changed by stepping up and down.</summary>
/// <param name="Strides">The lengths of the steps on offer, shortest first.</param>
public sealed record DebugStepper(string Label, Func<string> Read, Action<int> Step, params int[] Strides) : DebugEntry(Label);
