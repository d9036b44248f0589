/*
 * Keeps recoloured copies of materials, so that requests for the same colours share one. On
 * creation the instance loads the head, body and dot templates and makes base materials where one
 * is still lacking, so requests must come after that. Part and dot requests go through PlainCopy,
 * which looks up a single colour and stops copying at a limit. Head and body requests go through
 * ShadedCopy, which also compares the other three colours and takes the part route when its
 * template is missing. Both record their copies in one list, from which ClearCache destroys them.
 */
namespace Coilvane.RenderingSystem;

/// <summary>Makes and owns the tinted copies of materials, so that all of one colour share one for the whole run.</summary>
public sealed class MaterialPool : Singleton<MaterialPool>
{
    private const string BaseColor = "_BaseColor";
    private const string MainColor = "_Color";
    private const string HighlightColor = "_HColor";
    private const string ShadowColor = "_SColor";
    private const string SpecularColor = "_SpecularColor";
    /// <summary>
    /// Applied to the difference in each colour component: 0.500 and 0.505 count as the same, 0.50
    /// and 0.52 do not.
    /// </summary>
    private const float ColorTolerance = 0.01f;

    /// <summary>
    /// A material set before creation is kept; otherwise InitializeBaseMaterials makes one. It is
    /// handed out itself once the part cache is full, so recolouring it would show on those parts
    /// too.
    /// </summary>
    public Material? baseMaterial;
    /// <summary>
    /// Read when a base material or a plain copy is made, so a change does not reach materials that
    /// exist already.
    /// </summary>
    public bool enableGPUInstancing = true;

    /// <summary>How many colours each of the two plain caches holds. A further colour gets the untinted material.</summary>
    public int maxPoolSize = 50;

    /// <summary>
    /// Keyed by the base colour alone, so ShadedCopy has to check the other three colours before it
    /// uses a hit.
    /// </summary>
    private readonly Dictionary<Color, Material> headMaterialCache = [];
    private readonly Dictionary<Color, Material> bodyMaterialCache = [];
    private readonly Dictionary<Color, Material> colorMaterialCache = [];
    private readonly Dictionary<Color, Material> gridDotColorCache = [];
    /// <summary>
    /// Also holds shaded copies whose place in a cache was taken by a newer one, so destruction has
    /// to go by this list and not by the caches.
    /// </summary>
    private readonly List<Material> createdMaterials = [];
    private Material? baseGridDotMaterial;
    private Material? snakeHeadMaterial;
    private Material? snakeBodyMaterial;

    /// <summary>Found or made on first use.</summary>
    public static new MaterialPool Instance => Singleton<MaterialPool>.Instance
        ?? World.Find<MaterialPool>()
        ?? new SceneObject(nameof(MaterialPool)).Add<MaterialPool>();

    /// <summary>Writes whichever of the four colours the material has.</summary>
    public static void SetMaterialColors(Material material, SnakeColors colors)
    {
        // A material without the first name gets its base colour under the second. Set skips a
        // name that the material lacks.
        Set(material.HasColor(BaseColor) ? BaseColor : MainColor, colors.Base);
        Set(HighlightColor, colors.Highlight);
        Set(ShadowColor, colors.Shadow);
        Set(SpecularColor, colors.Specular);

        void Set(string name, Color color)
        {
            if (material.HasColor(name))
            {
                material[name] = color;
            }
        }
    }

    public Material GetSnakePartMaterial(Color color) => PlainCopy(colorMaterialCache, baseMaterial!, "SnakePart", color,
        whenFull: "Reached max pool size ({0}). Consider increasing limit or reducing color variations.");

    public Material GetGridDotMaterial(Color color) => PlainCopy(gridDotColorCache, baseGridDotMaterial!, "GridDot", color,
        whenFull: "Reached max grid dot pool size ({0}).");

    public Material GetSnakeHeadMaterial(SnakeColors colors) => ShadedCopy(headMaterialCache, snakeHeadMaterial, "Head", colors);

    public Material GetSnakeBodyMaterial(SnakeColors colors) => ShadedCopy(bodyMaterialCache, snakeBodyMaterial, "Body", colors);

    /// <summary>Destroys every copy, also those still in use.</summary>
    public void ClearCache()
    {
        // The caches have to go together with the copies, or a later request would be given a
        // destroyed one. Templates and base materials are not in createdMaterials, so they remain
        // as sources for new copies.
        Array.ForEach([headMaterialCache, bodyMaterialCache, colorMaterialCache, gridDotColorCache], cache => cache.Clear());
        createdMaterials.ForEach(copy => copy.Destroy());
        createdMaterials.Clear();
        Trace("Cleared material cache");
    }

    public void LogStatistics()
    {
        Trace("Statistics:");
        DebugLogger.LogInfo($"  Snake Head Materials: {headMaterialCache.Count}");
        DebugLogger.LogInfo($"  Snake Body Materials: {bodyMaterialCache.Count}");
        DebugLogger.LogInfo($"  Snake Part Materials: {colorMaterialCache.Count}");
        DebugLogger.LogInfo($"  Grid Dot Materials: {gridDotColorCache.Count}");
        DebugLogger.LogInfo($"  Total Created Materials: {createdMaterials.Count}");
        DebugLogger.LogInfo($"  GPU Instancing Enabled: {enableGPUInstancing}");
    }

