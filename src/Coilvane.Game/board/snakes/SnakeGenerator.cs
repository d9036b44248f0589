using Coilvane.RenderingSystem;

namespace Coilvane;

/// <summary>Builds the snakes of a level as chains of pieces, chooses their colours and keeps their records.</summary>
public sealed class SnakeGenerator : Component
{
    private const string ParentPrefix = "Snake_";

    public SnakeColorScheme[]? snakeColorSchemes = SnakeColorScheme.BuiltIn();
    public bool useRandomColors;

    /// <summary>Takes each colour's materials from its own folder instead of tinting copies of one material.</summary>
    public bool useMaterialBasedColoring;

    public Template? headTemplate;
    public Template? bodyTemplate;
    public Template? tailTemplate;
    public Template? elbowTemplate;
    public bool useSeparateTemplates = true;
    public bool useAlternatingBodyRotation = true;
    public bool useAlternatingBodyScale = true;
    public bool shiftHead = true;

    public bool useSplineSnake;
    public float cornerSmoothness = 0.3f;
    public float splineSegmentSpacing = 0.4f;
    public int splineResolution = 10;
    public float minSegmentSpacing = 0.2f;
    public float maxSegmentSpacing = 0.6f;
    public bool adaptiveSpacing = true;
    public float curveTension = 0.5f;
    public bool useSmoothCorners = true;

    public GridSystem? gridSystem;
    public GridDotManager? gridDotManager;

    private readonly List<Snake> generatedSnakes = [];

    /// <summary>The id in the name of a snake's parent object, or -1 for any other name.</summary>
    public static int ExtractSnakeIdFromName(string? parentName)
    {
        if (parentName is null || !parentName.StartsWith(ParentPrefix, StringComparison.Ordinal))
        {
            return -1;
        }

        return int.TryParse(parentName.AsSpan(ParentPrefix.Length), out var id) ? id : -1;
    }

    /// <summary>Clears the board and builds the level. A skipped snake still gets the dots under its cells.</summary>
    public void GenerateSnakes(
        LevelData levelData, IReadOnlyCollection<int>? skipSnakeIds = null, IReadOnlyCollection<int>? collidedSnakeIds = null)
    {
        DebugLogger.LogInfo($"SnakeGenerator: Starting GenerateSnakes with {levelData.snakes.Count} snakes from level data, "
            + $"skipping {skipSnakeIds?.Count ?? 0} released snakes, {collidedSnakeIds?.Count ?? 0} collided snakes");
        ClearAllSnakes();

        List<Cell> occupied = [];
        foreach (var (id, snakeData) in levelData.snakes.Index())
        {
            if (skipSnakeIds?.Contains(id) == true)
            {
                occupied.AddRange(CalculateSnakePositions(snakeData));
                DebugLogger.LogInfo($"SnakeGenerator: Skipping released snake at index {id} (but keeping grid dots)");
            }
            else
            {
                occupied.AddRange(GenerateSnake(snakeData, id).positions);
                DebugLogger.LogInfo($"SnakeGenerator: Successfully generated snake {id}");
            }
        }

        DebugLogger.LogInfo($"SnakeGenerator: Completed GenerateSnakes - Total snakes in list: {generatedSnakes.Count}");
        if (gridDotManager is not null && occupied.Count > 0)
        {
            gridDotManager.PlaceDotsForSnakeCells(occupied);
            DebugLogger.LogInfo($"SnakeGenerator: Placed grid dots for {occupied.Count} positions (including released snakes)");
        }
    }

    public Snake GenerateSnake(SnakeData snakeData, int snakeId)
    {
        var snake = new Snake
        {
            snakeId = snakeId,
            headPosition = snakeData.headPosition,
            headDirection = snakeData.headDirection,
            snakeColor = GetSnakeColor(snakeId),
            positions = CalculateSnakePositions(snakeData),
            snakeParent = new SceneObject(ParentPrefix + snakeId, gridSystem?.GetSnakesParent()),
        };

        if (gridSystem is null)
        {
            DebugLogger.LogError("GridSystem is null, cannot place dense snake part.");
        }
        else
        {
            var plans = useSplineSnake ? GenerateSplineSnake(snake, gridSystem) : GenerateDenseSnake(snake, gridSystem);
            new PieceBuilder(this, snake, gridSystem.useColorOverride).Build(plans);
        }

        generatedSnakes.Add(snake);
        return snake;
    }

    /// <summary>Removes snakes and dots at once, so that a new level can be built in the same frame.</summary>
    public void ClearAllSnakes()
    {
        generatedSnakes.ForEach(snake => snake.snakeParent.DestroyNow());
        generatedSnakes.Clear();
        if (gridSystem is null)
        {
            DebugLogger.LogWarning("GridSystem is null, cannot clear grid. Please assign GridSystem reference.");
        }

        gridSystem?.ClearGrid();
        gridDotManager?.ClearAllDots();
    }

