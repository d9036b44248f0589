namespace Coilvane.Stage;

/// <summary>The sunny meadow behind both pages of the home scene, with butterflies over its flowers.</summary>
internal static class Meadow
{
    private const float WingBeatSeconds = 0.32f;

    // The outer ones only come into view on a wide screen.
    private static readonly (Vector2 Haunt, float Roam, float Seconds, Color Tint)[] butterflies =
    [
        (new(-360, 130), 130, 13, Color.Hex(0xFFE14D)),
        (new(380, -830), 110, 17, Color.Hex(0xFFA8E6)),
        (new(-1250, -560), 380, 23, Theme.Paper),
        (new(1400, -80), 420, 29, Color.Hex(0xFFC15E)),
    ];

    public static void Furnish(SceneObject canvas)
    {
        var backdrop = canvas.AddBackdrop("backdrop_home").Owner;
        foreach (var (haunt, roam, seconds, tint) in butterflies)
        {
            var butterfly = backdrop.AddPicture("Butterfly", "butterfly", 76, tint).At(haunt.X, haunt.Y);
            butterfly.Cycling(seconds, turn => Fly(butterfly, turn, roam));
            butterfly.Cycling(WingBeatSeconds, beat => Flap(butterfly, beat));
        }
    }

    private static void Flap(Picture butterfly, float beat) =>
        butterfly.Transform.LocalScale = new Vector3(0.7f + 0.3f * float.CosPi(2 * beat), 1, 1);

    /// <summary>A figure of eight with a flutter on top, leaning into the way it goes.</summary>
    private static void Fly(Picture butterfly, float turn, float roam)
    {
        var height = roam * 0.6f * float.SinPi(4 * turn) + 14 * float.SinPi(34 * turn);
        butterfly.Tilted(-30 * float.CosPi(2 * turn));
        butterfly.Transform.LocalPosition = new Vector3(roam * float.SinPi(2 * turn), height, 0);
    }
}
