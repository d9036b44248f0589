namespace Coilvane;

/// <summary>The objects that show the reference lines, with their holder and their two materials.</summary>
internal sealed class LineTubes
{
    private const string HolderName = "ReferenceLines";
    private const string GreyPrefix = "ReferenceLine_";
    private const string RedPrefix = "CollisionLine_";

    private readonly ReferenceLineManager manager;
    private readonly Material referenceLineMaterial;
    private readonly Material collisionLineMaterial;
    private readonly List<SceneObject> referenceLineObjects = [];
    private readonly List<SceneObject> collisionLineObjects = [];
    private SceneObject referenceLinesParent;

    public LineTubes(ReferenceLineManager manager)
    {
        this.manager = manager;
        referenceLinesParent = World.FindNamed(HolderName)
            ?? new SceneObject(HolderName, manager.gridSystem?.GetSnakesParent().Parent ?? manager.Owner);

        var shipped = ResourceStore.Load<Material>("Materials/ReferenceLineMaterial");
        if (shipped is null)
        {
            DebugLogger.LogWarning(
                "ReferenceLineManager: ReferenceLineMaterial is missing from the Materials folder of the resources");
        }

        referenceLineMaterial = shipped ?? new Material("ReferenceLineMaterial", Shader.Flat) { Color = manager.lineColor };
        collisionLineMaterial = referenceLineMaterial.Copy("CollisionLineMaterial");
        collisionLineMaterial.Color = manager.collisionLineColor;
    }

    public void DropDuplicateHolders()
    {
        if (FindHolders() is [var first, _, ..] holders)
        {
            referenceLinesParent = first;
            holders[1..].ForEach(holder => holder.Destroy());
        }
    }

    /// <summary>False, with an error logged, when no tube can be built for the line.</summary>
    public bool Draw(LineInfo line, GridSystem grid)
    {
        var isRed = line.IsCollisionLine;
        var (height, radius) = isRed ? (0.02f, 1.5f * manager.lineWidth) : (0.01f, manager.lineWidth);
        try
        {
            var tube = Mesh.Tube([PointOf(line.StartPos), PointOf(line.EndPos)], radius);
            var made = new SceneObject($"{(isRed ? RedPrefix : GreyPrefix)}Snake_{line.SnakeId}", referenceLinesParent);
            made.Add(new MeshRenderer(tube, isRed ? collisionLineMaterial : referenceLineMaterial));
            (isRed ? collisionLineObjects : referenceLineObjects).Add(made);
            return true;
        }
        catch (ArgumentException failure)
        {
            var kind = isRed ? "collision line" : "line";
            DebugLogger.LogError(
                $"[ReferenceLineManager] Failed to create {kind} renderer for snake {line.SnakeId}: {failure.Message}");
            return false;
        }

        Vector3 PointOf(Cell cell) => grid.GridToWorldPosition(cell) with { Y = height };
    }

    public void RemoveCollisionLine(int snakeId) =>
        Remove(collisionLineObjects, line => line.Name == $"{RedPrefix}Snake_{snakeId}");

    public void ClearCollisionLines() => Remove(collisionLineObjects, _ => true);

    public void Clear()
    {
        Remove(referenceLineObjects, _ => true);
        ClearCollisionLines();
        ClearOrphanedLineObjects();
    }

    private static void Remove(List<SceneObject> lines, Predicate<SceneObject> test)
    {
        lines.FindAll(test).ForEach(line => line.Destroy());
        lines.RemoveAll(test);
    }

    private void ClearOrphanedLineObjects()
    {
        foreach (var holder in FindHolders())
        {
            Remove(holder.Subtree(), node => node.Name.Contains(GreyPrefix) || node.Name.Contains(RedPrefix));
        }
    }

    private List<SceneObject> FindHolders()
    {
        var holders = World.ActiveObjects.Where(candidate => candidate is { Name: HolderName, Tag: null }).ToList();
        if (holders.Count > 1)
        {
            manager.Warn($"Found {holders.Count} objects named {HolderName}");
        }

        return holders;
    }
}
