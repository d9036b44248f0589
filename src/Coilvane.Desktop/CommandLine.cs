/*
 * Turns the arguments into launch options and passes them to the caller's launch function, whose
 * result becomes the exit code. The custom parsers record an error on their argument instead of
 * throwing. Run looks for such errors before it invokes anything, so launch is not reached with
 * bad arguments; only the first error is printed, and the exit code is 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Coilvane.Desktop;

/// <param name="WindowSize">Null to fit the window to the display.</param>
internal sealed record LaunchOptions(string DataFolder, (int Width, int Height)? WindowSize, bool IsDebug);

internal static class CommandLine
{
    private const int LongestSide = 16_384;

    /// <summary>Launches with what the arguments ask for, or says in one line what is wrong. Answers the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> launch)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the save and the log are kept",
            DefaultValueFactory = _ => DefaultDataFolder(),
            CustomParser = ParseFolder,
        };
        var window = new Option<(int, int)?>("--window")
        {
            HelpName = "WIDTHxHEIGHT",
            Description = "The size that the window opens at",
            CustomParser = ParseSize,
        };
        var debug = new Option<bool>("--debug") { Description = "Let F1 open the debug panel" };

        var command = new RootCommand("Coilvane: untangle the snakes.") { dataFolder, window, debug };
        command.SetAction(given =>
            launch(new LaunchOptions(given.GetValue(dataFolder)!, given.GetValue(window), given.GetValue(debug))));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{first.Message} Try --help.");
            return 2;
        }

        // Runs the action set above, or the built-in help, which returns without launching.
        return parsed.Invoke();
    }

    /// <summary>
    /// Without DoNotVerify a folder that does not exist yet comes back as an empty string, and the
    /// join would then give a path relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Coilvane");

    private static string? ParseFolder(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value is var folder && !string.IsNullOrWhiteSpace(folder))
        {
            // Made absolute here, so a later change of working directory cannot move the save.
            return Path.GetFullPath(folder);
        }

        argument.AddError("--data-dir needs a folder.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // "540x960" gives (540, 960). "540x" fails because its second side reads as 0, and "1x2x3"
        // fails because it splits into three parts.
        if (text.Split('x', 'X') is [var width, var height] && (Side(width), Side(height)) is ( > 0, > 0) size)
        {
            return size;
        }

        argument.AddError($"--window needs a size such as 540x960, with sides from 1 to {LongestSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Zero stands for every refusal. NumberStyles.None admits digits alone, so "-5", "+5" and " 5"
    /// give 0, as do 16385 and numbers too big for an int.
    /// </summary>
    private static int Side(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side <= LongestSide ? side : 0;
}
