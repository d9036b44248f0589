namespace Coilvane.Engine;

public enum ShakeRandomnessMode
{
    /// <summary>Each swing strays to either side of straight back.</summary>
    Full,

    /// <summary>Each swing strays to the same side, so that the shake circles.</summary>
    Harmonic,
}

/// <param name="Strength">The largest offset.</param>
/// <param name="Vibrato">The number of swings.</param>
/// <param name="Randomness">How many degrees a swing may stray from straight back.</param>
/// <param name="Snapping">Whether offsets are whole units.</param>
public readonly record struct Shake(
    float Duration,
    float Strength,
    int Vibrato,
    float Randomness,
    bool Snapping = false,
    bool FadeOut = true,
    ShakeRandomnessMode Mode = ShakeRandomnessMode.Full)
{
    internal Vector3[] DrawOffsets()
    {
        var shake = this;
        var heading = Dice.Between(0, 360);
        return Wobble.Through(Vibrato, (_, remaining) =>
        {
            heading += 180 + shake.Stray();
            var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(shake.Stray() / 2, heading, 0));
            var offset = direction * shake.Strength * (shake.FadeOut ? remaining : 1);
            return shake.Snapping ? Vector3.Round(offset) : offset;
        });
    }

    private float Stray() => Dice.Between(Mode == ShakeRandomnessMode.Full ? -Randomness : 0, Randomness);
}
