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
            secondsShown = secondsLeft;
            ShowCountdown(secondsLeft);
        }
    }
}
