/*
 * Keeps one controller for each snake on the board and stands between their signals and the rest
 * of the game. InitializeMovementControllers empties the registry, then creates, subscribes and
 * registers a controller for each generated snake whose parent is alive. A start signal is passed
 * on as it comes. A completion takes one of two ways: a collision goes to the LevelManager, at
 * most once per snake until the registry is cleared, and any other move is announced and may end
 * with OnAllMovementsComplete. OnCreated must have found the grid and the generator before a build
 * can succeed.
 */
using System.Runtime.InteropServices;
using Coilvane.CameraSystem;
using Coilvane.Input;
using Coilvane.LevelSystem;
using Coilvane.MovementSystem;

namespace Coilvane.Movement;

/// <summary>The registry of movers. It makes snakes tappable, reports collisions and removes those that have left.</summary>
public sealed class MovementManager : Component
{
    public readonly Signal<SnakeMovementController> OnSnakeMovementStart = new();

    /// <summary>Raised for a move that keeps its snake, but not for a collision.</summary>
    public readonly Signal<SnakeMovementController> OnSnakeMovementComplete = new();

    /// <summary>
    /// Raised here after a move without a collision, once no registered controller has isMoving
    /// set.
    /// </summary>
    public readonly Signal OnAllMovementsComplete = new();
    public readonly Signal<SnakeMovementController> OnSnakeDestroyed = new();

    public SnakeAnimationConfig? defaultAnimationConfig;
    public Layer snakeLayerMask = Layer.All;
    public bool showDebugInfo = true;
    public LevelManager? levelManager;

    private readonly List<SnakeMovementController> movementControllers = [];
    /// <summary>
    /// Ids of snakes whose collision has been handled. It is emptied only together with the
    /// registry, so later bumps of the same snake are not reported again.
    /// </summary>
    private readonly HashSet<int> processedCollisionSnakes = [];
    private GridSystem? gridSystem;
    private SnakeGenerator? snakeGenerator;
    private CoilvaneManager? puzzleManager;

    public SnakeReleaseValidator? releaseValidator { get; private set; }

    /// <summary>The registry itself, for a walk that neither allocates nor changes it.</summary>
    internal ReadOnlySpan<SnakeMovementController> Controllers => CollectionsMarshal.AsSpan(movementControllers);

    /// <summary>Rebuilds the registry for the snakes that have just been generated.</summary>
    public void InitializeMovementControllers()
    {
        // Clearing comes before the check, so a missing grid or generator leaves an empty registry
        // rather than the last level's movers.
        ClearMovementControllers();
        if (!snakeGenerator.IsAlive() || !gridSystem.IsAlive())
        {
            return;
        }

        releaseValidator = World.Find<SnakeReleaseValidator>() ?? CreateReleaseValidator();
        // The registry is still empty at this point; controllers join it in the loop below.
        releaseValidator.Initialize(this, gridSystem);
        Trace("SnakeReleaseValidator initialized");
        foreach (var snake in snakeGenerator.GetGeneratedSnakes().Where(snake => snake.snakeParent.IsAlive()))
        {
            CreateMovementController(snake, gridSystem);
        }
    }

    /// <summary>Destroys the movers and forgets their collisions. The snakes stay.</summary>
    public void ClearMovementControllers()
    {
        foreach (var controller in movementControllers)
        {
            // Both handlers are detached before the controller is destroyed, so a signal raised
            // during its teardown cannot come back here.
            controller.OnMovementStart.Remove(OnControllerMovementStart);
            controller.OnMovementComplete.Remove(OnControllerMovementComplete);
            controller.Destroy();
        }

        movementControllers.Clear();
        processedCollisionSnakes.Clear();
    }

    /// <summary>A copy, so that the caller may remove snakes as it goes.</summary>
    public List<SnakeMovementController> GetAllMovementControllers() => [.. movementControllers];

    /// <summary>
    /// Matches by id and gives null when no controller has it.
    /// </summary>
    public SnakeMovementController? GetMovementController(SnakeGenerator.Snake snake) =>
        movementControllers.Find(controller => controller.SnakeId == snake.snakeId);

    /// <summary>
    /// StopMovement must not lead to a change of the registry, because List.ForEach throws when its
    /// list is modified during the walk.
    /// </summary>
    public void StopAllMovements() => movementControllers.ForEach(controller => controller.StopMovement());

    public bool IsAnySnakeMoving() => movementControllers.Exists(controller => controller.isMoving);

    /// <summary>Takes a snake off the board. Listeners hear of it while its objects still exist.</summary>
    public void DestroySnakeImmediate(SnakeMovementController? controller)
    {
        if (!controller.IsAlive())
        {
            return;
        }

        // Removed before the signal, so listeners that query the registry see the board without
        // this snake. The parent goes last, since listeners may still need its objects.
        movementControllers.Remove(controller);
        OnSnakeDestroyed.Raise(controller);
        controller.snakeData.snakeParent.Destroy();
    }

