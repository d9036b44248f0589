using System.Globalization;
using System.Text.RegularExpressions;

namespace Coilvane.Engine;

/// <summary>A vector picture, sharp at any size.</summary>
public sealed partial class Sprite
{
    public const float PixelsPerUnit = 100;

    /// <exception cref="InvalidDataException">The picture has no view box.</exception>
    public Sprite(string name, string svg)
    {
        if (ViewBox().Match(svg) is not { Success: true, Groups: var size })
        {
            throw new InvalidDataException($"{name} has no view box.");
        }

        (Name, Svg) = (name, svg);
        Size = new Vector2(Number(size["width"]), Number(size["height"]));
    }

    public string Name { get; }

    public string Svg { get; }

    /// <summary>The size of its view box, in nominal pixels.</summary>
    public Vector2 Size { get; }

    public Vector2 WorldSize => Size / PixelsPerUnit;

    private static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);

    [GeneratedRegex("""viewBox="\S+ \S+ (?<width>\d+(\.\d+)?) (?<height>\d+(\.\d+)?)["]""")]
    private static partial Regex ViewBox();
}
