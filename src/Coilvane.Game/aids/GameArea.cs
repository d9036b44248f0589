/*
 * Looks for the area by name, canvas by canvas through a layout child, and only then by two exact
 * names in the whole world.
 */
namespace Coilvane;

/// <summary>The part of the heads-up display between its bars, where the player aids put their texts.</summary>
internal static class GameArea
{
    public static SceneObject? FindGameAreaTransform() =>
        World.FindAll<Canvas>()
            .Where(canvas => canvas.Owner.Name.Contains("Canvas"))
            .Select(canvas => ChildLike(canvas.Owner, "Vertical Layout", "VerticalLayout", "Layout"))
            .Select(layout => ChildLike(layout, "GameArea", "Game Area", "Game"))
            .FirstOrDefault(area => area is not null)
        ?? World.FindNamed("GameArea")
        ?? World.FindNamed("Game Area");

    /// <summary>
    /// A null parent gives null, so a canvas without a layout drops out. Exact names win over the
    /// fragment.
    /// </summary>
    private static SceneObject? ChildLike(SceneObject? parent, string name, string otherName, string fragment) =>
        parent?.Child(name) ?? parent?.Child(otherName) ?? parent?.Children.FirstOrDefault(each => each.Name.Contains(fragment));
}
