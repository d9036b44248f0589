/*
 * Checks tweens, sequences, shakes and paths by playing frames and reading what they wrote. Linear
 * tweens read and write the shared value field, so a later member of a sequence starts from what
 * an earlier one left there. Reporting appends lifecycle events to calls, whose order the tests
 * compare.
 */
namespace Coilvane.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// A frame of 1/16 second is exact in binary, so quarter seconds are whole frames and no
    /// rounding error builds up.
    /// </summary>
    private readonly TestRun run = new() { FrameRate = 16 };
    private readonly List<string> calls = [];
    private float value;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_ends_exactly()
    {
        var tween = Reporting(Linear(to: 10, seconds: 1).WithDelay(0.5f));
        run.Seconds(0.25);
        // Changed during the delay, so that a start value read too early would show.
        value = 2;

        run.Seconds(0.75);
        // Half a second into the tween, halfway from 2 to 10.
        Assert.Equal(6, value, 4);

        run.Seconds(1);
        Assert.Equal((10, false), (value, tween.IsActive));
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 0.25, 1)]
    [InlineData(LoopKind.Restart, 1.75, 6)]
    [InlineData(LoopKind.Restart, 2.25, 1)]
    [InlineData(LoopKind.Restart, 5.25, 4)]
    [InlineData(LoopKind.Yoyo, 2.25, 6)]
    [InlineData(LoopKind.Yoyo, 3.75, 1)]
    [InlineData(LoopKind.Yoyo, 4.5, 2)]
    public void A_looping_sequence_hands_a_value_from_member_to_member(LoopKind kind, double seconds, float expected)
    {
        // One pass lasts 2 seconds: 0 to 4, a rest of 0.5, then 4 to 8. At 5.25 a restarting loop
        // is 1.25 into its third pass and rests at 4. At 3.75 a yoyo is 1.75 into its way back, so
        // 0.25 from the start, at 1.
        new Sequence().Then(Linear(to: 4, seconds: 1)).ThenWait(0.5f).Then(Linear(to: 8, seconds: 0.5f)).Looping(kind);

        run.Seconds(seconds);

        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_member_of_a_sequence_completes_once_a_loop_even_when_a_frame_leaps_over_it()
    {
        // A pass lasts 0.1 seconds and a frame 0.0625, so the second frame crosses both the end of
        // the first pass and the start of the next.
        new Sequence().Then(Instant("a")).ThenWait(0.1f).Then(Instant("b")).Looping(count: 2);

        run.Seconds(1);

        Assert.Equal(["a", "b", "a", "b"], calls);

        Tween Instant(string name) => Linear(to: 1, seconds: 0).OnComplete(() => calls.Add(name));
    }

    [Fact]
    public void A_kept_sequence_plays_back_to_where_it_began_at_its_time_scale()
    {
        value = 3;
        var sequence = Reporting(new Sequence().Then(Linear(to: 5, seconds: 1)).Then(Linear(to: 9, seconds: 1)));
        sequence.KeptOnCompletion();
        run.Seconds(3);

        // At four times the speed, half a second covers the 2 seconds of the sequence.
        sequence.TimeScale = 4;
        sequence.PlayBackwards();
        run.Seconds(0.5);

        Assert.Equal((3, true), (value, sequence.IsActive));
        Assert.Equal(["start", "complete", "rewind"], calls);
    }

    [Theory]
    [InlineData("by id")]
    [InlineData("by target")]
    [InlineData("with its target")]
    public void A_tween_stops_where_it_stands_without_completing_when_killed(string how)
    {
        var target = new SceneObject("Target");
        var tween = Reporting(Linear(to: 4, seconds: 1).WithId("mine").WithTarget(target));
        // Has neither the id nor the target, so it must outlive each way of killing.
        var bystander = Tweens.Of(5, () => 0, (_, _) => { });
        run.Seconds(0.5);

        Action kill = how switch
        {
            "by id" => () => Tweens.Kill("mine"),
            "by target" => () => Tweens.KillTargeting(target),
            _ => target.Destroy,
        };
        kill();
        // Gives the destroyed target a frame to take its tween along.
        run.Frames();
        // A killed tween must ignore this, or the value would move off 2.
        tween.PlayBackwards();
        run.Seconds(1);

        Assert.Equal((2, true), (value, bystander.IsActive));
        Assert.Equal(["start", "kill"], calls);
    }

    [Fact]
    public void A_shake_and_a_punch_move_and_then_come_back_exactly()
    {
        var transform = new SceneObject("Shaken") { Transform = { Position = Vector3.One } }.Transform;
        transform.TweenShake(new Shake(Duration: 1, Strength: 0.5f, Vibrato: 10, Randomness: 90));
        transform.TweenPunchScale(Vector3.One, 1);

        run.Frames();
        Assert.InRange(Vector3.Distance(transform.Position, Vector3.One), 0.01f, 0.5f);
        Assert.True(transform.LocalScale.X > 1);

        // Together with the frame before, this passes the end. Exact equality then rules out any
        // leftover offset.
        run.Seconds(1);
        Assert.Equal((Vector3.One, Vector3.One), (transform.Position, transform.LocalScale));
    }

    [Fact]
    public void A_path_keeps_its_speed_round_a_corner_and_where_its_points_crowd()
    {
        // These points lie 0.007 apart, against legs of 0.7 before them, so spacing samples by
        // point would slow the path down here.
        var crowd = Enumerable.Range(0, 101).Select(i => new Vector3(0.7f, 0, 0.7f + i * 0.007f));
        Vector3[] points = [new(0, 0, 0), new(0.7f, 0, 0), .. crowd];
        var (path, end) = (new PathCurve(points), points[^1]);
        // The path must hold its own copy of the points. The end was read beforehand for the same
        // reason.
        Array.Clear(points);

        var samples = Enumerable.Range(0, 201).Select(i => path.PointAt(i / 200f)).ToList();

        Assert.Equal(end, samples[^1]);
        Assert.All(samples.Zip(samples.Skip(1)), step =>
        {
            // The straight distance between samples cuts the corner, so the lower bound is looser
            // than the upper.
            Assert.InRange(Vector3.Distance(step.First, step.Second) / (path.Length / 200), 0.97f, 1.01f);
            Assert.True(step.First.Z < 0.1f || step.Second.Z > step.First.Z, "It never runs back.");
        });
    }

    private Tween Linear(float to, float seconds) =>
        Tweens.To(() => value, next => value = next, to, seconds).WithEase(Ease.Linear);

    private Tween Reporting(Tween tween) => tween
        .OnStart(() => calls.Add("start"))
        .OnComplete(() => calls.Add("complete"))
        .OnRewind(() => calls.Add("rewind"))
        .OnKill(() => calls.Add("kill"));
}
