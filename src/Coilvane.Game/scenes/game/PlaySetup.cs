using Coilvane.CameraSystem;
using Coilvane.Input;
using Coilvane.LevelSystem;
using Coilvane.Movement;
using Coilvane.TutorialSystem;

namespace Coilvane.Stage;

/// <summary>The puzzle's share of the game scene: input, movers, camera, rules and their controller.</summary>
internal static class PlaySetup
{
    private static readonly Template brokenHeart = new("BrokenHeart", root =>
    {
        // As large on the screen at any zoom.
        root.Transform.LocalScale = new Vector3(Camera.Main!.OrthographicSize / 16);
        root.Add(new SpriteRenderer { Sprite = ResourceStore.Sprite("Sprites/heart_broken") });
    });

    public static void AddPuzzle(SceneObject controller, Camera camera) => controller.Add(new CoilvaneManager
    {
        inputManager = controller.Add<InputManager>(),
        movementManager = controller.Add<MovementManager>(),
        cameraController = controller.Add(new CameraController
        {
            hudMargin = 0.15f,
            zoomAnimationDuration = 1.4f,
            zoomSensitivity = 12,

            // A press during a glide is no tap, so the glide ends as soon as the eye can no longer see it.
            minimumMomentumThreshold = 0.6f,
        }),
        cameraCullingSystem = controller.Add<CameraCullingSystem>(),
        levelManager = controller.Add<LevelManager>(),
        cameraShakeManager = controller.Add<CameraShakeManager>(),

        // Behind the heads-up display, so that a popup dims the hand along with the board.
        tutorialManager = controller.Add(new TutorialManager { tutorialCanvas = ScreenCanvas.Create("TutorialCanvas", -1) }),
        mainCamera = camera,
        brokenHeartTemplate = brokenHeart,
        floatingHeight = 3,
    });
}
