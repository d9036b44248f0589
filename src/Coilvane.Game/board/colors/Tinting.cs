namespace Coilvane.RenderingSystem;

internal static class Tinting
{
    /// <summary>At and below an object, every renderer that has a material gets this one, every picture the colour.</summary>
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
