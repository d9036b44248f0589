using System.Text.Json.Serialization;

namespace Coilvane.Movement;

/// <summary>How a collision shakes the camera and sounds. The shipped values are in the data asset of this name.</summary>
public sealed class CollisionShakeConfig
{
    public const string ResourcePath = nameof(CollisionShakeConfig);

    /// <summary>A shake holds the camera still against the player's pans, so it must be over soon after the bump.</summary>
    private const float LongestShakeSeconds = 5;

    public float shakeDuration = 0.3f;

    /// <summary>The largest offset, in world units.</summary>
    public float shakeStrength = 0.5f;

    public int shakeVibrato = 10;
    public float shakeRandomness = 90;
    public bool fadeOut = true;
    public ShakeRandomnessMode shakeRandomnessMode = ShakeRandomnessMode.Full;
    public bool snapping;
    public Vector3 shakeDirection = Vector3.One;

    /// <summary>The resource path of a clip.</summary>
    public string? collisionSound;

    public float soundVolume = 1;

    private bool isChecked;

    public float ShakeDuration => shakeDuration;
    public float ShakeStrength => shakeStrength;
    public int ShakeVibrato => shakeVibrato;
    public float ShakeRandomness => shakeRandomness;
    public bool FadeOut => fadeOut;
    public ShakeRandomnessMode ShakeRandomnessMode => shakeRandomnessMode;
    public bool Snapping => snapping;
    public Vector3 ShakeDirection => shakeDirection;
    public float SoundVolume => soundVolume;

    [JsonIgnore]
    public AudioClip? CollisionSound => collisionSound is null ? null : ResourceStore.Clip(collisionSound);

    /// <summary>The record of the data asset, shared by all who ask, or null when there is none.</summary>
    public static CollisionShakeConfig? Load() => ResourceStore.Data<CollisionShakeConfig>(ResourcePath)?.Checked();

    public Shake ToShake() =>
        new(shakeDuration, shakeStrength, shakeVibrato, shakeRandomness, snapping, fadeOut, shakeRandomnessMode);

    /// <summary>For tools that edit the record, which hold each value within the range that they offer.</summary>
    public void ClampToLimits()
    {
        shakeDuration = Math.Max(shakeDuration, 0.01f);
        shakeStrength = Math.Max(shakeStrength, 0);
        shakeVibrato = Math.Max(shakeVibrato, 1);
        shakeRandomness = Math.Clamp(shakeRandomness, 0, 180);
        soundVolume = Maths.Clamp01(soundVolume);
    }

    /// <summary>
    /// Puts the default back, with a warning, wherever a value would break the shake or its sound: a number that is not
    /// finite, a shake that is negative or too long or has no swings, a mode that does not exist, a volume outside 0 to 1,
    /// or a sound that cannot be found. Values that are merely unusual stay as they are.
    /// </summary>
    private CollisionShakeConfig Checked()
    {
        if (isChecked)
        {
            return this;
        }

        var (check, standard) = (new TuningCheck(nameof(CollisionShakeConfig)), new CollisionShakeConfig());
        shakeDuration = check.Keep(
            nameof(shakeDuration), shakeDuration, shakeDuration is >= 0 and <= LongestShakeSeconds, standard.shakeDuration);
        shakeStrength = check.Finite(nameof(shakeStrength), shakeStrength, standard.shakeStrength);
        shakeVibrato = check.Keep(nameof(shakeVibrato), shakeVibrato, shakeVibrato > 0, standard.shakeVibrato);
        shakeRandomness = check.Finite(nameof(shakeRandomness), shakeRandomness, standard.shakeRandomness);
        shakeRandomnessMode = check.Defined(nameof(shakeRandomnessMode), shakeRandomnessMode, standard.shakeRandomnessMode);
        shakeDirection = check.Keep(
            nameof(shakeDirection),
            shakeDirection,
            float.IsFinite(shakeDirection.X) && float.IsFinite(shakeDirection.Y) && float.IsFinite(shakeDirection.Z),
            standard.shakeDirection);
        collisionSound = check.Keep(
            nameof(collisionSound), collisionSound, collisionSound is null || CollisionSound is not null, standard.collisionSound);
        soundVolume = check.Keep(nameof(soundVolume), soundVolume, soundVolume is >= 0 and <= 1, standard.soundVolume);
        isChecked = true;
        return this;
    }
}
