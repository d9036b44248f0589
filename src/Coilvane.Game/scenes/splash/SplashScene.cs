/*
 * Creates the managers and the camera, each on an object of its own, and then builds the splash
 * screen.
 */
using Coilvane.UI;
using Settings;

namespace Coilvane.Stage;

internal static class SplashScene
{
    public static void Build()
    {
        new SceneObject("GameManager").Add<GameManager>();
        new SceneObject("TargetFrameRate").Add<TargetFrameRate>();
        new SceneObject("Main Camera").Add<Camera>();
        new SceneObject("LoadingScreenManager").Add<LoadingScreenManager>();
        SplashScreen.Build();
    }
}
