/*
 * Plays the tutorials of levels 1, 6, 10 and 11 and checks when they start, what they let the
 * player do, and when they count as done. Shown starts a game with tutorials still due and waits
 * for the hand, Do performs a gesture by its name, and AssertNoTutorial checks that the hand, the
 * sign and the input restrictions are gone. The helper properties look their objects up in World
 * at each use, so they follow a scene that is loaded anew. A tutorial is done only through the
 * gesture it teaches; the tests that interrupt it expect ShouldShowTutorial to stay true.
 */
using Coilvane.TutorialSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class TutorialTests
{
    private static readonly Vector2 middle = new(270, 480);

    private static TutorialManager Tutorials => World.Find<TutorialManager>()!;

    private static Button Toggle => World.Find<ReferenceLineToggleButton>()!.Owner.Get<Button>()!;

    private static bool IsShowing => Tutorials.currentTutorialHand is not null;

    /// <summary>
    /// Position and zoom are copied into a tuple of values, so a view taken earlier can be compared
    /// with a later one.
    /// </summary>
    private static (Vector3, float) View => (Camera.Main!.Transform.Position, Camera.Main.OrthographicSize);

    [Theory]
    [InlineData(1, "click", "free it")]
    [InlineData(6, "wheel", "zoom")]
    [InlineData(6, "pinch", "zoom")]
    [InlineData(10, "toggle", "where snakes go")]
    [InlineData(11, "drag", "drag")]
    [InlineData(11, "swipe", "drag")]
    public void A_tutorial_runs_once_at_its_level_and_stays_done_after_a_restart(int level, string gesture, string words)
    {
        using var game = Shown(level);
        var completions = 0;
        Tutorials.OnTutorialCompleted.Listen(null, () => completions++);
        Assert.Contains(game.Seconds(1).Texts, text => text.Contains(words));

        Do(game, gesture).Seconds(0.1);
        Assert.Equal(1, completions);
        AssertNoTutorial(game);

        // The resumed game has a manager of its own, so what it knows of finished tutorials must
        // come from the save. After level 6, for example, exactly 1, 10 and 11 are still due among
        // the first fifty levels.
        using var again = game.Resume().Seconds(1);
        AssertNoTutorial(again);
        Assert.Equal(new[] { 1, 6, 10, 11 }.Except([level]), Enumerable.Range(1, 50).Where(Tutorials.ShouldShowTutorial));
    }

    [Theory]
    [InlineData(1, "wheel", "pinch", "drag")]
    [InlineData(6, "click", "drag", "swipe")]
    [InlineData(10, "wheel", "drag", "swipe")]
    [InlineData(11, "click", "wheel", "pinch")]
    public void Gestures_that_a_tutorial_does_not_teach_do_nothing(int level, string first, string second, string third)
    {
        using var game = Shown(level);
        var (view, snakes) = (View, game.Snakes);
        // Settling after each gesture gives a late effect, such as a snake on its way out, time to
        // show in the comparisons below.
        Array.ForEach([first, second, third], gesture => Do(game, gesture).Settle());

        Assert.True(IsShowing);
        Assert.Equal(view, View);
        Assert.Equal(snakes, game.Snakes);
    }

    /// <summary>
    /// The wheel is the very gesture that level 6 teaches, so only the open settings can be what
    /// keeps it from zooming and from completing the tutorial.
    /// </summary>
    [Fact]
    public void The_wheel_turned_over_the_settings_neither_zooms_nor_ends_the_tutorial()
    {
        using var game = Shown(6);
        var view = View;
        game.Press("SettingsButton").Seconds(1).Wheel(1).Press("Resume").Seconds(1);

        Assert.True(IsShowing);
        Assert.Equal(view, View);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_sign_covers_no_snake_heart_or_button_in_any_window(int level)
    {
        using var game = Shown(level);
        // The height stays at 1050 while the width goes from narrow to very wide, which moves the
        // sign relative to the board and the buttons.
        foreach (var width in new[] { 450, 520, 560, 590, 1866 })
        {
            Display.Resize(width, 1050);
            game.Seconds(0.5);
            var sign = Tutorials.currentTutorialText!.Widget.ScreenBounds;
            var topRow = game.Snakes.SelectMany(snake => game.MoverOf(snake).snakeData.positions).Max(cell => cell.Y);
            // PointOf gives the middle of a cell, so the point halfway to the row above is the
            // upper edge of the highest occupied row. Screen Y grows upwards.
            var boardTop = (game.PointOf(new Cell(0, topRow)).Y + game.PointOf(new Cell(0, topRow + 1)).Y) / 2;
            var replay = World.FindNamed("ReplayButton")!.Widget.ScreenBounds;

            Assert.True(sign.Min.Y > boardTop, $"The sign hides snakes at a width of {width}.");
            Assert.True(sign.Max.Y < World.FindNamed("LifeTray")!.Widget.ScreenBounds.Min.Y);
            // The sign may reach as high as the replay button as long as it ends to the left of
            // it.
            Assert.True(sign.Max.Y < replay.Min.Y || sign.Max.X < replay.Min.X);
        }
    }

    [Fact]
    public void The_fingertip_rests_on_a_free_snake_in_any_window_and_lets_the_click_through()
    {
        // Snake 0 heads east along row 5 and is blocked by snake 1, which covers (8, 6), (8, 5)
        // and (8, 4) and can leave northwards. The finger must therefore point at (8, 5), the
        // middle of snake 1, and a click there must leave only snake 0.
        using var game = TestGame.Playing(Boards.Of("E 5,5 W2", "N 8,6 S2"), tutorialsDone: false).Until(() => IsShowing);
        var fingerTip = Tutorials.currentTutorialHand!.Child("FingerTip")!.Widget;
        Assert.True(Vector2.Distance(game.PointOf(new Cell(8, 5)), fingerTip.ScreenPosition) < 2);

        Display.Resize(1600, 900);
        Assert.True(Vector2.Distance(game.Frames().PointOf(new Cell(8, 5)), fingerTip.ScreenPosition) < 2);
        Assert.Equal([0], game.Click(fingerTip.ScreenPosition).Settle().Snakes);
    }

    /// <summary>
    /// The delays differ so that the replay falls at different moments of a tutorial's start. Four
    /// seconds later there must be one hand and one sign, which shows that the interrupted start
    /// did not carry on beside the new one.
    /// </summary>
    [Theory]
    [InlineData(1, "click", 0.2)]
    [InlineData(6, "wheel", 2)]
    [InlineData(10, "toggle", 4)]
    [InlineData(11, "drag", 1)]
    public void A_replay_starts_a_due_tutorial_afresh_once(int level, string gesture, double replayAfter)
    {
        using var game = TestGame.Entering(level, tutorialsDone: false).Seconds(replayAfter);
        var completions = 0;
        Tutorials.OnTutorialCompleted.Listen(null, () => completions++);

        game.Puzzle.ResetAndReloadCurrentLevel();
        Assert.False(IsShowing);
        game.Seconds(4);
        Assert.Single(Tutorials.tutorialCanvas!.Owner.Children);
        Assert.Single(World.ActiveObjects, node => node.Name == "TutorialText");

        AssertNoTutorial(Do(game, gesture).Seconds(0.1));
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The levels before these, 5 and 9, have no tutorial of their own. Level 11 would not do here,
    /// since level 10 would start another one.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void Another_level_ends_the_tutorial_and_leaves_it_due(int level)
    {
        using var game = Shown(level);
        game.Puzzle.LoadPreviousLevel();

        AssertNoTutorial(game.AfterIntro().Seconds(1));
        Assert.True(Tutorials.ShouldShowTutorial(level));
    }

    [Fact]
    public void A_tutorial_with_nothing_to_point_at_lifts_its_restrictions_and_stays_due()
    {
        using var game = TestGame.Entering(10, tutorialsDone: false);
        // The toggle is what this tutorial points at, so it is removed before the hand can appear.
        Toggle.Owner.Destroy();

        AssertNoTutorial(game.Seconds(4));
        game.AssertError("ReferenceLineToggleButton not found");
        Assert.True(Tutorials.ShouldShowTutorial(10));
    }

    [Fact]
    public void A_daily_challenge_starts_no_tutorial()
    {
        using var game = TestGame.PlayingChallenge(new DateTime(2026, 3, 1), Boards.Lone);
        AssertNoTutorial(game.Seconds(1));
    }

    [Fact]
    public void The_canvas_goes_with_its_manager()
    {
        using var game = Shown(1);
        var second = new SceneObject("Second").Add<TutorialManager>();
        second.Owner.DestroyNow();
        Assert.True(second.tutorialCanvas!.IsDestroyed);

        Scenes.Load(SceneNames.Home);
        game.Frames(2);
        Assert.Null(World.FindNamed("TutorialCanvas"));
    }

    /// <summary>
    /// A null text stands for a file that does not exist, while the second row is valid JSON whose
    /// value has the wrong type. The file is set before the game starts, because the manager reads
    /// it on its own.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"tutorialConfig\": 3 }", "Failed to load tutorial config")]
    public void Without_a_readable_configuration_play_goes_on_untaught(string? config, string error)
    {
        var setup = new TestSetup();
        setup.Files.SetAsset("Configs/tutorial_config.json", config);
        using var game = TestGame.Playing(1, setup, tutorialsDone: false);

        AssertNoTutorial(game.Seconds(1));
        game.AssertError(error);
    }

    private static TestGame Shown(int level) => TestGame.Playing(level, tutorialsDone: false).Until(() => IsShowing);

    /// <summary>
    /// A click goes to the first snake that the solver finds free, so it never causes a collision.
    /// Any name without an arm of its own, such as "toggle", presses the lines button.
    /// </summary>
    private static TestGame Do(TestGame game, string gesture) => gesture switch
    {
        "click" => game.Tap(game.Solver.Free()[0]),
        "wheel" => game.Wheel(1),
        "pinch" => game.Pinch(middle, 200, 400),
        "drag" => game.Drag(middle, middle + new Vector2(0, 150)),
        "swipe" => game.TouchDrag(middle, middle + new Vector2(0, 150)),
        _ => game.Press(Toggle),
    };

    private static void AssertNoTutorial(TestGame game)
    {
        Assert.DoesNotContain("hand", game.Pictures);
        Assert.Null(World.FindNamed("TutorialText"));
        // Both flags have to be off: a camera left in tutorial mode or a blocked input would
        // restrict play with no tutorial in sight.
        Assert.False(game.Puzzle.cameraController.tutorialModeActive || game.Puzzle.inputManager.isInputBlocked);
    }
}
