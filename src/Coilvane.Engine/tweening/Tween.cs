namespace Coilvane.Engine;

public enum LoopKind
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time. It starts by itself at the next tween step, reads its start value only then, and dies when it
/// completes or its target is destroyed. Tweens are never reused, so a stale handle does nothing.
/// </summary>
public abstract class Tween : IDestroyable
{
    public const int Forever = -1;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onRewind;
    private Action? onKill;
    private float delay;
    private int loops = 1;
    private LoopKind loopKind;
    private bool usesRealTime;
    private bool outlivesCompletion;
    private bool isBackwards;
    private bool isKilled;
    private bool hasStarted;
    private double position;
    private double farthest = double.PositiveInfinity;
    private long currentLoop;

    private protected Tween() => Tweens.Add(this);

    public string? Id { get; private set; }

    public object? Target { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>The length of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>The time played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Max(position - delay, 0);

    /// <summary>Not yet killed. It may be paused, or complete and kept.</summary>
    public bool IsActive => !isKilled && !HasLostTarget;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    bool IDestroyable.IsDestroyed => !IsActive;

    /// <summary>A tween in a sequence is driven by that sequence alone.</summary>
    internal bool IsNested { get; set; }

    internal bool IsKilled => isKilled;

    internal double TotalDuration => delay + (loops == Forever ? double.PositiveInfinity : (double)Duration * loops);

    internal virtual bool HasLostTarget => Target is IDestroyable { IsDestroyed: true };

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private bool IsPaused { get; set; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>. A sequence leaves easing to its members.</summary>
    public Tween WithEase(Ease ease) => Set(() => Ease = ease);

    public Tween WithId(string id) => Set(() => Id = id);

    public Tween WithTarget(object target) => Set(() => Target = target);

    public Tween WithDelay(float seconds) => Set(() => delay = seconds);

    public Tween Looping(LoopKind kind = LoopKind.Restart, int count = Forever) => Set(() => (loopKind, loops) = (kind, count));

    public Tween InRealTime() => Set(() => usesRealTime = true);

    /// <summary>Lets the tween live on when it completes, so that it can be played backwards.</summary>
    public Tween KeptOnCompletion() => Set(() => outlivesCompletion = true);

    /// <summary>Makes the tween wait at a time short of its end, however long the frame that gets it there.</summary>
    public Tween HeldAt(float seconds) => Set(() => farthest = seconds);

    /// <summary>A tween holds one callback of each kind: setting one replaces the one before.</summary>
    public Tween OnStart(Action callback) => Set(() => onStart = callback);

    public Tween OnUpdate(Action callback) => Set(() => onUpdate = callback);

    public Tween OnComplete(Action callback) => Set(() => onComplete = callback);

    /// <summary>Called when playing backwards has reached the beginning.</summary>
    public Tween OnRewind(Action callback) => Set(() => onRewind = callback);

    /// <summary>Called however the tween ends, also right after it completes.</summary>
    public Tween OnKill(Action callback) => Set(() => onKill = callback);

    public void Pause() => IsPaused = true;

    /// <summary>Goes on in the direction that it had, unless it stands at that end.</summary>
    public void Play() => IsPaused = isBackwards ? position <= 0 : IsComplete;

    /// <summary>Plays a tween that is still active again from its beginning.</summary>
    public void Restart()
    {
        (isBackwards, IsPaused) = (false, false);
        Seek(0);
    }

    public void PlayBackwards() => (isBackwards, IsPaused) = (true, false);

    /// <summary>Stops the tween where it stands, without its completion callback.</summary>
    public void Kill()
    {
        if (!isKilled)
        {
            isKilled = true;
            KillMembers();
            Guard.Call(onKill);
        }
    }

    internal void Advance(float gameSeconds, float realSeconds)
    {
        if (HasLostTarget)
        {
            Kill();
        }

        if (isKilled || IsPaused)
        {
            return;
        }

        var step = (usesRealTime ? realSeconds : gameSeconds) * TimeScale;
        Seek(Math.Clamp(position + (isBackwards ? -step : step), 0, farthest));
        if (isBackwards && position <= 0 && !isKilled)
        {
            IsPaused = true;
            Guard.Call(onRewind);
        }
        else if (IsComplete && !isBackwards)
        {
            IsPaused = true;
            if (!outlivesCompletion)
            {
                Kill();
            }
        }
    }

    /// <summary>Moves to a time counted from the start of the delay. Anything earlier than that undoes the tween.</summary>
    internal void Seek(double time)
    {
        var (previous, total) = (position, TotalDuration);
        position = Math.Min(time, total);
        var isUnchanged = hasStarted ? position == previous || Math.Max(position, previous) < delay : position < delay;
        if (isKilled || isUnchanged)
        {
            return;
        }

        if (!hasStarted)
        {
            hasStarted = true;
            Begin();
            Guard.Call(onStart);
        }

        var wasComplete = IsComplete;
        IsComplete = position >= total;
        ShowLoopAt(position - delay);
        Guard.Call(isKilled ? null : onUpdate);
        Guard.Call(IsComplete && !wasComplete && !isKilled ? onComplete : null);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    /// <param name="time">Within one loop, or negative for "before it began".</param>
    private protected abstract void Show(double time);

    private protected virtual void KillMembers() { }

    private void ShowLoopAt(double time)
    {
        var loop = IsComplete ? loops - 1 : time > 0 && Duration > 0 ? (long)(time / Duration) : 0;
        if (loop > currentLoop && loopKind == LoopKind.Restart)
        {
            Show(double.PositiveInfinity);
            Show(double.NegativeInfinity);
        }

        currentLoop = loop;
        var timeInLoop = IsComplete ? double.PositiveInfinity : time - loop * (double)Duration;
        Show(loopKind == LoopKind.Yoyo && loop % 2 == 1 ? Duration - timeInLoop : timeInLoop);
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
