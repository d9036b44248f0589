using Coilvane.SnakeSystem;

namespace Coilvane.Movement;

/// <summary>Moves one snake: off the board when its way is clear, or else up to the obstacle and back.</summary>
public sealed class SnakeMovementController : Component
{
    /// <summary>A snake has left for good when this many cells are clear beyond the end of its move.</summary>
    private const int StepsBeyondReturn = 100;

    private static readonly PerRun<SnakeAnimationConfig?> cachedAnimationConfig = new(() => null);
    private static readonly ListPool<Cell> vector2IntListPool = new();
    private static readonly ListPool<Vector3> vector3ListPool = new();
    private static readonly ListPool<Quaternion> quaternionListPool = new();

    /// <summary>Raised when a move begins that will take the snake off the board.</summary>
    public readonly Signal<SnakeMovementController> OnMovementStart = new();

    /// <summary>
    /// Raised at a collision and again after its play-back, both times with <see cref="movementCanceledDueToCollision"/>
    /// set, and at the end of a move that keeps the snake.
    /// </summary>
    public readonly Signal<SnakeMovementController> OnMovementComplete = new();

    public SnakeAnimationConfig? animationConfig;
    public bool showDebugInfo = true;
    public float collisionOffsetMultiplier = SafeExitProbe.StandardPullBack;

    private readonly CollisionMove collisionMove;
    private List<Vector3> initialPositions = [];
    private List<Quaternion> initialRotations = [];
    private MovementManager? movementManager;
    private CoilvaneManager? puzzleManager;

    public SnakeMovementController() => collisionMove = new CollisionMove(this);

    public SnakeGenerator.Snake snakeData { get; private set; } = null!;

    public GridSystem gridSystem { get; private set; } = null!;

    public bool isMoving { get; internal set; }

    /// <summary>Released: the snake is on its way out and blocks nobody.</summary>
    public bool isMarkedAsDestroyed { get; private set; }

    /// <summary>Set from the start of a blocked move until the snake is back on its cells.</summary>
    public bool movementCanceledDueToCollision { get; internal set; }

    public bool IsContinuous { get; private set; }

    public int SnakeId => snakeData.snakeId;

    public Cell Heading => DirectionHelper.GetDirectionVector(snakeData.headDirection);

    /// <summary>How many cells ahead must be clear for the snake to count as free.</summary>
    public int ProbeSteps => AcrossTheGrid(animationConfig?.totalSteps ?? 100);

    public MovementManager? MovementManager => movementManager = movementManager.OrNull() ?? World.Find<MovementManager>();

    public CoilvaneManager? PuzzleManager => puzzleManager = puzzleManager.OrNull() ?? World.Find<CoilvaneManager>();

    public SnakeGenerator.Snake SnakeData => snakeData;

    internal Tween? currentMovementSequence { get; private set; }

    internal Vector3 collisionPosition { get; set; }

    /// <summary>On its way to an obstacle or back from it.</summary>
    internal bool IsBumping => isMoving && movementCanceledDueToCollision;

    internal SceneObject? Head => snakeData.spheres.FirstOrDefault().OrNull();

    internal Vector3 HeadPosition => Head?.Transform.Position ?? Vector3.Zero;

    internal SafeExitProbe Probe => new(this, MovementManager, collisionOffsetMultiplier)
    {
        Log = new ProbeLog(nameof(SnakeMovementController), showDebugInfo) { AlwaysSummarises = true },
    };

    public static List<Cell> GetPooledVector2IntList(int capacity) => vector2IntListPool.Get(capacity);

    public static List<Vector3> GetPooledVector3List(int capacity) => vector3ListPool.Get(capacity);

    public static List<Quaternion> GetPooledQuaternionList(int capacity) => quaternionListPool.Get(capacity);

    public static void ReturnToPool(List<Cell>? list) => vector2IntListPool.Return(list);

    public static void ReturnToPool(List<Vector3>? list) => vector3ListPool.Return(list);

    public static void ReturnToPool(List<Quaternion>? list) => quaternionListPool.Return(list);

    public void Initialize(
        SnakeGenerator.Snake snake,
        GridSystem grid,
        MovementManager? movementMgr,
        CoilvaneManager? puzzleMgr,
        SnakeAnimationConfig? config)
    {
        (snakeData, gridSystem) = (snake, grid);
        movementManager = movementMgr ?? MovementManager;
        puzzleManager = puzzleMgr ?? PuzzleManager;
        animationConfig = config ?? animationConfig ?? LoadAnimationConfigFromResources();
        Trace($"SnakeMovementController initialized for snake {SnakeId} with {snake.positions.Count} segments");
    }

    public void SetContinuousMovement(bool enabled)
    {
        IsContinuous = enabled;
        Trace($"Snake {SnakeId} continuous movement: {(enabled ? "enabled" : "disabled")}");
    }

