/*
 * Builds looping tween sequences that move the tutorial hands, and stops them by fixed ids. Stroke
 * serves the pinch and the drag, while the button hand gets a plain there-and-back. Both ways end
 * in Loop, which registers the sequence under an id that KillAll uses.
 */
namespace Coilvane.TutorialSystem;

/// <summary>The endless motions of the hands. They move a hand's transform, which leaves its place on the canvas free.</summary>
internal static class HandLoops
{
    private const string PinchId = "PinchHandMovement";
    private const string DragId = "DragHandMovement";
    private const string ButtonId = "ReferenceButtonHandMovement";

    public static void StartSynchronizedPinchLoop(SceneObject hand1, SceneObject hand2) =>
        Stroke(PinchId, (hand1, new Vector3(-100, 0, 0)), (hand2, new Vector3(100, 0, 0)));

    public static void StartSynchronizedDragLoop(SceneObject hand) => Stroke(DragId, (hand, new Vector3(0, -200, 0)));

    public static void StartReferenceButtonHandAnimation(SceneObject hand) =>
        Loop(ButtonId, new Sequence().Then(Move(hand, new Vector3(50, 0, 0), 0.5f)).Then(Move(hand, Vector3.Zero, 0.5f)));

    public static void KillAll() => Array.ForEach([PinchId, DragId, ButtonId], Tweens.Kill);

    /// <summary>Out while the hands' own animations play, and back in the pose that they have reached.</summary>
    private static void Stroke(string id, params (SceneObject Hand, Vector3 Reach)[] strokes)
    {
        const float Out = 2 / 3f, Hold = 1 / 60f, Back = 0.3f;
        var pass = new Sequence();
        foreach (var (hand, reach) in strokes)
        {
            // A pass takes 2/3 + 1/60 + 0.3 seconds, about 0.98, and ends at the local origin,
            // where the next one starts.
            pass.At(0, Move(hand, reach, Out)).At(Out + Hold, Move(hand, Vector3.Zero, Back));
            if (hand.Get<FrameAnimation>() is { } animation)
            {
                // The previous pass switched the animation off, so it is restarted and enabled
                // here.
                pass.At(0, Cue(animation.Restart)).At(0, Cue(() => animation.Enabled = true));
                pass.At(Out + Hold, Cue(() => animation.Enabled = false));
            }
        }

        Loop(id, pass);
    }

    /// <summary>
    /// An empty sequence completes as soon as it is reached, which turns an action into a step of
    /// the pass.
    /// </summary>
    private static Tween Cue(Action action) => new Sequence().OnComplete(action);

    private static Tween Move(SceneObject hand, Vector3 to, float seconds) =>
        hand.Transform.TweenLocalPosition(to, seconds).WithEase(Ease.InOutSine);

    private static void Loop(string id, Sequence pass)
    {
        // Two loops with one id would pull at the same hand at once.
        Tweens.Kill(id);
        pass.Looping().WithId(id);
    }
}
