using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>What marks a hinted snake: a pulse along its body, and a line along its way out.</summary>
internal sealed class HintMarks(HintManager hints)
{
    private const int LineCells = 40;
    private const float LineHeight = 0.05f;
    private const int LineSortingOrder = 100;

    private readonly Dictionary<SnakeMovementController, Pulse> pulses = [];
    private readonly List<SceneObject> hintReferenceLineObjects = [];

    public IReadOnlyCollection<SnakeMovementController> HighlightedSnakes => pulses.Keys;

    public int LineCount => hintReferenceLineObjects.Count;

    public void CreateHintReferenceLine(SnakeMovementController snake)
    {
        if (!hints.enableHintReferenceLine || hints.referenceLineManager is null || hints.gridSystem is not { } grid)
        {
            return;
        }

        var (start, color) = (snake.snakeData.positions[0], hints.hintReferenceLineColor);
        var end = start + snake.Heading * LineCells;
        var line = new SceneObject(LineName(snake), hints.Owner).Add(new LineRenderer
        {
            Start = grid.GridToWorldPosition(start) with { Y = LineHeight },
            End = grid.GridToWorldPosition(end) with { Y = LineHeight },
            Width = hints.hintReferenceLineWidth,
            Material = new Material("HintLine", Shader.Flat) { Color = color.WithAlpha(1) },
            SortingOrder = LineSortingOrder,
        });

        hintReferenceLineObjects.Add(line.Owner);
        hints.Trace($"Created hint reference line from {start} to {end} with color {color}");
        hints.Trace($"Created hint reference line for snake {snake.SnakeId} from {start} to {end}");
    }

    public void HighlightSnake(SnakeMovementController snake)
    {
        StopPulse(snake);
        pulses[snake] = new Pulse(snake, hints);
        hints.Trace($"Started pulsing scale animation for snake {snake.SnakeId} with {snake.snakeData.spheres.Count} spheres "
            + $"(scale factor: {hints.pulseScaleFactor}, duration: {hints.pulseDuration})");
    }

    public void Clear(SnakeMovementController snake)
    {
        hints.Trace($"Starting to clear hint effects for snake {snake.SnakeId}");
        StopPulse(snake);
        RemoveLines(line => line.Name == LineName(snake));
        hints.Trace($"Cleared hint effects for snake {snake.SnakeId}");
        hints.Trace($"Snakes with remaining hint effects: {string.Join(", ", pulses.Keys.Select(other => other.SnakeId))}");
        foreach (var (other, _) in pulses.Where(entry => !entry.Value.IsActive))
        {
            hints.Warn($"WARNING - Snake {other.SnakeId} should have active tweens but doesn't!");
        }
    }

    public void ClearAll()
    {
        RemoveLines(_ => true);
        hints.Trace("Cleared all hint reference lines");
        pulses.Keys.ToList().ForEach(StopPulse);
    }

    private static string LineName(SnakeMovementController snake) => $"HintLine_Snake_{snake.SnakeId}";

    private void StopPulse(SnakeMovementController snake)
    {
        if (pulses.Remove(snake, out var pulse))
        {
            pulse.Stop();
        }
    }

    private void RemoveLines(Predicate<SceneObject> test)
    {
        hintReferenceLineObjects.FindAll(test).ForEach(line => line.Destroy());
        hintReferenceLineObjects.RemoveAll(test);
    }

    /// <summary>Swells and shrinks every piece of a snake together, until it is stopped.</summary>
    private sealed class Pulse
    {
        private readonly List<(Transform Piece, Vector3 Scale)> originalScales;
        private readonly Tween tween;
        private float factor = 1;

        public Pulse(SnakeMovementController snake, HintManager hints)
        {
            originalScales = snake.snakeData.spheres.ConvertAll(piece => (piece.Transform, piece.Transform.LocalScale));
            tween = new Sequence().Then(ScaleTo(hints.pulseScaleFactor)).Then(ScaleTo(1))
                .Looping()
                .WithTarget(snake)
                .WithId($"HintManager_Snake_{snake.SnakeId}");

            Tween ScaleTo(float end) => Tweens.To(() => factor, Show, end, hints.pulseDuration / 2).WithEase(hints.pulseEase);
        }

        public bool IsActive => tween.IsActive;

        public void Stop()
        {
            tween.Kill();
            Show(1);
        }

        private void Show(float newFactor)
        {
            factor = newFactor;
            foreach (var (piece, scale) in originalScales)
            {
                piece.LocalScale = scale * factor;
            }
        }
    }
}