    /// <summary>Releases a snake whose way is known to be clear. The path follows the pieces, not the cells.</summary>
    public void StartSafeMovement(List<Cell> snakeGridPath, Cell headDirection, int totalSteps, float duration) =>
        StartOrStay(() => MoveSafely(headDirection, totalSteps, duration));

    /// <summary>Sends off a snake whose way may be blocked. The path follows the pieces, not the cells.</summary>
    public void StartMovementWithCollisionCheck(List<Cell> snakeGridPath, Cell headDirection, int totalSteps, float duration) =>
        StartOrStay(() => MoveWithCollisionCheck(headDirection, totalSteps, duration));

    /// <summary>Freezes the snake where it is. No callback is raised and no other flag changes.</summary>
    public void StopMovement()
    {
        currentMovementSequence?.Kill();
        isMoving = false;
        Trace($"Movement stopped for snake {SnakeId}");
    }

    /// <summary>Where the last collision happened, or where the head is when there was none.</summary>
    public Vector3 GetCollisionPosition() => collisionPosition == Vector3.Zero ? HeadPosition : collisionPosition;

    public SnakeGenerator.Snake GetSnakeData() => snakeData;

    public SnakeAnimationConfig? GetAnimationConfig() => animationConfig;

    public bool IsMoving() => isMoving;

    public bool IsMarkedAsDestroyed() => isMarkedAsDestroyed;

    public bool WasMovementCanceledDueToCollision() => movementCanceledDueToCollision;

    /// <summary>The whole cells that the head can advance before it touches a snake that is still on the board.</summary>
    internal int CalculateMaxSafeMovementSteps(Cell headDirection, int requestedSteps) =>
        Probe.CalculateMaxSafeMovementSteps(HeadPosition, headDirection, requestedSteps, gridSystem);

    /// <summary>At least the span of the grid: a shorter move could end on the board, or short of an obstacle.</summary>
    internal int AcrossTheGrid(int steps) => Math.Max(steps, Math.Max(gridSystem.GridWidth, gridSystem.GridHeight));

    /// <summary>Where a piece blocks the others. A bump is soon undone, so it neither opens a lane nor closes one.</summary>
    internal Vector3 RestingPositionOf(int piece) =>
        IsBumping ? initialPositions[piece] : snakeData.spheres[piece].Transform.Position;

    /// <summary>Replaces the previous move by one along the exit path. It outlives its end, so that it can play back.</summary>
    internal Tween CreateUnitMovement(Cell headDirection, int totalSteps)
    {
        KillAllTweensCompletely();
        var path = new ExitPath(snakeData.spheres, gridSystem.GridToWorldPosition(headDirection * totalSteps), animationConfig);
        currentMovementSequence = path.CreateSequence();
        return currentMovementSequence.KeptOnCompletion().OnComplete(OnContinuousMovementAnimationComplete);
    }

    /// <summary>Ends a play-back, which has already put every piece where it began.</summary>
    internal void SettleOnCells()
    {
        ResetElbowControllers();
        foreach (var (piece, rotation) in snakeData.spheres.Zip(initialRotations))
        {
            piece.Transform.Rotation = rotation;
        }

        isMoving = false;
        DropSequence();
        OnMovementComplete.Raise(this);
        movementCanceledDueToCollision = false;
    }

