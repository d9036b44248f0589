namespace Coilvane.Engine;

/// <summary>Holds creation steps back until a scene or a template is completely put together.</summary>
public static class Wiring
{
    private static readonly PerRun<List<Component>?> waiting = new(() => null);

    /// <summary>Runs <paramref name="wire"/>, then the creation steps of the components that it added, in order.</summary>
    public static void Run(Action wire)
    {
        if (waiting.Value is not null)
        {
            wire();
            return;
        }

        var added = waiting.Value = [];
        try
        {
            wire();
        }
        finally
        {
            waiting.Value = null;
            added.ForEach(static component => component.Refresh());
        }
    }

    /// <summary>Takes over the component's creation step if something is being wired.</summary>
    internal static bool Defer(Component component)
    {
        var added = waiting.Value;
        added?.Add(component);
        return added is not null;
    }
}
