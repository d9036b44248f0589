namespace Coilvane.Engine;

/// <summary>The surface that the game is drawn on. The host keeps it up to date.</summary>
public static class Display
{
    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Raised after the size has changed.</summary>
    public static readonly StaticSignal Resized = new();

    /// <summary>In pixels, never less than 1.</summary>
    public static int Width => state.Value.Width;

    /// <summary>In pixels, never less than 1.</summary>
    public static int Height => state.Value.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels per inch, or 0 when the display does not say.</summary>
    public static float Dpi
    {
        get => state.Value.Dpi;
        set => state.Value.Dpi = value;
    }

    /// <summary>Pixels to a density-independent pixel, of which an inch has 160. It is 1 when the display does not say.</summary>
    public static float Density => Dpi > 0 ? Dpi / 160 : 1;

    /// <summary>Refreshes per second, as the ratio that the display reports.</summary>
    public static (uint Numerator, uint Denominator) RefreshRate
    {
        get => state.Value.RefreshRate;
        set => state.Value.RefreshRate = value;
    }

    /// <summary>A surface without area keeps the last size, so that nothing ever divides by zero.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
        {
            return;
        }

        (state.Value.Width, state.Value.Height) = (width, height);
        Resized.Raise();
    }

    private sealed class State
    {
        public int Width = 540;
        public int Height = 960;
        public float Dpi;
        public (uint, uint) RefreshRate = (60, 1);
    }
}
