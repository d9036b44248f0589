/*
 * Picks the level to play and hands it, wrapped in an attempt, to the level flow, which builds the
 * board. OnFirstFrame must run first: it completes the components, reads the list of level files,
 * creates the progress service and subscribes to the signals before it starts a load. Two numbers
 * are kept apart throughout: virtualLevelNumber counts the player's progress and is what gets
 * saved, while currentLevelNumber names the file being played. Wins, failures and lost lives go to
 * the outcome object, and taps on snakes go to the tapped piece. The remaining methods mostly
 * forward to one component and tolerate its absence.
 */
using Coilvane.CameraSystem;
using Coilvane.HintSystem;
using Coilvane.Input;
using Coilvane.LevelSystem;
using Coilvane.Movement;
using Coilvane.Play;
using Coilvane.RenderingSystem;
using Coilvane.Services.SaveSystem;
using Coilvane.TutorialSystem;
using Coilvane.UI;

namespace Coilvane;

/// <summary>
/// The controller of the game scene. It chooses what is played and ties together the board, the movers, the rules,
/// the camera, the player aids and the saved progress.
/// </summary>
public sealed class CoilvaneManager : Component
{
    /// <summary>Raised by every load with the player's level number, or -1 for a daily challenge.</summary>
    public static readonly StaticSignal<int> OnLevelLoaded = new();

    public static readonly StaticSignal<HintManager> OnHintSystemInitialized = new();

    // Whichever of these the scene leaves unset is taken from this object, or added to it, before the first load.
    public GridSystem gridSystem = null!;
    public SnakeGenerator snakeGenerator = null!;
    public LevelLoader levelLoader = null!;
    public InputManager inputManager = null!;
    public MovementManager movementManager = null!;
    public CameraController cameraController = null!;
    public CameraCullingSystem cameraCullingSystem = null!;
    public LevelManager levelManager = null!;
    public CameraShakeManager cameraShakeManager = null!;
    public HintManager hintManager = null!;
    public TutorialManager tutorialManager = null!;

    public HintButtonController? hintButtonController;
    /// <summary>
    /// When off, OnFirstFrame still wires everything up but loads nothing, so a caller has to start
    /// the first level.
    /// </summary>
    public bool autoLoadOnStart = true;
    /// <summary>
    /// The last player level that maps to the file of the same number. It is also the divisor of
    /// the loop in VirtualToActualLevel, so it must not be zero.
    /// </summary>
    public int maxLevelBeforeLoop = 50;
    /// <summary>
    /// The file that the first player level past maxLevelBeforeLoop maps to.
    /// </summary>
    public int loopStartLevel = 1;
    public Camera? mainCamera;
    public bool autoPositionCamera = true;
    public float cameraHeight = 10;
    public SnakeAnimationConfig? defaultAnimationConfig;
    public CollisionShakeConfig? collisionShakeConfig;
    public BatchingOptimizer? batchingOptimizer;
    public Template? brokenHeartTemplate;
    public float floatingDuration = 1;
    public float floatingHeight = 2;
    public float fadeOutDuration = 0.3f;
    public float levelFailPopupDelay = 1;

    private readonly LevelFlow flow;
    private readonly LevelOutcome outcome;
    private readonly BrokenHeart brokenHeart;
    /// <summary>
    /// Empty until OnFirstFrame fills it, and while it is empty StepTo ignores requests for the
    /// next or previous level.
    /// </summary>
    private List<int> availableLevels = [];

    public CoilvaneManager()
    {
        // The outcome has to exist before the flow, whose constructor takes it.
        outcome = new LevelOutcome(this);
        flow = new LevelFlow(this, outcome);
        brokenHeart = new BrokenHeart(this);
    }

    /// <summary>The number of the level file that the last regular load read.</summary>
    public int currentLevelNumber { get; set; } = 1;

    /// <summary>The level number that the player sees. It keeps growing after the level files have begun to repeat.</summary>
    public int virtualLevelNumber { get; private set; } = 1;

    /// <summary>
    /// Null until a level has been built. This class only reads it; the setter is internal for the
    /// classes that carry out a load.
    /// </summary>
    public LevelData? currentLevel { get; internal set; }

    /// <summary>
    /// Created once, in OnFirstFrame, and left null when there is no player data at that moment.
    /// Regular loads then run with a null tracker.
    /// </summary>
    public LevelProgressService? levelProgressService { get; private set; }

    /// <summary>
    /// Null until the first challenge load, and replaced by a new service on each later one.
    /// </summary>
    public ChallengeLevelProgressService? challengeLevelProgressService { get; private set; }

    /// <summary>True from the moment the board is cleared until the next load.</summary>
    public bool IsLevelWon => outcome.IsWon;

