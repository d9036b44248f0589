/*
 * Flashes a full-screen picture by raising its alpha and bringing it back to zero. OnCreated
 * prepares the picture, invisible at first, and the first frame starts listening for collisions
 * that cost a life. Each of these calls TriggerPulse, which replaces any running flash, held in
 * currentPulseSequence.
 */
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>Flashes a picture over the whole screen when a collision costs a life. It never stops a tap.</summary>
public sealed class CollisionPulseAnimator : Component
{
    public Sprite? pulseSprite;
    public bool showDebugInfo = true;
    public float pulseDuration = 0.3f;
    public float maxAlpha = 0.8f;
    public Ease pulseEase = Ease.OutQuad;

    private Tween? currentPulseSequence;
    private Picture? fullscreenSpriteImage;

    /// <summary>
    /// Tells whether a flash is running, not what the picture's alpha is.
    /// </summary>
    public bool IsVisible() => currentPulseSequence.IsAlive();

    public Sprite? GetCurrentSprite() => pulseSprite;

    public void SetPulseSprite(Sprite? sprite)
    {
        pulseSprite = sprite;
        fullscreenSpriteImage?.Sprite = sprite;
    }

    /// <summary>
    /// Held between 0 and 1, so 1.4 becomes 1. A running flash keeps the peak it was built with;
    /// the next one uses the new value.
    /// </summary>
    public void SetMaxAlpha(float alpha) => maxAlpha = Maths.Clamp01(alpha);

    public void SetPulseDuration(float duration) => pulseDuration = Math.Max(duration, 0.1f);

    /// <summary>A flash that is still running starts again from nothing.</summary>
    public void TriggerPulse()
    {
        // Killing the old flash first runs its OnKill, which sets the alpha to 0, so the new one
        // starts from nothing and the two never compete.
        StopPulse();
        if (fullscreenSpriteImage is not { } image)
        {
            DebugLogger.LogError("CollisionPulseAnimator: Sprite image not initialized!");
            return;
        }

        // However it ends: a level reset kills every tween, and must not leave the screen tinted.
        currentPulseSequence = CreateSimplePulseSequence(image).OnKill(() => image.Alpha = 0);
    }

    public void StopPulse() => currentPulseSequence?.Kill();

    protected override void OnCreated()
    {
        if ((Owner.GetInParents<Canvas>() ?? World.Find<Canvas>()) is null)
        {
            DebugLogger.LogWarning("CollisionPulseAnimator: No Canvas found for fullscreen sprite rendering");
        }

        var image = Owner.GetOrAdd<Picture>();
        // Without a pulseSprite, a picture that is already on the object keeps its own sprite.
        image.Sprite = pulseSprite ?? image.Sprite;
        image.Fit = SpriteFit.Stretch;
        image.Color = Color.White.WithAlpha(0);
        // The picture covers the screen even while it is invisible, so it would otherwise take
        // taps meant for the game.
        image.CatchesPointer = false;
        image.Widget.Fill();
        Transform.LocalScale = Vector3.One;
        fullscreenSpriteImage = image;
    }

    protected override void OnFirstFrame() => LevelManager.OnSnakeCollisionLifeLost.Listen(this, OnSnakeCollisionLifeLost);

    protected override void OnDestroyed() => StopPulse();

    /// <summary>
    /// Each half takes half the duration: with 0.3 seconds and a peak of 0.8, alpha rises to 0.8 in
    /// 0.15 seconds and falls to 0 in another 0.15.
    /// </summary>
    private Sequence CreateSimplePulseSequence(Picture image) => new Sequence()
        .Then(image.TweenAlpha(maxAlpha, pulseDuration / 2).WithEase(pulseEase))
        .Then(image.TweenAlpha(0, pulseDuration / 2).WithEase(pulseEase));

    private void OnSnakeCollisionLifeLost(int snakeId, Vector3 point)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"CollisionPulseAnimator: Snake {snakeId} collided, flashing the screen");
        }

        TriggerPulse();
    }
}
