using Coilvane.CameraSystem;

namespace Coilvane;

/// <summary>The board's geometry, the nodes under which everything on it is made, and its background.</summary>
public sealed class GridSystem : Component
{
    public float sphereRadius = 2.5f;
    public float gridSpacing = 5;
    public int gridWidth = 10;
    public int gridHeight = 10;
    public bool useColorOverride = true;
    public SpriteRenderer? backgroundSpriteRenderer;
    public float backgroundYPosition = -0.1f;
    public BackgroundMode backgroundMode;

    /// <summary>Objects that stand on single cells. They go when the board is cleared.</summary>
    internal readonly Dictionary<Cell, SceneObject> gridObjects = [];

    private SceneObject? snakesParent;
    private BoardBackground? background;

    /// <summary>The height at which the centres of snake pieces stand, and their radius as the probes see it.</summary>
    public float SphereRadius => sphereRadius;

    public float GridSpacing => gridSpacing;

    /// <summary>The spacing as it was at creation.</summary>
    public float CellSize { get; private set; }

    public int GridWidth => gridWidth;

    public int GridHeight => gridHeight;

    /// <summary>The centre of a cell, at height 0.</summary>
    public Vector3 GridToWorldPosition(Cell gridPos) => gridPos.ToVector3() * CellSize;

    public bool IsValidGridPosition(Cell gridPos) =>
        gridPos.X >= 0 && gridPos.X < gridWidth && gridPos.Y >= 0 && gridPos.Y < gridHeight;

    /// <summary>The "Snakes" node, whose parent is the "Grid" node. Both are made on first use.</summary>
    public SceneObject GetSnakesParent() => snakesParent ??= CreateHierarchy();

    public ReferenceLineManager GetReferenceLineManager() => Owner.GetOrAdd<ReferenceLineManager>();

    public BackgroundMode GetBackgroundMode() => backgroundMode;

    public void SetBackgroundMode(BackgroundMode mode)
    {
        backgroundMode = mode;
        UpdateBackgroundState();
        DebugOptions.Current?.SyncBackgroundSetting();
    }

    public void NextBackgroundMode() => SetBackgroundMode(backgroundMode.Next());

    public void UpdateBackgroundState()
    {
        SetupBackgroundForMode();
        Owner.Get<GridDotManager>()?.UpdateGridDotsForBackgroundState();
    }

    /// <summary>Makes the background sprite cover everything that the camera can reach.</summary>
    public void UpdateBackgroundSpriteScale()
    {
        if (background is not { HasSprite: true } || Camera.Main is null)
        {
            return;
        }

        if (World.Find<CameraController>() is not { } camera)
        {
            Log.Warning("CameraController not found, cannot scale background sprite");
            return;
        }

        var (panMin, panMax) = camera.GetPanBounds();
        background.Cover(panMin, panMax, camera.GetZoomLimits().Max, Display.Aspect);
    }

    public void ClearGrid()
    {
        foreach (var cellObject in gridObjects.Values)
        {
            cellObject.DestroyNow();
        }

        gridObjects.Clear();
    }

    protected override void OnCreated() => CellSize = gridSpacing;

    protected override void OnFirstFrame()
    {
        GetSnakesParent();
        GetReferenceLineManager();
        CameraController.OnCameraBoundsChanged.Listen(this, UpdateBackgroundSpriteScale);
        DebugOptions.Current?.SyncBackgroundSetting();
    }

    private SceneObject CreateHierarchy()
    {
        var gridParent = new SceneObject("Grid");
        gridParent.SetParent(Owner, keepWorldPlacement: true);
        background = new BoardBackground(gridParent, backgroundYPosition);
        SetupBackgroundForMode();
        return new SceneObject("Snakes", gridParent);
    }

    private void SetupBackgroundForMode()
    {
        background?.Show(backgroundMode, backgroundSpriteRenderer.OrNull());
        UpdateBackgroundSpriteScale();
    }
}
