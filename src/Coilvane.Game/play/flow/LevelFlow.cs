/*
 * Takes an attempt from a cleared board to a level in play. Load asks the attempt for its
 * progress, builds the board from it, and then restarts a failed save, celebrates a finished one
 * or readies normal play. LoadUnannounced builds with fresh progress and leaves saves alone, and
 * GiveUp stops at the empty board. Reset tears everything down and schedules a load through the
 * game one frame later. All of them first end the attempt in play, which also stops a reload still
 * waiting.
 */
using Coilvane.LevelSystem;
using Coilvane.UI;

namespace Coilvane.Play;

/// <summary>The one load behind regular and daily levels, and the full reset that leads to it.</summary>
internal sealed class LevelFlow(CoilvaneManager game, LevelOutcome outcome)
{
    /// <summary>
    /// Set by Reset and by the restart of a failed save. EndAttempt stops it, so that an older
    /// reload cannot replace a level loaded since.
    /// </summary>
    private Routine? pendingReload;

    public void Load(Attempt attempt)
    {
        ClearBoard();
        // Begin has to precede Build, because the saved releases and collisions shape the
        // generated snakes, their stuns and the lives.
        var progress = attempt.Begin();
        Build(attempt, progress);
        CoilvaneManager.OnLevelLoaded.Raise(attempt.LevelNumber);
        attempt.HandProgressTo(game.gridSystem.GetReferenceLineManager());
        if (progress.Lives <= 0)
        {
            // The loading screen stays up on this path, as the reload that follows runs Load again
            // and hides it then.
            pendingReload = game.StartRoutine(attempt.RestartAfterSavedFailure());
            return;
        }

        game.StartRoutine(RunHideLoadingScreen());

        // The player left between the last release and the end of the win wave.
        if (progress.Released.Count > 0 && game.snakeGenerator.GetGeneratedSnakes().Count == 0)
        {
            // Celebrate is called rather than OnLevelWon, so the win is saved and shown but no win
            // event is reported from here.
            outcome.Celebrate();
            return;
        }

        attempt.OnReady();
    }

    /// <summary>
    /// Begin is not called, so no saved progress is read or started, and OnLevelLoaded is not
    /// raised. The line manager is told directly instead. Input is unblocked after Build, because
    /// framing the board may have blocked it for the camera's intro.
    /// </summary>
    public void LoadUnannounced(Attempt attempt)
    {
        ClearBoard();
        Build(attempt, Progress.Fresh);
        game.gridSystem.GetReferenceLineManager().OnLevelLoaded(attempt.LevelNumber);
        game.inputManager.UnblockInput();
        game.StartRoutine(RunHideLoadingScreen());
    }

    /// <summary>Leaves an empty board, with the overlay down so that the player can reach the back button.</summary>
    public void GiveUp(string error)
    {
        ClearBoard();
        // ClearBoard leaves the movement controllers alone, and no Build follows here to set up
        // new ones.
        game.movementManager.ClearMovementControllers();
        DebugLogger.LogError(error);
        game.StartRoutine(RunHideLoadingScreen());
    }

    public void Reset()
    {
        DebugLogger.LogInfo("CoilvaneManager: Starting comprehensive level reset");
        // With no attempt followed from here on, a snake destroyed by the steps below is not
        // recorded as a release.
        EndAttempt();
        (string Name, Action Run)[] steps =
        [
            ("Stopping all movements", game.movementManager.StopAllMovements),
            ("Clearing movement controllers", game.movementManager.ClearMovementControllers),
            ("Clearing all snakes", game.snakeGenerator.ClearAllSnakes),
            ("Clearing the level cache", game.levelLoader.ClearCache),
            ("Resetting the level manager", ResetRules),
            ("Killing all tween animations", KillAllTweenAnimations),
            ("Killing the broken heart's animation", BrokenHeart.StopFloating),
            ("Requesting garbage collection", App.RequestGarbageCollection),
            ("Cleaning up broken hearts", game.CleanupBrokenHeartObjects),
            ("Cleaning up tutorials", game.CleanupActiveTutorials),
            ("Scheduling the reload", () => pendingReload = game.After(Wait.Frame, ReloadAfterReset)),
        ];
        // The steps run in the order of the array: movement stops before the snakes go, and the
        // reload is scheduled last so that it starts from the cleared state.
        foreach (var (index, step) in steps.Index())
        {
            DebugLogger.LogInfo($"CoilvaneManager: Reset step {index + 1} - {step.Name}");
            step.Run();
        }

        DebugLogger.LogInfo("CoilvaneManager: Comprehensive level reset completed");
    }

