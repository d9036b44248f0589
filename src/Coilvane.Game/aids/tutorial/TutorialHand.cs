/*
 * Puts a pointing hand on the tutorial canvas, keeps it on its target and animates it. Each Create
 * method loads a template, instantiates it through Create, which records it in Shown, and then
 * pins and animates it in its own way. The tap and button hands are also watched by a routine that
 * logs when something odd happens to them. DestroyTutorialHand has to come before the next hand is
 * made, because Create overwrites Shown without removing the earlier one.
 */
namespace Coilvane.TutorialSystem;

/// <summary>The one hand on show. It keeps to its target when the window, the camera or a button moves.</summary>
internal sealed class TutorialHand(TutorialManager manager)
{
    public const string TapPath = "Templates/TutorialTapHand";
    public const string PinchPath = "Templates/TutorialPinchHand";
    public const string DragPath = "Templates/TutorialDragHand";
    public const string ReferenceButtonPath = "Templates/TutorialReferenceButtonTapHand";

    /// <summary>Where the root of the button's hand stands, from the button's centre.</summary>
    public static readonly Vector2 ButtonOffset = new(-250, -15);

    /// <summary>
    /// Serves both as an offset in screen units for the pin and as a canvas position when there is
    /// no camera.
    /// </summary>
    private static readonly Vector2 belowMiddle = new(0, -200);

    private Routine? tutorialHandMonitor;

    /// <summary>
    /// Destroying the hand leaves the reference in the field, so the getter passes it through
    /// OrNull.
    /// </summary>
    public SceneObject? Shown { get => field.OrNull(); private set; }

    public void CreateTutorialHand(Vector3 worldPosition)
    {
        if (Camera.Main is not { } camera)
        {
            TutorialManager.Error("Main camera not found!");
            return;
        }

        // A template set on the manager wins. One loaded here is kept there, and the button's hand
        // can fall back on it.
        manager.tutorialHandTemplate ??= ResourceStore.Load<Template>(TapPath);
        if (Create(manager.tutorialHandTemplate, TapPath) is not { } hand)
        {
            return;
        }

        var fingerTip = hand.Child("FingerTip") ?? FindChildRecursive(hand, "FingerTip");
        if (fingerTip is null)
        {
            TutorialManager.Warn("FingerTip child not found! Positioning tutorial hand at center instead.");
        }

        // The negated position puts the finger tip, not the root, on the target. With the tip at
        // (30, 80), the root stands at the target plus (-30, -80). Without a tip the offset is
        // zero.
        hand.Add(new ScreenPin(() => camera.WorldToScreen(worldPosition), -fingerTip?.Widget.Position ?? Vector2.Zero));
        var animation = AnimationOf(hand);
        animation?.Enabled = true;
        animation?.Play("TutorialTap");
        tutorialHandMonitor = manager.StartRoutine(MonitorTutorialHand());
    }

    public void CreateTutorialPinchHand()
    {
        if (CreateBelowMiddle(PinchPath) is not { } hands)
        {
            return;
        }

        // Both hands must exist and carry an animation before the loop starts, since it moves them
        // in step. Otherwise they stay on show without it.
        if (hands.Child("TutorialPinchHand_1") is not { } left || hands.Child("TutorialPinchHand_2") is not { } right)
        {
            TutorialManager.Error("Could not find TutorialPinchHand_1 or TutorialPinchHand_2 children!");
        }
        else if (AnimationOf(left) is not null && AnimationOf(right) is not null)
        {
            HandLoops.StartSynchronizedPinchLoop(left, right);
        }
    }

    public void CreateTutorialDragHand()
    {
        if (CreateBelowMiddle(DragPath) is { } hand)
        {
            // The template's own frame animation is switched off before the drag loop starts,
            // unlike the tap hand, which plays its own.
            AnimationOf(hand)?.Enabled = false;
            HandLoops.StartSynchronizedDragLoop(hand);
        }
    }

