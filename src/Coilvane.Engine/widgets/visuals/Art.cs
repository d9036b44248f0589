namespace Coilvane.Engine;

/// <summary>What a painter needs to know to draw something. Equal art looks the same, so it can be rasterised once.</summary>
public abstract record Art;

/// <summary>Plain white.</summary>
public sealed record BlankArt : Art;

/// <param name="Border">For a sliced sprite, the width of the rim that does not stretch.</param>
public sealed record SpriteArt(Sprite Sprite, SpriteFit Fit, float Border = 0) : Art;

/// <param name="Sink">How far the face is pushed down into the lip, in units.</param>
public sealed record SlabArt(Swatch Swatch, SlabStyle Style, float Sink) : Art;

public sealed record TextArt(string Text, Sprite? Icon, Color Color, Color Shadow, TextStyle Style) : Art;
