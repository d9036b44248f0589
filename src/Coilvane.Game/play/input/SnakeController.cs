/*
 * Turns a tap on a snake piece into a movement of the whole snake. Initialize must run first,
 * since it stores the snake and the manager that OnSnakeClicked needs. A tap then passes a
 * cooldown, a mover lookup and checks of the mover's state before SendOff asks the validator which
 * kind of movement to start. The pieces of one snake hold the same snake data, but each keeps its
 * own click time.
 */
using Coilvane.Movement;
using Coilvane.MovementSystem;
using Coilvane.SnakeSystem;

namespace Coilvane.Input;

/// <summary>Sits on every piece and decides what a tap on it does: nothing, a release, or a move that may collide.</summary>
public sealed class SnakeController : Component
{
    public const float CLICK_COOLDOWN = 0.1f;

    private MovementManager? movementManager;
    private SnakeAnimationConfig? animationConfig;
    private SnakeReleaseValidator? releaseValidator;
    private double lastClickTime;

    public SnakeGenerator.Snake? snakeData { get; private set; }

    public int snakeId => snakeData?.snakeId ?? -1;

    /// <summary>
    /// False for a piece with no snake or with an empty sphere list, as the pattern needs a first
    /// element to compare with Owner.
    /// </summary>
    public bool isHeadSegment => snakeData?.spheres is [var head, ..] && head == Owner;

    public void Initialize(SnakeGenerator.Snake snake, MovementManager manager)
    {
        (snakeData, movementManager) = (snake, manager);
        // Searching before creating lets pieces share one validator instead of adding one each.
        releaseValidator = World.Find<SnakeReleaseValidator>() ?? CreateValidator(manager);
        animationConfig = SnakeAnimationConfig.Load();
        if (animationConfig is null)
        {
            DebugLogger.LogWarning("SnakeController: SnakeAnimationConfig not found in Resources, using the defaults");
        }

        // The new name reads snakeId and isHeadSegment, so snakeData must be set by now. A later
        // piece of snake 7 with none of these words in its name becomes Snake_7_Segment.
        if (!Owner.Name.Contains("Head") && !Owner.Name.Contains("Body") && !Owner.Name.Contains("Tail"))
        {
            Owner.Name = $"Snake_{snakeId}_{(isHeadSegment ? "Head" : "Segment")}";
        }
    }

    public void OnSnakeClicked()
    {
        if (!movementManager.IsAlive() || snakeData is null)
        {
            DebugLogger.LogWarning($"SnakeController: Cannot process click - missing references on {Owner.Name}");
            return;
        }

        var elapsed = Clock.Time - lastClickTime;
        // Ignored taps do not restart the wait. With taps at 1.00, 1.06 and 1.12 seconds the
        // second is dropped at 0.06, and the third passes because it is measured from the first,
        // 0.12 earlier.
        if (elapsed < CLICK_COOLDOWN)
        {
            DebugLogger.LogInfo(
                $"[CLICK COOLDOWN] Snake {snakeId} click ignored - too soon after last click ({elapsed * 1000:F0}ms ago)");
            return;
        }

        lastClickTime = Clock.Time;
        if (movementManager.GetMovementController(snakeData) is not { } mover)
        {
            DebugLogger.LogWarning($"SnakeController: No movement controller found for snake {snakeId}");
            return;
        }

        // This check comes before the haptic and the next one after it, so a released snake gives
        // no feedback, while one that is moving or has collided still buzzes but is not sent off
        // again.
        if (mover.isMarkedAsDestroyed)
        {
            DebugLogger.LogInfo($"[HAPTIC BLOCKED] Snake {snakeId} is already marked as released - skipping haptic feedback");
            return;
        }

        PlayHaptic();
        if (mover.isMoving || mover.movementCanceledDueToCollision)
        {
            DebugLogger.LogInfo($"[MOVEMENT BLOCKED] Snake {snakeId} is already moving or in collision state - "
                + "ignoring click to prevent tunneling");
            return;
        }

        SendOff(snakeData, mover);
    }

    public SnakeGenerator.Snake? GetSnakeData() => snakeData;

    public int GetSnakeId() => snakeId;

    public bool IsHeadSegment() => isHeadSegment;

    public void SetMovementManager(MovementManager manager) => movementManager = manager;

    private static SnakeReleaseValidator CreateValidator(MovementManager manager)
    {
        var validator = new SceneObject("SnakeReleaseValidator").Add<SnakeReleaseValidator>();
        // Without a grid the validator is still returned, but its Initialize is not called.
        if (World.Find<GridSystem>() is { } grid)
        {
            validator.Initialize(manager, grid);
        }

        DebugLogger.LogInfo("SnakeController: Created new SnakeReleaseValidator");
        return validator;
    }

    private static void PlayHaptic()
    {
        if (GameManager.Instance?.Audio is { } audio)
        {
            audio.PlayButtonPressHaptic();
        }
        else
        {
            DebugLogger.LogWarning("SnakeController: No audio system available for snake click");
        }
    }

    private void SendOff(SnakeGenerator.Snake snake, SnakeMovementController mover)
    {
        // With no validator left the answer is false, so the snake takes the collision-checked
        // path and is not assumed free.
        var isSafe = releaseValidator.OrNull()?.CanSnakeBeReleasedSafely(mover) ?? false;
        DebugLogger.LogInfo($"[SNAKE INTERACTION] Snake {snakeId} clicked! Can be released safely: {isSafe}");
        var direction = DirectionHelper.GetDirectionVector(snake.headDirection);
        // The fallbacks of 20 steps and 5 for the duration apply when Initialize found no config.
        var steps = mover.AcrossTheGrid(animationConfig?.totalSteps ?? 20);
        var duration = animationConfig?.moveDuration ?? 5;
        if (!isSafe)
        {
            DebugLogger.LogInfo($"[NORMAL MOVEMENT] Snake {snakeId} starting movement with collision check - "
                + $"Steps: {steps}, Duration: {duration}");
            // The spread hands the mover a new collection, so later additions to or removals from
            // snake.positions do not alter the path it was given.
            mover.StartMovementWithCollisionCheck([.. snake.positions], direction, steps, duration);
            return;
        }

        GameManager.Instance?.Audio?.PlaySnakeSuccessWithQuote();
        // The eyes are looked for under the first sphere, which is the head. If they are missing,
        // that is logged and the release goes ahead.
        if (snake.spheres[0].GetInChildren<SnakeEyeAnimator>() is { } eyes)
        {
            eyes.OnSnakeClicked();
        }
        else
        {
            DebugLogger.LogWarning($"SnakeController: SnakeEyeAnimator not found on snake {snakeId} head");
        }

        DebugLogger.LogInfo($"[SAFE RELEASE] Snake {snakeId} starting safe movement - Steps: {steps}, Duration: {duration}");
        mover.StartSafeMovement([.. snake.positions], direction, steps, duration);
    }
}
