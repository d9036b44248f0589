using System.Text.Json.Serialization;

namespace Coilvane.Movement;

/// <summary>How a collision shakes the camera and sounds. The shipped values are in the data asset of this name.</summary>
public sealed class CollisionShakeConfig
{
    public const string ResourcePath = nameof(CollisionShakeConfig);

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

    public Shake ToShake() =>
        new(shakeDuration, shakeStrength, shakeVibrato, shakeRandomness, snapping, fadeOut, shakeRandomnessMode);

    /// <summary>For tools that edit the record. Play takes the values as they are.</summary>
    public void ClampToLimits()
    {
        shakeDuration = Math.Max(shakeDuration, 0.01f);
        shakeStrength = Math.Max(shakeStrength, 0);
        shakeVibrato = Math.Max(shakeVibrato, 1);
        shakeRandomness = Math.Clamp(shakeRandomness, 0, 180);
        soundVolume = Maths.Clamp01(soundVolume);
    }
}
