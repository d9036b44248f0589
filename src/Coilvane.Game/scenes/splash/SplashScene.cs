namespace Coilvane.Stage;

internal static class SplashScene
{
    public static void Build() => new SceneObject("Main Camera").Add<Camera>();
}
