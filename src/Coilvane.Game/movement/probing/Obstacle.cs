namespace Coilvane.Movement;

/// <summary>A piece that may be in another snake's way.</summary>
internal readonly record struct Obstacle(int SnakeId, Vector3 Position);
