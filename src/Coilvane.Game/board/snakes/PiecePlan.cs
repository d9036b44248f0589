namespace Coilvane;

/// <summary>Where a layout wants one piece. An elbow stays unturned and gives the rotation to its elbow mesh.</summary>
internal readonly record struct PiecePlan(SnakePartType Kind, Vector3 Position, Quaternion Rotation);
