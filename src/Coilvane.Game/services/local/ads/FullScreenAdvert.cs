namespace Coilvane.Services.Local;

/// <summary>An advert over the whole screen with a countdown, which stands still while the game is paused.</summary>
public abstract class FullScreenAdvert(float seconds) : Component
{
    public required Button closeButton;

    private float elapsed;
    private int secondsShown = -1;

    public Signal RewardEarned { get; } = new();

    public Signal Closed { get; } = new();

    /// <summary>From 0 to 1.</summary>
    protected float Progress => elapsed / seconds;

    /// <summary>Called once for each whole second that is left, and last with 0.</summary>
    protected abstract void ShowCountdown(int secondsLeft);

    protected override void OnCreated()
    {
        closeButton.Clicked.Listen(this, Close);
        Advance(0);
    }

    protected override void OnFrame() => Advance(Clock.DeltaTime);

    protected void Close()
    {
        Closed.Raise();
        Owner.Destroy();
    }

    private void Advance(float step)
    {
        elapsed = Math.Min(elapsed + step, seconds);
        var secondsLeft = (int)MathF.Ceiling(seconds - elapsed);
        if (secondsLeft != secondsShown)
        {
            ShowCountdown(secondsShown = secondsLeft);
        }
    }
}

/// <summary>Its close button counts down, and only then works.</summary>
public sealed class InterstitialAdvert() : FullScreenAdvert(seconds: 2)
{
    public required Picture closeIcon;
    public required Label countdown;

    protected override void ShowCountdown(int secondsLeft)
    {
        closeButton.IsInteractable = closeIcon.Enabled = secondsLeft == 0;
        countdown.Text = secondsLeft == 0 ? "" : $"{secondsLeft}";
    }
}

/// <summary>It can be closed at any time, but the reward comes only at the end of its countdown.</summary>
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
