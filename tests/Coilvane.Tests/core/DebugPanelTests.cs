/*
 * Drives the debug panel inside a simulated game and checks what its buttons do to lives, level,
 * options, ads and board. A test starts its own TestGame, opens the panel with F1, presses buttons
 * by their label and then reads the texts, the log or the state of the level. The two helpers at
 * the end send the key and let the game advance, since the panel answers a key only once the game
 * has processed it. Options is looked up again at each use instead of being held from one test to
 * the next.
 */
using System.ComponentModel;
using Coilvane.DebugSystem;
using Coilvane.LevelSystem;

namespace Coilvane.Tests;

public sealed class DebugPanelTests
{
    /// <summary>
    /// A new setup at each access, so that a save or an ad SDK added by one test cannot reach
    /// another.
    /// </summary>
    private static TestSetup Debugging => new() { Debug = true };

    private static DebugOptions Options => DebugOptions.Current!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F1_opens_and_closes_the_panel_only_for_a_developer(bool debug)
    {
        using var game = TestGame.In(SceneNames.Home, new TestSetup { Debug = debug });
        Assert.DoesNotContain("Game Debug", game.Texts);
        // With debug false the expected value is false as well, so the same line covers both
        // cases; the second press must then leave no panel in either.
        Assert.Equal(debug, PressF1(game).Texts.Contains("Game Debug"));
        Assert.DoesNotContain("Game Debug", PressF1(game).Texts);
    }

    [Fact]
    public void With_life_loss_off_a_collision_is_reported_but_costs_nothing()
    {
        using var game = TestGame.Playing(Boards.OneBlocksThree, Debugging);
        var (collisions, changesOfLives) = (0, 0);
        LevelManager.OnSnakeCollisionLifeLost.Listen(null, (_, _) => collisions++);
        LevelManager.OnLivesChanged.Listen(null, _ => changesOfLives++);

        // Both taps collide with life loss off: two collisions are reported, no change of lives
        // is, and the count stays 3.
        PressF1(game).Press("Disable Life Loss").Press("CloseDebugPanel").Tap(1).Settle().Tap(2).Settle();
        Assert.Equal((2, 0, 3), (collisions, changesOfLives, game.Lives));

        // The same button works as a switch, so pressing it again turns the loss back on and one
        // collision takes 3 lives to 2. F1 opens the panel here because its own button closed it
        // before.
        PressF1(game).Press("Disable Life Loss").Press("CloseDebugPanel").Tap(1).Settle().Tap(3).Settle();
        Assert.Equal(2, game.Lives);
    }

    [Fact]
    public void The_level_is_saved_anywhere_and_loaded_where_one_is_in_play()
    {
        using var game = TestGame.In(SceneNames.Home, Debugging.WithSave(level: 4));
        Assert.False(ButtonAfterF1(game, "Load Next Level").IsInteractable);
        // The level has a floor of 1: 4 - 10 ends at 1, and + 1 then gives 2.
        game.Press("Player Data").Press("Current Level -10").Press("Current Level +1");
        Assert.Equal(2, game.Saved.currentLevel);

        Scenes.Load(SceneNames.Game);
        // No F1 is needed here, because the panel and its open page outlast the change of scene. 2
        // + 10 gives level 12 in the save and in the title at once.
        game.Frames(2).Press("Current Level +10");
        Assert.Equal((12, "Level 12"), (game.Saved.currentLevel, game.Title));

        game.Press("Game Debug").Press("Load Next Level").Press("Player Data");
        Assert.Contains("13", game.Texts);
    }

    [Fact]
    public void The_levels_cannot_be_stepped_through_from_a_daily_challenge()
    {
        using var game = TestGame.PlayingChallenge(new DateTime(2026, 3, 1), Boards.Lone, Debugging);
        Assert.False(ButtonAfterF1(game, "Load Next Level").IsInteractable);
    }

