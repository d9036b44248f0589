/*
 * Cuts drawing work by marking objects static, taking away their shadows and merging static meshes
 * that share a material. The Optimize methods must run first, because under StaticBatching they
 * fill the list of static objects from which CombineStaticMeshes works. ClearOptimizations shows
 * those objects again, empties the list and destroys the merged meshes, which are recognised by
 * their name among the owner's children. With the default settings nothing is marked static, so
 * there is nothing to merge.
 */
namespace Coilvane.RenderingSystem;

/// <summary>Prepares the snakes and dots of a freshly built level for cheap drawing.</summary>
public sealed class BatchingOptimizer : Component
{
    private const string CombinedPrefix = "Combined_";

    public BatchingStrategy batchingStrategy = BatchingStrategy.GPUInstancing;
    public bool markSnakesAsStatic;
    public bool markGridDotsAsStatic;
    public bool combineStaticMeshes = true;

    /// <summary>Takes the shadows away.</summary>
    public bool optimizeForMobile = true;

    /// <summary>
    /// Holds what OptimizeObject itself marked; objects that were static beforehand are not
    /// entered, and so are neither merged nor hidden.
    /// </summary>
    private readonly List<SceneObject> staticObjects = [];

    public void OptimizeSnakeRendering(IEnumerable<SceneObject?>? objects) => OptimizeAll(objects, markSnakesAsStatic);

    public void OptimizeGridDotRendering(IEnumerable<SceneObject?>? objects) => OptimizeAll(objects, markGridDotsAsStatic);

    public void OptimizeObject(SceneObject? target, bool makeStatic)
    {
        if (!target.IsAlive())
        {
            return;
        }

        if (batchingStrategy != BatchingStrategy.StaticBatching)
        {
            target.IsStatic = false;
        }
        else if (makeStatic && !target.IsStatic)
        {
            // The children are listed along with the object, since the renderer may sit on either.
            // Skipping nodes that are already static keeps a node from being entered twice.
            foreach (var node in target.Children.Prepend(target).Where(node => node is { IsStatic: false, IsDestroyed: false }))
            {
                node.IsStatic = true;
                staticObjects.Add(node);
            }
        }

        if (!optimizeForMobile)
        {
            return;
        }

        foreach (var renderer in target.GetAllInChildren<Renderer>())
        {
            OptimizeRenderer(renderer);
        }
    }

    public void OptimizeRenderer(Renderer? renderer)
    {
        // Tested again here because this method can also be called directly, without
        // OptimizeObject.
        if (optimizeForMobile)
        {
            renderer?.CastsShadows = false;
        }
    }

    /// <summary>How many merged meshes there are. Nothing is written to the log.</summary>
    public int LogOptimizationStats() => CombinedObjects().Count;

    /// <summary>Merges the static objects that share a material into one mesh, and hides them.</summary>
    public void CombineStaticMeshes()
    {
        if (!combineStaticMeshes)
        {
            return;
        }

        // The grouping is evaluated when the loop starts and is complete before its first pass, so
        // the objects hidden and created inside the loop do not disturb it.
        var groups = from target in staticObjects
                     let renderer = target.Get<Renderer>()
                     where renderer?.Material is not null
                     group renderer by renderer.Material;
        foreach (var sharers in groups)
        {
            // One mesh alone gains nothing from merging, so a material needs at least two.
            if (sharers.OfType<MeshRenderer>().ToList() is { Count: >= 2 } meshes)
            {
                var combined = new SceneObject(CombinedPrefix + sharers.Key.Name) { IsStatic = true };
                // CombinedObjects searches the owner's children, so a merged mesh must hang there
                // to be counted and later removed.
                combined.SetParent(Owner, keepWorldPlacement: true);
                combined.Add(new MeshRenderer(Mesh.Combine(meshes), sharers.Key));
                sharers.ToList().ForEach(renderer => renderer.Owner.SetActive(false));
            }
        }
    }

    /// <summary>Shows the static objects again, forgets them and removes the merged meshes.</summary>
    public void ClearOptimizations()
    {
        // OrNull passes over objects that were destroyed in the meantime.
        staticObjects.ForEach(target => target.OrNull()?.SetActive(true));
        staticObjects.Clear();
        CombinedObjects().ForEach(combined => combined.DestroyNow());
    }

    private void OptimizeAll(IEnumerable<SceneObject?>? objects, bool makeStatic)
    {
        foreach (var target in objects ?? [])
        {
            OptimizeObject(target, makeStatic);
        }
    }

    /// <summary>
    /// Returns a copy, so that ClearOptimizations can destroy the children while walking through
    /// it.
    /// </summary>
    private List<SceneObject> CombinedObjects() =>
        [.. Owner.Children.Where(child => child.Name.StartsWith(CombinedPrefix, StringComparison.Ordinal))];
}
