namespace Coilvane.Stage;

internal static class Logo
{
    private static readonly Color glintTint = Color.Hex(0xFFF08A);

    // Where the glints sit, as fractions of the logo's width from its middle.
    private static readonly Vector2[] glints = [new(-0.41f, 0.1f), new(0.2f, 0.045f), new(-0.08f, 0.11f), new(0.42f, 0.04f)];

    /// <summary>The word mark, with a glint that wanders over its letters.</summary>
    public static Picture AddLogo(this SceneObject parent, float width)
    {
        var logo = parent.AddPicture("Logo", "logo", width);
        foreach (var (index, spot) in glints.Index())
        {
            logo.Owner.AddPicture("Glint", "sparkle", width / 9, glintTint)
                .At(spot.X * width, spot.Y * width)
                .Twinkling(seconds: 3, phase: (float)index / glints.Length);
        }

        return logo;
    }
}
