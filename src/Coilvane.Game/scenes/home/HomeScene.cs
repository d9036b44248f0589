namespace Coilvane.Stage;

internal static class HomeScene
{
    public static void Build() => new SceneObject("Main Camera").Add<Camera>();
}
