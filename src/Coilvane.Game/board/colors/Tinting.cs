namespace Coilvane.RenderingSystem;

internal static class Tinting
{
    /// <summary>Gives the material to every renderer at or below an object that has one, and the colour to every picture.</summary>
    public static void Tint(this SceneObject node, Material material, Color color)
    {
        if (node.Get<Renderer>() is { Material: not null } renderer)
        {
            renderer.Material = material;
        }

        node.Get<Picture>()?.Color = color;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
            {
                node.Children[i].Tint(material, color);
            }
        }
    }
}
