/*
 * Tests the way into and around the home scene: splash, play button, level ladder, and the tabs
 * that switch between the home and calendar pages. Most work as a player would, by presses and
 * drags, and read the visible texts, sounds and active scene. Each page carries its own navigation
 * bar, and NavigationManager keeps the bars in step, so the last tests also register scripted bars
 * that misbehave. ChallengeGameData and the scene state are static, so a leftover challenge or bar
 * can affect what comes next.
 */
using Coilvane.LevelSystem;
using Coilvane.UI;
using static Coilvane.HomeNavigationController;

namespace Coilvane.Tests;

public class HomeTests
{
    /// <summary>
    /// A page is recognised by its navigation bar, whose parent is the page's canvas. Two names in
    /// the list would mean that both pages are open.
    /// </summary>
    private static List<string> OpenPages => [.. World.FindAll<NavigationBar>().Select(bar => bar.Owner.Parent!.Name)];

    [Fact]
    public void The_splash_shows_the_logo_for_two_seconds_and_the_loading_text_for_two_more()
    {
        using var game = TestGame.Launch().Seconds(1.9);
        Assert.Contains("logo", game.Pictures);
        Assert.Empty(game.Texts);

        List<string> seen = [];
        game.Until(() => game.Texts.Count > 0).Until(() =>
        {
            // A text is added only if it differs from the last one recorded, so repeated frames
            // collapse while a later return is kept. Frames showing "Loading.", "Loading.",
            // "Loading.." add two entries, and "Loading." can still appear again as the fifth.
            seen.AddRange(Scenes.ActiveName == SceneNames.Splash ? game.Texts.Except(seen.TakeLast(1)).ToList() : []);
            return Scenes.ActiveName == SceneNames.Home;
        });

        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading", "Loading."], seen.Take(5));
        // Two seconds of logo and two of text make 4, and the extra 0.1 allows for the frames
        // around the change of scene.
        Assert.InRange(Clock.RealTime, 4, 4.1);
    }

