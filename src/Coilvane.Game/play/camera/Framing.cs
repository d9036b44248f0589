using Coilvane.Play;

namespace Coilvane.CameraSystem;

/// <summary>Measures a board, and knows how far the camera may zoom and pan over it.</summary>
internal sealed class Framing(CameraController camera)
{
    /// <summary>The camera starts this far north of the board's middle, which makes room for the taller top bar.</summary>
    public const float NorthwardShift = 1;

    private Vector2? boardSize;

    /// <summary>The box around the centres of the cells.</summary>
    public Bounds snakeBounds { get; private set; }

    public ZoomLimits Limits { get; set; }

    public Bounds PanBounds { get; private set; }

    public bool HasBoard { get; private set; }

    /// <summary>False, and nothing changes, when there are no snakes.</summary>
    public bool MeasureSnakes(GridSystem grid, SnakeGenerator generator)
    {
        if (generator.AllCells() is not [_, ..] cells)
        {
            return false;
        }

        var dimensions = camera.gridDotManager?.GetGridDotDimensions(cells);
        Take(generator.CellBounds(grid), dimensions is var (width, height) ? new Vector2(width, height) * grid.CellSize : null);
        return true;
    }

    /// <summary>For a board whose snakes have all left.</summary>
    public void MeasureDots(GridSystem grid)
    {
        var box = Bounds.Around(camera.gridDotManager?.GetInstantiatedDots().Select(dot => dot.Transform.Position) ?? []);
        Take(box, new Vector2(box.Size.X, box.Size.Z) + new Vector2(grid.CellSize));
    }

    public void CalculateZoomLimitsFromBounds()
    {
        if (boardSize is not { } size)
        {
            Limits = ZoomLimits.Fallback;
            return;
        }

        var fit = ZoomLimits.PerfectFit(size, Display.Aspect);
        var baseSize = fit * (camera.useMaxZoomOutPercentage ? camera.maxZoomOutPercentage : 0.85f);
        var clearOfHud = camera.hudMargin > 0 ? ZoomLimits.BaseToClear(size.Y / 2 + NorthwardShift, camera.hudMargin) : 0;
        Limits = ZoomLimits.Around(Math.Max(baseSize, clearOfHud), keepGap: !camera.useMaxZoomOutPercentage);
        camera.Trace($"Board {size.X:F1} x {size.Y:F1} at aspect {Display.Aspect:F2} fits size {fit:F1}: {Limits}");
    }

    /// <summary>A square around the board's middle, half as large again as its longer side.</summary>
    public void CalculatePanBounds(float cameraHeight)
    {
        if (boardSize is { } size)
        {
            var halfSide = Math.Max(size.X, size.Y) * 1.5f / 2;
            PanBounds = Bounds.FromCenter(snakeBounds.Center with { Y = cameraHeight }, new Vector3(halfSide, 0, halfSide));
        }
    }

    private void Take(Bounds centres, Vector2? size)
    {
        HasBoard = true;
        snakeBounds = centres;
        boardSize = size;
        CalculateZoomLimitsFromBounds();
    }
}
