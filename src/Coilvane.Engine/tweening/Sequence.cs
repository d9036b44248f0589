namespace Coilvane.Engine;

/// <summary>Tweens and waits on one time line. It dies as soon as the target of any member is destroyed.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> members = [];
    private double end;
    private double lastStart;
    private double shownTime = double.NegativeInfinity;

    public override float Duration => (float)end;

    internal override bool HasLostTarget => base.HasLostTarget || members.Exists(static member => member.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = end, tween);

    /// <summary>Adds a tween that starts together with the last <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence ThenWait(float seconds)
    {
        lastStart = end;
        end += seconds;
        return this;
    }

    /// <summary>Adds a tween at a time of its own. Its delay, loops and members must already be set.</summary>
    public Sequence At(double start, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsNested = true;
        members.Insert(members.FindLastIndex(member => member.Start <= start) + 1, (start, tween));
        end = Math.Max(end, start + tween.TotalDuration);
        return this;
    }

    // Backwards, the later members are undone first, so that a value shared by several ends at the earliest start.
    private protected override void Show(double time)
    {
        var isForwards = time >= shownTime;
        shownTime = time;
        for (var i = 0; i < members.Count; i++)
        {
            var (start, tween) = members[isForwards ? i : ^(i + 1)];
            tween.Seek(time - start);
        }
    }

    private protected override void KillMembers() => members.ForEach(static member => member.Tween.Kill());
}
