using Coilvane.Movement;

namespace Coilvane.Stage;

internal static class GameScene
{
    public static void Build()
    {
        new SceneObject(nameof(TweenManager)).Add<TweenManager>();
        BoardSetup.AddCamera();
        Hud.Build();
        var controller = new SceneObject("GameController");
        BoardSetup.AddBoard(controller);
    }
}
