using Coilvane.SnakeSystem;
using static Coilvane.Stage.Modelling;

namespace Coilvane.Stage;

/// <summary>The beads behind a head. Child 0 of each becomes its collider, so it keeps well inside its lane.</summary>
internal sealed class BodyTemplates
{
    private static readonly Mesh bead = new(Blob(Vector3.Zero, new(0.51f, 0.58f, 0.58f)));

    // Round seen from above, and so right for either turn. Its +z is up.
    private static readonly Mesh corner = new(Blob(Vector3.Zero, new(0.52f, 0.55f, 0.58f)));

    private static readonly Mesh bigTail = new(Blob(new(0, 0, -0.02f), new(0.42f, 0.5f, 0.48f), taper: -0.1f));

    private static readonly Mesh smallTail = new(
        Blob(new(0, 0, -0.4f), new(0.3f, 0.36f, 0.33f), taper: -0.1f),
        Blob(new(0, 0, -0.66f), new(0.17f, 0.22f, 0.22f), taper: -0.2f));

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
