/*
 * Follows the start of the ad SDK through the provider, the AdService facade and the banner
 * manager that depends on it. The scripted SDK can start by itself, stay silent, throw, or lose
 * its started state, and each test sets this up before or during a run of the home scene. The
 * tests then compare the number of Initialize calls with what the managers believe about the SDK.
 */
using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Providers;
using Coilvane.AdSystem.Services;

namespace Coilvane.Tests;

public sealed class AdProviderTests
{
    private readonly ScriptedAdSdk sdk = new();

    [Fact]
    public void The_sdk_starts_once_muted_and_under_the_players_id()
    {
        using var game = Start();
        Assert.Equal(1, sdk.Count("Initialize"));
        Assert.True(sdk.Options is { UserId: "tester", Muted: true, VerboseLogging: false, CreativeDebugger: false });
        Assert.Equal("true", sdk.Options.ExtraParameters["disable_all_logs"]);
        Assert.True(AdService.Instance!.IsInitialized);
    }

    [Fact]
    public void A_success_from_before_the_facade_listened_is_relayed()
    {
        // Setting this before the game starts means that the success precedes any listener, so the
        // log line below can come only from a relay of the existing state.
        sdk.IsInitialized = true;
        using var game = Start();
        Assert.Equal(0, sdk.Count("Initialize"));
        Assert.Single(game.Lines, line => line.Text == "Ad system initialized successfully");
    }

    [Fact]
    public void A_silent_sdk_times_out_after_30_seconds_and_a_late_answer_still_counts()
    {
        sdk.StartsByItself = false;
        // 29.5 seconds stop just short of the limit and the further second crosses it, which pins
        // the timeout to 30 without depending on an exact frame.
        using var game = Start().Seconds(29.5);
        Assert.False(game.Logged("timed out"));
        game.Seconds(1).AssertError("SDK initialization timed out");
        Assert.Equal(0, sdk.Count("Load Banner"));

        // The late answer must still lead to a loaded banner, so the timeout may report an error
        // but must not close the path to initialization.
        sdk.FinishStarting();
        game.Frames(2);
        Assert.True(AdService.Instance!.IsInitialized && BannerAdManager.Instance!.IsLoaded);
    }

    [Fact]
    public void An_sdk_that_becomes_ready_without_saying_so_is_found_by_the_banner()
    {
        sdk.StartsByItself = false;
        using var game = Start().Seconds(2);
        // This changes the state without raising the SDK's own signal, so the managers can learn
        // of it only by looking.
        sdk.IsInitialized = true;
        game.Seconds(0.6);
        Assert.True(AdMediationProvider.Instance!.IsSdkInitialized && BannerAdManager.Instance!.IsLoaded);
    }

    [Fact]
    public void A_start_that_throws_is_tried_again_when_the_focus_returns()
    {
        sdk.Broken.Add("Initialize");
        using var game = Start();
        game.AssertError("The SDK broke");
        Assert.False(AdService.Instance!.IsInitialized);

        // The SDK has to work again before the focus returns, because the return is what triggers
        // the second attempt.
        sdk.Broken.Clear();
        game.Runtime.SetFocus(false);
        game.Runtime.SetFocus(true);
        game.Frames();
        Assert.True(AdService.Instance.IsInitialized);
    }

    [Fact]
    public void An_sdk_that_was_lost_in_the_background_is_started_again_once_a_second_later()
    {
        using var game = Start();
        game.Runtime.SetFocus(false);
        game.Runtime.SetPaused(true);
        sdk.IsInitialized = false;
        // Focus and pause both end here, giving two signals of a single return. The count must
        // still rise from 1 to just 2.
        game.Runtime.SetFocus(true);
        game.Runtime.SetPaused(false);

        // At 0.9 seconds the restart is still pending. Waiting to 2.9 seconds leaves time for a
        // second, unwanted start to show up in the count.
        game.Seconds(0.9);
        Assert.Equal((1, false), (sdk.Count("Initialize"), AdMediationProvider.Instance!.IsSdkInitialized));
        game.Seconds(2);
        Assert.Equal((2, true), (sdk.Count("Initialize"), AdMediationProvider.Instance.IsSdkInitialized));
    }

    private TestGame Start() => TestGame.In(SceneNames.Home, new TestSetup().WithSave().WithAdSdk(sdk));
}
