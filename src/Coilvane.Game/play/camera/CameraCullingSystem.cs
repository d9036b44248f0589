/*
 * Destroys a snake once none of its living pieces is left short of the view's edge ahead of its
 * head. Movement events fill two sets, and the moving snakes are a subset of the tracked ones. The
 * frame callback and the routines sweep both sets against one cached box, which is measured anew
 * when the camera or the window changes. Until that box has been measured once, a sweep does
 * nothing.
 */
using Coilvane.Movement;

namespace Coilvane.CameraSystem;

/// <summary>Ends a snake's exit early, as soon as every piece has passed the edge of the view that lies ahead of it.</summary>
public sealed class CameraCullingSystem : Component
{
    public float cullingCheckInterval = 0.01f;
    public bool enableImmediateCulling = true;

    private readonly HashSet<SnakeMovementController> trackedSnakes = [];
    private readonly HashSet<SnakeMovementController> activelyMovingSnakes = [];
    /// <summary>
    /// Scratch list that Sweep fills and clears again, so it is empty between sweeps.
    /// </summary>
    private readonly List<SnakeMovementController> outside = [];
    private Camera? mainCamera;
    private MovementManager? movementManager;
    private Bounds cullingBounds;
    private bool boundsInitialized;

    public void UpdateCullingBounds()
    {
        // Without a camera the last box stays in force, and a first measurement remains due.
        if (!mainCamera.IsAlive())
        {
            DebugLogger.LogWarning("CameraCullingSystem: Camera is null or not orthographic!");
            return;
        }

        var center = mainCamera.Transform.Position with { Y = 0 };
        var size = mainCamera.OrthographicSize;
        // The second argument holds half extents: at size 10 and aspect 0.5 the box reaches 5
        // units along X and 10 along Z from the camera.
        cullingBounds = Bounds.FromCenter(center, new Vector3(size * mainCamera.Aspect, 5, size));
        boundsInitialized = true;
    }

    public void SubscribeToController(SnakeMovementController? controller) =>
        controller.OrNull()?.OnMovementComplete.Listen(this, OnSnakeMovementComplete);

    public void ForceCheckAllSnakes()
    {
        // Runs in every frame through OnFrame, so a first measurement that failed for want of a
        // camera is tried again until it succeeds.
        if (!boundsInitialized)
        {
            UpdateCullingBounds();
        }

        CheckAndCullSnakes();
        CheckAndCullActivelyMovingSnakes();
    }

    public Bounds GetCullingBounds() => cullingBounds;

    public int GetTrackedSnakeCount() => trackedSnakes.Count;

    public int GetActivelyMovingSnakeCount() => activelyMovingSnakes.Count;

    protected override void OnCreated()
    {
        mainCamera = Camera.Main;
        movementManager = World.Find<MovementManager>();
        // The arms are tried in order, so only the first missing object is named. The grid is
        // looked up just for this check and not kept.
        var missing = (mainCamera, movementManager, World.Find<GridSystem>()) switch
        {
            (null, _, _) => "Main camera",
            (_, null, _) => "MovementManager",
            (_, _, null) => "GridSystem",
            _ => null,
        };
        if (missing is not null)
        {
            DebugLogger.LogError($"CameraCullingSystem: {missing} not found!");
            Enabled = false;
        }
    }

    protected override void OnFirstFrame()
    {
        movementManager?.OnSnakeDestroyed.Listen(this, Forget);
        movementManager?.OnSnakeMovementStart.Listen(this, OnSnakeMovementStart);
        // Only controllers that exist by now are reached here. A later one must be passed to
        // SubscribeToController, or its completion goes unheard and it stays in the moving set.
        SubscribeToExistingControllers();
        CameraController.OnCameraBoundsChanged.Listen(this, UpdateCullingBounds);
        Display.Resized.Listen(this, UpdateCullingBounds);
        UpdateCullingBounds();
        StartRoutine(RunCullingCheck());
        StartRoutine(RunCameraBoundsMonitor());
        // Read once, so changing the flag later neither starts nor ends the routine. OnFrame
        // sweeps whatever its value.
        if (enableImmediateCulling)
        {
            StartRoutine(RunRealTimeCulling());
        }
    }

    protected override void OnFrame() => ForceCheckAllSnakes();

