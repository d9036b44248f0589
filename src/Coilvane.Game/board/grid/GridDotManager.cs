/*
 * Manages the dots that mark cells on the board. PlaceDotsForSnakeCells clears the old dots,
 * remembers the cells and makes one dot for each; UpdateGridDotsForBackgroundState repeats this
 * with the remembered cells, because the template depends on the background mode.
 * PlayWinWaveAnimation groups the same cells and dots into rings and animates these one after
 * another in a routine, then calls back. The parent object is made by the first frame or the first
 * placement, whichever comes first.
 */
using Coilvane.RenderingSystem;

namespace Coilvane;

/// <summary>Puts a dot under every cell that the level's snakes lay on, and sends a wave through the dots on a win.</summary>
public sealed class GridDotManager : Component
{
    private static readonly Quaternion lyingFlat = Rotations.Euler(90, 0, 0);

    public Template? gridDotTemplate;

    /// <summary>Takes the place of <see cref="gridDotTemplate"/> on the sprite background.</summary>
    public Template? gridDotBgTemplate;

    public float dotScale = 1;
    public Color dotColor = Color.White;
    public bool useColorOverride = true;
    public GridSystem? gridSystem;
    public SnakeGenerator? snakeGenerator;
    public float totalAnimationDuration = 0.5f;
    public float scaleUpDuration = 0.25f;
    public float scaleDownDuration = 0.35f;
    public float maxScale = 2;
    public Ease scaleUpEase = Ease.OutBack;
    public Ease scaleDownEase = Ease.InQuart;

    private readonly List<SceneObject> instantiatedDots = [];
    private SceneObject? dotsParent;
    /// <summary>
    /// Filled in the same order as instantiatedDots, one dot for each entry, and handed to WinWave
    /// together with it. It outlives ClearAllDots.
    /// </summary>
    private Cell[] currentOccupiedPositions = [];

    public Template? GetGridDotTemplate() => gridDotTemplate;

    public void SetGridDotTemplate(Template? template) => gridDotTemplate = template;

    /// <summary>A list of the caller's own.</summary>
    public List<SceneObject> GetInstantiatedDots() => [.. instantiatedDots];

    /// <summary>Replaces all dots by one for each cell listed.</summary>
    public void PlaceDotsForSnakeCells(IReadOnlyCollection<Cell>? cells)
    {
        // Runs before the checks, so a call with null cells or without a template still removes
        // the old dots, while the remembered cells stay as they were.
        ClearAllDots();
        if (GetSelectedGridDotTemplate() is not { } template || cells is null)
        {
            return;
        }

        // A copy, so that later changes to the caller's collection do not separate the cells from
        // their dots.
        currentOccupiedPositions = [.. cells];
        dotsParent ??= CreateHierarchy();
        DebugLogger.LogInfo($"[GridDotManager] Placing dots on {cells.Count} cells with the template {template.Name}");
        foreach (var cell in currentOccupiedPositions)
        {
            instantiatedDots.Add(CreateDot(template, cell));
        }

        DebugLogger.LogInfo($"[GridDotManager] Successfully placed {instantiatedDots.Count} grid dots");
    }

    /// <summary>Removes the dots at once, but remembers their cells.</summary>
    public void ClearAllDots()
    {
        instantiatedDots.ForEach(dot => dot.DestroyNow());
        instantiatedDots.Clear();
    }

    public void UpdateGridDotsForBackgroundState()
    {
        if (currentOccupiedPositions.Length > 0)
        {
            DebugLogger.LogInfo("[GridDotManager] Updating grid dots for background state change");
            // Needed because GetSelectedGridDotTemplate may now choose another template. As the
            // cells are remembered, this also brings back dots that were cleared.
            PlaceDotsForSnakeCells(currentOccupiedPositions);
        }
    }

    /// <summary>The size in cells of the box around the given cells.</summary>
    public (int Width, int Height) GetGridDotDimensions(IReadOnlyCollection<Cell>? cells)
    {
        if (cells is not { Count: > 0 })
        {
            DebugLogger.LogWarning("[GridDotManager] No occupied positions provided for dimension calculation");
            return (0, 0);
        }

        // Both end cells count: (2, 3) and (5, 3) give a width of 4 and a height of 1.
        var area = CellArea.Around(cells);
        return (area.Width, area.Height);
    }

