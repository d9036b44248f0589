namespace Coilvane.Services.Local;

/// <summary>An advert whose close button counts down, and only then works.</summary>
public sealed class InterstitialAdvert() : FullScreenAdvert(seconds: 2)
{
    public required Picture closeIcon;
    public required Label countdown;

    protected override void ShowCountdown(int secondsLeft)
    {
        var isOver = secondsLeft == 0;
        closeButton.IsInteractable = isOver;
        closeIcon.Enabled = isOver;
        countdown.Text = isOver ? "" : $"{secondsLeft}";
    }
}