    public void SetDefaultAnimationConfig(SnakeAnimationConfig? config)
    {
        // Stored for controllers created later and handed to those that exist. An ExitPath reads
        // its speed when it is built, so a track already under way keeps the old one.
        defaultAnimationConfig = config;
        movementControllers.ForEach(controller => controller.animationConfig = config);
    }

    public void SetDebugMode(bool enabled) => showDebugInfo = enabled;

    public void SetLevelManager(LevelManager? manager) => levelManager = manager;

    public SnakeAnimationConfig? GetDefaultAnimationConfig() => defaultAnimationConfig;

    public SnakeReleaseValidator? GetReleaseValidator() => releaseValidator;

    public bool HasSnakeBeenProcessedForCollision(int snakeId) => processedCollisionSnakes.Contains(snakeId);

    protected override void OnCreated()
    {
        gridSystem = World.Find<GridSystem>();
        snakeGenerator = World.Find<SnakeGenerator>();
        levelManager = World.Find<LevelManager>();
        puzzleManager = World.Find<CoilvaneManager>();
        if (gridSystem is null)
        {
            DebugLogger.LogError("MovementManager: GridSystem not found!");
        }

        if (snakeGenerator is null)
        {
            DebugLogger.LogError("MovementManager: SnakeGenerator not found!");
        }
    }

    protected override void OnDestroyed() => ClearMovementControllers();

    private SnakeReleaseValidator CreateReleaseValidator()
    {
        Trace("Created SnakeReleaseValidator");
        return new SceneObject(nameof(SnakeReleaseValidator)).Add<SnakeReleaseValidator>();
    }

    private void CreateMovementController(SnakeGenerator.Snake snake, GridSystem grid)
    {
        // Initialised before it is subscribed and registered, so no handler or walk meets a
        // controller without its data.
        var controller = snake.snakeParent.GetOrAdd<SnakeMovementController>();
        controller.Initialize(snake, grid, this, puzzleManager, defaultAnimationConfig);
        controller.SetContinuousMovement(true);
        controller.OnMovementStart.Listen(this, OnControllerMovementStart);
        controller.OnMovementComplete.Listen(this, OnControllerMovementComplete);
        movementControllers.Add(controller);
        World.Find<CameraCullingSystem>()?.SubscribeToController(controller);
        SetupSnakeColliders(snake);
    }

    private void SetupSnakeColliders(SnakeGenerator.Snake snake)
    {
        foreach (var piece in snake.spheres)
        {
            // The collider belongs on the first child if there is one, otherwise on the piece
            // itself. In the first case the piece's own box is removed, or the piece would carry
            // two.
            var solid = piece.Child(0) ?? piece;
            if (solid != piece)
            {
                piece.Get<BoxCollider>()?.DestroyNow();
            }

            solid.GetOrAdd<BoxCollider>();
            solid.Layer = Layer.Default;
            // The SnakeController sits on the piece even when the collider is on the child. One
            // that is already there is kept, so a repeated setup adds no second.
            if (piece.Get<SnakeController>() is null)
            {
                piece.Add<SnakeController>().Initialize(snake, this);
            }
        }
    }

    private void OnControllerMovementStart(SnakeMovementController controller) => OnSnakeMovementStart.Raise(controller);

    private void OnControllerMovementComplete(SnakeMovementController controller)
    {
        // CollisionMove sets this flag before a blocked move begins and raises the signal at
        // contact, so a collision arrives here while the snake has yet to travel back.
        if (controller.movementCanceledDueToCollision)
        {
            ReportCollision(controller);
            return;
        }

        OnSnakeMovementComplete.Raise(controller);
        CheckAllMovementsComplete();
    }

    private void CheckAllMovementsComplete()
    {
        // The snake that has just finished is counted too, so its isMoving must be false before it
        // raises completion, or the signal is held back.
        if (!IsAnySnakeMoving())
        {
            OnAllMovementsComplete.Raise();
        }
    }

    private void ReportCollision(SnakeMovementController controller)
    {
        // Add returns false for an id already in the set. If snake 7 bumps twice, the first call
        // reaches the LevelManager and the second ends here.
        if (!processedCollisionSnakes.Add(controller.SnakeId))
        {
            Trace($"Skipping duplicate collision processing for snake {controller.SnakeId}");
        }
        else if (levelManager.IsAlive())
        {
            levelManager.OnSnakeCollision(controller.SnakeId, controller.GetCollisionPosition());
        }
        else
        {
            DebugLogger.LogError(
                "MovementManager: ===== CRITICAL ERROR ===== LevelManager is null! Cannot reduce lives for collision!");
        }
    }

    private void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"MovementManager: {message}");
        }
    }
}