    /// <summary>
    /// Looked up afresh on each use, so player data that appears after start-up is found by later
    /// loads and saves.
    /// </summary>
    private static PlayerDataService? PlayerData => GameManager.Instance?.PlayerData;

    /// <summary>
    /// Maps a player level to a level file. With the defaults, 50 stays 50, 51 gives 1 + (51 - 50 -
    /// 1) % 50 = 1, 100 gives 50, and 101 starts again at 1.
    /// </summary>
    public int VirtualToActualLevel(int virtualLevel) =>
        virtualLevel <= maxLevelBeforeLoop
            ? virtualLevel
            : loopStartLevel + (virtualLevel - maxLevelBeforeLoop - 1) % maxLevelBeforeLoop;

    /// <summary>
    /// Takes the player's level from the saved data, or 1 without any, and writes nothing back. The
    /// player level is stored first and then mapped, so both numbers describe the same level once
    /// the file has loaded.
    /// </summary>
    public void LoadSavedLevel()
    {
        virtualLevelNumber = PlayerData?.CurrentLevel ?? 1;
        if (PlayerData is null)
        {
            DebugLogger.LogWarning("GameManager or PlayerData not available, loading default level 1");
        }
        else
        {
            DebugLogger.LogInfo($"Loading saved virtual level: {virtualLevelNumber}");
        }

        var file = VirtualToActualLevel(virtualLevelNumber);
        DebugLogger.LogInfo($"Virtual level {virtualLevelNumber} maps to actual level {file}");
        LoadLevel(file);
    }

    /// <summary>
    /// Saves the new player level before its file is loaded, so the progress is kept even if the
    /// player leaves during the load.
    /// </summary>
    public void LoadNextLevel() => StepTo(virtualLevelNumber + 1, "next", save: true);

    /// <summary>
    /// Stops at player level 1 and does not save, so looking back at earlier levels leaves the
    /// stored progress alone.
    /// </summary>
    public void LoadPreviousLevel() => StepTo(Math.Max(virtualLevelNumber - 1, 1), "previous", save: false);

    /// <summary>
    /// Goes by the file number and leaves the player level untouched. After a challenge it loads
    /// the last regular file, since challenges do not change that number.
    /// </summary>
    public void LoadCurrentLevel() => LoadLevel(currentLevelNumber);

    /// <summary>Builds a level file with its saved progress. Taps are blocked until the camera's intro ends.</summary>
    public void LoadLevel(int levelNumber)
    {
        DebugLogger.LogInfo($"Loading level {levelNumber}...");
        if (levelLoader.LoadLevel(levelNumber) is not { } level)
        {
            flow.GiveUp($"Failed to load level {levelNumber}");
            return;
        }

        // Stored only once the file has been read, so after a failed load LoadCurrentLevel still
        // asks for the last file that worked.
        currentLevelNumber = levelNumber;
        flow.Load(new RegularAttempt(this, level, levelProgressService));
    }

    /// <summary>
    /// Plays the level held in ChallengeGameData and changes neither level number, so regular play
    /// can resume where it was. Without challenge data it logs an error and leaves the present
    /// board alone.
    /// </summary>
    public void LoadChallengeLevel()
    {
        if (ChallengeGameData.CurrentChallengeLevel is not { } level)
        {
            DebugLogger.LogError("LoadChallengeLevel called but no challenge data available!");
            return;
        }

        var date = ChallengeGameData.CurrentChallengeDate;
        DebugLogger.LogInfo($"Loading challenge level for {date:yyyy-MM-dd}...");
        challengeLevelProgressService = new ChallengeLevelProgressService(PlayerData);
        flow.Load(new ChallengeAttempt(this, level, date, challengeLevelProgressService));
    }

    /// <summary>Builds a level from its text, without saved progress and without announcing it.</summary>
    public void LoadLevelFromJson(string jsonContent)
    {
        if (levelLoader.LoadLevelFromJson(jsonContent) is { } level)
        {
            // The number comes from the text itself. The player level is not touched, so saving
            // afterwards still stores the player's own progress. Text that yields no level changes
            // nothing.
            currentLevelNumber = level.levelNumber;
            flow.LoadUnannounced(new RegularAttempt(this, level, tracker: null));
        }
    }

    /// <summary>Clears the board and every animation at once, and loads the level again one frame later.</summary>
    public void ResetAndReloadCurrentLevel() => flow.Reset();

    /// <summary>
    /// Has the same effect as ResetAndReloadCurrentLevel, so callers must expect the rebuilt board
    /// only a frame later.
    /// </summary>
    public void ReloadCurrentLevel()
    {
        DebugLogger.LogInfo("CoilvaneManager: ReloadCurrentLevel called - redirecting to comprehensive reset");
        ResetAndReloadCurrentLevel();
    }

