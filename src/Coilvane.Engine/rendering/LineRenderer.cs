namespace Coilvane.Engine;

/// <summary>Shows an unlit straight line between two world points, in its material's colour.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3 Start { get; set; }

    public Vector3 End { get; set; }

    public float Width { get; set; } = 1;

    internal override void Draw(DrawList list) => list.Add(
        ShapeKind.Tube,
        new Instance(Shape.Tube(Start, End, Width / 2), Palette.Plain(Material?.Color ?? Color.White)),
        SortingOrder);
}
