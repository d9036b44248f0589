/*
 * Checks asset loading, bounded appending and audio mixing inside a TestRun that is disposed after
 * the test. Files are planted through run.Files and read back through the static ResourceStore, so
 * the run has to exist first.
 */
namespace Coilvane.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Both paths with dots lead back to the asset that the first case serves, so existence is not
    /// enough: the path itself decides.
    /// </summary>
    [Theory]
    [InlineData("Levels/level_1", true)]
    [InlineData("../assets/Levels/level_1", false)]
    [InlineData("Levels/../../assets/Levels/level_1", false)]
    [InlineData("/Levels/level_1", false)]
    [InlineData("Levels/level_1\0", false)]
    public void A_resource_path_never_leaves_the_asset_folder(string path, bool isServed) =>
        Assert.Equal(isServed, ResourceStore.Text(path) is not null);

    [Fact]
    public void A_damaged_asset_is_reported_and_counts_as_missing()
    {
        run.Files.SetAsset("Noise.wav", "RIFF....WAVEfmt ");
        run.Files.SetAsset("Blot.svg", "<svg/>");
        run.Files.SetAsset("Bend.json", "{ \"keys\": 3 }");

        Assert.Null(ResourceStore.Clip("Noise"));
        Assert.Null(ResourceStore.Sprite("Blot"));
        Assert.Null(ResourceStore.Data<Curve>("Bend"));
        Assert.All(["Noise", "Blot", "Bend"], run.AssertError);
    }

    [Fact]
    public void A_journal_never_outgrows_its_bound()
    {
        for (var i = 0; i < 10; i++)
        {
            run.Files.AppendBounded(Path.Join(App.DataFolder, "journal"), $"{i}\n", maxBytes: 8);
        }

        Assert.Equal(("4\n5\n6\n7\n", "8\n9\n"), (run.Files["journal.old"], run.Files["journal"]));
    }

    [Fact]
    public void The_mixer_sums_its_sources_loops_one_and_fades_it_out_on_a_pause()
    {
        var source = new SceneObject("Speaker").Add(new AudioSource { Clip = Level(frames: 3), Loop = true, Volume = 0.25f });
        source.Play();
        source.PlayOneShot(Level(frames: 1));
        var mix = new float[1000];

        run.Runtime.Mixer.Mix(mix);
        // The one-frame mono clip fills indices 0 and 1, one for each output channel, so index 1
        // holds 0.25 + 0.25 and index 2 the loop alone.
        Assert.Equal((0.5f, 0.25f, 0.25f), (mix[1], mix[2], mix[^1]));

        source.Pause();
        run.Runtime.Mixer.Mix(mix);
        // The fade starts audible and reaches silence within this one buffer.
        Assert.Equal((true, 0, false), (mix[0] > 0.2f, mix[^1], source.IsPlaying));

        static AudioClip Level(int frames) =>
            new("Level", [.. Enumerable.Repeat(short.MaxValue, frames)], 1, AudioMixer.SampleRate);
    }
}
