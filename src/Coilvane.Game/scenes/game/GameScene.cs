/*
 * Builds the game scene in a fixed order: tweens, camera, popups and buttons first, then the board
 * and aids on one shared controller, which the puzzle joins.
 */
using Coilvane.Movement;

namespace Coilvane.Stage;

internal static class GameScene
{
    public static void Build()
    {
        new SceneObject(nameof(TweenManager)).Add<TweenManager>();
        var camera = BoardSetup.AddCamera();
        PopupSetup.AddManager();
        AidsSetup.AddButtons(Hud.Build());
        var controller = new SceneObject("GameController");
        BoardSetup.AddBoard(controller);
        AidsSetup.AddManagers(controller);

        // Last, so that everything above hears the first level load.
        PlaySetup.AddPuzzle(controller, camera);
    }
}
