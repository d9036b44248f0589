/*
 * Loads a set of materials per colour and assigns them to the renderers of snake pieces. OnCreated
 * takes the colour names from the snake generator, or from a fixed list, and builds one scheme for
 * each colour that has at least a head and a body material. The Apply methods check the piece,
 * look the scheme up by name, choose a renderer by the piece's child order and replace its
 * material. Problems are logged and leave the piece as it was, so callers get no result to check.
 */
using System.Diagnostics.CodeAnalysis;

namespace Coilvane.RenderingSystem;

/// <summary>Loads each colour's folder of materials once a run, and puts the right one on each kind of piece.</summary>
public sealed class MaterialBasedColoringSystem : Singleton<MaterialBasedColoringSystem>
{
    private const string Name = nameof(MaterialBasedColoringSystem);

    /// <summary>
    /// Used when there is no generator or its table is empty. Each name is also the name of a
    /// folder of materials.
    /// </summary>
    private static readonly string[] fallbackColorNames =
        ["BLUE", "GRAY", "PURPLE", "GREEN", "ORANGE", "TURQUOISE", "LIGHT GREEN", "RED", "YELLOW", "BLACK"];

    /// <summary>
    /// Also gates the detailed warning in LoadScheme. The other warnings and errors are logged
    /// regardless.
    /// </summary>
    public bool enableDebugLogs = true;

    /// <summary>Found or made on first use.</summary>
    public static new MaterialBasedColoringSystem Instance => Singleton<MaterialBasedColoringSystem>.Instance
        ?? World.Find<MaterialBasedColoringSystem>()
        ?? new SceneObject(Name).Add<MaterialBasedColoringSystem>();

    /// <summary>
    /// Stays empty until OnCreated has run on the instance that won the claim. Until then each
    /// lookup fails with a warning.
    /// </summary>
    public ColorMaterialScheme[] colorMaterialSchemes { get; private set; } = [];

    // Null while switched off, so that no line is even put together for the thousands of pieces of a level.
    private Action<string>? Trace => enableDebugLogs ? static line => DebugLogger.LogInfo(Prefixed(line)) : null;

    public void ApplySnakePartMaterial(SceneObject? piece, SnakePartType partType, string colorName)
    {
        Trace?.Invoke($"Applying {partType} material of {colorName} to {piece}");
        switch (partType)
        {
            case SnakePartType.Head:
                ApplyHeadMaterial(piece, colorName);
                break;
            case SnakePartType.Body:
                ApplyBodyMaterial(piece, colorName);
                break;
            case SnakePartType.Tail:
                ApplyTailMaterial(piece, colorName);
                break;
            case SnakePartType.Elbow:
                ApplyElbowMaterial(piece, colorName);
                break;
            default:
                Warn($"Unknown part type: {partType}");
                break;
        }
    }

    /// <summary>Replaces slot 0 of child 0. The other slots hold the face.</summary>
    public void ApplyHeadMaterial(SceneObject? piece, string colorName)
    {
        // The piece is checked first, so a missing one logs an error and no lookup is made.
        if (!IsPresent(piece, SnakePartType.Head) || FindScheme(colorName, "head material") is not { } scheme)
        {
            return;
        }

        // A head whose renderer has no material yet is left alone without a message.
        if (ChildRenderer(piece, 0) is { Material: not null } renderer)
        {
            renderer.Material = scheme.headMaterial;
            Trace?.Invoke($"Assigned head material from {colorName} folder");
        }
    }

    /// <summary>Colours child 0, or else the piece itself.</summary>
    public void ApplyBodyMaterial(SceneObject? piece, string colorName)
    {
        if (!IsPresent(piece, SnakePartType.Body) || FindScheme(colorName) is not { } scheme)
        {
            return;
        }

        // The piece's own renderer is used both when there is no child 0 and when child 0 has no
        // renderer.
        if ((piece.Child(0)?.Get<Renderer>() ?? piece.Get<Renderer>()) is { } renderer)
        {
            Assign(renderer, scheme.bodyMaterial);
        }
        else
        {
            Warn($"No renderer found on {piece} or its children");
        }
    }

    /// <summary>Colours child 0 as the big tail and child 1 as the small one. The body's material stands in for either.</summary>
    public void ApplyTailMaterial(SceneObject? piece, string colorName)
    {
        if (!IsPresent(piece, SnakePartType.Tail) || FindScheme(colorName) is not { } scheme)
        {
            return;
        }

        // The tail materials are optional in a scheme. For a folder with BigTail but no SmallTail,
        // child 0 gets the big tail's material and child 1 the body's.
        Assign(ChildRenderer(piece, 0), scheme.bigTailMaterial ?? scheme.bodyMaterial);
        // The count is checked first because a tail with a single child is accepted and merely
        // traced, while ChildRenderer would warn.
        if (piece.Children.Count > 1)
        {
            Assign(ChildRenderer(piece, 1), scheme.smallTailMaterial ?? scheme.bodyMaterial);
        }
        else
        {
            Trace?.Invoke($"{piece} has no second child");
        }
    }

