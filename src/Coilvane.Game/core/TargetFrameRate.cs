namespace Settings;

/// <summary>Chooses the frame rate from the display's refresh rate.</summary>
public sealed class TargetFrameRate : Component
{
    private const int BaseRate = 60;

    /// <summary>The display's own rate, but never below 60, and 60 again on a display that is at least twice as fast.</summary>
    public static int For(double refreshRate) =>
        refreshRate is > BaseRate and < 2 * BaseRate ? (int)Math.Round(refreshRate, MidpointRounding.ToEven) : BaseRate;

    protected override void OnCreated()
    {
        var refreshRate = (double)Display.RefreshRate.Numerator / Display.RefreshRate.Denominator;
        DebugLogger.LogInfo($"[TargetFrameRate] Display refresh rate: {refreshRate:F2} Hz");
        App.TargetFrameRate = For(refreshRate);
        DebugLogger.LogInfo($"[TargetFrameRate] Setting target frame rate to {App.TargetFrameRate}");
    }
}
