/*
 * Builds a tube for a line, hangs it under one holder object and removes it again. The constructor
 * finds or creates the holder and prepares the materials; Draw then picks the red or the grey
 * path, and both store the new object in their own list. Clear destroys the listed objects first
 * and then sweeps the holders for line objects that no list knows.
 */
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
        // A holder that is already in the scene is reused. A new one goes beside the snakes'
        // parent, or under the manager's owner when there is no grid or no such place.
        referenceLinesParent = World.FindNamed(HolderName)
            ?? new SceneObject(HolderName, manager.gridSystem?.GetSnakesParent().Parent ?? manager.Owner);

        var shipped = ResourceStore.Load<Material>("Materials/ReferenceLineMaterial");
        if (shipped is null)
        {
            DebugLogger.LogWarning(
                "ReferenceLineManager: ReferenceLineMaterial is missing from the Materials folder of the resources");
        }

        // lineColor is used only for this fallback; a shipped material keeps its own colour.
        referenceLineMaterial = shipped ?? new Material("ReferenceLineMaterial", Shader.Flat) { Color = manager.lineColor };
        // A copy, since recolouring the shared material would turn the grey lines red as well.
        collisionLineMaterial = referenceLineMaterial.Copy("CollisionLineMaterial");
        collisionLineMaterial.Color = manager.collisionLineColor;
    }

    public void DropDuplicateHolders()
    {
        // Matches only from two holders upwards. With three, the first becomes the parent for new
        // tubes and the other two are destroyed.
        if (FindHolders() is [var first, _, ..] holders)
        {
            referenceLinesParent = first;
            holders[1..].ForEach(holder => holder.Destroy());
        }
    }

    /// <summary>False, with an error logged, when no tube can be built for the line.</summary>
    public bool Draw(LineInfo line, GridSystem grid) =>
        line.isCollisionLine ? CreateCollisionLineRenderer(line, grid) : CreateLineRenderer(line, grid);

    /// <summary>
    /// The whole name is compared, so removing the line of snake 1 leaves that of snake 12 alone.
    /// </summary>
    public void RemoveCollisionLine(int snakeId) =>
        collisionLineObjects.DestroyAll(line => line.Name == $"{RedPrefix}Snake_{snakeId}");

    public void ClearCollisionLines() => collisionLineObjects.DestroyAll();

    public void Clear()
    {
        referenceLineObjects.DestroyAll();
        ClearCollisionLines();
        ClearOrphanedLineObjects();
    }

    private static Mesh Tube(LineInfo line, GridSystem grid, float height, float radius)
    {
        return Mesh.Tube([PointOf(line.startPos), PointOf(line.endPos)], radius);

        Vector3 PointOf(Cell cell) => grid.GridToWorldPosition(cell) with { Y = height };
    }

    private bool CreateLineRenderer(LineInfo line, GridSystem grid) => Failsafe.Run(
        () =>
        {
            var tube = Tube(line, grid, height: 0.01f, manager.lineWidth);
            referenceLineObjects.Add(Show(tube, $"{GreyPrefix}Snake_{line.snakeId}", referenceLineMaterial));
        },
        $"[ReferenceLineManager] Failed to create line renderer for snake {line.snakeId}");

    /// <summary>Higher and wider than a grey line, which it covers.</summary>
    private bool CreateCollisionLineRenderer(LineInfo line, GridSystem grid) => Failsafe.Run(
        () =>
        {
            // With the default width of 0.02 the radius is 0.03. The tube is built before the
            // scene object, so a failure here leaves nothing behind.
            var tube = Tube(line, grid, height: 0.02f, 1.5f * manager.lineWidth);
            collisionLineObjects.Add(Show(tube, $"{RedPrefix}Snake_{line.snakeId}", collisionLineMaterial));
        },
        $"[ReferenceLineManager] Failed to create collision line renderer for snake {line.snakeId}");

    private SceneObject Show(Mesh tube, string name, Material material) =>
        new SceneObject(name, referenceLinesParent).Add(new MeshRenderer(tube, material)).Owner;

    private void ClearOrphanedLineObjects()
    {
        foreach (var holder in FindHolders())
        {
            // Matched by part of the name, so objects with something added around the prefix go
            // too.
            holder.Subtree().DestroyAll(node => node.Name.Contains(GreyPrefix) || node.Name.Contains(RedPrefix));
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
