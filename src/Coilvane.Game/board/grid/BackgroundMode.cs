namespace Coilvane;

public enum BackgroundMode
{
    CameraBackgroundDAE8F2,
    CameraBackgroundA1B1D4,
    SpriteBackground,
}
