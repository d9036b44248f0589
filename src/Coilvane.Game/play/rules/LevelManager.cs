/*
 * Keeps the score of one attempt: lives, collided snakes and destroyed snakes. InitializeLevel
 * opens the attempt, after the snakes exist, and subscribes to the MovementManager, whose
 * OnSnakeDestroyed drives the win check. OnSnakeCollision takes lives and leads to failure. Both
 * outcomes go through Complete, which sets levelCompleted and so shuts out further collisions and
 * destructions until a reset or a continue clears it. A continue refills lives, repairs the counts
 * and holds back the win check for a second.
 */
using Coilvane.Movement;

namespace Coilvane.LevelSystem;

/// <summary>The rules: a snake's first collision costs a life, and an attempt is won or failed exactly once.</summary>
public sealed class LevelManager : Component
{
    /// <summary>
    /// Also raised when an attempt starts, is reset or is continued, so listeners must cope with a
    /// count that has not changed.
    /// </summary>
    public static readonly StaticSignal<int> OnLivesChanged = new();
    public static readonly StaticSignal OnLevelWon = new();
    public static readonly StaticSignal OnLevelFailed = new();

    /// <summary>Raised with the snake's id and the place of its first collision, after <see cref="OnLivesChanged"/>.</summary>
    public static readonly StaticSignal<int, Vector3> OnSnakeCollisionLifeLost = new();

    public int maxLives = 3;
    public bool showDebugInfo = true;

    private const int SubscriptionRetries = 10;

    /// <summary>
    /// Ids in here cost no further life. The set survives a continue and is emptied by StartOver.
    /// </summary>
    private readonly HashSet<int> snakesWithCollisionLifeLoss = [];
    private MovementManager? movementManager;
    private SnakeGenerator? snakeGenerator;
    /// <summary>
    /// Compared with snakesDestroyed to decide a win, so the two must count the same set of snakes.
    /// </summary>
    private int totalSnakesAtLevelStart;
    private int snakesDestroyed;
    private bool levelCompleted;
    /// <summary>
    /// Holds back a win while the counts are unreliable: after ForceResetState, and for a second
    /// after a continue.
    /// </summary>
    private bool allowWinConditionCheck = true;

    public int currentLives { get; private set; } = 3;

    /// <summary>
    /// With a total of zero the comparison 0 &gt;= 0 holds, so the flag is what keeps an emptied
    /// state from counting as won.
    /// </summary>
    private bool IsWinConditionMet => allowWinConditionCheck && snakesDestroyed >= totalSnakesAtLevelStart && currentLives > 0;

    private List<SnakeGenerator.Snake> Snakes => snakeGenerator?.GetGeneratedSnakes() ?? [];

    /// <summary>Starts an attempt on the snakes that have just been built.</summary>
    /// <param name="collidedSnakes">Those that have cost a life already.</param>
    public void InitializeLevel(SnakeGenerator? specificSnakeGenerator = null, IReadOnlyCollection<int>? collidedSnakes = null)
    {
        snakeGenerator = specificSnakeGenerator ?? snakeGenerator.OrNull() ?? World.Find<SnakeGenerator>();
        EnsureMovementManagerSubscription();
        // Must come before the restored ids are added, because it clears the set. It also refills
        // the lives, so a caller that restores a lower count has to call SetCurrentLives
        // afterwards.
        StartOver(Snakes.Count, canBeWon: true);
        if (collidedSnakes is not null)
        {
            snakesWithCollisionLifeLoss.UnionWith(collidedSnakes);
            Note($"Restored collision state for {collidedSnakes.Count} snakes from saved data");
        }

        if (totalSnakesAtLevelStart == 0)
        {
            Warn(snakeGenerator is null
                ? "SnakeGenerator still not found during level initialization!"
                : "SnakeGenerator found but returned 0 snakes! This will cause premature level completion.");
        }

        OnLivesChanged.Raise(currentLives);
    }

    public void OnSnakeCollision(int snakeId, Vector3 collisionPosition)
    {
        // The order matters: once the attempt is over, the id is not recorded, so that snake can
        // still cost a life after a continue. A repeated collision fails at Add and returns before
        // any signal or stun.
        if (levelCompleted || !snakesWithCollisionLifeLoss.Add(snakeId))
        {
            return;
        }

        // Even with life loss disabled the collision is recorded, the signal below is raised and
        // the snake is stunned.
        if (DebugOptions.Current is { DisableLifeLoss: true })
        {
            Trace($"Life loss is disabled - the collision of snake {snakeId} costs no life");
        }
        else
        {
            currentLives--;
            GameManager.Instance?.Audio?.PlayCollisionQuoteOnLifeLoss(currentLives);
            OnLivesChanged.Raise(currentLives);
        }

        OnSnakeCollisionLifeLost.Raise(snakeId, collisionPosition);
        // Checked after both signals, so listeners learn of the last lost life before they hear of
        // the failure.
        if (currentLives <= 0)
        {
            TriggerLevelFailed();
        }

        SnakeStuns.Start(snakeGenerator, snakeId);
    }

