namespace Coilvane;

/// <summary>The way in which every canvas of the game is scaled, so that a unit is the same size on all of them.</summary>
public static class ScreenCanvas
{
    // A 9:21 screen is a hair wider than this; on anything slimmer the whole interface shrinks.
    private const float LeastWidth = 1090;

    public static Vector2 ReferenceSize => new(1178, 2556);

    public static Canvas Create(string name, int sortOrder = 0) => new SceneObject(name).Add(New(sortOrder));

    /// <summary>A canvas for an object that exists already, such as the root of a template.</summary>
    public static Canvas New(int sortOrder) =>
        new() { SortOrder = sortOrder, ReferenceSize = ReferenceSize, LeastWidth = LeastWidth };
}
