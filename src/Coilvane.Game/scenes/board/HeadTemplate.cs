using Coilvane.SnakeSystem;
using static Coilvane.Stage.Modelling;

namespace Coilvane.Stage;

/// <summary>A head whose snout, big eyes that look ahead and forked tongue show its direction at any size.</summary>
internal static class HeadTemplate
{
    // The face sprite is 1.4 wide, and has the whites of the eyes in these places.
    private const float FaceWidth = 1.4f;
    private const float EyeRadius = 0.3f;

    private static readonly Vector2 rightEye = new(0.31f, 0.02f);

    private static readonly Mesh skull = new(Blob(new(0, 0, -0.06f), new(0.66f, 0.6f, 0.67f), taper: 0.17f));

    private static readonly Mesh pupil = new(Blob(new(0.05f, 0, 0.06f), new(0.04f), slot: 1), Blob(Vector3.Zero, new(0.175f)));

    // Hinged at the back of the eye, with +y forward. A dark copy peeps out in front as the lashes.
    private static readonly Mesh lid = new(
        Blob(new(0, EyeRadius - 0.01f, 0), new(EyeRadius + 0.01f)),
        Blob(new(0, EyeRadius + 0.04f, 0), new(EyeRadius), slot: 1));

    public static Template Create()
    {
        Material[] skin = [BoardMaterials.Head, BoardMaterials.Pupil];
        Material[] dark = [BoardMaterials.Pupil, BoardMaterials.Gleam];
        var (face, spiral) = (ResourceStore.Sprite("Sprites/snake_face"), ResourceStore.Sprite("Sprites/snake_stun"));
        return new Template("Head", head =>
        {
            head.AddMesh("HeadMesh", skull, skin).CastsShadows = true;
            head.AddDecal("Face", face, new(0, 0.1f, 0.14f), FaceWidth);
            foreach (var (number, x) in (ReadOnlySpan<(int, float)>)[(1, -rightEye.X), (2, rightEye.X)])
            {
                head.AddMesh($"Eye_{number}", pupil, dark, new(0.93f * x, 0.2f, rightEye.Y + 0.085f));
                head.AddMesh($"Eyelid_{number}", lid, skin, new(x, 0.3f, rightEye.Y - EyeRadius))
                    .Transform.LocalRotation = LyingFlat;
                head.AddDecal($"Stun_Eye_{number}", spiral, new(1.15f * x, 0.4f, rightEye.Y), width: 0.8f);
            }

            head.Add(new SnakeEyeAnimator { eyeMovementRange = 0.065f * Unit });
        });
    }
}
