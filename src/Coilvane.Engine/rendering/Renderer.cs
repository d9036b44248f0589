namespace Coilvane.Engine;

/// <summary>A component that shows something in the world.</summary>
public abstract class Renderer : Component
{
    /// <summary>One for each slot. The array may be shared between renderers, so it is replaced and never changed.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = [];

    /// <summary>The material in slot 0. Setting it keeps the other slots.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            Material[] slots = value is null ? [] : Materials.Count > 1 ? [value, .. Materials.Skip(1)] : [value];
            Materials = slots;
        }
    }

    /// <summary>At equal height, the higher order covers the lower. From -1000 to 1000.</summary>
    public int SortingOrder { get; set; }

    public bool CastsShadows { get; set; }

    internal abstract void Draw(DrawList list);
}