    /// <summary>Swells and shrinks the dots away, ring by ring. Without dots it calls back at once.</summary>
    public void PlayWinWaveAnimation(Action? onComplete = null)
    {
        if (instantiatedDots.Count == 0)
        {
            DebugLogger.LogWarning("[GridDotManager] No dots to animate for wave effect");
            onComplete?.Invoke();
            return;
        }

        GameManager.Instance?.Audio?.PlayLevelWinDotAnimationSound();
        StartRoutine(RunWaveAnimation(onComplete));
    }

    protected override void OnCreated()
    {
        gridSystem ??= Owner.GetOrFind<GridSystem>();
        if (gridSystem is null)
        {
            DebugLogger.LogError("GridDotManager needs a GridSystem, on its own object or elsewhere in the scene.");
        }

        snakeGenerator ??= Owner.GetOrFind<SnakeGenerator>();
        if (snakeGenerator is null)
        {
            DebugLogger.LogError("GridDotManager needs a SnakeGenerator, on its own object or elsewhere in the scene.");
        }
    }

    protected override void OnFirstFrame() => dotsParent ??= CreateHierarchy();

    /// <summary>
    /// On the sprite background a missing special template falls back to the ordinary one, so the
    /// result is null only if the ordinary one is missing too.
    /// </summary>
    private Template? GetSelectedGridDotTemplate() =>
        gridSystem?.backgroundMode == BackgroundMode.SpriteBackground ? gridDotBgTemplate ?? gridDotTemplate : gridDotTemplate;

    private SceneObject CreateHierarchy()
    {
        if (gridSystem is null)
        {
            DebugLogger.LogWarning("[GridDotManager] GridSystem is null in CreateHierarchy");
        }

        // Makes the dots' parent a sibling of the snakes' parent, or a child of this object when
        // there is no grid or that parent has none above it.
        return new SceneObject("GridDots", gridSystem?.GetSnakesParent().Parent ?? Owner);
    }

    private SceneObject CreateDot(Template template, Cell cell)
    {
        var dot = template.Instantiate(dotsParent);
        dot.Name = $"GridDot_{cell.X}_{cell.Y}";
        // Without a grid the cell's own coordinates serve as the position.
        dot.Transform.LocalPosition = gridSystem?.GridToWorldPosition(cell) ?? cell.ToVector3();
        dot.Transform.LocalRotation = lyingFlat;
        dot.Transform.LocalScale = new Vector3(dotScale);
        if (useColorOverride)
        {
            // All dots ask for the same colour and so share one pooled material.
            dot.Tint(MaterialPool.Instance.GetGridDotMaterial(dotColor), dotColor);
        }

        return dot;
    }

    private IEnumerator<Wait> RunWaveAnimation(Action? onComplete)
    {
        var rings = WinWave.GroupDotsByDistance(currentOccupiedPositions, instantiatedDots);
        var dotDuration = scaleUpDuration + scaleDownDuration;
        var stagger = WinWave.CalculateDynamicWaveSpeed(rings.Count, totalAnimationDuration, dotDuration);
        foreach (var ring in rings)
        {
            // The routine sleeps between rings, and ClearAllDots may destroy dots in the meantime,
            // so each is checked just before use.
            foreach (var dot in ring.Where(dot => dot.IsAlive()))
            {
                AnimateDot(dot.Transform);
            }

            yield return Wait.Seconds(stagger);
        }

        // By now the last ring has only had the stagger to play. Waiting a full dot's time, 0.25 +
        // 0.35 = 0.6 seconds by default, lets it shrink away before the callback.
        yield return Wait.Seconds(dotDuration);
        onComplete?.Invoke();
    }

    private void AnimateDot(Transform dot)
    {
        // An earlier tween on this dot would go on writing the same scale. The reset below then
        // gives each dot the same starting size.
        Tweens.KillTargeting(dot);
        dot.LocalScale = new Vector3(dotScale);
        // With the defaults the scale runs from 1 to 2 and then to 0. The dot is not destroyed at
        // the end; it stays in the list, invisible, until ClearAllDots.
        new Sequence()
            .Then(dot.TweenScale(dotScale * maxScale, scaleUpDuration).WithEase(scaleUpEase))
            .Then(dot.TweenScale(0, scaleDownDuration).WithEase(scaleDownEase))
            .WithTarget(dot);
    }
}
