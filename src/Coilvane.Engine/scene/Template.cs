namespace Coilvane.Engine;

/// <summary>A recipe for an object with its children and components.</summary>
/// <param name="build">Furnishes the new root, which already has its parent, position and rotation.</param>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>Makes an object at its parent's origin.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Furnish(new SceneObject(name, parent));

    /// <summary>Makes an object at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Furnish(new SceneObject(name, parent) { Transform = { Position = position, Rotation = rotation } });

    private SceneObject Furnish(SceneObject root)
    {
        Wiring.Run(() => build(root));
        return root;
    }
}
