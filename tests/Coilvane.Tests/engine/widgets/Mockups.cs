namespace Coilvane.Tests;

/// <summary>Bare widgets. On a canvas without a reference size a unit is a pixel, and the middle is at (270, 480).</summary>
internal static class Mockups
{
    public static readonly Vector2 Middle = new(270, 480);

    public static Canvas NewCanvas(int sortOrder = 0) => new SceneObject("Canvas").Add(new Canvas { SortOrder = sortOrder });

    public static Widget Box(this Component parent, float width = 100, float height = 100, float x = 0, float y = 0) =>
        new SceneObject("Box", parent.Owner).Widget.Place(Anchor.Center, new Vector2(x, y), new Vector2(width, height));

    public static T With<T>(this Widget widget, T part) where T : Component => widget.Owner.Add(part);

    public static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but found {actual}.");
}
