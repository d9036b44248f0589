namespace Coilvane.Engine;

/// <summary>Shows a mesh. A part whose slot has no material is left out, and so is a mesh that is scaled flat.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh Mesh { get; set; }

    internal override void Draw(DrawList list)
    {
        if (Vector3.EqualsAny(Transform.LocalScale, Vector3.Zero))
        {
            return;
        }

        ref readonly var toWorld = ref Transform.LocalToWorld;
        foreach (ref readonly var part in Mesh.Parts)
        {
            if (part.Slot >= Materials.Count || Materials[part.Slot] is not { IsDestroyed: false } material)
            {
                continue;
            }

            var instance = new Instance(part.Shape.Transformed(toWorld), material.Palette, part.Taper);
            list.Add(part.Kind, instance, SortingOrder, isInstanced: material.IsInstanced);
            if (CastsShadows && part is { Kind: ShapeKind.Ellipsoid, Slot: 0 })
            {
                list.Add(ShapeKind.Shadow, instance, SortingOrder);
            }
        }
    }
}
