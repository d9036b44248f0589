namespace Coilvane;

/// <summary>The four colours that a snake is shaded from.</summary>
public readonly record struct SnakeColors(Color Base, Color Highlight, Color Shadow, Color Specular);
