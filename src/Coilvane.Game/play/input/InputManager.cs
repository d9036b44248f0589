/*
 * Follows one press at a time, from its start to its release, and decides whether it was a tap.
 * Distance, a camera drag, a camera glide or a pinch rules a tap out. A tap that passes the blocks
 * and the interface check becomes a ray, which SnakePicker turns into either a snake piece or a
 * point on the board, and one of the two signals is raised. The camera controller's signals cancel
 * a press when a pinch starts and unblock input when the intro ends.
 */
using Coilvane.CameraSystem;

namespace Coilvane.Input;

/// <summary>Tells a tap from a drag or a pinch and announces what was tapped. Its frame step comes before the camera's.</summary>
public sealed class InputManager : Component
{
    /// <summary>Raised with a piece of the tapped snake.</summary>
    public static readonly StaticSignal<SceneObject> OnSnakeClicked = new();

    /// <summary>Raised with the point on the board when a tap picked no snake.</summary>
    public static readonly StaticSignal<Vector3> OnWorldPositionClicked = new();

    public Layer snakeLayerMask = Layer.All;
    public float maxRaycastDistance = 100;
    public float playableAreaPadding = 1;
    public bool showDebugRays = true;
    public bool showClosestSnakeDebug = true;

    /// <summary>
    /// The limits belong to the tap, so a movement of 60 pixels is still a tap with the mouse but a
    /// drag with a finger.
    /// </summary>
    private const float MouseTapPixels = 100;
    private const float FingerTapPixels = 50;

    private Camera? mainCamera;
    private CoilvaneManager? puzzleManager;
    /// <summary>
    /// True from a press that began off the interface until its release or its cancelling by a
    /// pinch. A release is ignored without it.
    /// </summary>
    private bool isTracking;
    private Vector2 clickStartPosition;
    private bool hadMomentumAtStart;

    /// <summary>One flag serves the camera's intro and the tutorials: whichever ends first clears it.</summary>
    public bool isInputBlocked { get; private set; }

    /// <summary>
    /// Null without a live camera controller. The property patterns used on it then fail to match,
    /// so no pinch, glide, drag or tutorial is assumed.
    /// </summary>
    private CameraController? BoardCamera => puzzleManager?.cameraController.OrNull();

    public bool IsInputBlocked() => isInputBlocked;

    public void BlockInputForCameraAnimation() => SetBlocked(true, "Input blocked for camera animation");

    public void BlockInputForTutorial() => SetBlocked(true, "Input blocked for tutorial");

    public void UnblockInputForTutorial() => SetBlocked(false, "Input unblocked after tutorial");

    /// <summary>
    /// Raises the signal directly, past the input block and all the tap checks.
    /// </summary>
    public void SimulateSnakeClick(SceneObject snakeObject) => OnSnakeClicked.Raise(snakeObject);

    internal void UnblockInput() => isInputBlocked = false;

    internal void Trace(string message)
    {
        if (showClosestSnakeDebug)
        {
            DebugLogger.LogInfo(message);
        }
    }

    protected override void OnCreated()
    {
        mainCamera = Camera.Main;
        puzzleManager = World.Find<CoilvaneManager>();
        CameraController.OnCameraPinchStarted.Listen(this, OnPinchStarted);
        CameraController.OnCameraAnimationCompleted.Listen(this, OnIntroFinished);
    }

    protected override void OnFrame()
    {
        // The flag is dropped only while no press is tracked. Otherwise a glide that stops in the
        // middle of a press would let its release pass as a tap.
        if (hadMomentumAtStart && !isTracking && BoardCamera is { HasMomentum: false })
        {
            hadMomentumAtStart = false;
            Trace("[MOMENTUM FLAG] Reset hadMomentumAtStart flag - momentum stopped and no gesture tracking");
        }

        switch (Press.Current)
        {
            // This case has to stand first. After a pinch, the release of a remaining finger would
            // otherwise reach EndPress and could count as a tap. The mouse is not affected.
            case { IsFinger: true } when BoardCamera is { HasPinchedThisSession: true }:
                IgnoreFingerAfterPinch();
                break;
            case { Phase: TouchPhase.Began } press:
                BeginPress(press);
                break;
            case { Phase: TouchPhase.Ended } press when isTracking:
                EndPress(press);
                break;
        }
    }

