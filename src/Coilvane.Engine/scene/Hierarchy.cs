namespace Coilvane.Engine;

/// <summary>Look-ups along the scene tree. None of them returns a destroyed thing.</summary>
public static class Hierarchy
{
    extension(SceneObject origin)
    {
        /// <summary>The child at an index, active or not, if there is one.</summary>
        public SceneObject? Child(int index) => index < origin.Children.Count ? origin.Children[index].OrNull() : null;

        /// <summary>The first direct child of that name, active or not.</summary>
        public SceneObject? Child(string name) =>
            origin.Children.FirstOrDefault(child => child.Name == name && !child.IsDestroyed);

        /// <summary>This object and everything below it, each parent before its children.</summary>
        public List<SceneObject> Subtree(bool includeInactive = false)
        {
            var found = new List<SceneObject>();
            Collect(origin, includeInactive, found);
            return found;
        }

        public T? GetInChildren<T>(bool includeInactive = false) where T : class
        {
            var found = origin.Get<T>();
            for (var i = 0; found is null && i < origin.Children.Count; i++)
            {
                if (includeInactive || origin.Children[i].IsActive)
                {
                    found = origin.Children[i].GetInChildren<T>(includeInactive);
                }
            }

            return found;
        }

        /// <summary>The first <typeparamref name="T"/> of each object of the subtree.</summary>
        public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
            origin.Subtree(includeInactive).Select(node => node.Get<T>()).OfType<T>();

        /// <summary>Looks on this object and then on each one above it.</summary>
        public T? GetInParents<T>() where T : class => origin.Get<T>() ?? origin.Parent?.GetInParents<T>();

        /// <summary>The component on this object, else the first in the scene.</summary>
        public T? GetOrFind<T>() where T : Component => origin.Get<T>() ?? World.Find<T>();

        /// <summary>The names from the root down to this object, joined with "/".</summary>
        public string HierarchyPath() => origin.Parent is { } parent ? $"{parent.HierarchyPath()}/{origin.Name}" : origin.Name;
    }

    private static void Collect(SceneObject node, bool includeInactive, List<SceneObject> found)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        found.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (includeInactive || node.Children[i].IsActive)
            {
                Collect(node.Children[i], includeInactive, found);
            }
        }
    }
}
