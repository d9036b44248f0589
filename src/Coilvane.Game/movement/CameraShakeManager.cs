/*
 * Moves the camera through one shake tween at a time and returns it to a stored rest position. A
 * new shake first ends the running one, then records where the camera rests, then starts its
 * tween. Completion and an early stop both finish in EndShake, which restores that position.
 */
namespace Coilvane.Movement;

/// <summary>Shakes the board camera and plays the thud when a snake hits another.</summary>
public sealed class CameraShakeManager : Component
{
    public CollisionShakeConfig? shakeConfig;
    public Camera? targetCamera;
    public AudioSource? audioSource;

    private Vector3 originalCameraPosition;
    private Tween? currentShakeTween;

    public void TriggerCollisionShake()
    {
        if (shakeConfig is null && targetCamera.IsAlive())
        {
            DebugLogger.LogWarning("CameraShakeManager: No shake configuration assigned! Using default values...");
        }

        var config = shakeConfig ?? new CollisionShakeConfig();
        // The sound follows only a shake that started. With no config assigned, the default shake
        // runs silently, because the clip is read from shakeConfig and not from this local
        // default.
        if (StartShake(config.ToShake()))
        {
            PlayCollisionSound();
        }
    }

    /// <summary>A shake without a sound.</summary>
    public void TriggerCollisionShake(float duration, float strength, int vibrato, float randomness) =>
        StartShake(new Shake(duration, strength, vibrato, randomness));

    /// <summary>Puts the camera back at rest. A shake that a level reset has killed has no claim on it any more.</summary>
    public void StopCurrentShake()
    {
        if (IsShaking())
        {
            EndShake();
        }
    }

    public void PlayCollisionSound()
    {
        // Counts as muted only when an Audio exists and has its sound disabled; a missing
        // GameManager does not silence the clip.
        var isMuted = GameManager.Instance?.Audio is { isSoundEnabled: false };
        if (isMuted || shakeConfig?.CollisionSound is not { } clip || !audioSource.IsAlive())
        {
            return;
        }

        audioSource.Clip = clip;
        audioSource.Volume = shakeConfig.soundVolume;
        audioSource.Play();
    }

    public void SetTargetCamera(Camera? camera)
    {
        targetCamera = camera;
        UpdateOriginalPosition();
    }

    /// <summary>
    /// Keeps the last known position when there is no camera.
    /// </summary>
    public void UpdateOriginalPosition() => originalCameraPosition = targetCamera?.Transform.Position ?? originalCameraPosition;

    public void SetShakeConfig(CollisionShakeConfig? config) => shakeConfig = config;

    public CollisionShakeConfig? GetShakeConfig() => shakeConfig;

    public bool IsShaking() => currentShakeTween is { IsActive: true };

    protected override void OnCreated()
    {
        audioSource ??= Owner.GetOrAdd<AudioSource>();
        SetTargetCamera(targetCamera ?? Camera.Main);
    }

    /// <summary>
    /// Reads the rest position again, in case the camera was placed after OnCreated.
    /// </summary>
    protected override void OnFirstFrame() => UpdateOriginalPosition();

    protected override void OnDestroyed() => StopCurrentShake();

    private bool StartShake(Shake shake)
    {
        if (!targetCamera.IsAlive())
        {
            DebugLogger.LogWarning("CameraShakeManager: No target camera assigned!");
            return false;
        }

        // This order matters: sampling the position in mid-shake would store an offset as the rest
        // position, and the camera would creep away with repeated hits.
        StopCurrentShake();
        UpdateOriginalPosition();
        currentShakeTween = targetCamera.Transform.TweenShake(shake).OnComplete(EndShake);
        return true;
    }

    private void EndShake()
    {
        // The tween is killed before the position is written, so that it cannot move the camera
        // afterwards.
        currentShakeTween?.Kill();
        currentShakeTween = null;
        targetCamera.OrNull()?.Transform.Position = originalCameraPosition;
    }
}