    private void SetBlocked(bool blocked, string logLine)
    {
        isInputBlocked = blocked;
        DebugLogger.LogInfo(logLine);
    }

    private void OnIntroFinished() => SetBlocked(false, "Camera animation completed - input enabled");

    private void OnPinchStarted()
    {
        // Cancels on the signal itself, without waiting for the next frame step to notice the
        // pinch.
        if (isTracking)
        {
            DebugLogger.LogInfo(
                "[INPUT LEAK FIX] Camera pinch started - canceling ongoing input tracking to prevent snake click leak");
            isTracking = false;
            clickStartPosition = Vector2.Zero;
        }
    }

    private void IgnoreFingerAfterPinch()
    {
        if (isTracking)
        {
            isTracking = false;
            Trace("[INPUT BLOCKED] No tap until all fingers of the pinch have been lifted");
        }
    }

    // A press that begins on the interface stays there, even when its button is gone by the release.
    private void BeginPress(Press press)
    {
        isTracking = !Pointers.IsOverInterface;
        clickStartPosition = press.Position;
        // Remembered from the start of the press, because the glide may be over by the release and
        // the press was probably meant to stop it.
        hadMomentumAtStart = BoardCamera is { HasMomentum: true };
        if (hadMomentumAtStart)
        {
            Trace("[MOMENTUM FLAG] The press began while the camera was gliding");
        }
    }

    private void EndPress(Press press)
    {
        var distance = Vector2.Distance(press.Position, clickStartPosition);
        // Any one of the three makes it a drag, and the limit itself still counts as a tap. A
        // finger going from (100, 100) to (130, 140) has moved exactly 50 pixels and taps, unless
        // the camera was dragging or gliding.
        var isDrag = distance > (press.IsFinger ? FingerTapPixels : MouseTapPixels)
            || BoardCamera is { IsDragging: true }
            || hadMomentumAtStart;
        // Logged before the flags are cleared, so that it shows the values the decision was based
        // on.
        Trace($"[MOMENTUM FLAG] {(isDrag ? "Drag" : "Tap")} after {distance:F0} pixels, had momentum: {hadMomentumAtStart}");
        (isTracking, hadMomentumAtStart) = (false, false);
        if (!isDrag)
        {
            ProcessClick(press.Position);
        }
    }

    private void ProcessClick(Vector2 screenPoint)
    {
        Trace($"[PROCESS CLICK] Starting ProcessClick - input blocked: {isInputBlocked}, "
            + $"tutorial active: {BoardCamera is { tutorialModeActive: true }}, "
            + $"camera has momentum: {BoardCamera is { HasMomentum: true }}");
        // The checks run from the most basic to the most specific, and the first that applies
        // drops the tap. The interface is tested again here because it may have come under the
        // pointer since the press began.
        if (!mainCamera.IsAlive())
        {
            DebugLogger.LogWarning("No main camera found for input processing!");
        }
        else if (isInputBlocked)
        {
            DebugLogger.LogInfo("Input blocked during camera animation - ignoring click");
        }
        else if (BoardCamera is { zoomTutorialActive: true } or { dragTutorialActive: true })
        {
            Trace("Input blocked during zoom/drag tutorial - ignoring click");
        }
        else if (!Pointers.IsOverInterface)
        {
            Announce(mainCamera.ScreenToRay(screenPoint));
        }
    }

    private void Announce(Ray ray)
    {
        // The picker also hands back a point through its out parameter, which is used only when it
        // finds no snake. A tap therefore raises one signal or the other, not both.
        if (new SnakePicker(this, puzzleManager).Pick(ray, out var point) is { } piece)
        {
            OnSnakeClicked.Raise(piece);
            return;
        }

        Trace($"Closest snake detection: No snake found for click at {point:F2}, triggering world position click");
        OnWorldPositionClicked.Raise(point);
    }
}
