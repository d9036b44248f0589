/*
 * Aims the main camera at the board when no controller does it: straight down over the snakes if
 * they have bounds, otherwise tilted over the grid's middle. The shake and culling components are
 * told last, because they work from the pose and size set just before.
 */
namespace Coilvane.Play;

/// <summary>A fixed view of the board, for a scene that has lost its camera controller.</summary>
internal static class CameraFallback
{
    public static void PositionCameraWithoutController(this CoilvaneManager game)
    {
        if (game.mainCamera.OrNull() is not { } camera)
        {
            return;
        }

        var grid = game.gridSystem;
        var box = game.snakeGenerator.CellBounds(grid);
        if (box.Size == Vector3.Zero)
        {
            Place(grid.GridToWorldPosition(new Cell(grid.GridWidth - 1, grid.GridHeight - 1)) / 2, pitch: 75);
            camera.OrthographicSize = grid.CellSize * Math.Max(grid.GridWidth, grid.GridHeight) * 0.6f;
        }
        else
        {
            Place(box.Center, pitch: 90);
            // The longer side counts, with X divided by the aspect. A box 10 wide and 6 deep at
            // aspect 0.5 gives max(6, 20) * 0.9 = 18, and a tiny one stops at 4.
            camera.OrthographicSize = Math.Max(1.5f * 0.6f * Math.Max(box.Size.Z, box.Size.X / camera.Aspect), 4);
            DebugLogger.LogInfo($"Snake bounds: {box}, Camera size: {camera.OrthographicSize}");
        }

        game.cameraShakeManager.UpdateOriginalPosition();
        game.cameraCullingSystem.UpdateCullingBounds();

        void Place(Vector3 over, float pitch)
        {
            camera.Transform.Position = over with { Y = game.cameraHeight };
            camera.Transform.Rotation = Rotations.Euler(pitch, 0, 0);
        }
    }
}