    protected override void OnCreated()
    {
        if (ClaimInstance())
        {
            InitializeBaseMaterials();
        }
    }

    protected override void OnDestroyed()
    {
        if (IsInstance)
        {
            ClearCache();
        }
    }

    /// <summary>
    /// A missing material gives a warning and null. For the head and body ShadedCopy deals with the
    /// null on each request; for the dots a base material is made instead.
    /// </summary>
    private static Material? LoadTemplate(string name, string otherwise = "")
    {
        var material = ResourceStore.Load<Material>($"Materials/{name}");
        if (material is null)
        {
            Warn($"{name} not found in Resources/Materials/{otherwise}");
        }

        return material;
    }

    private static bool Shows(Material material, SnakeColors colors)
    {
        return IsNear(BaseColor, colors.Base) && IsNear(HighlightColor, colors.Highlight)
            && IsNear(ShadowColor, colors.Shadow) && IsNear(SpecularColor, colors.Specular);

        bool IsNear(string name, Color color) => material.HasColor(name)
            && Vector4.LessThanAll(Vector4.Abs(material[name].ToVector() - color.ToVector()), new Vector4(ColorTolerance));
    }

    private void InitializeBaseMaterials()
    {
        snakeHeadMaterial = LoadTemplate("SnakeHeadMaterial");
        snakeBodyMaterial = LoadTemplate("SnakeBodyMaterial");
        Trace("Loaded custom snake materials");

        baseGridDotMaterial = LoadTemplate("GridDotMaterial", ", using fallback");
        if (baseGridDotMaterial is not null)
        {
            Trace("Loaded GridDotMaterial");
        }

        // Filled only where still null, so a material assigned beforehand, or loaded just above,
        // wins. PlainCopy relies on both being set from here on.
        baseMaterial ??= CreateBaseMaterial("SnakePart_BaseMaterial", Shader.Lit, "snake parts");
        baseGridDotMaterial ??= CreateBaseMaterial("GridDot_BaseMaterial", Shader.Flat, "grid dots");
    }

    private Material CreateBaseMaterial(string name, Shader shader, string purpose)
    {
        if (enableGPUInstancing)
        {
            Trace($"GPU Instancing enabled for {purpose} shader: {shader.Name}");
        }
        else
        {
            Warn($"GPU Instancing not supported for shader: {shader.Name}");
        }

        return new Material(name, shader) { IsInstanced = enableGPUInstancing };
    }

    /// <summary>
    /// With a limit of 50, the 50th new colour finds 49 entries and gets a copy; the 51st finds 50
    /// and gets the source itself. Colours already cached are still served when the cache is full,
    /// because the lookup comes first.
    /// </summary>
    private Material PlainCopy(Dictionary<Color, Material> cache, Material source, string prefix, Color color, string whenFull)
    {
        if (cache.TryGetValue(color, out var known))
        {
            return known;
        }

        if (cache.Count >= maxPoolSize)
        {
            Warn(string.Format(whenFull, maxPoolSize));
            return source;
        }

        var copy = Copy(source, $"{prefix}_Color_{color.R:F3}_{color.G:F3}_{color.B:F3}");
        cache[color] = copy;
        copy.Color = color;
        copy.IsInstanced |= enableGPUInstancing;
        Trace($"Created {prefix} material for {color}. Pool size: {cache.Count}");
        return copy;
    }

    private Material ShadedCopy(Dictionary<Color, Material> cache, Material? template, string part, SnakeColors colors)
    {
        var color = colors.Base;
        if (template is null)
        {
            Warn($"Snake{part}Material not loaded, using fallback");
            // Only the base colour survives this route, and the copy counts towards the limit of
            // the part cache.
            return GetSnakePartMaterial(color);
        }

        // A hit on the base colour is not enough, since two sets of colours may share a base and
        // differ in, say, the shadow.
        if (cache.TryGetValue(color, out var known) && Shows(known, colors))
        {
            return known;
        }

        var copy = Copy(template, $"Snake{part}_Comprehensive_{color.R:F2}_{color.G:F2}_{color.B:F2}");
        // This may replace a copy with the same base but other shades. The old one is not
        // destroyed here, as renderers may still wear it; it stays in createdMaterials until
        // ClearCache.
        cache[color] = copy;
        SetMaterialColors(copy, colors);
        Trace($"Created comprehensive {part.ToLowerInvariant()} material: {copy.Name}");
        return copy;
    }

    private Material Copy(Material source, string name)
    {
        var copy = source.Copy(name);
        createdMaterials.Add(copy);
        return copy;
    }

    private static void Trace(string message) => DebugLogger.LogInfo($"[MaterialPool] {message}");

    private static void Warn(string message) => DebugLogger.LogWarning($"[MaterialPool] {message}");
}
