namespace Coilvane.Stage;

internal static class GameScene
{
    public static void Build()
    {
        BoardSetup.AddCamera();
        var controller = new SceneObject("GameController");
        BoardSetup.AddBoard(controller);
    }
}
