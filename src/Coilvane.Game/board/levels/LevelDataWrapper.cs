namespace Coilvane;

/// <summary>A level file exactly as it is written, where anything may be missing.</summary>
internal sealed record LevelDataWrapper(int levelNumber, List<SnakeDataWrapper?>? snakes);

internal sealed record SnakeDataWrapper(string? headDirection, Vector2IntWrapper? headPosition, SnakePartWrapper?[]? parts);

internal sealed record SnakePartWrapper(string? direction, string? count);

internal sealed record Vector2IntWrapper(int x, int y);
