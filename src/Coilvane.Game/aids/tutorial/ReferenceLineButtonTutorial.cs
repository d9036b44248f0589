/*
 * Teaches the player to tap the toggle of the reference lines. The sequence makes the toggle
 * visible, checks that it can be pointed at, shows hand and text, then waits for the toggle's
 * state to change. A check that fails ends Teach without Learn, so the tutorial is not marked as
 * done.
 */
using Coilvane.UI;

namespace Coilvane.TutorialSystem;

/// <summary>Points at the toggle of the reference lines. Whatever switches the lines ends it.</summary>
internal sealed class ReferenceLineButtonTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    protected override IEnumerable<Wait> Teach()
    {
        if (World.Find<ReferenceLineToggleButton>() is not { } toggle)
        {
            TutorialManager.Error("ReferenceLineToggleButton not found with any search method!");
            yield break;
        }

        toggle.ForceVisible();
        // The frame in between lets the toggle take on its new visibility before the next line
        // judges it.
        yield return Wait.Frame;
        if (!toggle.Owner.IsActiveInScene)
        {
            TutorialManager.Error("ReferenceLineToggleButton is not active after visibility update!");
            yield break;
        }

        if (GetReferenceLineButtonPosition(toggle) == Vector2.Zero)
        {
            TutorialManager.Error("Could not get reference line button position!");
            yield break;
        }

        // The hand gets a function instead of a point, so it can follow the button when the layout
        // moves.
        Manager.Hand.CreateTutorialReferenceButtonHand(() => GetReferenceLineButtonPosition(toggle));
        ShowText();
        yield return WaitForReferenceLineButtonTap(toggle);
        Learn("Reference line button was clicked - ending tutorial!");
    }

    private static Wait WaitForReferenceLineButtonTap(ReferenceLineToggleButton toggle)
    {
        // The state is noted before the wait, so switching the lines off counts as well as
        // switching them on.
        var wereLinesOn = toggle.isReferenceLinesEnabled;
        return Wait.Until(() => toggle.isReferenceLinesEnabled != wereLinesOn);
    }

    /// <summary>
    /// Zero means that the toggle has no Button, and Teach gives up on it.
    /// </summary>
    private static Vector2 GetReferenceLineButtonPosition(ReferenceLineToggleButton toggle) =>
        toggle.Owner.Get<Button>()?.Widget.ScreenBounds.Center ?? Vector2.Zero;
}
