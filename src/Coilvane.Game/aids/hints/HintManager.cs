/*
 * Runs the hint feature and holds its settings, which its helpers read through the manager passed
 * to them. ShowHint asks HintSearch for free snakes, records the first as hinted, then has
 * HintCamera fly to it and HintMarks draw its line and pulse. References come from the
 * inspector-like public fields, from Initialize or from a search of the world, and ShowHint
 * refuses to run without the movement manager and the grid. ClearHints and OnLevelStarted undo
 * everything through one shared method and differ in what happens to the camera.
 */
using Coilvane.CameraSystem;
using Coilvane.Movement;

namespace Coilvane.HintSystem;

/// <summary>Finds a snake that can leave the board right now and points it out. No snake is hinted twice in a level.</summary>
public sealed class HintManager : Component
{
    private const int RecentHintsKept = 3;

    public float pulseScaleFactor = 1.17f;
    public float pulseDuration = 0.8f;
    public Ease pulseEase = Ease.InOutSine;
    public bool enableCameraFocus = true;
    public float cameraFocusDuration = 1.5f;
    public float cameraZoomFactor = 1.8f;
    public Ease cameraFocusEase = Ease.InOutQuad;
    public bool enableHintReferenceLine = true;
    public Color hintReferenceLineColor = new(0, 1, 0);
    public float hintReferenceLineWidth = 0.2f;
    /// <summary>
    /// Starts at the movement system's own value. ValidateCollisionConsistency reports an error if
    /// the two drift apart.
    /// </summary>
    public float collisionOffsetMultiplier = SafeExitProbe.StandardPullBack;
    public MovementManager? movementManager;
    public GridSystem? gridSystem;
    public CameraController? cameraController;
    public ReferenceLineManager? referenceLineManager;
    public bool autoFindReferences = true;
    public Template? noExitSnakeLeftTextTemplate;
    public bool showDebugInfo;
    public bool validateCollisionConsistency = true;

    private readonly HintSearch search;
    private readonly HintMarks marks;
    private readonly HintCamera camera;
    /// <summary>
    /// Oldest first, and no longer than RecentHintsKept. It feeds the log and GetRecentHintCount;
    /// what keeps a snake from being hinted again is hintedSnakeIds.
    /// </summary>
    private readonly List<SnakeMovementController> recentHintSnakes = [];
    /// <summary>
    /// Outlives ClearHintsForSnake and ClearHintHistory. It is emptied only by
    /// ClearHintsWithoutCameraReset.
    /// </summary>
    private readonly HashSet<int> hintedSnakeIds = [];
    /// <summary>
    /// May still point to a snake that has been destroyed, so it is handed out through OrNull or
    /// tested with IsAlive.
    /// </summary>
    private SnakeMovementController? currentHintSnake;

    public HintManager()
    {
        // Built here because field initialisers cannot use this. The marks and the camera read the
        // public fields when they act, so a changed line colour or flight time applies from the
        // next hint.
        search = new HintSearch(this);
        marks = new HintMarks(this);
        camera = new HintCamera(this);
    }

    /// <summary>
    /// Without a movement manager this is an empty list, so counts come out as zero and callers
    /// need no null check.
    /// </summary>
    internal List<SnakeMovementController> Snakes => movementManager?.GetAllMovementControllers() ?? [];

    /// <summary>
    /// Replaces references that were found earlier by searching. The text template is loaded only
    /// if none has been set.
    /// </summary>
    public void Initialize(MovementManager movementManager, GridSystem gridSystem)
    {
        (this.movementManager, this.gridSystem) = (movementManager, gridSystem);
        noExitSnakeLeftTextTemplate ??= NoExitText.LoadNoExitSnakeTextTemplate(this);
        Trace("Initialized with direct references from CoilvaneManager");
        if (validateCollisionConsistency)
        {
            ValidateCollisionConsistency(gridSystem);
        }
    }

    /// <summary>Whether a snake was found and pointed out. If not, a text says so.</summary>
    public bool ShowHint()
    {
        // This refusal is only logged; the text for the player is kept for a search that finds
        // nothing.
        if (!movementManager.IsAlive() || !gridSystem.IsAlive())
        {
            DebugLogger.LogError("HintSystem: Required references not found!");
            return false;
        }

        camera.LogState();
        var current = GetCurrentHintSnake()?.SnakeId.ToString() ?? "null";
        DebugLogger.LogInfo(
            $"HintSystem: Starting hint process - currentHintSnake: {current}, recentHints: {recentHintSnakes.Count}");
        var safeSnakes = FindSnakesThatCanExitSafely();
        DebugLogger.LogInfo($"HintSystem: Found {safeSnakes.Count} safe snakes");
        // The search returns its finds in random order, so taking the first is a random choice. If
        // three are found, the other two stay unhinted and can come up next time.
        if (safeSnakes is not [var snake, ..])
        {
            ShowNoExitSnakeLeftText();
            Trace(WhyNoHint());
            return false;
        }

        // Recorded before the effects, so the snake counts as hinted even when the camera move or
        // the line is skipped.
        Remember(snake);
        AddHintEffects(snake);
        Trace($"Added hint effects for snake {snake.SnakeId} that can exit safely (found {safeSnakes.Count} total safe snakes)");
        Trace($"Current hint snake set to {snake.SnakeId} - will be excluded from future hints");
        Trace($"Recent hint history: {string.Join(", ", recentHintSnakes.Select(recent => recent.SnakeId))}");
        Trace($"Total snakes with active hint effects: {GetHighlightedSnakeCount()}");
        return true;
    }

