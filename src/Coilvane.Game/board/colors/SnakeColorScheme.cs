/*
 * Turns rows of colour text into the four colours that a snake is shaded from. The text
 * constructor passes each colour through ParseColorValue, EnabledOf picks the usable rows of a
 * table, and Colors bundles the fields of one row. Unreadable text and empty tables lead to
 * defaults instead of exceptions, so EnabledOf returns at least one row.
 */
using System.Globalization;

namespace Coilvane;

/// <summary>A row of the colour table. Its name is also the name of its folder of materials.</summary>
public sealed class SnakeColorScheme()
{
    public string colorName = "Default";
    public bool enabled = true;
    public Color baseColor = Color.White;
    public Color highlightColor = Color.White;
    public Color shadowColor = new(0.5f, 0.5f, 0.5f);
    public Color specularColor = Color.White;

    /// <summary>
    /// The chained call runs the field defaults, which is why a row built from text starts out
    /// enabled.
    /// </summary>
    public SnakeColorScheme(string name, string baseText, string highlightText, string shadowText, string specularText) : this()
    {
        colorName = name;
        baseColor = ParseColorValue(baseText);
        highlightColor = ParseColorValue(highlightText);
        shadowColor = ParseColorValue(shadowText);
        specularColor = ParseColorValue(specularText);
    }

    public SnakeColors Colors => new(baseColor, highlightColor, shadowColor, specularColor);

    public static SnakeColorScheme[] BuiltIn() =>
    [
        Blue("BLUE"),
        new("GRAY", "84AED0", "C7E1FD", "216398", "78,145,255"),
        new("PURPLE", "E35BF8", "FADCFF", "6900DD", "255,28,220"),
        new("GREEN", "00EE1D", "D0FFD5", "095200", "85,255,0"),
        new("ORANGE", "FD8700", "FFF3DC", "B04F05", "255,93,0"),
        new("TURQUOISE", "00E5EE", "D5FAFF", "00638E", "0,255,249"),
        new("LIGHT GREEN", "C1E000", "E0FFCE", "5A7100", "164,255,0"),
        new("RED", "EF231C", "FFDCDE", "730100", "255,13,13"),
        new("YELLOW", "FFD700", "FFFACD", "B8860B", "255,215,0"),
    ];

    /// <summary>Reads "0085FF", "#0085FF" or "0, 133, 255". Anything else is white, with a warning.</summary>
    public static Color ParseColorValue(string text)
    {
        // Needs exactly three parts; spaces around a number are accepted. For example,
        // "78,145,255" becomes about (0.306, 0.569, 1).
        if (text.Split(',') is [var red, var green, var blue]
            && int.TryParse(red, out var r) && int.TryParse(green, out var g) && int.TryParse(blue, out var b))
        {
            return new Color(r / 255f, g / 255f, b / 255f);
        }

        var digits = text.StartsWith('#') ? text[1..] : text;
        // The length test turns down short forms such as "FFF", which end up white.
        if (digits.Length == 6 && int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return Color.Hex(rgb);
        }

        DebugLogger.LogWarning($"[SnakeColorScheme] Unable to parse color value: {text}, using white");
        return Color.White;
    }

    /// <summary>The enabled rows of a table; failing that its first row, and failing that a plain blue.</summary>
    /// <param name="asker">Whose name the warning carries.</param>
    internal static SnakeColorScheme[] EnabledOf(SnakeColorScheme[]? table, string asker)
    {
        // A null table and an empty one both land here, and no warning is logged.
        if (table is not [var first, ..])
        {
            return [Blue("default")];
        }

        if (Array.FindAll(table, scheme => scheme.enabled) is [_, ..] enabled)
        {
            return enabled;
        }

        DebugLogger.LogWarning($"[{asker}] No color schemes are enabled! Using first scheme as fallback.");
        // Returned although it is disabled, so that callers can count on a non-empty array.
        return [first];
    }

    /// <summary>
    /// Shared by the first built-in row and the fallback of EnabledOf, which differ only in name.
    /// </summary>
    private static SnakeColorScheme Blue(string name) => new(name, "0085FF", "A0E2FF", "0055B7", "0,117,255");
}
