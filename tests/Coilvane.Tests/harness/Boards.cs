using System.Text.Json;

namespace Coilvane.Tests;

/// <summary>Small boards, as the text of a level file.</summary>
public static class Boards
{
    /// <summary>One snake of three cells that is free to leave northwards.</summary>
    public static readonly string Lone = Of("N 5,5 S2");

    /// <summary>Two snakes side by side, both free.</summary>
    public static readonly string TwoFree = Of("N 5,5 S2", "N 7,5 S2");

    /// <summary>Snake 0 is free. Snake 1 runs into its side after crossing two empty cells.</summary>
    public static readonly string OneBlocksAnother = Of("N 8,6 S2", "E 5,5 W2");

    /// <summary>Snake 0 is free. Snakes 1, 2 and 3 each run into it: enough to lose every life.</summary>
    public static readonly string OneBlocksThree = Of("N 8,8 S6", "E 5,7 W2", "E 5,5 W2", "E 5,3 W2");

    /// <summary>One free snake with a turn to each side.</summary>
    public static readonly string Winding = Of("N 5,8 S2 E2 S2");

    /// <summary>
    /// Each snake is its head's letter, its head's cell and its runs towards the tail: "N 4,5 S2 E1" faces north and
    /// covers (4, 5), (4, 4), (4, 3) and (5, 3).
    /// </summary>
    public static string Of(params string[] snakes) => JsonSerializer.Serialize(new
    {
        levelNumber = 1,
        snakes = snakes.Select(Snake).Select(snake => new
        {
            snake.headDirection,
            headPosition = new { x = snake.headPosition.X, y = snake.headPosition.Y },
            parts = snake.parts.Select(part => new { part.direction, count = $"{part.count}" }),
        }),
    });

    /// <summary>The same notation as <see cref="Of"/>, as a record.</summary>
    public static LevelData Level(params string[] snakes) => new(1, [.. snakes.Select(Snake)]);

    public static SnakeData Snake(string snake)
    {
        var words = snake.Split(' ', ',');
        var head = new Cell(int.Parse(words[1]), int.Parse(words[2]));
        return new SnakeData(words[0], head, [.. words[3..].Select(run => new SnakePart(run[..1], int.Parse(run[1..])))]);
    }

    /// <summary>Puts a board in the place of a shipped level.</summary>
    public static MemoryFileSystem WithLevel(this MemoryFileSystem files, string board, int number = 1)
    {
        files.SetAsset($"Levels/level_{number}.json", board);
        return files;
    }
}