    /// <summary>The continue after a failure: full lives. Released snakes stay gone; collided ones cost no more.</summary>
    public void ResetLivesAndCollisions()
    {
        StopAllRoutines();
        Trace($"ResetLivesAndCollisions - Lives: {currentLives} -> {maxLives}, "
            + $"Collision history preserved: {snakesWithCollisionLifeLoss.Count} snakes");
        currentLives = maxLives;
        // Cleared before the clean-up below, because OnSnakeDestroyed ignores its calls while this
        // is set.
        levelCompleted = false;
        allowWinConditionCheck = false;
        RecalculateTotalSnakesAtLevelStart();
        if (snakesDestroyed >= totalSnakesAtLevelStart && totalSnakesAtLevelStart > 0)
        {
            Warn($"WARNING - Win condition already met ({snakesDestroyed}/{totalSnakesAtLevelStart}) after continue! "
                + "Win condition check disabled to prevent immediate trigger.");
        }

        // Gives the counts time to settle. A win reached in the meantime is not lost, as
        // ReEnableWinConditionCheck tests for it again.
        After(Wait.Seconds(1), ReEnableWinConditionCheck);
        OnLivesChanged.Raise(currentLives);
        // Leaving snakes go first, so that CountMissedReleases afterwards sees their parents as
        // gone and makes up for those not yet counted.
        DestroyLeavingSnakes();
        CountMissedReleases();
    }

    /// <summary>Forgets the attempt. Nothing can be won until the next <see cref="InitializeLevel"/>.</summary>
    public void ForceResetState()
    {
        // Also ends a subscription retry that is still running. InitializeLevel tries to subscribe
        // again.
        StopAllRoutines();
        SnakeStuns.EndAll(snakeGenerator);
        StartOver(totalSnakes: 0, canBeWon: false);
        Note("ForceResetState completed - Win condition check disabled until level initialization");
        OnLivesChanged.Raise(currentLives);
    }

    public void ResetLevel()
    {
        // Stuns end before the restart, and InitializeLevel gets no ids here, so each snake can
        // cost a life again.
        SnakeStuns.EndAll(snakeGenerator);
        InitializeLevel();
    }

    public void ResetAllSnakeStunEffects()
    {
        Note("Manually resetting all snake stun effects");
        SnakeStuns.EndAll(snakeGenerator);
    }

    public void SetCurrentLives(int lives)
    {
        // With a maximum of 3, a request for 5 gives 3 and one for -1 gives 0. Reaching 0 here
        // does not fail the level, as that is decided in OnSnakeCollision.
        currentLives = Math.Clamp(lives, 0, maxLives);
        OnLivesChanged.Raise(currentLives);
        Note($"Lives set to {currentLives}");
    }

    /// <summary>
    /// Leaves currentLives as it is. The new maximum takes effect at the next refill or
    /// SetCurrentLives.
    /// </summary>
    public void SetMaxLives(int lives) => maxLives = Math.Max(lives, 1);

    public void SetDebugMode(bool enabled) => showDebugInfo = enabled;

    /// <summary>
    /// Tries at once and starts the timed retries if there is no manager yet.
    /// </summary>
    public void EnsureMovementManagerSubscription()
    {
        if (!TrySubscribe())
        {
            StartRoutine(RetryMovementManagerSubscription());
        }
    }

    public void RetryFindComponents()
    {
        TrySubscribe();
        snakeGenerator = snakeGenerator.OrNull() ?? World.Find<SnakeGenerator>();
    }

    public bool HasSnakeCausedLifeLoss(int snakeId) => snakesWithCollisionLifeLoss.Contains(snakeId);

    public int GetCurrentLives() => currentLives;

    public int GetMaxLives() => maxLives;

    public int GetSnakesDestroyed() => snakesDestroyed;

    public int GetTotalSnakes() => totalSnakesAtLevelStart;

    public bool IsLevelCompleted() => levelCompleted;

    /// <summary>
    /// Multiplying by 100f first keeps the division out of whole numbers: 3 of 12 gives 25. The
    /// test for zero avoids dividing by it.
    /// </summary>
    public float GetProgressPercentage() => totalSnakesAtLevelStart == 0 ? 0 : 100f * snakesDestroyed / totalSnakesAtLevelStart;

    public string GetLevelStateDebugInfo() =>
        $"LevelManager State: Lives={currentLives}/{maxLives}, "
        + $"Snakes={snakesDestroyed}/{totalSnakesAtLevelStart} (current:{Snakes.Count}), "
        + $"Completed={levelCompleted}, WinCheckAllowed={allowWinConditionCheck}, "
        + $"CollisionSet=[{string.Join(',', snakesWithCollisionLifeLoss)}]";

    protected override void OnFirstFrame()
    {
        RetryFindComponents();
        if (snakeGenerator is null)
        {
            Warn("SnakeGenerator not found! Will retry later.");
        }
    }

    private static void Note(string message) => DebugLogger.LogInfo($"LevelManager: {message}");