    private static IEnumerator<Wait> RunHideLoadingScreen()
    {
        // This routine is not kept in pendingReload, so ending the attempt does not stop it from
        // hiding the screen.
        yield return Wait.Frame;
        yield return Wait.Seconds(0.1);
        LoadingScreenManager.Instance.HideLoadingScreen();
        DebugLogger.LogInfo("CoilvaneManager: Loading screen hidden after level load completion");
    }

    private static void KillAllTweenAnimations()
    {
        Tweens.KillAll();
        DebugLogger.LogInfo("CoilvaneManager: Killed all tween animations");
    }

    /// <summary>Drops what the attempt in play still had coming: a reload, a popup, the rest of a shake.</summary>
    private void EndAttempt()
    {
        pendingReload?.Stop();
        // Following nothing turns popup callbacks still on their way into no-ops, because they
        // compare their attempt with the current one.
        outcome.Follow(null);
        game.cameraShakeManager.StopCurrentShake();
    }

    private void ClearBoard()
    {
        EndAttempt();
        game.CleanupActiveTutorials();
        game.CleanupBrokenHeartObjects();
        BrokenHeart.StopFloating();
        game.snakeGenerator.ClearAllSnakes();
    }

    private void Build(Attempt attempt, Progress progress)
    {
        game.currentLevel = attempt.Level;
        // Set before the snakes and listeners exist, so that their events reach this attempt and
        // IsWon starts out false.
        outcome.Follow(attempt);
        game.snakeGenerator.GenerateSnakes(attempt.Level, progress.Released, progress.Collided);
        game.OptimizeRendering();

        // The level manager is restored before it is handed to the movement manager and
        // initialised below.
        game.RestoreLevelManager();
        game.movementManager.SetLevelManager(game.levelManager);
        game.movementManager.InitializeMovementControllers();
        game.movementManager.OnSnakeDestroyed.Listen(game, outcome.OnSnakeDestroyed);
        SnakeStuns.RestoreStunEffectsForCollidedSnakes(game.snakeGenerator, progress.Collided);

        // The old board is thousands of objects: better to collect them now than in the middle of a move.
        App.RequestGarbageCollection();

        FrameBoard();
        game.gridSystem.UpdateBackgroundSpriteScale();

        game.levelManager.InitializeLevel(game.snakeGenerator, progress.Collided);
        // InitializeLevel has set the rules up by now, so a saved count that differs from the
        // starting lives is applied on top of it.
        if (progress.Lives != Progress.StartingLives)
        {
            game.levelManager.SetCurrentLives(progress.Lives);
        }

        game.hintButtonController.OrNull()?.OnLevelStarted();
        game.hintManager.OnLevelStarted();
        game.EnsureLevelManagerEventSubscriptions();
    }

    private void FrameBoard()
    {
        if (game.cameraController.IsAlive())
        {
            // Input is blocked before the camera starts, and InputManager lifts the block when the
            // camera reports its animation completed. The fallback view below has no intro and
            // blocks nothing.
            game.inputManager.BlockInputForCameraAnimation();
            game.cameraController.InitializeCameraForLevel();
        }
        else if (game.autoPositionCamera)
        {
            game.PositionCameraWithoutController();
        }
    }

    private void ResetRules()
    {
        game.RestoreLevelManager();
        var rules = game.levelManager;
        DebugLogger.LogInfo(
            $"CoilvaneManager: Using existing LevelManager instance, current lives BEFORE reset: {rules.currentLives}");
        rules.ForceResetState();
        DebugLogger.LogInfo(
            $"CoilvaneManager: Level manager state forcibly reset, current lives AFTER reset: {rules.currentLives}");
    }

    private void ReloadAfterReset()
    {
        // The mode is read when the reload fires, one frame after the reset, and not when it was
        // scheduled.
        if (ChallengeGameData.IsChallengeModeActive)
        {
            game.LoadChallengeLevel();
            DebugLogger.LogInfo("CoilvaneManager: Challenge level reloaded successfully after comprehensive reset");
        }
        else
        {
            game.LoadCurrentLevel();
            DebugLogger.LogInfo("CoilvaneManager: Regular level reloaded successfully after comprehensive reset");
        }
    }
}
