/*
 * Reads the WAV assets directly and checks their samples, scaled to the range from -1 to 1.
 * One-shot effects must start and end near silence, while the theme must join its own beginning
 * smoothly.
 */
namespace Coilvane.Tests;

public sealed class ShippedSoundTests
{
    public static TheoryData<string> OneShots =>
    [
        "button_click", "collision", "fail", "level_fail", "level_win", "level_win_dot_animation", "level_win_firework",
        "snake_fail_tap", "snake_success_tap",
        .. Enumerable.Range(1, 3).Select(number => $"snake quotes/collision_{number}"),
        .. Enumerable.Range(1, 7).Select(number => $"snake quotes/success_{number}"),
    ];

    [Theory]
    [MemberData(nameof(OneShots))]
    public void An_effect_is_well_heard_does_not_clip_and_starts_and_ends_at_rest(string name)
    {
        var clip = Load(name);
        var samples = Channel(clip, 0);

        Assert.Equal((1, 44_100), (clip.Channels, clip.SampleRate));
        // The peak must reach a quarter of full scale and stay below the limit at 0.95.
        Assert.InRange(samples.Max(Math.Abs), 0.25, 0.95);
        Assert.All([samples[0], samples[1], samples[^2], samples[^1]], sample => Assert.InRange(sample, -0.001, 0.001));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_theme_is_long_does_not_clip_and_loops_without_a_click(int channel)
    {
        var theme = Load("theme_music");
        var samples = Channel(theme, channel);
        // The largest step between neighbours near the end is the measure for the seam: the jump
        // from the last sample back to the first may be at most twice as large.
        var steepestBeforeSeam = Enumerable.Range(1, 100).Max(back => Math.Abs(samples[^back] - samples[^(back + 1)]));

        Assert.InRange(theme.FrameCount / theme.SampleRate, 30, 120);
        Assert.InRange(samples.Max(Math.Abs), 0.25, 0.95);
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 2 * steepestBeforeSeam);
    }

    private static AudioClip Load(string name) =>
        AudioClip.FromWav(name, File.ReadAllBytes(Path.Join(MemoryFileSystem.AssetFolder, "Audios", name + ".wav")));

    /// <summary>
    /// Samples of the channels alternate, so frame 3 of channel 1 in a stereo clip is sample 7.
    /// Dividing by 32768 maps 16-bit values to -1 up to just under 1.
    /// </summary>
    private static double[] Channel(AudioClip clip, int channel) =>
        [.. Enumerable.Range(0, clip.FrameCount).Select(frame => clip.Samples[frame * clip.Channels + channel] / 32768.0)];
}
