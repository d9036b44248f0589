namespace Coilvane.Stage;

internal static class GameScene
{
    public static void Build() => new SceneObject("Main Camera").Add<Camera>();
}
