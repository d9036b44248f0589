namespace Coilvane.Tests;

public sealed class LeakTests
{
    [Fact]
    public void A_hundred_level_loads_and_scene_changes_leave_nothing_behind()
    {
        var setup = new TestSetup().WithSave(hints: 100).WithEagerInterstitials();
        Enumerable.Range(1, 50).ToList().ForEach(level => setup.Files.WithLevel(Boards.OneBlocksThree, level));
        setup.Files.SetAsset("ChallengeLevels/2026-03-18.json", Boards.OneBlocksThree);
        using var game = TestGame.Playing(level: 20, setup);
        game.FrameRate = 10;
        var loads = 0;
        CoilvaneManager.OnLevelLoaded.Listen(null, _ => loads++);
        Scenes.Loaded.Listen(null, _ => loads++);

        // The first lap makes everything that is made on first use. A scene change clears up after a level, so
        // the loads within one scene are counted by themselves.
        PlayLevel(game);
        VisitCalendar(game);
        foreach (var lap in new[] { PlayLevel, VisitCalendar })
        {
            lap(game);
            var before = Count(game);
            for (loads = 0; loads < 50;)
            {
                lap(game);
            }

            Assert.Equal(before, Count(game));
        }
    }

    // Passing animations are waited out. Blinks come at any moment, so the eyes are stilled.
    private static Census Count(TestGame game)
    {
        World.FindAll<SnakeSystem.SnakeEyeAnimator>().ForEach(eyes => eyes.StopEyeAnimation());
        game.Seconds(5);
        return Census.Take();
    }

    /// <summary>Three loads: a replay in mid-move, a replay after a failure, and a win after a continue.</summary>
    private static void PlayLevel(TestGame game)
    {
        game.PressLines().PressHint().Seconds(1.5).Tap(1).Press("ReplayButton").WatchAdvert().Uncovered().AfterIntro();
        game.Fail().AtFailPopup().Press("Replay").WatchAdvert().Uncovered().AfterIntro();
        game.OpenSettings().Press("Resume").Uncovered().PressLines();
        game.Fail().AtFailPopup().Press("Continue").WatchAdvert().Uncovered();
        game.Win().AtWinPopup().TapAnywhere().WatchAdvert().Uncovered().AfterIntro();
    }

    /// <summary>Four scene changes and two loads, leaving the daily challenge in mid-move.</summary>
    private static void VisitCalendar(TestGame game)
    {
        game.Press("BackButton").OpenCalendar().Swipe(300).Swipe(-300).PressEnter().Until(() => game.IsInLevel).AfterIntro();
        game.Tap(1).Press("BackButton").Frames(2).Press("HomeTab").Frames(2).Press("PlayButton");
        game.Until(() => game.IsInLevel).AfterIntro();
    }
}
