/*
 * Creates and removes the visible marks of hinted snakes. Pulses are kept in a dictionary by
 * snake, lines in a list of scene objects that this class owns and destroys. HintManager adds both
 * for a new hint, and takes them off for one snake with Clear or for all with ClearAll. A line is
 * tied to its snake only by its name, which LineName builds both for creating and for finding it.
 */
using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>What marks a hinted snake: a pulse along its body, and a line along its way out.</summary>
internal sealed class HintMarks(HintManager hints)
{
    /// <summary>
    /// Counted in cells from the head, whatever the size of the board.
    /// </summary>
    private const int LineCells = 40;
    private const float LineHeight = 0.05f;
    private const int LineSortingOrder = 100;

    private readonly Dictionary<SnakeMovementController, HintPulse> highlightedSnakes = [];
    private readonly List<SceneObject> hintReferenceLineObjects = [];

    public IReadOnlyCollection<SnakeMovementController> HighlightedSnakes => highlightedSnakes.Keys;

    public int LineCount => hintReferenceLineObjects.Count;

    public void CreateHintReferenceLine(SnakeMovementController snake)
    {
        if (!hints.enableHintReferenceLine || hints.referenceLineManager is null || hints.gridSystem is not { } grid)
        {
            return;
        }

        // Needs a snake with at least one position. From (3, 5) with a heading of (1, 0), the line
        // ends at (43, 5).
        var start = snake.snakeData.positions[0];
        var end = start + snake.Heading * LineCells;
        hintReferenceLineObjects.Add(CreateHintLineRenderer(start, end, snake.SnakeId, grid));
        hints.Trace($"Created hint reference line for snake {snake.SnakeId} from {start} to {end}");
    }

    public void HighlightSnake(SnakeMovementController snake)
    {
        // An earlier pulse is stopped first. Replacing its entry alone would lose the only
        // reference kept here through which it can be stopped.
        StopPulse(snake);
        highlightedSnakes[snake] = new HintPulse(snake, hints);
        hints.Trace($"Started pulsing scale animation for snake {snake.SnakeId} with {snake.snakeData.spheres.Count} spheres "
            + $"(scale factor: {hints.pulseScaleFactor}, duration: {hints.pulseDuration})");
    }

    public void Clear(SnakeMovementController snake)
    {
        hints.Trace($"Starting to clear hint effects for snake {snake.SnakeId}");
        TraceCounts("Before");
        StopPulse(snake);
        ClearHintReferenceLineForSnake(snake.SnakeId);
        TraceCounts("After");
        hints.Trace($"Cleared hint effects for snake {snake.SnakeId}");
        hints.Trace($"Snakes with remaining hint effects: {string.Join(", ", HighlightedSnakes.Select(other => other.SnakeId))}");
        // The cleared snake is out of the dictionary by now, so this checks that clearing it left
        // the other pulses running. It only warns and restarts nothing.
        foreach (var (other, _) in highlightedSnakes.Where(entry => !entry.Value.IsActive))
        {
            hints.Warn($"WARNING - Snake {other.SnakeId} should have active tweens but doesn't!");
        }
    }

    public void ClearAll()
    {
        ClearHintReferenceLine();
        // Copies the keys first, because StopPulse removes entries from the dictionary behind
        // them.
        HighlightedSnakes.ToList().ForEach(StopPulse);
    }

    private static string LineName(int snakeId) => $"HintLine_Snake_{snakeId}";

    private SceneObject CreateHintLineRenderer(Cell startGridPos, Cell endGridPos, int snakeId, GridSystem grid)
    {
        // Its alpha is replaced by 1 in the material, so the setting's transparency has no effect.
        // Both ends get the same fixed height, which keeps the line level.
        var color = hints.hintReferenceLineColor;
        var line = new SceneObject(LineName(snakeId), hints.Owner);
        line.Add(new LineRenderer
        {
            Start = grid.GridToWorldPosition(startGridPos) with { Y = LineHeight },
            End = grid.GridToWorldPosition(endGridPos) with { Y = LineHeight },
            Width = hints.hintReferenceLineWidth,
            Material = new Material("HintLine", Shader.Flat) { Color = color.WithAlpha(1) },
            SortingOrder = LineSortingOrder,
        });

        hints.Trace($"Created hint reference line from {startGridPos} to {endGridPos} with color {color}");
        return line;
    }

    private void StopPulse(SnakeMovementController snake)
    {
        // A snake without a pulse is simply passed over, so callers need not check.
        if (highlightedSnakes.Remove(snake, out var pulse))
        {
            pulse.Stop();
        }
    }

    /// <summary>
    /// Compares the whole name, so clearing snake 1 leaves the line of snake 12 in place.
    /// </summary>
    private void ClearHintReferenceLineForSnake(int snakeId) =>
        hintReferenceLineObjects.DestroyAll(line => line.Name == LineName(snakeId));

    private void ClearHintReferenceLine()
    {
        hintReferenceLineObjects.DestroyAll();
        hints.Trace("Cleared all hint reference lines");
    }

    private void TraceCounts(string when) =>
        hints.Trace($"{when} clearing - pulses: {highlightedSnakes.Count}, lines: {LineCount}");
}
