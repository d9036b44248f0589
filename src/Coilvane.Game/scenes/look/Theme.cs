namespace Coilvane.Stage;

/// <summary>
/// The one palette, type scale and set of shapes: glossy toys, lit from above. Nothing is black or pure grey. Sizes are
/// canvas units; a canvas is 2556 high and from 1095 (9:21) to 4544 (16:9) wide.
/// </summary>
internal static class Theme
{
    /// <summary>Centred content of this width holds on every screen.</summary>
    public const float PageWidth = 1000;
    public const float ScreenMargin = 48;

    public const float Display = 124;
    public const float Title = 92;
    public const float ButtonText = 76;
    public const float Body = 58;
    public const float Caption = 46;
    public const float Tiny = 36;

    public static readonly Color Ink = Color.Hex(0x24335F);
    public static readonly Color InkSoft = Color.Hex(0x6478A3);
    public static readonly Color Mist = Color.Hex(0xA9BAD3);
    public static readonly Color Lawn = Color.Hex(0xECF7D8);
    public static readonly Color Well = Color.Hex(0xE3EDF8);
    public static readonly Color Paper = Color.White;
    public static readonly Color Gold = Color.Hex(0xFFD333);
    public static readonly Color Scrim = Color.Hex(0x121C5A, 0.88f);

    public static readonly IReadOnlyList<Color> Confetti =
        [.. new[] { 0x0085FF, 0xE35BF8, 0x3FDD3A, 0xFD8700, 0x00E5EE, 0xFF4A4A, 0xFFD700 }.Select(rgb => Color.Hex(rgb))];

    /// <summary>For the one main action of a screen.</summary>
    public static readonly Swatch Green = SwatchOf(0x7FE03A, 0x36B72A, 0x1F8420);
    public static readonly Swatch Blue = SwatchOf(0x4DB8FF, 0x1583F2, 0x0B59BD);
    public static readonly Swatch Orange = SwatchOf(0xFFBB3D, 0xFF8712, 0xC45708);
    public static readonly Swatch Purple = SwatchOf(0xC47DFF, 0x9247EE, 0x6327BA);
    public static readonly Swatch Red = SwatchOf(0xFF7A6B, 0xEE373E, 0xAE1D30);
    public static readonly Swatch Slate = SwatchOf(0xBFCDE0, 0x9DAFC9, 0x7386A6);
    public static readonly Swatch Navy = SwatchOf(0x35498A, 0x24335F, 0x172247);
    public static readonly Swatch White = SwatchOf(0xFFFFFF, 0xF1F6FC, 0xB9CAE2);

    public static readonly SlabShape PlayButton = new(720, 230, Radius: 80, Lip: 20);
    public static readonly SlabShape WideButton = new(720, 180, Radius: 62, Lip: 16);
    public static readonly SlabShape IconButton = new(140, 148, Radius: 46, Lip: 12);
    public static readonly SlabShape BigIconButton = new(200, 210, Radius: 64, Lip: 14);
    public static readonly SlabShape RoundButton = new(130, 138, SlabStyle.Round, Lip: 10);
    public static readonly SlabShape Badge = new(84, 88, SlabStyle.Round, Lip: 6);
    public static readonly SlabShape Pill = new(520, 130, SlabStyle.Round, Lip: 8);
    public static readonly SlabShape Panel = new(940, 1160, Radius: 80, Lip: 22);

    /// <summary>For white text on the scrim or a backdrop.</summary>
    public static TextStyle Outlined(float size) =>
        new(size) { Outline = Ink, OutlineWidth = 0.2f, Shadow = Ink, ShadowDrop = 0.07f };

    /// <summary>For white text on colour.</summary>
    public static TextStyle Embossed(float size, Color shadow) => new(size) { Shadow = shadow, ShadowDrop = 0.06f };

    private static Swatch SwatchOf(int top, int bottom, int lip) => new(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip));
}

/// <summary>The size and profile of a kind of button or panel.</summary>
internal readonly record struct SlabShape(float Width, float Height, float Radius, float Lip);
