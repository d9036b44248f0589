/*
 * Pairs position with orthographic size so that camera moves can be stored, compared and logged as
 * one value.
 */
namespace Coilvane.HintSystem;

/// <summary>Where a camera stands and how much it shows.</summary>
internal readonly record struct CameraPose(Vector3 Position, float Zoom)
{
    private const float Tolerance = 0.1f;

    public static CameraPose Of(Camera camera) => new(camera.Transform.Position, camera.OrthographicSize);

    /// <summary>
    /// Both must differ by less than the tolerance; height counts in the distance too.
    /// </summary>
    public bool IsNear(CameraPose other) =>
        Vector3.Distance(Position, other.Position) < Tolerance && Math.Abs(Zoom - other.Zoom) < Tolerance;

    public override string ToString() => $"{Position:F2}, zoom: {Zoom}";
}
