namespace Coilvane.Stage;

/// <summary>
/// Lets snake pieces be modelled in about world units, with +z forward and +y up, although the builder scales them
/// by 90 to 100. Of two parts, the one with the higher centre covers the other.
/// </summary>
internal static class Modelling
{
    public const float Unit = 0.01f;

    /// <summary>Turns +y forward.</summary>
    public static readonly Quaternion LyingFlat = Rotations.Euler(90, 0, 0);

    public static MeshPart Blob(Vector3 center, Vector3 radii, float taper = 0, int slot = 0) =>
        MeshPart.Ellipsoid(center * Unit, radii * Unit, slot) with { Taper = taper };

    extension(SceneObject piece)
    {
        public MeshRenderer AddMesh(string name, Mesh mesh, Material[] materials, Vector3 position = default) =>
            new SceneObject(name, piece) { Transform = { LocalPosition = position * Unit } }
                .Add(new MeshRenderer(mesh, materials));

        /// <summary>A picture lying flat, with its top forward.</summary>
        public void AddDecal(string name, Sprite? sprite, Vector3 position, float width) => new SceneObject(name, piece)
        {
            Transform =
            {
                LocalPosition = position * Unit,
                LocalRotation = LyingFlat,
                LocalScale = new Vector3(width * Unit / (sprite?.WorldSize.X ?? 1)),
            },
        }.Add(new SpriteRenderer { Sprite = sprite });
    }
}
