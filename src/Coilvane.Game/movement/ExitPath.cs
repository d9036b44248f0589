using Coilvane.SnakeSystem;

namespace Coilvane.Movement;

/// <summary>
/// The track that a snake follows: through its own pieces from the tail to the head, then straight ahead. Each piece
/// joins it where it stands, and all travel at one speed.
/// </summary>
internal sealed class ExitPath
{
    private const int CurveResolution = 20;

    private static readonly Quaternion elbowTilt = Rotations.Euler(-90, 0, 0);

    private readonly List<SceneObject> pieces;
    private readonly float speed;
    private readonly Vector3[] points;
    private readonly float[] distances;

    /// <param name="pieces">Head first.</param>
    /// <param name="run">From the head to the end of the straight part.</param>
    public ExitPath(List<SceneObject> pieces, Vector3 run, SnakeAnimationConfig? config)
    {
        this.pieces = pieces;
        speed = SpeedOf(config);
        var head = pieces[0].Transform.Position;
        var resolution = config?.pathResolution ?? 60;
        points =
        [
            .. pieces.Select(piece => piece.Transform.Position).Reverse(),
            .. Enumerable.Range(1, resolution).Select(step => head + run * step / resolution),
        ];

        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>In world units a second, before any acceleration.</summary>
    public static float SpeedOf(SnakeAnimationConfig? config) => config?.moveSpeed ?? 5;

    public Sequence CreateSequence()
    {
        var sequence = new Sequence();
        for (var start = 0; start < pieces.Count; start++)
        {
            sequence.At(0, CreatePieceTween(pieces[^(start + 1)], start));
        }

        return sequence;
    }

    /// <summary>Turns an elbow's mesh along the track, and any other piece about the vertical alone.</summary>
    private static Action<Vector3> SteeringOf(SceneObject piece)
    {
        if (piece.Get<ElbowController>() is not null && piece.Child(0) is { } mesh)
        {
            return heading => mesh.Transform.Rotation = Rotations.Look(-heading) * elbowTilt;
        }

        var angles = piece.Transform.Rotation.ToEuler();
        var tilt = Rotations.Euler(angles.X, 0, angles.Z);
        return heading => piece.Transform.Rotation = Rotations.Look(heading with { Y = 0 }) * tilt;
    }

    private Tween CreatePieceTween(SceneObject piece, int start)
    {
        var duration = (distances[^1] - distances[start]) / speed;
        var track = points.AsSpan(start);
        var tween = PooledPathTween.CreatePathTween(piece.Transform, track, duration, PathType.CatmullRom, CurveResolution)!;
        var steer = SteeringOf(piece);
        var steeredBy = -1;
        return tween.WithEase(Ease.Linear).OnUpdate(() =>
        {
            var leg = Math.Min(NearestPoint(piece.Transform.Position, start, tween.Elapsed * speed), points.Length - 2);
            var heading = (points[leg + 1] - points[leg]).Normalized();
            if (leg != steeredBy && heading != Vector3.Zero)
            {
                steer(heading);
            }

            steeredBy = leg;
        });
    }

    /// <summary>The distance travelled says where to look, so the search takes a step or two however long the track is.</summary>
    private int NearestPoint(Vector3 position, int start, float travelled)
    {
        var found = Array.BinarySearch(distances, distances[start] + travelled);
        var index = Math.Clamp(found < 0 ? ~found : found, start, points.Length - 1);
        while (index + 1 < points.Length && GapTo(index + 1) < GapTo(index))
        {
            index++;
        }

        while (index > start && GapTo(index - 1) <= GapTo(index))
        {
            index--;
        }

        return index;

        float GapTo(int point) => Vector3.DistanceSquared(points[point], position);
    }
}