    /// <summary>Up to three free snakes that have not been hinted yet, in random order.</summary>
    public List<SnakeMovementController> FindSnakesThatCanExitSafely() => search.FindSnakesThatCanExitSafely(hintedSnakeIds);

    public void AddHintEffects(SnakeMovementController? snakeController)
    {
        if (!snakeController.IsAlive())
        {
            return;
        }

        // The three are independent: the camera and the line each have a switch and may do
        // nothing, while the pulse is started regardless.
        camera.FocusCameraOnSnake(snakeController);
        marks.CreateHintReferenceLine(snakeController);
        marks.HighlightSnake(snakeController);
    }

    public void ShowNoExitSnakeLeftText() => NoExitText.Show(this);

    /// <summary>Takes the marks off one snake. The camera stays, and the snake is not hinted again.</summary>
    public void ClearHintsForSnake(SnakeMovementController? snakeController)
    {
        // Tests for null rather than for life, so the marks of a snake that has already been
        // destroyed can still be taken away.
        if (snakeController is null)
        {
            return;
        }

        marks.Clear(snakeController);
        if (currentHintSnake == snakeController)
        {
            currentHintSnake = null;
        }
    }

    /// <summary>Takes every hint away, makes every snake hintable again and flies the camera back.</summary>
    public void ClearHints()
    {
        // Must come before the flight back. It kills tweens by the prefix that the reset flight
        // also carries, and would stop that flight if it ran second.
        ClearHintsWithoutCameraReset();
        camera.ResetCameraFocus();
        Trace("Cleared all hints (complete reset)");
    }

    /// <summary>The same as <see cref="ClearHints"/>, except that the camera is left to the new level.</summary>
    public void OnLevelStarted()
    {
        ClearHintsWithoutCameraReset();
        Trace("Cleared all hints without camera reset (for level transition)");
        camera.Forget();
        // The clearing above makes the search forget what it holds, so the cache is filled after
        // it.
        search.PopulateCacheImmediately();
        Trace("Level started - reset all hint tracking, camera focus state, and populated cache immediately");
    }

    /// <summary>
    /// Empties the short history only. The snakes in it stay excluded from new hints.
    /// </summary>
    public void ClearHintHistory()
    {
        recentHintSnakes.Clear();
        Trace("Manually cleared hint history");
    }

    public void SetNoExitSnakeTextTemplate(Template? template)
    {
        noExitSnakeLeftTextTemplate = template;
        Trace($"No-exit text template set to {template?.Name ?? "null"}");
    }

    public void SetPulseParameters(float scaleFactor, float duration) =>
        (pulseScaleFactor, pulseDuration) = (scaleFactor, duration);

    public void SetPulseScaleFactor(float scaleFactor) => pulseScaleFactor = scaleFactor;

    public void SetPulseDuration(float duration) => pulseDuration = duration;

    public bool HasActiveHints() => GetHighlightedSnakeCount() > 0;

    public int GetHighlightedSnakeCount() => marks.HighlightedSnakes.Count;

    public int GetActiveHintEffectCount() => GetHighlightedSnakeCount();

    public int GetActiveReferenceLineCount() => marks.LineCount;

    /// <summary>
    /// Leaves out destroyed snakes that are still marked, so it can be shorter than
    /// GetHighlightedSnakeCount says.
    /// </summary>
    public List<int> GetActiveHintSnakeIds() =>
        [.. marks.HighlightedSnakes.Where(snake => snake.IsAlive()).Select(snake => snake.SnakeId)];

    public bool HasUnhintedSnakes() => GetUnhintedSnakeCount() > 0;

    /// <summary>
    /// Goes by the snakes the movement manager lists now, whether or not they can leave. With five
    /// listed and two of them hinted, the result is three; ids of snakes no longer listed do not
    /// matter.
    /// </summary>
    public int GetUnhintedSnakeCount() => Snakes.Count(snake => !hintedSnakeIds.Contains(snake.SnakeId));

    public SnakeMovementController? GetCurrentHintSnake() => currentHintSnake.OrNull();

