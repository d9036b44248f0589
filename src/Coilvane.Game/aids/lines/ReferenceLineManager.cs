/*
 * Draws and clears the reference lines, and remembers which snakes have collided so that theirs
 * are red. OnCreated finds the peers and builds the tubes, which the drawing and clearing methods
 * need; the first frame, a show and a level load subscribe to the snakes' movement events. A
 * movement that was cut short by a collision adds the snake's id, and a redraw reads those ids to
 * choose the colour. A click on a snake with a clear path can hide the lines. Hiding keeps the
 * ids, while a new level drops them.
 */
using Coilvane.Input;
using Coilvane.Movement;
using Coilvane.Services.SaveSystem;
using Coilvane.UI;

namespace Coilvane;

/// <summary>Shows where each snake would travel: a grey line from its head, or a red one once it has collided.</summary>
public sealed class ReferenceLineManager : Component
{
    /// <summary>The radius of a grey line, in world units.</summary>
    public float lineWidth = 0.02f;

    public Color lineColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>In cells.</summary>
    public int lineLength = 50;

    public GridSystem? gridSystem;
    public SnakeGenerator? snakeGenerator;
    public ReferenceLineToggleButton? toggleButton;
    public bool autoHideOnSuccessfulMovement = true;
    /// <summary>
    /// Read when subscribing and again when a movement completes, so switching it off works at
    /// once, while switching it on may need the next setup.
    /// </summary>
    public bool showRedLinesOnCollision = true;
    public Color collisionLineColor = new(1, 0, 0);
    public bool showDebugInfo = true;

    private readonly HashSet<int> snakesWithCollisions = [];
    private LineTubes tubes = null!;
    /// <summary>
    /// Keeps a snake from being subscribed to twice. OnLevelLoaded resets it, since a new board
    /// brings other controllers.
    /// </summary>
    private bool isCollisionEventHandlerSetup;

    public bool referenceLinesVisible { get; private set; }

    internal int CollidedSnakeCount => snakesWithCollisions.Count;

    public void ShowReferenceLines()
    {
        if (!snakeGenerator.IsAlive() || !gridSystem.IsAlive())
        {
            DebugLogger.LogWarning("[ReferenceLineManager] Cannot show reference lines - missing components");
            return;
        }

        // Tubes are added, not replaced, so a redraw without this would stack a second set.
        ClearReferenceLines();
        if (snakeGenerator.GetGeneratedSnakes() is not [_, ..] snakes)
        {
            return;
        }

        snakes.RemoveAll(HasLeft);
        // Ids of snakes that are gone are forgotten: with 3 and 7 remembered and 7 gone, only 3
        // stays. HasLeft must have filtered the list by then.
        snakesWithCollisions.IntersectWith(snakes.Select(snake => snake.snakeId));
        SetupCollisionEventHandlers();
        // Evaluated lazily in the loop below, so it sees the pruned ids.
        var lines = snakes.Select(snake => LineInfo.Of(snake, lineLength, snakesWithCollisions.Contains(snake.snakeId)));
        foreach (var line in LineInfo.DeduplicateLines(lines))
        {
            // The result is ignored: a tube that fails is logged, and the other lines are still
            // drawn.
            tubes.Draw(line, gridSystem);
        }

        referenceLinesVisible = true;
        SyncToggleButtonState();
    }

    /// <summary>The snakes that have collided are remembered.</summary>
    public void HideReferenceLines()
    {
        ClearReferenceLines();
        referenceLinesVisible = false;
        SyncToggleButtonState();
    }

    public void ToggleReferenceLines()
    {
        if (referenceLinesVisible)
        {
            HideReferenceLines();
        }
        else
        {
            ShowReferenceLines();
        }
    }

    public void RefreshReferenceLines()
    {
        if (referenceLinesVisible)
        {
            ShowReferenceLines();
        }
    }

    /// <summary>Removes the lines from the board without counting as hidden.</summary>
    public void ClearReferenceLines() => tubes.Clear();

    public void ClearAllCollisionStates()
    {
        // Only the red tubes go; the grey ones and the visible flag are left as they are.
        tubes.ClearCollisionLines();
        snakesWithCollisions.Clear();
    }

    public bool AreReferenceLinesVisible() => referenceLinesVisible;

    public void SetAutoHideOnMovement(bool enabled) => autoHideOnSuccessfulMovement = enabled;

    public bool IsAutoHideOnMovementEnabled() => autoHideOnSuccessfulMovement;

    public void TestAutoHideForSnake(SceneObject snakeObject) => OnSnakeClicked(snakeObject);

    public void SetLevelProgressService(LevelProgressService? service) => RestoreCollisions(service, "save data");

    public void SetChallengeLevelProgressService(ChallengeLevelProgressService? service) =>
        RestoreCollisions(service, "challenge level save data");

    /// <summary>Drops everything that belonged to the previous board, and listens to the snakes of the new one.</summary>
    public void OnLevelLoaded(int levelNumber)
    {
        ClearAllCollisionStates();
        HideReferenceLines();
        // Must be reset before the setup call below, which would otherwise return early and leave
        // the new snakes without a listener.
        isCollisionEventHandlerSetup = false;
        Trace($"Level {levelNumber} loaded - collision states cleared and event handlers reset");
        SetupCollisionEventHandlers();
    }

