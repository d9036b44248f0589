namespace Coilvane.UI;

/// <summary>One place in the row of hearts. The heart is its first child, or the icon itself if it has none.</summary>
internal sealed class LifeIcon : Component
{
    private Routine? removal;

    public bool IsShown => Heart.IsActive;

    private SceneObject Heart => Owner.Child(0) ?? Owner;

    public void Show()
    {
        removal?.Stop();
        Heart.SetActive(true);
        Pose(1);
    }

    public void Hide()
    {
        removal?.Stop();
        Heart.SetActive(false);
    }

    /// <summary>Does nothing to a heart that is gone or already going.</summary>
    public void ShrinkAway(float seconds, Curve curve)
    {
        if (IsShown && removal is not { IsRunning: true })
        {
            removal = StartRoutine(RunLifeIconRemoval(seconds, curve));
        }
    }

    /// <summary>Sets the heart's scale and opacity together.</summary>
    public void Pose(float presence)
    {
        Heart.Transform.LocalScale = new Vector3(presence);
        Heart.Get<Picture>()?.Alpha = presence;
    }

    private IEnumerator<Wait> RunLifeIconRemoval(float seconds, Curve curve)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Clock.DeltaTime;
            Pose(curve.At(elapsed / seconds));
            yield return Wait.Frame;
        }

        Hide();
    }
}
