/*
 * Parses level JSON into wrapper records that tolerate gaps, then converts those into the strict
 * records the game uses. The two shared instances, Regular and Challenge, run the same steps and
 * differ only in their defaults and reports. ParseLevelData is the way in and goes down from level
 * to snake to parts; a snake that cannot be accepted throws, which gives up the whole level, while
 * an unreadable run is merely left out.
 */
using System.Globalization;
using System.Text.Json;

namespace Coilvane;

/// <summary>Turns the text of a level file into a level. Regular and challenge files differ only in what they may omit.</summary>
internal sealed class LevelReader
{
    /// <summary>
    /// Counts the head too: runs of 9,999 cells in total still pass, 10,000 do not.
    /// </summary>
    public const int MaxSnakeCells = 10_000;

    public static readonly LevelReader Regular = new()
    {
        DefaultHeadDirection = "N",
        DefaultHeadPosition = Cell.Zero,
        ReportMissingParts = () => DebugLogger.LogWarning("Parts array is null in snake wrapper"),
        ReportBadCount = count => DebugLogger.LogWarning($"Failed to parse count: {count}"),
    };

    /// <summary>
    /// Without defaults, a missing head position rejects the level, and a missing head direction
    /// stays null. Missing parts give a lone head, with no log line.
    /// </summary>
    public static readonly LevelReader Challenge = new()
    {
        ReportBadCount = count => DebugLogger.LogError($"Invalid count value in snake part: '{count}'"),
    };

    private string? DefaultHeadDirection { get; init; }

    private Cell? DefaultHeadPosition { get; init; }

    private Action? ReportMissingParts { get; init; }

    private Action<string?>? ReportBadCount { get; init; }

    /// <summary>Null, after an error line, for a text that is no level.</summary>
    public LevelData? ParseLevelData(string jsonContent)
    {
        try
        {
            // The snakes are converted inside this try as well, so the exceptions thrown by
            // ReadSnake end as an error line and null. Other kinds of exception pass to the
            // caller.
            return ReadLevel(Json.Read<LevelDataWrapper>(jsonContent));
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidDataException)
        {
            DebugLogger.LogError($"Error parsing JSON: {failure.Message}\nStackTrace: {failure.StackTrace}");
            return null;
        }
    }

    private LevelData? ReadLevel(LevelDataWrapper? file)
    {
        if (file is null)
        {
            DebugLogger.LogError("Failed to parse JSON wrapper - wrapper is null");
            return null;
        }

        if (file.snakes is null)
        {
            DebugLogger.LogWarning("Snakes array is null in JSON");
        }

        // Null entries are dropped before indexing, so the snakes after them move up, and their
        // ids with them. The list is filled here and not lazily, which keeps ReadSnake's
        // exceptions inside the caller's try.
        return new LevelData(file.levelNumber, [.. (file.snakes ?? []).OfType<SnakeDataWrapper>().Select(ReadSnake)]);
    }

    private SnakeData ReadSnake(SnakeDataWrapper snake)
    {
        // The pattern does not match null, so a missing position falls to the default, which may
        // itself be null.
        var head = snake.headPosition is var (x, y) ? new Cell(x, y) : DefaultHeadPosition;
        if (head is null)
        {
            throw new InvalidDataException("A snake has no head position.");
        }

        var parts = ReadParts(snake.parts);
        // The 0L makes the sum a long: two runs of 2,000,000,000 give 4,000,000,001 instead of
        // overflowing an int. Negative counts weigh nothing here, just as SnakeData.Cells adds no
        // cell for them.
        var cells = 1 + parts.Sum(part => Math.Max(part.count, 0L));
        if (cells > MaxSnakeCells)
        {
            throw new InvalidDataException($"A snake of {cells} cells is longer than the limit of {MaxSnakeCells}.");
        }

        return new SnakeData(snake.headDirection ?? DefaultHeadDirection, head.Value, parts);
    }

    private List<SnakePart> ReadParts(SnakePartWrapper?[]? runs)
    {
        if (runs is null)
        {
            ReportMissingParts?.Invoke();
            return [];
        }

        List<SnakePart> parts = [];
        foreach (var (direction, text) in runs.OfType<SnakePartWrapper>())
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                parts.Add(new SnakePart(direction, count));
            }
            else
            {
                // Only this run is lost. The next one then continues from the end of the run
                // before it, so the snake gets shorter and may change shape.
                ReportBadCount?.Invoke(text);
            }
        }

        return parts;
    }
}
