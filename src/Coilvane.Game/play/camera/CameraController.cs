/*
 * Holds the camera's settings and public controls, and leaves the work to helpers: framing
 * measures the board and its limits, the intro animates, and glide, pan and zoom turn input into
 * movement. InitializeCameraForLevel stops whatever still runs, measures the board, places the
 * camera and starts the intro. Until the intro ends OnFrame does nothing; after that it steps
 * momentum, zoom and pan in that order. The helpers share this component's fields and flags, and
 * MoveBy applies the pan rectangle to the movements passed to it. The tutorial flags decide which
 * gestures OnFrame lets through.
 */
namespace Coilvane.CameraSystem;

/// <summary>
/// Drives the camera that looks down on the board: it frames each level, plays the intro zoom and then lets the
/// player pan and zoom. A size is half the height of the view, in world units.
/// </summary>
public sealed class CameraController : Component
{
    public static readonly StaticSignal OnCameraAnimationCompleted = new();

    /// <summary>Raised when the zoom limits or the pan rectangle have changed: after the intro, and on a resize.</summary>
    public static readonly StaticSignal OnCameraBoundsChanged = new();

    public static readonly StaticSignal OnCameraPinchStarted = new();
    public static readonly StaticSignal OnCameraDragStarted = new();

    public Camera? targetCamera;
    public GridSystem? gridSystem;
    public SnakeGenerator? snakeGenerator;
    public GridDotManager? gridDotManager;
    public float zoomAnimationDuration = 2;
    public Curve zoomCurve = Curve.Through((0, 0), (1, 1));
    public bool enableSwipeControls = true;
    public float panSensitivity = 1;
    public bool constrainToBounds = true;
    public bool enableAdaptiveSpeed = true;
    /// <summary>
    /// GetCurrentAdaptiveSpeedMultiplier gives this value at zoom level 1 and maxSpeedMultiplier at
    /// zoom level 0, and blends between them.
    /// </summary>
    public float minSpeedMultiplier = 1;
    public float maxSpeedMultiplier = 1.5f;
    public bool enableMomentum = true;
    public float momentumDecayRate = 4;
    public float minimumMomentumThreshold = 0.02f;
    public float momentumMultiplier = 0.6f;
    public bool enablePinchZoom = true;
    public float zoomSensitivity = 5;
    public float maxZoomOutPercentage = 1;
    public bool useMaxZoomOutPercentage = true;
    public bool showDebugInfo = true;

    /// <summary>The share of the screen's height, at the top and again at the bottom, that a framed board stays out of.</summary>
    public float hudMargin;

    /// <summary>
    /// The height at which InitializeCameraForLevel places the camera. MoveBy and
    /// ResetCameraPosition keep whatever height the camera has.
    /// </summary>
    private const float Altitude = 20;

    private readonly Framing framing;
    private readonly Glide glide;
    private readonly PanGesture pan;
    private readonly ZoomGesture zoom;
    private readonly CameraIntro intro;

    public CameraController()
    {
        // The framing and the glide come first because the intro and the pan take them as
        // arguments. The camera and scene references may still be null here, as OnCreated looks
        // them up later.
        framing = new Framing(this);
        glide = new Glide(this);
        pan = new PanGesture(this, glide);
        zoom = new ZoomGesture(this);
        intro = new CameraIntro(this, framing);
    }

    /// <summary>
    /// The master switch of the restrictions: while it is false, the zoom and drag flags have no
    /// effect on OnFrame.
    /// </summary>
    public bool tutorialModeActive { get; private set; }

    public bool zoomTutorialActive { get; private set; }

    public bool dragTutorialActive { get; private set; }

    public bool IsAnimating => intro.isAnimating;

    public bool IsDragging => pan.isDragging;

    public bool IsPinching => zoom.isPinching;

    public bool HasPinchedThisSession => zoom.hasPinchedThisSession;

    public bool HasMomentum => glide.hasMomentum;

    /// <summary>
    /// Reads the framing's current limits on each use, so a change to them shows at once in the
    /// getters and clamps here.
    /// </summary>
    private ZoomLimits Limits => framing.Limits;

    /// <summary>Frames the snakes and starts an intro in place of any that still runs. It always reports its end.</summary>
    public void InitializeCameraForLevel()
    {
        if (targetCamera is not { } camera || gridSystem is null || snakeGenerator is null)
        {
            DebugLogger.LogError("CameraController: Missing required components!");
            return;
        }

        // Tweens with this id prefix, momentum and unfinished gestures all stop before the camera
        // is placed, so none of them carries over into the new level.
        Tweens.KillIdsStartingWith("HintManagerCamera_");
        glide.Stop();
        pan.Cancel();
        zoom.Cancel();
        // A board without snakes is measured by its dots instead, so that snakeBounds describes
        // the new board when the position is taken from it below.
        if (!framing.MeasureSnakes(gridSystem, snakeGenerator))
        {
            DebugLogger.LogWarning("CameraController: No snakes found, using fallback positioning");
            framing.MeasureDots(gridSystem);
        }

        // Centres on the board at the fixed altitude, then moves along Z by the framing's shift.
        // The quarter turn about X below points the view straight down.
        var initialCameraPosition = framing.snakeBounds.Center with { Y = Altitude } + Vector3.UnitZ * Framing.NorthwardShift;
        camera.Transform.Position = initialCameraPosition;
        camera.Transform.Rotation = Rotations.Euler(90, 0, 0);
        // Needs the camera's height, so it follows the placement.
        framing.CalculatePanBounds(camera.Transform.Position.Y);
        intro.Start(camera);
    }

