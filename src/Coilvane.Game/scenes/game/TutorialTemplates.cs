using Coilvane.TutorialSystem;

namespace Coilvane.Stage;

/// <summary>The tutorials' gloved hands and their sign. None of them stops the pointer.</summary>
internal static class TutorialTemplates
{
    private const float HandWidth = 260;

    // One line high, which is all the room there is between the hearts and a board that fills the window's height.
    private static readonly SlabShape signShape = new(960, 120, SlabStyle.Round, Lip: 8);
    private static readonly Vector2 fingerTip = new(0.375f, 0.9625f);

    public static void Provide()
    {
        Provide(TutorialHand.TapPath, TapHand);
        Provide(TutorialHand.PinchPath, PinchHands);
        Provide(TutorialHand.DragPath, root => PressingHand(root, degrees: 20));
        Provide(TutorialHand.ReferenceButtonPath, ButtonHand);
        Provide(TutorialText.Path, Sign);
    }

    private static void Provide(string path, Action<SceneObject> furnish) =>
        ResourceStore.Provide(path, () => new Template(Path.GetFileName(path), root =>
        {
            root.Widget.Sized(0, 0);
            root.Add(new WidgetGroup { Alpha = 0, BlocksInput = false }).TweenAlpha(1, 0.25f);
            furnish(root);
        }));

    private static void TapHand(SceneObject root)
    {
        root.AddWidget("FingerTip").Sized(0, 0);
        var (ring, glove) = (AddRing(root), AddGlove(root, degrees: 20));
        root.Add(new FrameAnimation(new Reel("TutorialTap", 1.2f, time =>
        {
            Lift(glove, 1 - Ease.InQuad.At(time / 0.25f) + Ease.InOutSine.At((time - 0.55f) / 0.45f));
            Ripple(ring, (time - 0.25f) / 0.7f);
        })));
    }

    private static void PinchHands(SceneObject root)
    {
        var left = root.AddWidget("TutorialPinchHand_1").Sized(0, 0).At(-150, 0);
        left.Transform.LocalScale = new Vector3(-1, 1, 1);
        PressingHand(left.Owner, degrees: 32);
        PressingHand(root.AddWidget("TutorialPinchHand_2").Sized(0, 0).At(150, 0).Owner, degrees: 32);
        root.AddPicture("MouseWheel", "mouse_wheel", 200).At(0, -190).Breathing(0.05f, 1);
    }

    /// <summary>Comes down at the start of a stroke, and has lifted again at its end.</summary>
    private static void PressingHand(SceneObject root, float degrees)
    {
        var (ring, glove) = (AddRing(root), AddGlove(root, degrees));
        root.Add(new FrameAnimation(new Reel("Press", 1, time =>
        {
            Lift(glove, 1 - Ease.OutQuad.At(time / 0.1f) + Ease.InOutSine.At((time - 0.54f) / 0.12f));
            Ripple(ring, (time - 0.05f) / 0.6f);
        })));
    }

    // The toggle stands in the bottom left corner, so the glove is drawn on its right, pointing back at it.
    private static void ButtonHand(SceneObject root)
    {
        var tip = new Vector2(Theme.BigIconButton.Width / 2 - 25, 30) - TutorialHand.ButtonOffset;
        AddGlove(root, degrees: 108).At(tip.X, tip.Y).Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    private static void Sign(SceneObject root)
    {
        root.Widget.Sized(signShape.Width, signShape.Height).FromTop(0, 0).PoppingIn(from: 0.8f);
        root.Add<SignPlace>();
        root.AddSlab("Background", Theme.Navy, signShape);
        root.AddLabel("Text", "", new TextStyle(52), Theme.Paper).Filling(new Insets(170, 0, 56, signShape.Lip));
        root.AddPicture("Mascot", "mascot_curious", 170).Pinned(Anchor.Left, 70, 18).Swaying(3, 2.5f);
    }

    private static Picture AddRing(SceneObject root) => root.AddPicture("Ring", "tap_ring", 240, Theme.Blue.Bottom);

    private static Picture AddGlove(SceneObject root, float degrees)
    {
        var glove = root.AddPicture("Glove", "hand", HandWidth).Tilted(degrees);
        glove.Widget.Pivot = fingerTip;
        return glove;
    }

    /// <param name="height">0 while the fingertip touches the screen, 1 while it hovers.</param>
    private static void Lift(Picture glove, float height)
    {
        glove.Transform.LocalPosition = new Vector3(8, -16, 0) * height;
        glove.Transform.LocalScale = new Vector3(0.9f + 0.1f * height);
    }

    private static void Ripple(Picture ring, float progress)
    {
        ring.Transform.LocalScale = new Vector3(float.Lerp(0.25f, 1, Ease.OutQuad.At(progress)));
        ring.Alpha = progress < 0 ? 0 : 1 - Ease.InQuad.At(progress);
    }

    /// <summary>Hangs the sign just under the hearts, or under the corner buttons in a window too narrow to pass them.</summary>
    private sealed class SignPlace : WidgetPart
    {
        private const float UnderHearts = -44;
        private const float UnderButtons = -104;

        protected override void OnCreated() => OnFrame();

        protected override void OnFrame()
        {
            var room = Owner.Parent!.Widget.Width - 2 * (Theme.ScreenMargin + Theme.IconButton.Width);
            Widget.Position = new Vector2(0, room > Widget.Width ? UnderHearts : UnderButtons);
        }
    }
}