    private void SubscribeToExistingControllers() => movementManager?.GetAllMovementControllers().ForEach(SubscribeToController);

    private IEnumerator<Wait> RunCullingCheck()
    {
        while (true)
        {
            yield return Wait.Seconds(cullingCheckInterval);
            CheckAndCullSnakes();
        }
    }

    private IEnumerator<Wait> RunRealTimeCulling()
    {
        while (true)
        {
            yield return Wait.Frame;
            CheckAndCullActivelyMovingSnakes();
            CheckAndCullSnakes();
        }
    }

    private IEnumerator<Wait> RunCameraBoundsMonitor()
    {
        // Starting from zero makes the first pass measure again for any camera size above 0.1.
        var (lastCameraPosition, lastOrthographicSize) = (Vector3.Zero, 0f);
        while (true)
        {
            yield return Wait.Seconds(0.1);
            // Compares with the values of the last update, not of the last pass, so slow drift
            // adds up: at 0.04 units a pass, the third pass reaches 0.12 and updates the box.
            if (mainCamera.OrNull() is { Transform.Position: var position, OrthographicSize: var size }
                && (Vector3.Distance(position, lastCameraPosition) > 0.1f || Math.Abs(size - lastOrthographicSize) > 0.1f))
            {
                UpdateCullingBounds();
                (lastCameraPosition, lastOrthographicSize) = (position, size);
            }
        }
    }

    private void OnSnakeMovementStart(SnakeMovementController controller)
    {
        activelyMovingSnakes.Add(controller);
        trackedSnakes.Add(controller);
    }

    private void OnSnakeMovementComplete(SnakeMovementController controller)
    {
        // Leaves both sets first, then returns to the tracked one unless a collision cancelled the
        // movement. A snake that stopped short of the edge can thus still be culled later.
        Forget(controller);
        if (!controller.movementCanceledDueToCollision)
        {
            trackedSnakes.Add(controller);
        }
    }

    private void Forget(SnakeMovementController controller)
    {
        activelyMovingSnakes.Remove(controller);
        trackedSnakes.Remove(controller);
    }

    private void CheckAndCullSnakes() => Sweep(trackedSnakes, sparingColliders: false);

    private void CheckAndCullActivelyMovingSnakes() => Sweep(activelyMovingSnakes, sparingColliders: true);

    // Culling changes the sets, so it waits until the walk is over.
    private void Sweep(HashSet<SnakeMovementController> snakes, bool sparingColliders)
    {
        if (!boundsInitialized)
        {
            return;
        }

        foreach (var controller in snakes)
        {
            // A collided snake is spared only if the caller asks for it, whereas a destroyed
            // controller is collected in either case, before its snake data is read.
            var isSpared = sparingColliders && controller.movementCanceledDueToCollision;
            if (controller.IsDestroyed || (!isSpared && IsSnakeOutsideBounds(controller)))
            {
                outside.Add(controller);
            }
        }

        foreach (var controller in outside)
        {
            CullSnake(controller);
        }

        outside.Clear();
    }

    private bool IsSnakeOutsideBounds(SnakeMovementController controller)
    {
        var snake = controller.snakeData;
        var ahead = DirectionHelper.GetDirectionVector(snake.headDirection).ToVector3();
        // Projects the box onto the heading to get the farthest reach that way. With the centre at
        // X = 2, a half width of 5 and a heading of (-1, 0, 0), the edge is -2 + 5 = 3, which is
        // the left side at X = -3.
        var edge = Vector3.Dot(cullingBounds.Center, ahead) + Vector3.Dot(cullingBounds.Extents, Vector3.Abs(ahead));
        foreach (var piece in snake.spheres)
        {
            // One living piece on or before the edge keeps the snake. Destroyed pieces are
            // skipped, so a snake with no living piece counts as outside.
            if (piece.IsAlive() && Vector3.Dot(piece.Transform.Position, ahead) <= edge)
            {
                return false;
            }
        }

        return true;
    }

    private void CullSnake(SnakeMovementController controller)
    {
        // Comes before the check for life, because this is also how destroyed controllers found by
        // a sweep leave the sets.
        Forget(controller);
        if (controller.IsAlive())
        {
            controller.StopMovement();
            movementManager?.DestroySnakeImmediate(controller);
        }
    }
}
