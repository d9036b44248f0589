/*
 * Pins down the frame loop of the engine: the order of its steps, when objects are created and
 * destroyed, how scenes change, and what remains after an exception or the end of a run. Spawn
 * puts a Probe on a new object; the probe notes its steps in the journal of the test and can run a
 * callback at each of them. Tests act, advance frames and compare the journal, often only its last
 * lines.
 */
namespace Coilvane.Tests;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// Static, so it outlives a single test; the end of a run has to remove its listeners.
    /// </summary>
    private static readonly StaticSignal<int> shout = new();

    private readonly TestRun run = new();
    private readonly List<string> journal = [];

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        var idle = Idle.Spawn();
        run.FrameRate = 40;
        // The waits are registered in another order than they are due, so the journal shows the
        // order of the loop and not that of registration.
        idle.After(Wait.EndOfFrame, () => journal.Add("end of frame"));
        Tweens.Of(1, () => 0, (_, _) => journal.Add("tween"));
        idle.After(Wait.Frame, () => journal.Add("routine"));
        idle.After(Wait.PhysicsStep, () => journal.Add("physics"));
        var doomed = Spawn("a");
        // Registered after the first end-of-frame entry, hence a is disabled only after that line.
        idle.After(Wait.EndOfFrame, doomed.Destroy);

        run.Frames();

        Assert.Equal(
            "a created, a enabled, a first, physics, a frame, routine, tween, end of frame, a disabled, a destroyed",
            string.Join(", ", journal));
    }

    [Fact]
    public void A_component_added_during_the_first_frame_steps_gets_its_own_before_any_frame_step()
    {
        // The discard turns the conditional into a statement. c appears while a takes its first
        // step, and must still catch up before a's frame step.
        Spawn("a", step => _ = step == "first" ? Spawn("c") : null);
        Spawn("b");

        run.Frames();

        // Keeps the lines for first and frame and drops those for created and enabled.
        var steps = journal.Where(line => line.Contains(" f"));
        Assert.Equal(["a first", "b first", "c first", "a frame", "b frame", "c frame"], steps);
    }

    [Fact]
    public void A_template_is_wired_before_any_creation_step_and_an_inactive_part_waits()
    {
        var copy = new Template("Thing", root =>
        {
            // The child is added further down in the builder, yet a already sees it in its first
            // callback, so creation waits until the whole template is built.
            root.Add(new Probe("a", journal) { During = _ => Assert.Single(root.Children) });
            var hidden = new SceneObject("Hidden", root);
            hidden.Add(new Probe("b", journal));
            hidden.SetActive(false);
        }).Instantiate();
        run.Frames();
        Assert.DoesNotContain("b created", journal);

        copy.Child("Hidden")!.SetActive(true);

        // No frame has passed since the activation, so both steps run within SetActive.
        Assert.Equal(["b created", "b enabled"], journal[^2..]);
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_removed_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent");
        var probe = Spawn("a");
        probe.Owner.SetParent(parent);
        shout.Listen(probe, _ => journal.Add("heard"));
        journal.Clear();

        parent.Destroy();
        // Raised before the frame ends: the probe still exists, but its listener must already be
        // silent.
        shout.Raise(1);

        Assert.Null(World.Find<Probe>(includeInactive: true));
        Assert.Null(World.FindNamed("a"));
        Assert.Empty(journal);
        run.Frames();
        Assert.Equal(["a disabled", "a destroyed"], journal);
        Assert.Equal(default, Census.Take());
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        var faulty = Spawn("a", step => _ = step == "frame" ? throw new InvalidOperationException("in a step") : 0);
        faulty.After(Wait.Frame, () => throw new InvalidOperationException("in a routine"));
        Tweens.Of(1, () => 0, (_, _) => throw new InvalidOperationException("in a tween"));
        shout.Listen(null, _ => throw new InvalidOperationException("in a listener"));
        shout.Listen(null, _ => journal.Add("heard"));
        // The faulty listener was added first, so "heard" proves that the signal carries on after
        // it.
        Spawn("b").After(Wait.EndOfFrame, () => shout.Raise(1));

        run.Frames();

        Assert.Equal(["b frame", "heard"], journal[^2..]);
        Assert.All(["in a step", "in a routine", "in a tween", "in a listener"], run.AssertError);
    }

    [Fact]
    public void A_held_scene_comes_only_when_allowed_and_spares_what_is_kept()
    {
        Scenes.Define("Next", () => Spawn("new"));
        var (old, kept) = (Spawn("old"), Spawn("kept"));
        kept.Owner.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("Next");
        run.Frames(5);
        // Five frames are more than the load needs, yet it stays at Ready and the active name
        // stays empty until activation is allowed.
        Assert.Equal((SceneLoad.Ready, ""), (load.Progress, Scenes.ActiveName));

        load.AllowActivation = true;
        run.Frames();

        Assert.Equal(("Next", true, false), (Scenes.ActiveName, old.IsDestroyed, kept.IsDestroyed));
        Assert.Equal(["old destroyed", "new created", "new enabled", "new first"], journal[^4..]);
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Quitting_destroys_everything_and_the_next_run_inherits_nothing()
    {
        Spawn("a").Owner.KeepAcrossScenes();
        shout.Listen(null, _ => { });
        run.Seconds(1).Runtime.SetPaused(true);

        // Dispose of this class ends the run once more after the test, so TestRun must bear a
        // second call.
        run.Dispose();

        Assert.Equal(["a paused True", "a quit", "a disabled", "a destroyed"], journal[^4..]);
        using var next = new TestRun();
        // The signal and the clock are static, and the new run must find them reset.
        Assert.Equal((0, 0.0), (shout.ListenerCount, Clock.Time));
    }

    [Fact]
    public void A_steady_frame_with_three_thousand_objects_allocates_nothing()
    {
        var camera = new SceneObject("Camera") { Transform = { Position = new(0, 20, 0), Rotation = Rotations.Euler(90, 0, 0) } };
        camera.Add(new Camera { OrthographicSize = 100 });
        // All beads share this mesh and material, which lets them be drawn as the single batch of
        // 3000 expected below.
        var (mesh, material) = (Mesh.Sphere(0.5f), new Material("Plain", Shader.Lit));
        for (var i = 0; i < 3000; i++)
        {
            var bead = new SceneObject("Bead") { Transform = { Position = new(i % 50, i % 3, i / 50) } };
            bead.Add(new MeshRenderer(mesh, material));
            // Every tenth bead, 300 in all, also has a looping tween and a routine, so these are
            // measured too.
            if (i % 10 == 0)
            {
                new Sequence().Then(bead.Transform.TweenScale(2, 0.1f)).ThenWait(0.1f).Looping();
                bead.Add<Idle>().StartRoutine(Tick());
            }
        }

        // Warms up first, so that one-time allocations are over before the measured second.
        run.Frames(30);

        Assert.Equal(0, run.BytesAllocatedIn(seconds: 1));
        Assert.Equal(3000, Assert.Single(run.Runtime.DrawList.Batches.ToArray()).Count);

        static IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05);
            }
        }
    }

    private Probe Spawn(string name, Action<string>? during = null) =>
        new SceneObject(name).Add(new Probe(name, journal) { During = during });
}
