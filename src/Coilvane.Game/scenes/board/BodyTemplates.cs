using Coilvane.SnakeSystem;
using static Coilvane.Stage.Modelling;

namespace Coilvane.Stage;

/// <summary>The beads behind a head. Child 0 of each becomes its collider, so it keeps well inside its lane.</summary>
internal sealed class BodyTemplates
{
    private static readonly Mesh bead = new(Blob(Vector3.Zero, new(0.54f, 0.58f, 0.62f)));

    // Round seen from above, and so right for either turn. Its +z is up.
    private static readonly Mesh corner = new(Blob(Vector3.Zero, new(0.56f, 0.59f, 0.58f)));

    private static readonly Mesh bigTail = new(Blob(new(0, 0, -0.02f), new(0.45f, 0.5f, 0.52f)));

    private static readonly Mesh smallTail = new(
        Blob(new(0, 0, -0.42f), new(0.32f, 0.36f, 0.37f)),
        Blob(new(0, 0, -0.72f), new(0.19f, 0.22f, 0.25f)));

    private readonly Material[] skin = [BoardMaterials.Body];

    public Template Body => new("Body", piece => AddBead(piece, "BodyMesh", bead));

    public Template Elbow => new("Elbow", piece =>
    {
        AddBead(piece, "ElbowMesh", corner);
        AddBead(piece, "BodyMesh", bead);
        piece.Add<ElbowController>();
    });

    public Template Tail => new("Tail", piece =>
    {
        AddBead(piece, "BigTail", bigTail);
        AddBead(piece, "SmallTail", smallTail);
    });

    private void AddBead(SceneObject piece, string name, Mesh mesh) => piece.AddMesh(name, mesh, skin).CastsShadows = true;
}