    public bool HasActiveHintSnake() => currentHintSnake.IsAlive();

    public int GetRecentHintCount() => recentHintSnakes.Count;

    /// <summary>
    /// Moves the camera only: the snake gets no marks and is not recorded as hinted.
    /// </summary>
    public void TestCameraFocusOnFirstSnake()
    {
        if (Snakes is not [var first, ..])
        {
            var missing = movementManager is null ? "MovementManager not" : "No snake controllers";
            DebugLogger.LogError($"HintSystem: {missing} available for testing");
            return;
        }

        DebugLogger.LogInfo($"HintSystem: Testing camera focus on snake {first.SnakeId}");
        camera.FocusCameraOnSnake(first);
    }

    /// <summary>
    /// Silent unless showDebugInfo is on, as is Warn. Errors go straight to DebugLogger and appear
    /// either way.
    /// </summary>
    internal void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"HintSystem: {message}");
        }
    }

    internal void Warn(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogWarning($"HintSystem: {message}");
        }
    }

    /// <summary>
    /// The references are looked up here and again on the first frame, which catches peers that did
    /// not exist yet at creation.
    /// </summary>
    protected override void OnCreated() => InitializeReferences();

    protected override void OnFirstFrame() => InitializeReferences();

    protected override void OnDestroyed()
    {
        ClearHintsWithoutCameraReset();
        Trace("Cleared all hints during destruction");
    }

    private void InitializeReferences()
    {
        Resolve(ref movementManager, "CoilvaneManager initialization");
        Resolve(ref gridSystem, "CoilvaneManager initialization");
        Resolve(ref cameraController, "initialization");
        Resolve(ref referenceLineManager, "initialization");
    }

    private void Resolve<T>(ref T? peer, string dueAt) where T : Component
    {
        // Keeps a reference that is already set, so repeated calls do no harm. A peer that is not
        // found stays null, with a warning in debug mode.
        peer ??= autoFindReferences ? World.Find<T>() : null;
        if (peer is null)
        {
            Warn($"{typeof(T).Name} not found yet. This is normal if called before {dueAt}.");
        }
    }

    private void ValidateCollisionConsistency(GridSystem grid)
    {
        var (own, standard) = (collisionOffsetMultiplier, SafeExitProbe.StandardPullBack);
        // The tolerance allows for rounding: a gap of 0.0005 passes, one of 0.002 is reported. The
        // check only logs and leaves the setting as it is.
        if (Math.Abs(own - standard) > 0.001f)
        {
            DebugLogger.LogError(
                $"HintSystem: CRITICAL OFFSET MISMATCH! Hint system uses {own}, movement system uses {standard}");
            DebugLogger.LogError("HintSystem: This will cause inconsistent collision point calculations!");
            return;
        }

        DebugLogger.LogInfo("HintSystem: Collision consistency validated - "
            + $"both systems use {2 * grid.sphereRadius} collision distance and {own} offset multiplier");
    }

    private string WhyNoHint()
    {
        // Asked first, because once each listed snake has been hinted it no longer matters which
        // of them are free.
        if (!HasUnhintedSnakes())
        {
            return "All snakes in this level have been hinted - no more hints available";
        }

        return currentHintSnake.IsAlive()
            ? $"No other snakes can exit safely at this time (current hint snake {currentHintSnake.SnakeId} excluded)"
            : "No snakes can exit safely at this time";
    }

    private void Remember(SnakeMovementController snake)
    {
        currentHintSnake = snake;
        hintedSnakeIds.Add(snake.SnakeId);
        Trace($"Added snake {snake.SnakeId} to permanent hinted list - will never be hinted again");
        recentHintSnakes.Add(snake);
        // After hints for snakes 4, 7, 2 and 9 the list holds 7, 2 and 9. One removal is enough,
        // as one snake is added per call.
        if (recentHintSnakes.Count > RecentHintsKept)
        {
            recentHintSnakes.RemoveAt(0);
        }
    }

    /// <summary>
    /// Shared by ClearHints, OnLevelStarted and destruction. It stops camera moves where they are
    /// and leaves the stored pose alone, so the caller decides between flying back and forgetting.
    /// </summary>
    private void ClearHintsWithoutCameraReset()
    {
        camera.StopMoves();
        marks.ClearAll();
        // The traces read the fields, so they come before the fields are emptied.
        if (currentHintSnake is not null)
        {
            Trace($"Cleared current hint snake {currentHintSnake.SnakeId}");
        }

        if (recentHintSnakes.Count > 0)
        {
            Trace($"Cleared recent hints history ({recentHintSnakes.Count} snakes)");
        }

        currentHintSnake = null;
        recentHintSnakes.Clear();
        hintedSnakeIds.Clear();
        search.Forget();
    }
}