    [Theory]
    [InlineData(411, 960)]
    [InlineData(540, 960)]
    [InlineData(1707, 960)]
    public void The_play_button_starts_the_regular_level_behind_the_overlay(int width, int height)
    {
        using var game = AtHome(level: 12);
        Display.Resize(width, height);
        // A leftover challenge level must not win over the regular one, so the run has to end in
        // level 12 and not in this level 1.
        ChallengeGameData.CurrentChallengeLevel = new LevelData(1, []);
        Assert.Contains("Level 12", game.Texts);

        // The point is half the width across and a quarter of the height up, such as (270, 240) on
        // 540 by 960, so the button must lie there in each shape of screen.
        game.Click(Display.Size * new Vector2(0.5f, 0.25f));

        // Building the game scene takes a long frame, and the overlay must be on the screen before it.
        Assert.Equal((SceneNames.Home, "Loading"), (Scenes.ActiveName, game.Texts[^1]));
        // One frame later the scene has changed while the overlay is still the topmost text.
        game.Frames();
        Assert.Equal((SceneNames.Game, "Loading"), (Scenes.ActiveName, game.Texts[^1]));
        Assert.Single(game.Sounds, sound => sound.Contains("click", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(game.AfterIntro().Frames().Texts, text => text.StartsWith("Loading"));
        Assert.Equal(12, game.Puzzle.virtualLevelNumber);
    }

    [Fact]
    public void The_level_starts_even_if_another_finger_turns_the_page()
    {
        // Both presses fall together, so the page may turn while the level is being started, and
        // the start must survive that.
        using var game = AtHome().PressTogether("PlayButton", "DailyTab").Uncovered();

        Assert.Equal(SceneNames.Game, Scenes.ActiveName);
    }

    [Fact]
    public void The_back_button_leaves_a_challenge_for_the_home_page_without_the_overlay()
    {
        using var game = TestGame.PlayingChallenge(new DateTime(2026, 3, 2)).TouchPress(Presses.ButtonCalled("BackButton"));

        // The challenge was entered from a date, yet the way back leads to the home page and not
        // to the calendar.
        Assert.Equal(["UICanvas"], OpenPages);
        Assert.Equal((SceneNames.Home, false), (Scenes.ActiveName, ChallengeGameData.IsChallengeModeActive));
        Assert.False(LoadingScreenManager.Instance.IsShowing());
    }

    [Fact]
    public void The_idle_home_page_allocates_nothing()
    {
        using var game = AtHome().Seconds(4);
        // The pointer moves once before the measurement, so the work set off by its arrival is
        // over when counting starts.
        game.Input.MoveMouse(Display.Size / 2);
        game.Seconds(1);

        Assert.Equal(0, game.BytesAllocatedIn(seconds: 4));
    }

    [Fact]
    public void A_scene_that_cannot_load_leaves_the_home_page_usable()
    {
        using var game = AtHome();
        var play = World.Find<LevelEnterButton>()!;
        play.gameSceneName = "Nowhere";

        game.Press("PlayButton").Frames(2);
        // Two frames in, the button is still shrunk by its press animation, and the second press
        // lands in that state. If it took the reduced scale for the resting one, the button would
        // not end at exactly one.
        Assert.InRange(play.Transform.LocalScale.X, 0.89f, 0.95f);
        game.Press("PlayButton").Seconds(0.2);

        game.AssertError("[LevelEnterButton] Failed to load scene 'Nowhere'");
        Assert.Equal(Vector3.One, play.Transform.LocalScale);
    }

    [Fact]
    public void The_ladder_climbs_from_the_current_level_and_scrolls_only_upwards()
    {
        using var game = AtHome(level: 12);
        var ladder = World.Find<LevelProgressUI>()!;
        // An extra refresh must rebuild the ladder and not add a second set of steps to it.
        ladder.RefreshLevelProgress();
        // Children are read from the top down. The line has no label, so its object name stands in
        // for a text.
        var numbers = ladder.levelsContainer!.Children.Select(child => child.GetInChildren<Label>()?.Text ?? child.Name);
        Assert.Equal(["Line", "19", "18", "17", "16", "15", "14", "13", "12"], numbers);

        // Dragging up from the resting position would pull the ladder below its current level, so
        // the content has to stay at 0. Dragging down then brings level 19 into view.
        game.Drag(new Vector2(270, 450), new Vector2(270, 700));
        Assert.Equal(0, ladder.scrollRect!.Content.Position.Y);
        Assert.DoesNotContain("19", game.Texts);

        Assert.Contains("19", game.Drag(new Vector2(270, 700), new Vector2(270, 300)).Seconds(2).Texts);
    }

    [Fact]
    public void The_tabs_switch_back_and_forth_and_each_page_shows_its_own_tab_raised()
    {
        using var game = AtHome();
        // Each tab is pressed twice to include the press on a tab already active. A visit gives
        // three clicks, one for Daily and two for Home, hence 6 over two visits.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Press("DailyTab").Press("DailyTab").Seconds(0.6);
            AssertPage("ChallengeCanvas", "Daily", dailyAboveHome: 140);

            game.Press("HomeTab").Press("HomeTab").Seconds(0.6);
            AssertPage("UICanvas", "Home", dailyAboveHome: -140);
        }

        // Only the home bar clicks for a press on the tab that is active already.
        Assert.Equal(6, game.Sounds.Count(sound => sound.Contains("click", StringComparison.OrdinalIgnoreCase)));

        void AssertPage(string canvas, string label, float dailyAboveHome)
        {
            // The bar is found again on each call because the other page has a bar of its own. The
            // raised icon stands 140 above the other, so the sign tells which tab is active.
            var bar = World.Find<NavigationBar>()!;
            Assert.Equal([canvas], OpenPages);
            Assert.Equal([label], game.Texts.Intersect(["Home", "Daily"]));
            Assert.Equal(dailyAboveHome, bar.dailyChallengeIcon!.Position.Y - bar.homeIcon!.Position.Y);
        }
    }

    [Fact]
    public void An_override_opens_the_calendar_once_and_no_bar_outlives_its_scene()
    {
        using var game = AtHome();
        // The override is used up by the first load of the home scene, which is why the second
        // load opens the home page again.
        CanvasManager.SetNavigationOverride(NavButton.DailyChallenge);
        Scenes.Load(SceneNames.Home);
        game.Frames(3);
        Assert.Equal(["ChallengeCanvas"], OpenPages);
        Assert.Contains("Daily", game.Texts);

        Scenes.Load(SceneNames.Home);
        game.Frames(3);
        Assert.Equal(["UICanvas"], OpenPages);
        // Three home scenes have come and gone by now. A count above one would mean that a bar
        // stayed registered after its scene was destroyed.
        Assert.Equal(1, NavigationManager.Instance!.GetRegisteredControllerCount());

        game.Press("DailyTab");
        Assert.Equal(["ChallengeCanvas"], OpenPages);
    }

    [Fact]
    public void A_bar_that_fails_is_dropped_and_one_that_navigates_in_a_pass_is_ignored()
    {
        using var game = AtHome();
        var manager = NavigationManager.Instance!;
        var failing = new ScriptedBar(() => throw new InvalidOperationException("jammed"));
        // This bar asks for the home page in the middle of the pass towards the calendar. Obeying
        // it would leave the bars and the open page in disagreement.
        var meddling = new ScriptedBar(() => manager.NavigateToButton(NavButton.Home, null, animate: false));
        manager.RegisterController(failing);
        manager.RegisterController(meddling);

        game.Press("DailyTab");

        game.AssertError("[NavigationManager] Error syncing controller: jammed");
        // The failing bar is removed, and the pass still reaches the other bars and the page.
        Assert.False(manager.IsControllerRegistered(failing));
        Assert.Equal(NavButton.DailyChallenge, meddling.Shown);
        Assert.Equal(["ChallengeCanvas"], OpenPages);
    }

    private static TestGame AtHome(int level = 1) => TestGame.In(SceneNames.Home, new TestSetup().WithSave(level)).Frames(2);

    /// <summary>
    /// Stands in for a navigation bar and runs a given action whenever it is told to change with
    /// animation.
    /// </summary>
    private sealed class ScriptedBar(Action whenAnimated) : INavigationController
    {
        public NavButton Shown { get; private set; }

        public bool IsReady() => true;

        public void SetActiveButton(NavButton button, bool animate)
        {
            // Recorded before the action runs, so a nested navigation that got through would
            // overwrite it with Home and be noticed.
            Shown = button;
            // The nested call asks for no animation, so the action does not set itself off again.
            if (animate)
            {
                whenAnimated();
            }
        }
    }
}
