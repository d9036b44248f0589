/*
 * Synthesises the game's clips and writes each as a WAV file under the Audios folder of the given
 * assets directory. Create ties the command to WriteAll, which takes named, mastered channels from
 * Clips and hands them to WavWriter. The list is built whole before the loop starts, so an
 * exception during synthesis ends the run before a file is written.
 */
using System.CommandLine;

namespace Coilvane.Content.Sound;

/// <summary>The <c>sounds</c> command: the list of the game's clips, and how loud each one is.</summary>
internal static class SoundsCommand
{
    private const double Loud = -11.5;
    private const double Soft = -13.5;
    private const double Background = -16.5;

    public static Command Create(Option<DirectoryInfo> assets)
    {
        var command = new Command("sounds", "Synthesises the theme, the effects and the voices.");
        command.SetAction(given => WriteAll(Path.Combine(given.GetRequiredValue(assets).FullName, "Audios")));
        return command;
    }

    private static void WriteAll(string folder)
    {
        foreach (var (name, channels) in Clips())
        {
            var path = Path.Combine(folder, name + ".wav");
            // A clip name may hold a slash, as in "snake quotes/success_1", so the directory is
            // taken from the full path, not from the folder argument.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WavWriter.Write(path, channels);
            Console.WriteLine($"{name,-28}{channels[0].Seconds,6:0.00} s");
        }
    }

    private static IEnumerable<(string Name, Signal[] Channels)> Clips() =>
    [
        ("theme_music", Mastering.Level(Theme.Perform(), Background)),
        ("button_click", Mastering.OneShot(Effects.ButtonClick(), Soft)),
        ("snake_success_tap", Mastering.OneShot(Effects.SnakeSuccessTap(), Soft)),
        ("snake_fail_tap", Mastering.OneShot(Effects.SnakeFailTap(), Soft)),
        ("collision", Mastering.OneShot(Effects.Collision(), Soft)),
        ("fail", Mastering.OneShot(Effects.Fail(), Loud)),
        ("level_fail", Mastering.OneShot(Effects.LevelFail(), Loud)),
        ("level_win", Mastering.OneShot(Effects.LevelWin(), Loud)),
        ("level_win_dot_animation", Mastering.OneShot(Effects.LevelWinDotAnimation(), Loud)),
        ("level_win_firework", Mastering.OneShot(Effects.LevelWinFirework(), Loud)),
        .. Quotes("success", Voices.Happy()),
        .. Quotes("collision", Voices.Dazed()),
    ];

    /// <summary>
    /// Numbers follow array order from 1, so the seven happy voices become success_1 to success_7,
    /// and reordering them in Voices swaps the files' contents.
    /// </summary>
    private static IEnumerable<(string, Signal[])> Quotes(string occasion, Signal[] voices) =>
        voices.Select((voice, i) => ($"snake quotes/{occasion}_{i + 1}", Mastering.OneShot(voice, Soft)));
}
