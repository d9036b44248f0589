/*
 * Runs the eye animator of one snake on a bare board, moves the simulated clock on and reads the
 * pupil, lid and stun transforms afterwards. xUnit creates a new instance for each test, so the
 * constructor builds a fresh board and Dispose ends it. Gaze and Lid read the live transforms of
 * the first eye on each call, which lets a test compare values before and after a step.
 */
using Coilvane.SnakeSystem;
using static Coilvane.Tests.BareBoard;

namespace Coilvane.Tests;

public sealed class SnakeEyeTests : IDisposable
{
    private readonly BareBoard board = new();
    private readonly SnakeEyeAnimator eyes;

    public SnakeEyeTests() => eyes = board.Build("N 2,2 S1").spheres[0].Get<SnakeEyeAnimator>()!;

    private float Gaze => eyes.eye1Transform!.LocalPosition.X;

    private float Lid => eyes.eyelid1Transform!.LocalScale.Y;

    public void Dispose() => board.Dispose();

    [Fact]
    public void The_pupils_glance_to_both_sides_and_the_lids_blink_every_few_seconds()
    {
        var (ahead, wasOpen) = (Gaze, true);
        List<float> glances = [];
        List<double> blinks = [];
        while (Clock.Time < 60)
        {
            board.Step();
            glances.Add((Gaze - ahead) / eyes.eyeMovementRange);
            // A lid scale of 0 is an open eye. Despite its name, wasOpen stays true while the lid
            // comes down and turns false once the scale passes 0.9, until it is back at 0. Scales
            // of 0, 0.5, 0.95, 1, 0.4, 0 thus log one blink, at 0.95.
            blinks.AddRange(wasOpen && Lid > 0.9f ? [Clock.Time] : []);
            wasOpen = Lid == 0 || (wasOpen && Lid <= 0.9f);
        }

        Assert.Equal((-1, 1), (MathF.Round(glances.Min(), 2), MathF.Round(glances.Max(), 2)));
        Assert.InRange(blinks.Count, 5, 20);
        Assert.All(blinks.Zip(blinks.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3, 7.1));
    }

    [Fact]
    public void Stunned_eyes_spin_and_pulse_against_each_other_and_never_blink()
    {
        var (left, right) = (eyes.stunEye1Transform!, eyes.stunEye2Transform!);
        var size = left.LocalScale.X;
        board.Frames();
        eyes.TriggerBlink();
        // The stun starts 0.2 seconds after a blink was triggered, so it must also bring the lid
        // back to 0.
        board.Seconds(0.2);

        eyes.StartStunEffect();
        // The second start must change nothing: the angles and sizes below count from one start.
        eyes.StartStunEffect();
        eyes.TriggerBlink();
        board.Seconds(0.25);
        AssertNear(Vector3.UnitZ, left.Right);
        AssertNear(-Vector3.UnitZ, right.Right);
        // This makes 0.8 seconds of stun, where one eye is a tenth larger and the other a tenth
        // smaller.
        board.Seconds(0.55);
        Assert.Equal((1.1f, 0.9f), (MathF.Round(left.LocalScale.X / size, 2), MathF.Round(right.LocalScale.X / size, 2)));
        Assert.Equal((0, false, true), (Lid, eyes.eye1Transform!.Owner.IsActive, left.Owner.IsActive));

        eyes.OnSnakeClicked();
        board.Seconds(1);
        Assert.Equal((0, true, false), (Lid, eyes.eye1Transform.Owner.IsActive, left.Owner.IsActive));
        Assert.Equal(size, left.LocalScale.X);
        AssertNear(-Vector3.UnitY, left.Forward);
    }

    [Fact]
    public void A_snake_that_is_stunned_as_it_is_built_looks_around_once_it_recovers()
    {
        var ahead = Gaze;
        // No frame has run yet, so the stun comes before the first glance.
        eyes.StartStunEffect();
        board.Seconds(2);
        Assert.Equal(ahead, Gaze);
        eyes.EndStunEffect();
        board.Until(() => Gaze != ahead, withinSeconds: 1);
    }

    [Fact]
    public void Stopping_or_destroying_one_snake_ends_its_tweens_and_no_others()
    {
        var others = board.Build("N 4,2 S1", id: 1).spheres[0].Get<SnakeEyeAnimator>()!;
        board.Frames();
        eyes.TriggerBlink();
        board.Seconds(0.2);
        others.StartStunEffect();

        eyes.StopEyeAnimation();
        // The predicate accepts every tween, so the five left belong to the other, stunned snake.
        Assert.Equal((0, 5), (Lid, Tweens.Where(_ => true).Count));
        others.Owner.DestroyNow();
        Assert.Empty(Tweens.Where(_ => true));
    }
}
