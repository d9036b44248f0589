/*
 * Keeps one factor that a looping tween moves from 1 to the hint scale and back, and writes each
 * piece's recorded scale times that factor. The constructor starts the loop; Stop ends it and
 * restores the recorded sizes.
 */
using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>Swells and shrinks every piece of a snake together, until it is stopped.</summary>
internal sealed class HintPulse
{
    private readonly List<(Transform Piece, Vector3 Scale)> originalScales;
    private readonly Tween tween;
    private float factor = 1;

    public HintPulse(SnakeMovementController snake, HintManager hints)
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
        // Killed first, so that no later step of the loop can overwrite the recorded scales that
        // Show(1) puts back.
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