    /// <summary>
    /// Saves the player level and not the file number. At player level 51 the default mapping plays
    /// file 1, and saving that 1 would throw the progress away.
    /// </summary>
    public void SaveCurrentLevelProgress() => SaveLevelProgress(virtualLevelNumber);

    /// <summary>
    /// Answers false without a level and true for a level without snakes, and stops at the first
    /// snake that fails. One list of cells is passed along for the whole level, so the snakes are
    /// not validated in isolation.
    /// </summary>
    public bool ValidateCurrentLevel()
    {
        List<Cell> occupied = [];
        return currentLevel?.snakes.All(snake => snakeGenerator.ValidateSnakeConfiguration(snake, occupied)) ?? false;
    }

    /// <summary>
    /// The signals are static, so the subscriptions belong to this object and not to one
    /// LevelManager instance; they outlast the replacement of a lost component.
    /// </summary>
    public void EnsureLevelManagerEventSubscriptions()
    {
        RestoreLevelManager();
        LevelManager.OnLevelWon.Listen(this, outcome.OnLevelWon);
        LevelManager.OnLevelFailed.Listen(this, outcome.OnLevelFailed);
        DebugLogger.LogInfo("CoilvaneManager: LevelManager event subscriptions ensured");
    }

    public void TriggerCollisionShake() => cameraShakeManager.OrNull()?.TriggerCollisionShake();

    public void PlayBrokenHeartFloatingAnimation(Vector3 spawnPosition) => brokenHeart.Float(spawnPosition);

    public void CleanupBrokenHeartObjects() => BrokenHeart.DestroyLeftovers();

    public void CleanupActiveTutorials()
    {
        if (!tutorialManager.IsAlive())
        {
            DebugLogger.LogWarning("CoilvaneManager: TutorialManager reference is null, skipping tutorial cleanup");
            return;
        }

        tutorialManager.CleanupActiveTutorials();
        DebugLogger.LogInfo("CoilvaneManager: Tutorial cleanup completed");
    }

    public void TestBrokenHeartAnimation()
    {
        DebugLogger.LogInfo("[BROKEN HEART] Test method called");
        brokenHeart.Float(Vector3.Zero);
    }

    public void TestBrokenHeartCleanupFix() => StartRoutine(brokenHeart.RunKillAnimationTest());

    public LevelData? GetCurrentLevel() => currentLevel;

    public int GetCurrentLevelNumber() => currentLevelNumber;

    public int GetVirtualLevelNumber() => virtualLevelNumber;

    /// <summary>
    /// Hands out a copy, so a caller that edits the list cannot change what StepTo relies on.
    /// </summary>
    public List<int> GetAvailableLevels() => [.. availableLevels];

    public GridSystem GetGridSystem() => gridSystem;

    public SnakeGenerator GetSnakeGenerator() => snakeGenerator;

    public InputManager GetInputManager() => inputManager;

    public MovementManager GetMovementManager() => movementManager;

    public CameraController GetCameraController() => cameraController;

    public CameraCullingSystem GetCameraCullingSystem() => cameraCullingSystem;

    public CameraShakeManager GetCameraShakeManager() => cameraShakeManager;

    public HintManager GetHintManager() => hintManager;

    public LevelManager GetLevelManager() => levelManager;

    public LevelProgressService? GetLevelProgressService() => levelProgressService;

    public ChallengeLevelProgressService? GetChallengeLevelProgressService() => challengeLevelProgressService;

    public SnakeAnimationConfig? GetAnimationConfig() => defaultAnimationConfig;

    /// <summary>
    /// The config is stored even when there is no movement manager to receive it, so
    /// GetAnimationConfig answers the new one either way.
    /// </summary>
    public void SetAnimationConfig(SnakeAnimationConfig config)
    {
        defaultAnimationConfig = config;
        movementManager.OrNull()?.SetDefaultAnimationConfig(config);
    }

    /// <summary>
    /// Stores the config first and passes it on only if the shake manager exists, as
    /// SetAnimationConfig does.
    /// </summary>
    public void SetCollisionShakeConfig(CollisionShakeConfig config)
    {
        collisionShakeConfig = config;
        cameraShakeManager.OrNull()?.SetShakeConfig(config);
    }

    public bool IsAnySnakeMoving() => movementManager.IsAlive() && movementManager.IsAnySnakeMoving();

    public void StopAllMovements() => movementManager.OrNull()?.StopAllMovements();

    public void EnableDebugMode() => movementManager.OrNull()?.SetDebugMode(true);

    public void DisableDebugMode() => movementManager.OrNull()?.SetDebugMode(false);

