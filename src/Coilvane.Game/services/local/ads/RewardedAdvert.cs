namespace Coilvane.Services.Local;

/// <summary>An advert that can be closed at any time, but whose reward comes only at the end of its countdown.</summary>
public sealed class RewardedAdvert() : FullScreenAdvert(seconds: 5)
{
    public required Slider progress;
    public required Label countdown;

    /// <summary>Takes the place of the progress bar at the end, as a second way out.</summary>
    public required Button collectButton;

    protected override void OnFrame()
    {
        base.OnFrame();
        progress.Value = Progress;
    }

    protected override void OnFirstFrame() => collectButton.Clicked.Listen(this, Close);

    protected override void ShowCountdown(int secondsLeft)
    {
        var isEarned = secondsLeft == 0;
        countdown.Text = isEarned ? "" : $"Reward in {secondsLeft}";
        progress.Owner.SetActive(!isEarned);
        collectButton.Owner.SetActive(isEarned);
        if (isEarned)
        {
            RewardEarned.Raise();
        }
    }
}