    /// <summary>
    /// Asks the snake's mover how far it can go along its heading and demands the full probe
    /// length. Missing data, manager or mover gives false, so in doubt a click leaves the lines up.
    /// </summary>
    public bool WillSnakePathBeClear(SnakeController snakeController)
    {
        if (snakeController.GetSnakeData() is not { } snake)
        {
            return false;
        }

        var movement = World.Find<MovementManager>();
        if (movement?.GetMovementController(snake) is not { } mover)
        {
            Warn(movement is null
                ? "MovementManager not found - cannot check path"
                : $"No movement controller found for snake {snake.snakeId}");
            return false;
        }

        return mover.CalculateMaxSafeMovementSteps(mover.Heading, mover.ProbeSteps) >= mover.ProbeSteps;
    }

    /// <summary>
    /// Goes through Trace, so it stays silent while showDebugInfo is off.
    /// </summary>
    internal void Warn(string message) => Trace(message, DebugLogger.LogWarning);

    protected override void OnCreated()
    {
        Require(ref gridSystem);
        Require(ref snakeGenerator);
        if (FindToggle() is null)
        {
            DebugLogger.LogWarning(
                "ReferenceLineManager: ReferenceLineToggleButton not found - button state sync will be disabled");
        }

        // Comes after the peers are found, because the constructor takes the holder's place from
        // gridSystem.
        tubes = new LineTubes(this);
        CoilvaneManager.OnLevelLoaded.Listen(this, OnLevelLoaded);
    }

    protected override void OnFirstFrame()
    {
        tubes.DropDuplicateHolders();
        InputManager.OnSnakeClicked.Listen(this, OnSnakeClicked);
        SetupCollisionEventHandlers();
        if (!showRedLinesOnCollision)
        {
            Warn("showRedLinesOnCollision is FALSE - collision feedback disabled");
        }
    }

    protected override void OnDestroyed() => ClearReferenceLines();

    /// <summary>A snake that is still sliding off would leave its line behind, so it counts as gone.</summary>
    private static bool HasLeft(SnakeGenerator.Snake snake) =>
        snake.snakeParent.IsDestroyed || snake.snakeParent.Get<SnakeMovementController>() is { isMarkedAsDestroyed: true };

    private void Require<T>(ref T? peer) where T : Component
    {
        // A peer that was assigned beforehand is kept; the search runs only for null.
        peer ??= Owner.GetOrFind<T>();
        if (peer is null)
        {
            DebugLogger.LogError($"ReferenceLineManager requires a {typeof(T).Name} component!");
        }
    }

    // A toggle that is built in code arrives after this component.
    private ReferenceLineToggleButton? FindToggle() =>
        toggleButton = toggleButton.OrNull() ?? World.Find<ReferenceLineToggleButton>(includeInactive: true);

    private void SyncToggleButtonState() => FindToggle()?.SetReferenceLinesEnabled(referenceLinesVisible);

    private void RestoreCollisions(ProgressTracker? tracker, string source)
    {
        // Null or empty saved ids leave the present set alone; otherwise they replace it. Nothing
        // is redrawn here, so restored collisions turn red at the next show.
        if (tracker?.GetCollidedSnakeIds() is not [_, ..] ids)
        {
            return;
        }

        snakesWithCollisions.Clear();
        snakesWithCollisions.UnionWith(ids);
        DebugLogger.LogInfo($"ReferenceLineManager: Loaded {ids.Count} collided snakes from {source}");
    }

    private void SetupCollisionEventHandlers()
    {
        // Without a MovementManager the flag stays false, so a later show or level load tries
        // again.
        if (isCollisionEventHandlerSetup || !showRedLinesOnCollision || World.Find<MovementManager>() is not { } movement)
        {
            return;
        }

        foreach (var mover in movement.Controllers)
        {
            mover.OnMovementComplete.Listen(this, OnSnakeMovementComplete);
            Trace($"Subscribed to collision events for snake {mover.SnakeId}");
        }

        isCollisionEventHandlerSetup = true;
        Trace($"Collision event handlers set up for {movement.Controllers.Length} snakes");
    }

    private void OnSnakeClicked(SceneObject snakeObject)
    {
        // The cheap conditions come first, so the path is probed only when the lines could be
        // hidden.
        var mayHide = autoHideOnSuccessfulMovement && referenceLinesVisible;
        if (mayHide && snakeObject.Get<SnakeController>() is { } piece && WillSnakePathBeClear(piece))
        {
            HideReferenceLines();
        }
    }

    private void OnSnakeMovementComplete(SnakeMovementController mover)
    {
        if (!showRedLinesOnCollision)
        {
            return;
        }

        Trace($"Snake {mover.SnakeId} movement completed. Collision detected: {mover.movementCanceledDueToCollision}");
        if (mover.movementCanceledDueToCollision)
        {
            ShowCollisionFeedbackLines(mover.snakeData, mover.gridSystem);
        }
    }

    private void ShowCollisionFeedbackLines(SnakeGenerator.Snake snake, GridSystem grid)
    {
        Trace($"Showing collision feedback lines for snake {snake.snakeId}");
        // A snake that collides again would otherwise gain a second red tube.
        tubes.RemoveCollisionLine(snake.snakeId);
        // While the lines are hidden nothing is drawn, but the id is still kept, so the next show
        // can draw the line red. A failed draw returns before the id is added.
        if (referenceLinesVisible && !tubes.Draw(LineInfo.Of(snake, lineLength, isCollisionLine: true), grid))
        {
            Trace($"Failed to create collision line object for snake {snake.snakeId}", DebugLogger.LogError);
            return;
        }

        snakesWithCollisions.Add(snake.snakeId);
    }

    private void Trace(string message, Action<string>? write = null)
    {
        if (showDebugInfo)
        {
            (write ?? DebugLogger.LogInfo)($"[ReferenceLineManager] {message}");
        }
    }
}
