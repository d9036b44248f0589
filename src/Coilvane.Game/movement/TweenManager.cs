/*
 * Reserves tween capacity and fills the path pools when an instance wins ClaimInstance, and tears
 * both down when that instance goes. OnCreated claims the place before it sets anything up, so a
 * duplicate reserves nothing. IsInstance guards the teardown likewise, because a dying duplicate
 * must not kill tweens that are still in use.
 */
namespace Coilvane.Movement;

/// <summary>Makes room for tweens and their paths once a run, and pauses them all with the application.</summary>
public sealed class TweenManager : Singleton<TweenManager>
{
    public int tweenersCapacity = 200;
    public int sequencesCapacity = 50;
    public bool logCapacityChanges = true;

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            InitializeTweening();
            Trace($"Instance initialized on {Owner.Name}");
        }
        else if (logCapacityChanges)
        {
            DebugLogger.LogWarning($"TweenManager: Duplicate instance found on {Owner.Name}, destroying it");
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            Tweens.PauseAll();
        }
        else
        {
            Tweens.PlayAll();
        }
    }

    protected override void OnDestroyed()
    {
        if (!IsInstance)
        {
            return;
        }

        Trace("Killing all tweens and clearing the path pools");
        // Killing comes first because a killed path tween may hand its array back to the pool; the
        // clearing that follows then drops those arrays too.
        Tweens.KillAll();
        PathArrayPool.ClearAllPools();
    }

    private void InitializeTweening()
    {
        Tweens.Reserve(tweenersCapacity + sequencesCapacity);
        InitializePathArrayPools();
    }

    private void InitializePathArrayPools()
    {
        // Lengths must match exactly, so a path of 12 points uses none of these and allocates its
        // own array.
        PathArrayPool.PrewarmPools([10, 15, 20, 30, 40, 50, 60, 80, 100], countPerSize: 3);
        Trace("Path array pools prewarmed");
        if (logCapacityChanges)
        {
            PathArrayPool.LogPoolStats();
        }
    }

    private void Trace(string message)
    {
        if (logCapacityChanges)
        {
            DebugLogger.LogInfo($"TweenManager: {message}");
        }
    }
}
