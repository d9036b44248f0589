/*
 * Spawns a heart from the game's template at a collision, lets it drift and fade in one tween
 * sequence, and destroys it when that sequence ends. All the sequences share one id, so a new
 * heart or StopFloating ends the one before through its kill callback. A delayed routine removes a
 * heart that the callback missed, and DestroyLeftovers sweeps the scene without regard to tweens.
 */
namespace Coilvane.Play;

/// <summary>The heart that drifts up the screen from a collision and fades. At most one floats at a time.</summary>
internal sealed class BrokenHeart(CoilvaneManager game)
{
    public const string Tag = "BrokenHeart";

    private const string TweenId = "BrokenHeartAnimation";
    private const float Altitude = 15;

    public static void StopFloating() => Tweens.Kill(TweenId);

    /// <summary>Destroys at once whatever looks like a broken heart, by its tag, its name or its sprite.</summary>
    public static void DestroyLeftovers()
    {
        // The list is completed before anything is destroyed, because destroying objects changes
        // the collection being searched.
        var leftovers = World.ActiveObjects.Where(IsLeftover).ToList();
        foreach (var leftover in leftovers)
        {
            Trace($"Destroying left-over object: {leftover.Name}");
            leftover.DestroyNow();
        }

        DebugLogger.LogInfo(leftovers.Count == 0
            ? "CoilvaneManager: No broken heart objects found to clean up"
            : $"CoilvaneManager: Successfully cleaned up {leftovers.Count} broken heart objects");
    }

    public void Float(Vector3 spawnPosition)
    {
        Trace($"PlayBrokenHeartFloatingAnimation called with position: {spawnPosition:F2}");
        // Comes before the template check, so a collision is felt even when no heart can be shown.
        PlayHaptic();
        if (game.brokenHeartTemplate is not { } template)
        {
            Warn("The broken heart template is not assigned");
            return;
        }

        // The height is replaced by a fixed one, and a random shift of up to 0.2 units along X and
        // Z keeps repeated hearts from starting on the same spot.
        var start = spawnPosition with { Y = Altitude } + new Vector3(Dice.Between(-0.2f, 0.2f), 0, Dice.Between(-0.2f, 0.2f));
        var heart = template.Instantiate(start, Rotations.Euler(90, 0, 0));
        heart.Tag = Tag;
        Trace($"Instantiated broken heart at position: {start:F2}");
        // Must come before the new sequence takes the shared id, or it would kill that one too.
        StopFloating();

        var drift = Drift(heart, start).WithId(TweenId);
        // Handles both endings, and IsComplete only picks the wording of the trace.
        drift.OnKill(() => Remove(heart, drift.IsComplete ? "completed normally" : "was killed"));
        // With a floating duration of 2 seconds this looks after 3, when a heart that ended
        // normally is already gone.
        game.StartRoutine(RunSafetyCleanup(heart, game.floatingDuration + 1));
        Trace($"Started floating animation with duration: {game.floatingDuration}, height: {game.floatingHeight}, "
            + $"fadeOut: {game.fadeOutDuration}");
    }

    /// <summary>
    /// Cuts a heart off after half a second, then allows one more second for its removal. The
    /// search goes by tag, so any other tagged heart alive at that moment is reported as well.
    /// </summary>
    public IEnumerator<Wait> RunKillAnimationTest()
    {
        Float(new Vector3(0, Altitude, 0));
        yield return Wait.Seconds(0.5);
        StopFloating();
        yield return Wait.Seconds(1);
        if (World.FindTagged(Tag) is [_, ..] left)
        {
            DebugLogger.LogError($"[BROKEN HEART] {left.Count} objects outlived their animation: {string.Join(", ", left)}");
        }
        else
        {
            Trace("No object outlived its animation");
        }
    }

    private static bool IsLeftover(SceneObject candidate)
    {
        // "BrokenHeart" and "Heart(Clone)" match, but a plain "Heart" does not. Neither tag nor
        // height limits this rule, so the name alone gets an object destroyed.
        var isNamedSo = Says("heart") && (Says("broken") || Says("(clone)"));
        // The looser name rule is narrowed by tag, sprite and height. Hearts start at a height of
        // 15 and drift only along X and Z, so they stay above 10.
        var isFloatingSprite = (Says("heart") || Says("broken"))
            && candidate is { Tag: not ("Player" or "Snake"), Transform.Position.Y: > 10 }
            && candidate.Get<SpriteRenderer>() is not null;
        return candidate.Tag == Tag || isNamedSo || isFloatingSprite;

        bool Says(string word) => candidate.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    private static void PlayHaptic()
    {
        if (GameManager.Instance?.Audio is { } audio)
        {
            audio.PlayLevelFailHaptic();
            Trace("Playing collision haptic feedback");
        }
        else
        {
            Warn("No audio system available for collision haptic");
        }
    }

    private static void Remove(SceneObject heart, string ending)
    {
        Trace($"Broken heart animation {ending}, destroying object");
        // The heart may have been destroyed by other means, such as DestroyLeftovers, before its
        // sequence ends.
        if (heart.IsAlive())
        {
            Trace("Cleaning up broken heart object");
            heart.Destroy();
        }
    }

    private static IEnumerator<Wait> RunSafetyCleanup(SceneObject brokenHeart, float delay)
    {
        yield return Wait.Seconds(delay);
        if (brokenHeart.IsAlive())
        {
            Warn("Safety cleanup triggered - animation callbacks may have failed");
            brokenHeart.Destroy();
        }
    }

    private static void Trace(string message) => DebugLogger.LogInfo($"[BROKEN HEART] {message}");

    private static void Warn(string message) => DebugLogger.LogWarning($"[BROKEN HEART] {message}");

    private Sequence Drift(SceneObject heart, Vector3 start)
    {
        var (transform, seconds) = (heart.Transform, game.floatingDuration);
        var drift = new Sequence()
            .Then(transform.TweenPosition(Axis.Z, start.Z + game.floatingHeight, seconds).WithEase(Ease.OutQuad))
            .With(transform.TweenPosition(Axis.X, start.X + Dice.Between(-0.5f, 0.5f), seconds).WithEase(Ease.InOutSine));
        // Without a sprite the heart still drifts and is removed as usual, only without a fade.
        if (heart.Get<SpriteRenderer>() is not { } sprite)
        {
            Warn("The broken heart has no sprite renderer, so it cannot fade");
            return drift;
        }

        var fade = Tweens.To(() => sprite.Color, color => sprite.Color = color, sprite.Color.WithAlpha(0), game.fadeOutDuration);
        // Placed so that fade and drift end together: with 2 seconds of floating and a fade of
        // 0.5, it starts at 1.5.
        return drift.At(seconds - game.fadeOutDuration, fade);
    }
}