    public void ResetCameraPosition() => cameraController.OrNull()?.ResetCameraPosition();

    public void SetCameraPanSensitivity(float sensitivity) => cameraController.OrNull()?.SetPanSensitivity(sensitivity);

    public void SetCameraSwipeControlsEnabled(bool enabled) => cameraController.OrNull()?.SetSwipeControlsEnabled(enabled);

    /// <summary>
    /// Stores the number exactly as given, so callers must pass a player level and not a file
    /// number. Without player data nothing is saved and only an error is logged.
    /// </summary>
    internal static void SaveLevelProgress(int levelToSave)
    {
        if (PlayerData is not { } playerData)
        {
            DebugLogger.LogError("Cannot save level progress - GameManager or PlayerData not available");
            return;
        }

        playerData.SetLevel(levelToSave);
        DebugLogger.LogInfo($"Level progress saved: {levelToSave}");
    }

    /// <summary>
    /// Does nothing while the reference is alive. Otherwise it takes the component from the owner,
    /// or adds one, so levelManager can be used right after the call.
    /// </summary>
    internal void RestoreLevelManager()
    {
        if (!levelManager.IsAlive())
        {
            levelManager = Owner.GetOrAdd<LevelManager>();
            DebugLogger.LogWarning("CoilvaneManager: LevelManager reference was null, restored from component");
        }
    }

    protected override void OnFirstFrame()
    {
        // A failed set-up ends here, before any subscription or load, because the code below uses
        // the components without checking them.
        if (!this.InitializeComponents())
        {
            return;
        }

        availableLevels = levelLoader.GetAvailableLevels();
        DebugLogger.LogInfo($"Found {availableLevels.Count} available levels");
        // Has to come before the first load, because LoadLevel passes this service to the attempt
        // it creates.
        levelProgressService = PlayerData is { } playerData ? new LevelProgressService(playerData) : null;
        if (levelProgressService is null)
        {
            DebugLogger.LogError("Cannot initialize LevelProgressService - GameManager or PlayerData is null");
        }

        // The subscriptions precede the first load, so a signal raised while the level is being
        // built already finds its listeners.
        InputManager.OnSnakeClicked.Listen(this, OnSnakeClicked);
        InputManager.OnWorldPositionClicked.Listen(this, OnWorldPositionClicked);
        LevelManager.OnSnakeCollisionLifeLost.Listen(this, outcome.OnSnakeCollisionLifeLost);
        EnsureLevelManagerEventSubscriptions();
        // An active challenge takes precedence over the saved level.
        if (autoLoadOnStart && ChallengeGameData.IsChallengeModeActive)
        {
            LoadChallengeLevel();
        }
        else if (autoLoadOnStart)
        {
            LoadSavedLevel();
        }
    }

    protected override void OnDestroyed() => BrokenHeart.StopFloating();

    private static void OnWorldPositionClicked(Vector3 worldPosition) =>
        DebugLogger.LogInfo($"World position clicked: {worldPosition:F2}");

    private void OnSnakeClicked(SceneObject snakeObject)
    {
        DebugLogger.LogInfo("Snake clicked via input manager (on release) - delegating to SnakeController");
        if (snakeObject.Get<SnakeController>() is not { } piece)
        {
            DebugLogger.LogWarning($"Clicked object {snakeObject.Name} doesn't have a SnakeController component");
            return;
        }

        // The mover is matched to the tapped piece by snake id, and its hints are cleared before
        // the piece reacts. If no mover matches, only the clearing is skipped and the tap still
        // goes through.
        if (movementManager.GetAllMovementControllers().Find(mover => mover.SnakeId == piece.snakeId) is { } tapped)
        {
            DebugLogger.LogInfo($"CoilvaneManager: Clearing hint effects for snake {piece.snakeId}");
            hintManager.ClearHintsForSnake(tapped);
        }

        piece.OnSnakeClicked();
        DebugLogger.LogInfo($"Snake {piece.snakeId} click processed by SnakeController");
    }

    /// <summary>
    /// Moves the player level, saves it if asked and loads the file it maps to. It does nothing
    /// before the level list is filled or when no level files were found.
    /// </summary>
    private void StepTo(int virtualLevel, string which, bool save)
    {
        if (availableLevels.Count == 0)
        {
            return;
        }

        var file = VirtualToActualLevel(virtualLevel);
        DebugLogger.LogInfo($"Loading {which} level: virtual {virtualLevel} -> actual {file}");
        // Must be set before the save, which reads this property and would otherwise store the old
        // level.
        virtualLevelNumber = virtualLevel;
        if (save)
        {
            SaveCurrentLevelProgress();
        }

        LoadLevel(file);
    }
}
