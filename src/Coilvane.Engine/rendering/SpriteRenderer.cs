namespace Coilvane.Engine;

/// <summary>Shows a sprite in its object's x-y plane, tinted by its own colour and its material's.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    internal override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        var half = Sprite.WorldSize / 2;
        var shape = new Shape(Vector3.Zero, Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Vector3.Zero);
        var tint = Palette.Plain(Color * (Material?.Color ?? Color.White));
        var instance = new Instance(shape.Transformed(Transform.LocalToWorld), tint);
        list.Add(ShapeKind.Sprite, instance, SortingOrder, Sprite, Material?.IsInstanced ?? true);
    }
}