    /// <summary>
    /// Shows the whole board at once, without an intro. Unlike InitializeCameraForLevel it does not
    /// fall back on the dots: without snakes the camera stays as it is.
    /// </summary>
    public void FitCameraToSnakes()
    {
        if (targetCamera is not { } camera || gridSystem is null || snakeGenerator is null)
        {
            DebugLogger.LogError("CameraController: Missing required components for fitting camera!");
            return;
        }

        if (!framing.MeasureSnakes(gridSystem, snakeGenerator))
        {
            DebugLogger.LogWarning("CameraController: No snakes found, cannot fit camera!");
            return;
        }

        camera.OrthographicSize = Limits.maxOrthographicSize;
        ResetCameraPosition();
        framing.CalculatePanBounds(camera.Transform.Position.Y);
        Trace($"Fitted camera to snakes - Orthographic size: {camera.OrthographicSize:F1}");
    }

    /// <summary>
    /// Returns to the centre of the board at the present height and zoom, without the shift along Z
    /// that a level start adds. Before a board has been measured it does nothing.
    /// </summary>
    public void ResetCameraPosition()
    {
        if (targetCamera?.Transform is { } view && framing.HasBoard)
        {
            view.Position = framing.snakeBounds.Center with { Y = view.Position.Y };
        }
    }

    /// <summary>
    /// Answers 0 when there is no camera.
    /// </summary>
    public float GetCurrentOrthographicSize() => targetCamera?.OrthographicSize ?? 0;

    /// <summary>Within the zoom limits.</summary>
    public void SetOrthographicSize(float orthographicSize)
    {
        if (targetCamera is not null)
        {
            // The adjusted limits are stored before the clamp, which reads them back through
            // Limits.
            framing.Limits = Limits.WithFloors(keepGap: !useMaxZoomOutPercentage);
            targetCamera.OrthographicSize = Limits.Clamp(orthographicSize);
        }
    }

    public (float Min, float Max) GetZoomLimits() => (Limits.minOrthographicSize, Limits.maxOrthographicSize);

    public (Vector3 Min, Vector3 Max) GetPanBounds() => (framing.PanBounds.Min, framing.PanBounds.Max);

    /// <summary>No gesture moves the camera.</summary>
    public void EnableTutorialMode() => RestrictGestures(allowZoom: false, allowDrag: dragTutorialActive);

    public void EnableZoomTutorialMode() => RestrictGestures(allowZoom: true, allowDrag: false);

    public void EnableDragTutorialMode() => RestrictGestures(allowZoom: false, allowDrag: true);

    /// <summary>
    /// Clears all three flags together, so no allowance is left over for the next tutorial.
    /// </summary>
    public void DisableTutorialMode()
    {
        tutorialModeActive = zoomTutorialActive = dragTutorialActive = false;
        Trace("Tutorial mode disabled - camera controls enabled");
    }

    public bool IsTutorialModeActive() => tutorialModeActive;

    public bool IsZoomTutorialActive() => zoomTutorialActive;

    public bool IsDragTutorialActive() => dragTutorialActive;

    public Camera? GetTargetCamera() => targetCamera;

    public Bounds GetSnakeBounds() => framing.snakeBounds;

    public float GetAnimationMaxOrthographicSize() => Limits.animationMaxOrthographicSize;

    public float GetUserMaxOrthographicSize() => Limits.userMaxOrthographicSize;

    public float GetMaxZoomOutPercentage() => maxZoomOutPercentage;

    public bool IsMaxZoomOutPercentageEnabled() => useMaxZoomOutPercentage;

    public float GetCurrentZoomLevel() => Limits.LevelOf(GetCurrentOrthographicSize());

    /// <summary>
    /// Blends from maxSpeedMultiplier at zoom level 0 to minSpeedMultiplier at 1. With the
    /// defaults, level 0.5 gives 1.25. It is 1 when adaptive speed is off or there is no camera.
    /// </summary>
    public float GetCurrentAdaptiveSpeedMultiplier() =>
        enableAdaptiveSpeed && targetCamera is not null
            ? float.Lerp(maxSpeedMultiplier, minSpeedMultiplier, GetCurrentZoomLevel())
            : 1;

    public void SetPanSensitivity(float sensitivity) => panSensitivity = sensitivity;

    public void SetZoomSensitivity(float sensitivity) => zoomSensitivity = sensitivity;

    public void SetBoundsConstraints(bool enabled) => constrainToBounds = enabled;

    public void SetAdaptiveSpeedEnabled(bool enabled) => enableAdaptiveSpeed = enabled;

    public void SetMaxZoomOutPercentageEnabled(bool enabled) => useMaxZoomOutPercentage = enabled;

