namespace Coilvane.Stage;

/// <summary>How the pieces of a popup arrive, one shortly after another.</summary>
internal static class Entrance
{
    /// <summary>Springs up from a smaller scale. The piece must have no other motion of its scale.</summary>
    public static T PoppingIn<T>(this T piece, float delay = 0, float from = 0, float seconds = 0.4f) where T : Component
    {
        piece.Transform.LocalScale = new Vector3(from);
        piece.Transform.TweenScale(1, seconds).WithEase(Ease.OutBack).WithDelay(delay);
        return piece;
    }
}
