/*
 * Collects the objects of the generated snakes and the grid's dots and gives each group to the
 * batching optimiser. It has to run after the snakes are generated, since it works from the list
 * as it stands.
 */
using Coilvane.RenderingSystem;

namespace Coilvane.Play;

/// <summary>Hands a newly built board to the batching optimiser.</summary>
internal static class RenderingOptimization
{
    public static void OptimizeRendering(this CoilvaneManager game)
    {
        // The live reference comes first, then a search of the scene, then a new object. The
        // result is stored, so later boards skip the search.
        var optimizer = game.batchingOptimizer.OrNull() ?? World.Find<BatchingOptimizer>() ?? Create();
        game.batchingOptimizer = optimizer;
        List<SceneObject> snakeObjects = [];
        foreach (var snake in game.snakeGenerator.GetGeneratedSnakes())
        {
            // A snake with 2 direct children and 5 spheres adds 8 entries, as the parent itself
            // counts too.
            snakeObjects.AddRange([snake.snakeParent, .. snake.snakeParent.Children, .. snake.spheres]);
        }

        List<SceneObject> dots = [.. game.gridSystem.Owner.Get<GridDotManager>()?.GetInstantiatedDots() ?? []];
        optimizer.OptimizeSnakeRendering(snakeObjects);
        optimizer.OptimizeGridDotRendering(dots);
        MaterialPool.Instance.LogStatistics();
        optimizer.LogOptimizationStats();
        DebugLogger.LogInfo("[CoilvaneManager] Applied rendering optimizations to "
            + $"{snakeObjects.Count} snake objects and {dots.Count} grid dots");
    }

    private static BatchingOptimizer Create()
    {
        DebugLogger.LogWarning("[CoilvaneManager] BatchingOptimizer not found. Creating one automatically.");
        return new SceneObject("BatchingOptimizer").Add<BatchingOptimizer>();
    }
}