    [Fact]
    public void The_background_option_and_the_grid_follow_each_other()
    {
        using var game = TestGame.Playing(Boards.Lone, Debugging);
        PressF1(game).Press("Game Settings");
        List<string> heard = [];
        // Two kinds of listener write to one list, the typed signal the new mode and the interface
        // event the property's name, so the list also shows which of them is told first.
        Options.PropertyChanged.Listen(null, (options, _) => heard.Add($"{options.BackgroundMode}"));
        ((INotifyPropertyChanged)Options).PropertyChanged += (_, change) => heard.Add(change.PropertyName!);

        game.Press("Background Mode -1");
        Assert.Equal(BackgroundMode.CameraBackgroundA1B1D4, game.Puzzle.gridSystem.backgroundMode);
        // A single press is announced twice, hence two pairs; the option already holds the new
        // mode at the first.
        Assert.Equal(["CameraBackgroundA1B1D4", "BackgroundMode", "CameraBackgroundA1B1D4", "BackgroundMode"], heard);

        // Now the other way round: the grid changes by itself and the panel's text must follow
        // after a frame.
        game.Puzzle.gridSystem.NextBackgroundMode();
        Assert.Contains("SpriteBackground", game.Frames().Texts);
    }

    [Theory]
    [InlineData(true, false, LogLevel.Info)]
    [InlineData(false, false, LogLevel.Warning)]
    [InlineData(true, true, LogLevel.Error)]
    public void Opening_the_mediation_debugger_says_how_it_went(bool isInitialized, bool isBroken, LogLevel level)
    {
        // An SDK that has not started gives a warning and is not called; one that throws gives an
        // error, yet its call still counts as 1.
        var sdk = new ScriptedAdSdk { StartsByItself = isInitialized };
        using var game = TestGame.In(SceneNames.Home, Debugging.WithAdSdk(sdk));
        if (isBroken)
        {
            sdk.Broken.Add(nameof(sdk.ShowMediationDebugger));
            game.AllowError("The SDK broke");
        }

        PressF1(game).Press("Ad Debug").Press("Open Mediation Debugger");
        // The first letter is left out of the search so that either case of it matches. Single
        // also fails if the outcome is logged twice.
        Assert.Equal(level, Assert.Single(game.Lines, line => line.Text.Contains("ediation debugger")).Level);
        Assert.Equal(isInitialized ? 1 : 0, sdk.Count(nameof(sdk.ShowMediationDebugger)));
    }

    [Fact]
    public void Commands_and_presets_reach_the_level_in_play()
    {
        using var game = TestGame.Playing(Boards.TwoFree, Debugging);
        PressF1(game).Press("Player Aids").Press("Show Reference Lines").Frames(2);
        Assert.Equal(2, game.BoardLines.Count);

        game.Press("Movement").Press("Apply Slow Preset");
        Assert.Equal(Ease.InOutSine, game.MoverOf(0).animationConfig!.moveEase);
    }

    [Theory]
    [InlineData(SceneNames.Home, 411, 960)]
    [InlineData(SceneNames.Game, 1706, 960)]
    public void Every_command_can_be_pressed_in_any_scene_and_window(string scene, int width, int height)
    {
        using var game = TestGame.In(scene, Debugging.WithAdSdk(new ScriptedAdSdk()));
        Display.Resize(width, height);
        PressF1(game);
        // Walks the menu built from the options, so a command added there is pressed without a
        // change here. ToList fixes a category's commands before the first press, and the five
        // frames let delayed effects of a command run while the game still exists.
        foreach (var category in DebugMenu.Of(Options))
        {
            game.Press(category.Name);
            category.Entries.OfType<DebugCommand>().ToList().ForEach(command => game.Press(command.Label).Frames(5));
        }
    }

    private static TestGame PressF1(TestGame game)
    {
        game.Input.PressKey(Key.F1);
        return game.Frames();
    }

    private static Button ButtonAfterF1(TestGame game, string text)
    {
        PressF1(game);
        return Presses.ButtonCalled(text);
    }
}
