namespace Coilvane;

public enum BackgroundMode
{
    CameraBackgroundDAE8F2,
    CameraBackgroundA1B1D4,
    SpriteBackground,
}

public static class BackgroundModes
{
    /// <summary>The modes come round in a circle, in either direction.</summary>
    public static BackgroundMode Next(this BackgroundMode mode, int steps = 1)
    {
        var count = Enum.GetValues<BackgroundMode>().Length;
        return (BackgroundMode)((((int)mode + steps) % count + count) % count);
    }
}
