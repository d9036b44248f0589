namespace Coilvane;

/// <summary>For a list that owns the scene objects in it.</summary>
internal static class OwnedObjects
{
    /// <summary>Destroys those that match, or all of them, and takes them off the list.</summary>
    public static void DestroyAll(this List<SceneObject> objects, Predicate<SceneObject>? match = null)
    {
        match ??= _ => true;
        objects.FindAll(match).ForEach(each => each.Destroy());
        objects.RemoveAll(match);
    }
}
