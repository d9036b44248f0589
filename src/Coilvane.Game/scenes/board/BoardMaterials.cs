using Coilvane.RenderingSystem;

namespace Coilvane.Stage;

/// <summary>The materials of snakes and dots, and the folder of materials for each colour.</summary>
internal static class BoardMaterials
{
    // A warm pearl that suits a body of any colour, since the tint mode leaves heads as they are.
    private static readonly SnakeColors neutral = Colors(0xF6DFB8, 0xFFF9EC, 0xA9794A, 0xFFD9A0);

    public static Material Head => Load("SnakeHeadMaterial");

    public static Material Body => Load("SnakeBodyMaterial");

    public static Material Dot => Load("GridDotMaterial");

    public static Material Pupil => Load("PupilMaterial");

    /// <summary>The spark in a pupil, and the halo of a dot on the meadow.</summary>
    public static Material Gleam => Load("GleamMaterial");

    public static void Provide()
    {
        ProvideGlossy("SnakeHeadMaterial", neutral);
        ProvideGlossy("SnakeBodyMaterial", neutral);
        ProvideGlossy("PupilMaterial", Colors(0x172247, 0x24335F, 0x121C3A, 0x35498A));
        ProvideFlat("GridDotMaterial", Color.White);
        ProvideFlat("GleamMaterial", Color.White.WithAlpha(0.9f));

        foreach (var scheme in SnakeColorScheme.BuiltIn())
        {
            var (folder, colors) = (scheme.colorName, scheme.Colors);
            ProvideGlossy($"{folder}/HeadMaterial", colors);
            ProvideGlossy($"{folder}/BodyMaterial", colors);
            ProvideGlossy($"{folder}/BigTailMaterial", colors);
            ProvideGlossy($"{folder}/SmallTailMaterial", colors with { Base = Color.Lerp(colors.Base, colors.Highlight, 0.3f) });
        }
    }

    private static SnakeColors Colors(int @base, int highlight, int shadow, int specular) =>
        new(Color.Hex(@base), Color.Hex(highlight), Color.Hex(shadow), Color.Hex(specular));

    // A template without its material still shows, in plain white.
    private static Material Load(string name) =>
        ResourceStore.Load<Material>($"Materials/{name}") ?? new Material(name, Shader.Lit);

    private static void ProvideGlossy(string name, SnakeColors colors) => ResourceStore.Provide($"Materials/{name}", () =>
    {
        var material = new Material(name, Shader.Glossy);
        MaterialPool.SetMaterialColors(material, colors);
        return material;
    });

    private static void ProvideFlat(string name, Color color) =>
        ResourceStore.Provide($"Materials/{name}", () => new Material(name, Shader.Flat) { Color = color });
}
