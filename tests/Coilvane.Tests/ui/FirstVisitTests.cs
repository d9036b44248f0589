/*
 * Walks a new player through one long session: first level, win, failure, continue by advert,
 * replay, settings and home, then a second launch. It guards the links between screens, so each
 * step relies on the state left by the one before. The two launches share one setup, which carries
 * the saved progress over.
 */
using Coilvane.UI.Popups;

namespace Coilvane.Tests;

public sealed class FirstVisitTests
{
    [Theory]
    [InlineData(450, 1050)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_new_player_finds_the_way_through_every_screen_and_comes_back_to_the_same_game(int width, int height)
    {
        var setup = new TestSetup { Arrange = _ => Display.Resize(width, height) };
        // The block ends the first game before the second starts, so the restart sees only what
        // was saved.
        using (var game = Home(setup))
        {
            game.Press("Level 1").Uncovered().AfterIntro();
            game.Win().AtWinPopup().TapAnywhere().Uncovered();
            Assert.Equal(("Level 2", 3), (game.Title, game.Hearts));

            game.Fail().AtFailPopup();
            Assert.Equal(0, game.Hearts);

            // The advert buys back the full three hearts within the same attempt.
            game.Press("Continue").WatchAdvert().Uncovered();
            Assert.Equal(3, game.Hearts);

            game.Fail().AtFailPopup().Press("Replay").Uncovered();
            Assert.Equal(("Level 2", 3), (game.Title, game.Hearts));

            // One press turns the sound off. Haptics stay untouched, so the check after the
            // restart can tell a saved setting from icons that merely share a default.
            game.OpenSettings().Press("Sound").Press("Resume").Uncovered().Press("BackButton").Seconds(1);
            Assert.Equal(SceneNames.Home, Scenes.ActiveName);
            Assert.Contains("Level 2", game.Texts);
        }

        using var restarted = Home(setup).Press("Level 2").Uncovered().OpenSettings();
        var settings = World.Find<SettingsPopup>()!;
        Assert.Equal(("Level 2", 3), (restarted.Title, restarted.Hearts));
        Assert.Equal((true, false), (settings.soundOffIcon.IsActive, settings.hapticsOffIcon.IsActive));
    }

    private static TestGame Home(TestSetup setup) =>
        TestGame.Launch(setup).Until(() => Scenes.ActiveName == SceneNames.Home).Seconds(1);
}