    /// <summary>
    /// Holds the share within 0 to 1, so 1.5 is stored as 1.
    /// </summary>
    public void SetMaxZoomOutPercentage(float percentage) => maxZoomOutPercentage = Maths.Clamp01(percentage);

    /// <summary>
    /// Keeps the rate positive: 0 or a negative rate becomes 0.1.
    /// </summary>
    public void SetMomentumDecayRate(float decayRate) => momentumDecayRate = Math.Max(decayRate, 0.1f);

    /// <summary>
    /// Turning momentum off also ends a glide that is under way. The pinch and swipe switches below
    /// cancel their own gestures in the same way.
    /// </summary>
    public void SetMomentumEnabled(bool enabled) => Switch(ref enableMomentum, enabled, glide.Stop);

    public void SetPinchZoomEnabled(bool enabled) => Switch(ref enablePinchZoom, enabled, zoom.Cancel);

    public void SetSwipeControlsEnabled(bool enabled) => Switch(ref enableSwipeControls, enabled, pan.Cancel);

    public void ForceStopMomentum() => glide.Stop();

    /// <summary>Answers the part of the movement that the pan rectangle allowed.</summary>
    internal Vector3 MoveBy(Vector3 movement)
    {
        if (targetCamera?.Transform is not { Position: var from } view)
        {
            return Vector3.Zero;
        }

        var (panBoundsMin, panBoundsMax) = framing.PanBounds;
        // With the camera at X 5, a limit of 6 and a movement of 3, the camera stops at 6 and the
        // answer is 1. Without the constraint the full 3 is applied.
        var to = constrainToBounds ? Vector3.Clamp(from + movement, panBoundsMin, panBoundsMax) : from + movement;
        // The height is restored after the clamp, so panning never raises or lowers the camera.
        view.Position = to with { Y = from.Y };
        return view.Position - from;
    }

    internal void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"CameraController: {message}");
        }
    }

    protected override void OnCreated()
    {
        // References set in the scene are kept, and only missing ones are searched for. A search
        // may find nothing, which is why the framing methods check again.
        targetCamera ??= Camera.Main;
        gridSystem ??= World.Find<GridSystem>();
        snakeGenerator ??= World.Find<SnakeGenerator>();
        gridDotManager ??= World.Find<GridDotManager>();
        Display.Resized.Listen(this, OnResized);
    }

    protected override void OnFrame()
    {
        // Neither momentum nor gestures run during the intro, so they cannot pull the camera away
        // from it.
        if (IsAnimating)
        {
            return;
        }

        // Momentum is held back in every tutorial mode, even the one that allows dragging.
        if (enableMomentum && HasMomentum && !tutorialModeActive)
        {
            glide.Step();
        }

        // The zoom is stepped on every frame after the intro and told whether it may act. It goes
        // before the pan, so a pinch that it registers blocks the pan within the same frame.
        zoom.Step(isAllowed: !tutorialModeActive || zoomTutorialActive);
        if (enableSwipeControls && !HasPinchedThisSession && (!tutorialModeActive || dragTutorialActive))
        {
            pan.Step();
        }
        else
        {
            // Cancels instead of merely skipping the step, so a drag that was under way does not
            // resume once panning is allowed again.
            pan.Cancel();
        }
    }

    /// <summary>
    /// Takes the setting by reference so that one method serves all the switches. The stop action
    /// runs only on switching off; switching on starts nothing.
    /// </summary>
    private static void Switch(ref bool setting, bool enabled, Action stop)
    {
        setting = enabled;
        if (!enabled)
        {
            stop();
        }
    }

    /// <summary>
    /// Replaces both allowances on each call, so moving from one tutorial mode to another needs no
    /// DisableTutorialMode between them. Momentum is stopped at once, while a forbidden drag is
    /// cancelled by the next OnFrame after the intro.
    /// </summary>
    private void RestrictGestures(bool allowZoom, bool allowDrag)
    {
        tutorialModeActive = true;
        zoomTutorialActive = allowZoom;
        dragTutorialActive = allowDrag;
        glide.Stop();
        Trace($"Tutorial mode enabled - zoom allowed: {allowZoom}, drag allowed: {allowDrag}");
    }

    // The view keeps its zoom relative to the framed one, so a board that was wholly in view stays so.
    private void OnResized()
    {
        if (targetCamera is null || !framing.HasBoard)
        {
            return;
        }

        // Taken before the limits are recalculated, while the size and the framed size still
        // belong to the same screen shape. A size of 6 against a framed 12 gives 0.5; if the
        // framed size becomes 16, the view is set to 8.
        var relativeSize = targetCamera.OrthographicSize / intro.targetOrthographicSize;
        framing.CalculateZoomLimitsFromBounds();
        var framed = intro.targetOrthographicSize;
        var (min, max) = GetZoomLimits();
        // The lower bound gives way when the framed size is below the minimum, so a fully framed
        // board is not forced to a larger view.
        targetCamera.OrthographicSize = Math.Clamp(relativeSize * framed, Math.Min(min, framed), max);
        OnCameraBoundsChanged.Raise();
    }
}
