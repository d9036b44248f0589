using Coilvane.SnakeSystem;
using static Coilvane.Stage.Modelling;

namespace Coilvane.Stage;

/// <summary>A head seen from above: big eyes well forward and a forked tongue, so that its direction reads at any size.</summary>
internal static class HeadTemplate
{
    private const float EyeRadius = 0.27f;

    private static readonly Vector3 rightEye = new(0.28f, 0.3f, 0.14f);

    private static readonly Mesh skull = new(
        Blob(Vector3.Zero, new(0.65f, 0.6f, 0.65f)),
        Blob(rightEye, new(EyeRadius), slot: 1),
        Blob(rightEye with { X = -rightEye.X }, new(EyeRadius), slot: 1));

    private static readonly Mesh pupil = new(Blob(Vector3.Zero, new(0.15f)));

    // Hinged at the back of the eye, with +y forward.
    private static readonly Mesh lid = new(Blob(new(0, EyeRadius, 0), new(EyeRadius + 0.02f)));

    public static Template Create() => new("Head", head =>
    {
        head.AddMesh("HeadMesh", skull, [BoardMaterials.Head, BoardMaterials.EyeWhite]).CastsShadows = true;
        AddEye(head, 1, rightEye with { X = -rightEye.X });
        AddEye(head, 2, rightEye);
        head.Add(new SnakeEyeAnimator { eyeMovementRange = 0.07f * Unit });
    });

    private static void AddEye(SceneObject head, int number, Vector3 center)
    {
        head.AddMesh($"Eye_{number}", pupil, [BoardMaterials.Pupil], center + new Vector3(0, 0.1f, 0.07f));
        head.AddDecal($"Stun_Eye_{number}", ResourceStore.Sprite("Sprites/snake_stun"), center + new Vector3(0, 0.3f, 0), 0.6f);
        head.AddMesh($"Eyelid_{number}", lid, [BoardMaterials.Head], center + new Vector3(0, 0.2f, -EyeRadius))
            .Transform.LocalRotation = Rotations.Euler(90, 0, 0);
    }
}