    internal void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo(message);
        }
    }

    protected override void OnCreated()
    {
        initialPositions = GetPooledVector3List(8);
        initialRotations = GetPooledQuaternionList(8);
    }

    protected override void OnDestroyed()
    {
        if (snakeData is not null)
        {
            KillAllTweensCompletely();
        }

        ReturnToPool(initialPositions);
        ReturnToPool(initialRotations);
    }

    private SnakeAnimationConfig? LoadAnimationConfigFromResources()
    {
        if (cachedAnimationConfig.Value is { } cached)
        {
            Trace($"Using cached DefaultSnakeAnimationConfig for snake {SnakeId}");
            return cached;
        }

        if (SnakeAnimationConfig.Load() is not { } loaded)
        {
            DebugLogger.LogWarning(
                $"No DefaultSnakeAnimationConfig found in Resources folder. Using fallback settings for snake {SnakeId}.");
            return null;
        }

        cachedAnimationConfig.Value = loaded;
        Trace($"Loaded and cached DefaultSnakeAnimationConfig from Resources for snake {SnakeId}");
        return loaded;
    }

    private void MoveSafely(Cell headDirection, int totalSteps, float duration)
    {
        BeginMove();
        DebugLogger.LogInfo($"[SAFE MOVEMENT] Snake {SnakeId} starting safe movement - no collision detection needed");
        isMarkedAsDestroyed = true;
        Leave(headDirection, totalSteps, duration);
    }

    private void MoveWithCollisionCheck(Cell headDirection, int totalSteps, float duration)
    {
        BeginMove();
        var safeSteps = CalculateMaxSafeMovementSteps(headDirection, totalSteps);
        if (safeSteps == 0)
        {
            DebugLogger.LogInfo(
                $"[DETERMINISTIC COLLISION] Snake {SnakeId} will collide immediately but allowing movement for visual collision");
        }

        DebugLogger.LogInfo($"[MOVEMENT] Snake {SnakeId} starting movement with collision monitoring");
        if (safeSteps >= totalSteps)
        {
            DebugLogger.LogInfo($"[CLEAR PATH] Snake {SnakeId} path is clear for {totalSteps} steps - starting normal movement");
            Leave(headDirection, totalSteps, duration);
            return;
        }

        DebugLogger.LogInfo(safeSteps == 0
            ? $"[IMMEDIATE COLLISION] Snake {SnakeId} will collide immediately - starting movement with collision at step 1"
            : $"[COLLISION EXPECTED] Snake {SnakeId} collision predicted at step {safeSteps + 1} - will collide and reverse");
        collisionMove.StartMovementWithRealTimeCollisionStop(headDirection, totalSteps, safeSteps, duration);
    }

    private void BeginMove()
    {
        collisionMove.Reset();
        isMoving = true;
        isMarkedAsDestroyed = false;
        movementCanceledDueToCollision = false;
        collisionPosition = Vector3.Zero;
        initialPositions.Clear();
        initialRotations.Clear();
        foreach (var piece in snakeData.spheres)
        {
            initialPositions.Add(piece.Transform.Position);
            initialRotations.Add(piece.Transform.Rotation);
        }
    }

    /// <summary>A move that fails to start leaves the snake as it was: on its cells, idle, and free to be tapped again.</summary>
    private void StartOrStay(Action start)
    {
        try
        {
            start();
        }
        catch
        {
            KillAllTweensCompletely();
            collisionMove.Reset();
            (isMoving, isMarkedAsDestroyed, movementCanceledDueToCollision) = (false, false, false);
            throw;
        }
    }

    /// <summary>Built before it is announced, so that nobody hears of a move that failed to start.</summary>
    private void Leave(Cell headDirection, int totalSteps, float duration)
    {
        Acceleration.Apply(CreateUnitMovement(headDirection, totalSteps), duration, animationConfig, showDebugInfo);
        OnMovementStart.Raise(this);
    }

    private void OnContinuousMovementAnimationComplete()
    {
        if (movementCanceledDueToCollision)
        {
            collisionMove.RecoverFromMissedCollision();
            return;
        }

        if (collisionMove.IsUnderWay)
        {
            Trace($"[RACE CONDITION PREVENTED] Snake {SnakeId} finished its path while a collision is being handled");
            return;
        }

        (isMoving, isMarkedAsDestroyed) = (false, false);
        if (ShouldDestroySnakeAfterMovement())
        {
            Release();
        }
        else
        {
            OnMovementComplete.Raise(this);
        }

        Trace($"Continuous movement animation completed for snake {SnakeId}");
    }

    private bool ShouldDestroySnakeAfterMovement()
    {
        var steps = CalculateMaxSafeMovementSteps(Heading, StepsBeyondReturn);
        var isClear = steps >= StepsBeyondReturn;
        Trace($"Snake {SnakeId}: Max safe steps = {steps}/{StepsBeyondReturn}, Path clear = {isClear}");
        return isClear;
    }

    private void Release()
    {
        if (Head?.GetInChildren<SnakeEyeAnimator>() is { } eyes)
        {
            eyes.OnValidSnakeRelease();
        }
        else if (showDebugInfo)
        {
            DebugLogger.LogWarning(
                $"SnakeMovementController: SnakeEyeAnimator not found on snake {SnakeId} head during valid release");
        }

        if (movementManager.IsAlive())
        {
            movementManager.DestroySnakeImmediate(this);
        }
        else
        {
            snakeData.snakeParent.Destroy();
        }
    }

    private void ResetElbowControllers() => snakeData.spheres.ForEach(piece => piece.Get<ElbowController>()?.ResetElbowState());

    private void DropSequence()
    {
        currentMovementSequence?.Kill();
        currentMovementSequence = null;
    }

    private void KillAllTweensCompletely()
    {
        if (movementCanceledDueToCollision && currentMovementSequence is not null)
        {
            Trace($"[TWEEN CLEANUP] Snake {SnakeId} drops a sequence that was bound for a collision");
        }

        DropSequence();
        Tweens.Where(IsOwnTween).ForEach(tween => tween.Kill());
        DebugLogger.LogInfo($"[TWEEN CLEANUP] Killed all tweens and sequences for snake {SnakeId}");
    }

    private bool IsOwnTween(Tween tween) =>
        tween.Target == this || tween.Target is Transform { Owner: var moved } && (moved == Owner || moved.Parent == Owner);
}
