/*
 * Checks how long the loading overlay stays, that it blocks the pointer and that it survives a
 * change of scene. The manager is a shared instance, and a request to hide takes effect only once
 * the overlay has been up for a second. The tests therefore add up short waits on either side of
 * that second.
 */
using Coilvane.UI;

namespace Coilvane.Tests;

public class LoadingOverlayTests
{
    private static LoadingScreenManager Overlay => LoadingScreenManager.Instance;

    [Fact]
    public void It_stops_the_pointer_and_stays_for_a_second_from_its_first_showing()
    {
        using var game = TestGame.In(SceneNames.Home).Seconds(0.5);
        Overlay.ShowLoadingScreen();
        Assert.Equal("Loading.", game.Seconds(0.4).Texts[^1]);

        // A second showing must not restart the second, and a repeated request to hide must do no
        // harm.
        Overlay.ShowLoadingScreen();
        Overlay.HideLoadingScreen();
        Overlay.HideLoadingScreen();
        // 0.4 + 0.5 = 0.9 seconds, so the overlay is still up and swallows the click on the play
        // button.
        game.Seconds(0.5).Click(Presses.ButtonCalled("PlayButton").Widget.ScreenPosition);
        Assert.Equal((SceneNames.Home, "Loading..."), (Scenes.ActiveName, game.Texts[^1]));

        // The second is now complete and the button works again. The overlay seen afterwards is
        // the one that the play button raised.
        game.Seconds(0.1).Press("PlayButton").Frames();
        Assert.Equal((SceneNames.Game, true), (Scenes.ActiveName, Overlay.IsShowing()));
    }

    [Fact]
    public void It_outlasts_a_change_of_scene_until_the_home_scene_takes_it_down()
    {
        using var game = TestGame.Playing(1);
        Overlay.ShowLoadingScreen();
        Scenes.Load(SceneNames.Home);

        Assert.StartsWith("Loading", game.Seconds(0.9).Texts[^1]);
        // 0.9 + 0.2 = 1.1 seconds, by when the home scene has taken the overlay down.
        game.Seconds(0.2).Press("PlayButton");
    }

    [Fact]
    public void Without_its_template_it_reports_the_lack_and_shows_nothing()
    {
        // A bare run loads no game assets, so the template is missing. Both calls have to report
        // this or pass quietly, without throwing.
        using var run = new TestRun();

        Overlay.ShowLoadingScreen();
        Overlay.HideLoadingScreen();

        run.AssertError("Failed to load loading screen template from Templates/LoadingPhase");
        run.AssertError("Loading screen template not available");
        Assert.False(Overlay.IsShowing());
    }
}
