/*
 * Builds the home scene on two canvases, each with its meadow laid first, because later pieces are
 * drawn in front of earlier ones.
 */
using Coilvane.UI;

namespace Coilvane.Stage;

internal static class HomeScene
{
    public static void Build()
    {
        new SceneObject("Main Camera").Add<Camera>();
        new SceneObject("NavigationManager").Add<NavigationManager>();
        new SceneObject("CanvasManager").Add<CanvasManager>();

        var home = Kit.NewCanvas("UICanvas");
        Meadow.Furnish(home);
        HomePage.Furnish(home);
        TabBar.Add<HomeNavigationController>(home);

        // Starts inactive, so only the home canvas shows at first.
        var challenge = Kit.NewCanvas("ChallengeCanvas").SetActive(false);
        Meadow.Furnish(challenge);
        CalendarScreen.Furnish(challenge);
    }
}