    /// <summary>A list of the caller's own. It still holds the records of snakes that have left the board.</summary>
    public List<Snake> GetGeneratedSnakes() => [.. generatedSnakes];

    public Snake? GetSnake(int snakeId) => generatedSnakes.Find(snake => snake.snakeId == snakeId);

    /// <summary>Whether the snake lies on the board and clear of the occupied cells, which its own then join.</summary>
    public bool ValidateSnakeConfiguration(SnakeData snakeData, ICollection<Cell> occupiedPositions)
    {
        var cells = snakeData.Cells();
        if (gridSystem is null || !cells.TrueForAll(gridSystem.IsValidGridPosition) || cells.Exists(occupiedPositions.Contains))
        {
            return false;
        }

        cells.ForEach(occupiedPositions.Add);
        return true;
    }

    /// <summary>Never empty.</summary>
    public SnakeColorScheme[] GetEnabledColorSchemes() => SnakeColorScheme.EnabledOf(snakeColorSchemes, nameof(SnakeGenerator));

    public SnakeColorScheme GetSnakeColorScheme(int snakeId)
    {
        var schemes = GetEnabledColorSchemes();
        return schemes[snakeId % schemes.Length];
    }

    public string GetColorNameForSnake(int snakeId) => GetSnakeColorScheme(snakeId).colorName;

    public Color GetSnakeColor(int snakeId) => GetSnakeComprehensiveColors(snakeId).Base;

    /// <summary>Random colours reseed the shared dice with the id, so that a snake always gets the same one.</summary>
    public SnakeColors GetSnakeComprehensiveColors(int snakeId)
    {
        if (!useRandomColors)
        {
            return GetSnakeColorScheme(snakeId).Colors;
        }

        Dice.Seed(snakeId);
        var color = new Color(Dice.Fraction(), Dice.Fraction(), Dice.Fraction());
        return new SnakeColors(color, color, color, color);
    }

    /// <summary>Tints a piece. A head keeps the materials of its template.</summary>
    public void ApplyColorToPiece(SceneObject piece, SnakeColors colors)
    {
        if (!piece.Name.Contains(nameof(SnakePartType.Head)))
        {
            ApplyPartMaterial(piece, colors);
        }
    }

    public void ApplyPartMaterial(SceneObject piece, SnakeColors colors) =>
        piece.Tint(MaterialPool.Instance.GetSnakeBodyMaterial(colors), colors.Base);

    public void AssignMaterialFromColorFolder(SceneObject? piece, SnakePartType partType, string colorName)
    {
        if (piece.IsAlive())
        {
            MaterialBasedColoringSystem.Instance.ApplySnakePartMaterial(piece, partType, colorName);
        }
        else
        {
            DebugLogger.LogWarning("[SnakeGenerator] Cannot assign a material to a missing piece");
        }
    }

    protected override void OnCreated()
    {
        gridSystem ??= Owner.GetOrFind<GridSystem>();
        if (gridSystem is null)
        {
            DebugLogger.LogError("SnakeGenerator needs a GridSystem, assigned in the scene or on the same object.");
        }

        gridDotManager ??= Owner.GetOrFind<GridDotManager>();
        if (gridDotManager is null)
        {
            DebugLogger.LogWarning("GridDotManager not found. Grid dots will not be placed at corner points.");
        }
    }

    private List<Cell> CalculateSnakePositions(SnakeData snakeData)
    {
        if (gridSystem is null)
        {
            DebugLogger.LogError("GridSystem is null, cannot calculate snake positions.");
            return [];
        }

        return snakeData.Cells();
    }

    private PiecePlan[] GenerateDenseSnake(Snake snake, GridSystem grid) =>
        new DenseLayout(snake.positions, grid.CellSize, grid.SphereRadius, shiftHead).Plan(snake.headDirection);

    private PiecePlan[] GenerateSplineSnake(Snake snake, GridSystem grid)
    {
        var layout = new SplineLayout(snake.positions, grid.CellSize, this);
        snake.splinePoints.AddRange(layout.CreateSmoothSpline());
        return layout.PlacePiecesAlongSpline(snake.splinePoints);
    }

    /// <summary>A snake as it was built. The record outlives its objects when the snake leaves the board.</summary>
    public sealed class Snake
    {
        /// <summary>Its index among the level's snakes.</summary>
        public required int snakeId { get; init; }

        /// <summary>Its pieces, from the head to the tail.</summary>
        public List<SceneObject> spheres { get; init; } = [];

        public Cell headPosition { get; init; }

        public string? headDirection { get; init; }

        public Color snakeColor { get; init; }

        /// <summary>Its cells, from the head to the tail.</summary>
        public List<Cell> positions { get; init; } = [];

        public required SceneObject snakeParent { get; init; }

        /// <summary>The smoothed centre line; empty in the dense layout.</summary>
        public List<Vector3> splinePoints { get; } = [];
    }
}
