namespace Coilvane.Engine;

/// <summary>A component of which a run has at most one.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly PerRun<T?> registered = new(() => null);

    public static T? Instance => registered.Value.OrNull();

    /// <summary>Whether this is the one that was accepted. Still true while it is being destroyed.</summary>
    protected bool IsInstance => registered.Value == this;

    /// <summary>
    /// Registers this component and lets its object outlive scenes. When there already is one, it destroys its own
    /// object instead and answers false.
    /// </summary>
    protected bool ClaimInstance(bool keepAcrossScenes = true)
    {
        if (Instance is not null && !IsInstance)
        {
            Owner.Destroy();
            return false;
        }

        registered.Value = (T)this;
        if (keepAcrossScenes)
        {
            Owner.KeepAcrossScenes();
        }

        return true;
    }
}
