namespace Coilvane.Engine;

/// <summary>
/// Chooses the detail at which a visual is rasterised: exact once its scale has settled, and changing only in rare steps
/// while it is being scaled, so that an animation stretches one raster instead of making a new one every frame.
/// </summary>
internal struct Sharpness
{
    private const int FramesToSettle = 4;
    private const float MostStretch = 1.15f;
    private const float Tolerance = 1e-4f;

    private Matrix3x2 lastToScreen;
    private float lastScale;
    private float lastCanvasScale;
    private int steadyFrames;

    public float Detail { get; private set; }

    public bool IsAtRest { get; private set; }

    public void Follow(in Matrix3x2 toScreen, float canvasScale)
    {
        var scale = Math.Max(toScreen[0].Length(), toScreen[1].Length());

        // A resized window starts afresh, or what never stops pulsing would keep the detail of the old size.
        var isNew = canvasScale != lastCanvasScale;
        steadyFrames = IsClose(scale, lastScale) ? Math.Min(steadyFrames + 1, FramesToSettle) : 0;
        if (isNew)
        {
            Detail = Math.Max(scale, canvasScale);
        }
        else if (steadyFrames == FramesToSettle && scale > canvasScale / 4 && !IsClose(scale, Detail))
        {
            Detail = scale;
        }
        else if (scale > Detail * MostStretch)
        {
            Detail = Math.Max(scale * MostStretch, canvasScale);
        }

        IsAtRest = (isNew || toScreen == lastToScreen) && IsClose(toScreen.M11, Detail) && IsClose(toScreen.M22, Detail)
            && toScreen.M12 == 0;
        (lastToScreen, lastScale, lastCanvasScale) = (toScreen, scale, canvasScale);
    }

    private static bool IsClose(float scale, float other) => Math.Abs(scale - other) <= Tolerance * other;
}
