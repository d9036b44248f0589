/*
 * Checks when routines resume, by counting steps while a TestRun plays out frames. Count raises
 * the shared steps field before it yields, so starting a routine already counts one and the
 * expected totals include it.
 */
namespace Coilvane.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestRun run = new();
    private int steps;

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_long_frame_or_a_pause_holds_game_time_back_but_not_real_time()
    {
        var inGameTime = Idle.Spawn().After(Wait.Seconds(1), () => { });
        var inRealTime = Idle.Spawn().After(Wait.RealSeconds(8), () => { });

        // Game time takes only 0.1 of this 5 second frame and nothing of the paused 3 seconds.
        // Real time takes both, 5 + 3 = 8, which just ends the second wait.
        run.Runtime.Frame(5);
        run.Runtime.SetPaused(true);
        run.Seconds(3);

        Assert.Equal(0.1, Clock.Time, 5);
        Assert.Equal((true, false), (inGameTime.IsRunning, inRealTime.IsRunning));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void Physics_steps_come_fifty_times_a_second_at_any_frame_rate(int frameRate)
    {
        Idle.Spawn().StartRoutine(Count(Wait.PhysicsStep));
        run.FrameRate = frameRate;

        run.Seconds(2);

        // One step at the start, then 2 seconds of 50 steps.
        Assert.Equal(1 + 100, steps);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    public void A_routine_steps_at_once_and_then_each_frame_until_it_is(string ended)
    {
        var owner = Idle.Spawn();
        var routine = owner.StartRoutine(Count(Wait.Frame));
        Assert.Equal(1, steps);
        run.Frames(2);

        // Deactivation is undone at once, so the routine has to end for good and not merely wait
        // for its owner to return.
        Action end = ended switch
        {
            "stopped" => routine.Stop,
            "destroyed" => owner.Destroy,
            _ => () => owner.Owner.SetActive(false).SetActive(true),
        };
        end();
        run.Frames(2);

        Assert.Equal((3, false), (steps, routine.IsRunning));
    }

    private IEnumerator<Wait> Count(Wait wait)
    {
        while (true)
        {
            steps++;
            yield return wait;
        }
    }
}