    public void CreateTutorialReferenceButtonHand(Func<Vector2> buttonPosition)
    {
        // The button's own template comes first, then the tap template already held by the
        // manager, then the tap template from the store.
        var template = ResourceStore.Load<Template>(ReferenceButtonPath)
            ?? manager.tutorialHandTemplate
            ?? ResourceStore.Load<Template>(TapPath);
        if (Create(template, ReferenceButtonPath) is { } hand)
        {
            hand.Add(new ScreenPin(buttonPosition, ButtonOffset));
            HandLoops.StartReferenceButtonHandAnimation(hand);
            tutorialHandMonitor = manager.StartRoutine(MonitorTutorialHand());
        }
    }

    /// <summary>
    /// Stops the monitor and the loops before the hand they work on goes away. With no hand on
    /// show, just those two steps happen.
    /// </summary>
    public void DestroyTutorialHand()
    {
        tutorialHandMonitor?.Stop();
        HandLoops.KillAll();
        if (Shown is { } hand)
        {
            hand.Destroy();
            manager.Trace("Tutorial hand destroyed");
        }
    }

    /// <summary>
    /// The parent is part of its own subtree, so it is excluded by reference. Inactive nodes count
    /// too.
    /// </summary>
    private static SceneObject? FindChildRecursive(SceneObject parent, string name) =>
        parent.Subtree(includeInactive: true).Find(node => node != parent && node.Name == name);

    private static FrameAnimation? AnimationOf(SceneObject hand)
    {
        var animation = hand.Get<FrameAnimation>();
        if (animation is null)
        {
            TutorialManager.Warn($"{hand.Name} has no animation player");
        }

        return animation;
    }

    /// <summary>
    /// A missing template is logged and sets Shown to null, so callers test the result before they
    /// pin or animate.
    /// </summary>
    private SceneObject? Create(Template? template, string path)
    {
        if (template is null)
        {
            TutorialManager.Error($"Tutorial hand template not found at {path}");
        }

        Shown = template?.Instantiate(manager.tutorialCanvas?.Owner);
        return Shown;
    }

    // The board camera looks straight down, so the ground under it is the middle of the screen.
    private SceneObject? CreateBelowMiddle(string path)
    {
        var hand = Create(ResourceStore.Load<Template>(path), path);
        if (Camera.Main is null)
        {
            TutorialManager.Warn("Main camera not found, using canvas center as fallback (shifted down 200px)");
            hand?.Widget.Position = belowMiddle;
        }
        else
        {
            // On a display of 1080 by 1920 the pin aims at (540, 960) plus (0, -200), which is
            // (540, 760). It is worked out anew each frame, so a resized window is followed, while
            // the fallback above stays where it was put.
            hand?.Add(new ScreenPin(() => Display.Size / 2 + belowMiddle, Vector2.Zero));
        }

        return hand;
    }

    /// <summary>
    /// Looks twice a second and reports, but corrects nothing. It ends by itself when the hand is
    /// gone or the canvas has disappeared.
    /// </summary>
    private IEnumerator<Wait> MonitorTutorialHand()
    {
        while (Shown is { } hand)
        {
            if (!hand.IsActiveInScene)
            {
                TutorialManager.Warn("Tutorial hand became inactive!");
            }

            if (!manager.tutorialCanvas.IsAlive())
            {
                TutorialManager.Error("Tutorial canvas disappeared!");
                break;
            }

            if (hand.Parent != manager.tutorialCanvas.Owner)
            {
                TutorialManager.Warn("Tutorial hand parent changed!");
            }

            yield return Wait.Seconds(0.5);
        }

        manager.Trace("Tutorial hand monitoring stopped");
    }

    /// <param name="offset">In canvas units.</param>
    private sealed class ScreenPin(Func<Vector2> screenPoint, Vector2 offset) : WidgetPart
    {
        /// <summary>
        /// Places the hand at once, so that it need not wait for the next frame at the template's
        /// position.
        /// </summary>
        protected override void OnCreated() => OnFrame();

        /// <summary>
        /// The offset is added after the conversion to the parent's space, so it does not scale
        /// with the screen. Without a parent the raw screen point is used.
        /// </summary>
        protected override void OnFrame() =>
            Widget.Position = (Owner.Parent?.Widget.ToLocal(screenPoint()) ?? screenPoint()) + offset;
    }
}
