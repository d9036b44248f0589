using Coilvane.UI;

namespace Coilvane.TutorialSystem;

/// <summary>Points at the toggle of the reference lines. Whatever switches the lines ends it.</summary>
internal sealed class ReferenceLineButtonTutorial(TutorialManager manager) : TutorialSequence(manager)
{
    private ReferenceLineToggleButton? toggle;
    private bool wereLinesOn;

    protected override IEnumerable<Wait> Prepare()
    {
        toggle = World.Find<ReferenceLineToggleButton>();
        if (toggle is not null)
        {
            toggle.ForceVisible();
            yield return Wait.Frame;
        }
    }

    protected override string? TryShow()
    {
        if (!toggle.IsAlive())
        {
            return "ReferenceLineToggleButton not found with any search method!";
        }

        if (!toggle.Owner.IsActiveInScene)
        {
            return "ReferenceLineToggleButton is not active after visibility update!";
        }

        if (GetReferenceLineButtonPosition() == Vector2.Zero)
        {
            return "Could not get reference line button position!";
        }

        Manager.Hand.CreateTutorialReferenceButtonHand(GetReferenceLineButtonPosition);
        wereLinesOn = toggle.isReferenceLinesEnabled;
        return null;
    }

    protected override string? Poll() =>
        toggle.IsAlive() && toggle.isReferenceLinesEnabled != wereLinesOn
            ? "Reference line button was clicked - ending tutorial!"
            : null;

    private Vector2 GetReferenceLineButtonPosition() => toggle?.Owner.Get<Button>()?.Widget.ScreenBounds.Center ?? Vector2.Zero;
}