    /// <summary>Colours the elbow mesh alone: the body mesh beside it takes a call of its own.</summary>
    public void ApplyElbowMaterial(SceneObject? piece, string colorName)
    {
        // Checked here as well as in ApplyBodyMaterial, so that the error for a missing piece
        // names the elbow and not the body.
        if (IsPresent(piece, SnakePartType.Elbow))
        {
            Trace?.Invoke($"Using the body material for the elbow {piece}");
            ApplyBodyMaterial(piece, colorName);
        }
    }

    protected override void OnCreated()
    {
        // An instance that fails to claim the place loads nothing.
        if (!ClaimInstance())
        {
            return;
        }

        var names = ColorNames();
        Trace?.Invoke($"Initializing material schemes for colors: {string.Join(", ", names)}");
        // LoadScheme gives null for a colour without its required materials, and OfType drops it.
        // If two of ten names fail, eight schemes remain, in the order of the names.
        colorMaterialSchemes = [.. names.Select(LoadScheme).OfType<ColorMaterialScheme>()];
        Trace?.Invoke($"Loaded {colorMaterialSchemes.Length} of {names.Length} material schemes");
        // The parts are taken by position. Head and body share a type, so swapping them in the
        // record would swap them here without a compile error.
        foreach (var (name, head, body, bigTail, smallTail) in colorMaterialSchemes)
        {
            Trace?.Invoke($"{name}: head {head.Name}, body {body.Name}, big tail {bigTail?.Name}, small tail {smallTail?.Name}");
        }
    }

    /// <summary>
    /// The choice depends on whether the table has rows, not on whether any of them is enabled.
    /// Names are put in upper case because they become part of the resource path.
    /// </summary>
    private static string[] ColorNames() => World.Find<SnakeGenerator>()?.snakeColorSchemes is [_, ..] table
        ? [.. SnakeColorScheme.EnabledOf(table, Name).Select(row => row.colorName.ToUpperInvariant())]
        : fallbackColorNames;

    /// <summary>
    /// The attribute tells the compiler that a true result means the piece is not null, so callers
    /// use it without a further check.
    /// </summary>
    private static bool IsPresent([NotNullWhen(true)] SceneObject? piece, SnakePartType kind)
    {
        if (!piece.IsAlive())
        {
            DebugLogger.LogError(Prefixed($"{kind} piece is missing"));
        }

        return piece.IsAlive();
    }

    /// <summary>
    /// Warns by itself when the child or its renderer is missing, so callers can pass the null on
    /// in silence.
    /// </summary>
    private static Renderer? ChildRenderer(SceneObject piece, int index)
    {
        var child = piece.Child(index);
        var renderer = child?.Get<Renderer>();
        if (renderer is null)
        {
            Warn(child is null ? $"{piece} has no children" : $"No renderer found on {child}, a child of {piece}");
        }

        return renderer;
    }

    private static void Warn(string line) => DebugLogger.LogWarning(Prefixed(line));

    private static string Prefixed(string line) => $"[{Name}] {line}";

    private ColorMaterialScheme? LoadScheme(string colorName)
    {
        var (head, body, bigTail, smallTail) = (Load("Head"), Load("Body"), Load("BigTail"), Load("SmallTail"));
        // Head and body are required, and the body's material also stands in for missing tails.
        // That is why a scheme without tail materials is still accepted.
        if (head is not null && body is not null)
        {
            Trace?.Invoke($"{colorName} has head and body. Big tail: {bigTail is not null}, small: {smallTail is not null}");
            return new ColorMaterialScheme(colorName, head, body, bigTail, smallTail);
        }

        // The detail of which material is missing comes with debug logs alone; the short warning
        // below comes either way.
        if (enableDebugLogs)
        {
            Warn($"Could not load required materials for color: {colorName}. "
                + $"HeadMaterial: {head is not null}, BodyMaterial: {body is not null}");
        }

        Warn($"Failed to load scheme for {colorName}");
        return null;

        // For LIGHT GREEN and Head the path is Materials/LIGHT GREEN/HeadMaterial.
        Material? Load(string part) => ResourceStore.Load<Material>($"Materials/{colorName}/{part}Material");
    }

    /// <summary>
    /// Ignores case, so "Light Green" finds LIGHT GREEN, and the first match wins. The second
    /// argument changes nothing but the wording of the warning.
    /// </summary>
    private ColorMaterialScheme? FindScheme(string colorName, string wanted = "material scheme")
    {
        foreach (var scheme in colorMaterialSchemes)
        {
            if (scheme.colorName.Equals(colorName, StringComparison.OrdinalIgnoreCase))
            {
                return scheme;
            }
        }

        Warn($"No {wanted} found for color: {colorName}");
        return null;
    }

    private void Assign(Renderer? renderer, Material material)
    {
        if (renderer is not null)
        {
            // Traced before the assignment, while the renderer still holds the old material whose
            // name is printed.
            Trace?.Invoke($"Replaced {renderer.Material?.Name} by {material.Name} on {renderer.Owner}");
            renderer.Material = material;
        }
    }

    /// <summary>The materials of one colour's folder.</summary>
    public sealed record ColorMaterialScheme(
        string colorName, Material headMaterial, Material bodyMaterial, Material? bigTailMaterial, Material? smallTailMaterial);
}