    private static void Warn(string message) => DebugLogger.LogWarning($"LevelManager: {message}");

    private void StartOver(int totalSnakes, bool canBeWon)
    {
        snakesWithCollisionLifeLoss.Clear();
        currentLives = maxLives;
        snakesDestroyed = 0;
        totalSnakesAtLevelStart = totalSnakes;
        levelCompleted = false;
        allowWinConditionCheck = canBeWon;
    }

    private void OnSnakeDestroyed(SnakeMovementController controller)
    {
        if (levelCompleted)
        {
            Note("OnSnakeDestroyed called but level already completed - ignoring");
            return;
        }

        var snakeId = controller.snakeData.snakeId;
        // Counted before the win test, so that the last snake completes the level within this same
        // call.
        snakesDestroyed++;
        Note($"Snake {snakeId} destroyed! Progress: {snakesDestroyed}/{totalSnakesAtLevelStart}, Lives: {currentLives}, "
            + $"WinCheckAllowed: {allowWinConditionCheck}");
        SnakeStuns.End(snakeGenerator, snakeId);
        if (IsWinConditionMet)
        {
            Note("WIN CONDITION MET! Triggering level won...");
            TriggerLevelWon();
        }
        else
        {
            Note($"Win condition not yet met - need {totalSnakesAtLevelStart - snakesDestroyed} more snakes destroyed");
        }
    }

    private void TriggerLevelWon() => Complete(OnLevelWon);

    private void TriggerLevelFailed() => Complete(OnLevelFailed);

    private void Complete(Signal outcome)
    {
        if (!levelCompleted)
        {
            // Set before the signal, so a listener that causes another collision or destruction
            // cannot bring about a second outcome.
            levelCompleted = true;
            outcome.Raise();
        }
    }

    private void ReEnableWinConditionCheck()
    {
        allowWinConditionCheck = true;
        if (IsWinConditionMet && totalSnakesAtLevelStart > 0)
        {
            TriggerLevelWon();
        }
    }

    /// <summary>
    /// Without a generator the old total stays. The list can still hold snakes whose parents are
    /// gone, which is why its count can be compared with snakesDestroyed.
    /// </summary>
    private void RecalculateTotalSnakesAtLevelStart()
    {
        if (snakeGenerator is null)
        {
            Warn("Cannot recalculate totalSnakesAtLevelStart - SnakeGenerator is null!");
            return;
        }

        var snakes = Snakes;
        Note($"Recalculated totalSnakesAtLevelStart from {totalSnakesAtLevelStart} to {snakes.Count} (current snakes in scene)");
        totalSnakesAtLevelStart = snakes.Count;
        if (snakes.Count > 0)
        {
            Note($"Current snakes in scene: [{string.Join(',', snakes.Select(snake => snake.snakeId))}]");
        }
    }

    private void DestroyLeavingSnakes()
    {
        // The pattern needs at least one match. FindAll returns a list of its own, so destroying
        // snakes does not disturb the loop over it.
        if (movementManager?.GetAllMovementControllers().FindAll(mover => mover.isMarkedAsDestroyed) is [_, ..] leaving)
        {
            leaving.ForEach(movementManager.DestroySnakeImmediate);
            Note($"Destroyed {leaving.Count} validly released snakes after continue to fix win condition");
        }
    }

    private void CountMissedReleases()
    {
        // Adds just the difference, so a snake already counted is not counted twice. With 4
        // parents gone and 3 counted, 1 is added.
        var missed = Snakes.Count(snake => !snake.snakeParent.IsAlive()) - snakesDestroyed;
        if (missed > 0)
        {
            snakesDestroyed += missed;
            Note($"Corrected snakesDestroyed count by {missed} (snakes destroyed during level failure but not counted)");
        }
    }

    /// <summary>
    /// Returns whether a manager was found, which is what decides if retries are needed.
    /// </summary>
    private bool TrySubscribe()
    {
        movementManager = movementManager.OrNull() ?? World.Find<MovementManager>();
        movementManager?.OnSnakeDestroyed.Listen(this, OnSnakeDestroyed);
        if (movementManager is null && showDebugInfo)
        {
            Warn("MovementManager not found yet. Will retry during initialization.");
        }

        return movementManager is not null;
    }

    private IEnumerator<Wait> RetryMovementManagerSubscription()
    {
        for (var retry = 1; retry <= SubscriptionRetries; retry++)
        {
            // Waits before each try, since the caller has just failed one. Ten tries at half a
            // second give up after about five seconds.
            yield return Wait.Seconds(0.5);
            if (TrySubscribe())
            {
                Note($"Successfully subscribed to MovementManager events on retry {retry}");
                yield break;
            }

            Warn($"Retry {retry}/{SubscriptionRetries} - MovementManager subscription failed");
        }

        DebugLogger.LogError("LevelManager: CRITICAL ERROR - Failed to subscribe to MovementManager events after all retries! "
            + "Level win condition may not work!");
    }

    private void Trace(string message)
    {
        if (showDebugInfo)
        {
            Note(message);
        }
    }
}
