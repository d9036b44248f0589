namespace Coilvane.Movement;

/// <summary>The probe's log lines, in the voice of whoever is asking.</summary>
/// <param name="tagSuffix">Tells one caller's tags from another's.</param>
internal readonly struct ProbeLog(string caller, bool showsDetail, string tagSuffix = "")
{
    /// <summary>The mover's probe decides a move, so its question and answer are logged even without the detail.</summary>
    public bool AlwaysSummarises { get; init; }

    public bool Summarises => AlwaysSummarises || showsDetail;

    public void Summary(string message) => Write(Summarises, $"[WORLD_COLLISION{tagSuffix}] {message}");

    public void Ray(string message) => Write(showsDetail, $"[PHYSICS_RAYCAST{tagSuffix}] {message}");

    public void Hit(Vector3 hit, float offset, Vector3 point, float distance, int snakeId) => Ray(AlwaysSummarises
        ? $"Hit detected at {hit:F2}, consistent collision point at {point:F2} (distance: {distance}) for snake {snakeId}"
        : $"Hit detected at {hit:F2}, offset by {offset} to {point:F2} for snake {snakeId}");

    public void Overlap(Vector3 point, Obstacle other, float threshold, bool isPrecise) => Write(
        showsDetail,
        (isPrecise ? "[PRECISE_COLLISION] Precise collision detected" : $"{caller}: COLLISION DETECTED")
        + $" between position {point:F2} and snake {other.SnakeId} segment at {other.Position:F2},"
        + $" distance: {Vector3.Distance(point, other.Position)}, threshold: {threshold}");

    private static void Write(bool isWanted, string line)
    {
        if (isWanted)
        {
            DebugLogger.LogInfo(line);
        }
    }
}
