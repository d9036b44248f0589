/*
 * Feeds missing, broken and partial settings to the loaders and checks the values, the log and a
 * whole challenge win. Each test swaps assets in the file system of its own run, and some swap
 * them again after the first load to tell a cached result from a fresh read. The last tests cover
 * the log switch and the choice of frame rate.
 */
using Coilvane.AttributionSystem;
using Coilvane.DebugSystem;
using Coilvane.Models;
using Settings;

namespace Coilvane.Tests;

public sealed class ConfigurationTests
{
    private const string Pacing = "Configs/interstitial_config.json";

    [Theory]
    [InlineData(null, "empty or not found")]
    [InlineData("", "empty or not found")]
    [InlineData("null", "Failed to deserialize")]
    [InlineData("{ \"noAdsShowLevel\": 3", "Exception loading config")]
    [InlineData("{ \"noAdsShowLevel\": null }", "Exception loading config")]
    [InlineData("[1]", "Exception loading config")]
    public void A_bad_file_gives_the_defaults_and_is_not_read_again(string? text, string complaint)
    {
        using var run = new TestRun();
        run.AllowError(complaint);
        // Both complaints must appear in the log although logging is switched off.
        DebugLogger.DisableLogging();
        run.Files.SetAsset(Pacing, text);
        Assert.Equal(10, ConfigLoader.LoadInterstitialConfig().noAdsShowLevel);

        run.Files.SetAsset(Pacing, """{ "noAdsShowLevel": 3 }""");
        // The file is good by now, but the failed first load is remembered, so the default of 10
        // stays.
        Assert.Equal(10, ConfigLoader.LoadInterstitialConfig().noAdsShowLevel);
        Assert.Collection(
            run.Lines,
            line => Assert.Contains(complaint, line.Text),
            line => Assert.Contains("Skipping repeated load attempt", line.Text));
    }

    [Fact]
    public void A_good_file_is_read_once_and_keeps_the_defaults_that_it_does_not_mention()
    {
        using var run = new TestRun();
        run.Files.SetAsset(Pacing, """{ "noAdsShowLevel": 3, "stray": true }""");
        var config = ConfigLoader.LoadInterstitialConfig();
        // The 3 comes from the file and the 120 is the default; the unknown key does no harm.
        Assert.Equal((3, 120), (config.noAdsShowLevel, config.interstitialCooldown));

        run.Files.SetAsset(Pacing, """{ "noAdsShowLevel": 4 }""");
        Assert.Same(config, ConfigLoader.LoadInterstitialConfig());
        // LoadConfig reads the file again, while LoadInterstitialConfig keeps returning its first
        // object.
        Assert.Equal(4, ConfigLoader.LoadConfig<InterstitialConfig>("interstitial_config.json")!.noAdsShowLevel);
    }

    [Theory]
    [InlineData("{ \"eventsToSend\": null, \"tutorialConfig\": null, \"challengeLevelRewards\": [null] }")]
    [InlineData("{ \"eventsToSend\": {}, \"tutorialConfig\": {}, \"challengeLevelRewards\": [{ \"rewards\": [null, {}] }] }")]
    [InlineData("""{ "eventsToSend": 1, "tutorialConfig": 1, "challengeLevelRewards": 1, "iosAppId": 1, "testMode": 1 }""")]
    [InlineData("{ \"eventsTo")]
    public void A_challenge_can_be_won_whatever_the_settings_files_hold(string text)
    {
        var setup = new TestSetup();
        // Each file gets the same text, which holds keys for several of them: first nulls, then
        // empty objects, then numbers in place of other types, and last a text cut off in the
        // middle.
        string[] configs = ["attribution", "challenge_level_rewards", "interstitial", "tutorial"];
        foreach (var file in configs.Select(name => $"Configs/{name}_config").Concat(["BuildSettings", "AdConfig"]))
        {
            setup.Files.SetAsset($"{file}.json", text);
        }

        using var game = TestGame.PlayingChallenge(new DateTime(2026, 1, 2), Boards.Lone, setup).Win();
        Assert.True(game.Player.IsChallengeLevelCompleted(2026, 1, 2));
        Assert.False(game.Logged("Unhandled"));
        game.AllowError("");
    }

    [Fact]
    public void A_daily_win_which_reports_itself_as_level_1_is_not_attributed()
    {
        using var run = new TestRun();
        Assert.False(AttributionConfigLoader.ShouldSendLevelCompletedEvent(1));
        Assert.True(AttributionConfigLoader.ShouldSendLevelCompletedEvent(5));
    }

    [Fact]
    public void A_scene_can_switch_the_log_off_before_its_first_frame()
    {
        using var run = new TestRun();
        var manager = new SceneObject("Logging").Add(new DebugLoggerManager { enableLogging = false });
        run.Frames();
        DebugLogger.LogError("unheard");
        // Toggling turns the log on again, so the warning is recorded and the earlier error is
        // not.
        manager.ToggleLogging();
        DebugLogger.LogWarning("heard");
        Assert.Equal([(LogLevel.Warning, "heard")], run.Lines);
    }

    /// <summary>
    /// Rates are rounded, with halves going to the even number: 90.5 gives 90 and 91.5 gives 92. A
    /// rate of 30 is raised to 60, and a zero denominator also gives 60. Exactly 120 gives 60,
    /// whereas 119.88 gives 120.
    /// </summary>
    [Theory]
    [InlineData(5994, 100, 60)]
    [InlineData(30, 1, 60)]
    [InlineData(75, 1, 75)]
    [InlineData(181, 2, 90)]
    [InlineData(183, 2, 92)]
    [InlineData(11988, 100, 120)]
    [InlineData(120, 1, 60)]
    [InlineData(60, 0, 60)]
    [InlineData(0, 0, 60)]
    public void The_frame_rate_follows_the_display(uint numerator, uint denominator, int expected)
    {
        using var run = new TestRun();
        (Display.RefreshRate, App.TargetFrameRate) = ((numerator, denominator), 1);
        // The target was set to 1, which no case expects, so adding the component must itself set
        // the rate, before any frame runs.
        new SceneObject("Rate").Add<TargetFrameRate>();
        Assert.Equal(expected, App.TargetFrameRate);
    }
}
