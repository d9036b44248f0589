/*
 * Covers when the banner is on the screen and how much room the layout gives it. The scripted SDK
 * tells whether the banner is up, and the height of the spacer widget tells whether the game scene
 * has made room. Tests move the player between scenes, send the game to the background and back,
 * or change the density, then compare the two. The last layout test supplies no scripted SDK and
 * measures the offline banner itself.
 */
using Coilvane.AdSystem.Enums;
using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Services;
using Coilvane.UI;

namespace Coilvane.Tests;

public sealed class BannerTests
{
    private readonly ScriptedAdSdk sdk = new();

    /// <summary>
    /// Looked up afresh at each use, since a change of scene replaces the widget. It needs a scene
    /// that holds a BannerHeightController, so it fails on the null when there is none.
    /// </summary>
    private static Widget Spacer => World.Find<BannerHeightController>()!.Owner.Widget;

    [Fact]
    public void The_banner_belongs_to_the_game_scene_and_waits_for_the_overlay()
    {
        using var game = TestGame.In(SceneNames.Home, new TestSetup().WithSave().WithAdSdk(sdk)).Seconds(1);
        // A loaded banner is not yet a visible one: the home scene loads it and keeps it down.
        Assert.Equal((true, false), (BannerAdManager.Instance!.IsLoaded, sdk.IsBannerUp));

        game.Press("Level 1").Until(() => Scenes.ActiveName == SceneNames.Game).Frames();
        // The game scene is active by now, but the overlay and intro still hold the banner back.
        Assert.False(sdk.IsBannerUp);
        game.AfterIntro();
        Assert.True(sdk.IsBannerUp);

        game.Press("ReplayButton");
        Assert.False(sdk.IsBannerUp);
        game.Seconds(0.5).AfterIntro();
        Assert.True(sdk.IsBannerUp);

        Scenes.Load(SceneNames.Home);
        game.Frames();
        Assert.False(sdk.IsBannerUp);
    }

    [Fact]
    public void A_banner_that_loads_late_goes_up_at_once_and_only_then_takes_room()
    {
        // Loads fail from the start, so the level begins with no banner and the spacer must stay
        // at zero height rather than reserve room in advance.
        sdk.FillsLoads = false;
        using var game = Play();
        Assert.Equal((false, 0), (sdk.IsBannerUp, Spacer.Height));

        sdk.FillsLoads = true;
        // The extra frame lets the layout follow the banner, as the spacer takes its height after
        // the banner is up.
        game.Until(() => sdk.IsBannerUp).Frames();
        Assert.True(Spacer.Height > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_leaves_with_the_player_and_comes_back_unless_a_result_is_up(bool hasFailed)
    {
        using var game = hasFailed ? Play().Fail().AtFailPopup() : Play();
        // The two ways of leaving have opposite flags: being away means focus false but paused
        // true, hence the negation in the first action alone.
        foreach (var setAway in new Action<bool>[] { away => game.Runtime.SetFocus(!away), game.Runtime.SetPaused })
        {
            setAway(true);
            game.Seconds(2);
            Assert.Equal((false, 0), (sdk.IsBannerUp, Spacer.Height));

            setAway(false);
            // Two seconds outlast the delay before a banner returns, so in the failed case its
            // absence is a decision and not mere lateness.
            game.Seconds(2);
            Assert.Equal(!hasFailed, sdk.IsBannerUp);
        }
    }

    [Fact]
    public void A_return_does_not_bring_the_banner_to_a_player_who_has_left_again()
    {
        using var game = Play();
        // The order matters: the first departure leaves the game paused, which the next round
        // undoes, while the second leaves the game scene for good.
        foreach (var leave in new[] { () => game.Runtime.SetPaused(true), () => Scenes.Load(SceneNames.Home) })
        {
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            // The player leaves again 0.6 seconds after the return. The two seconds that follow
            // give a show still pending from that return the time to appear wrongly.
            game.Seconds(0.6);
            leave();
            game.Seconds(2);
            Assert.False(sdk.IsBannerUp);
        }
    }

    [Fact]
    public void Focus_shows_nothing_while_paused_but_otherwise_loads_a_banner_that_is_missing()
    {
        using var game = Play();
        game.Runtime.SetPaused(true);
        Refocus();
        Assert.False(sdk.IsBannerUp);

        // Destroying the banner while paused separates the two signals: the end of the pause does
        // not load a new one, as NotLoaded confirms, but a return of focus does.
        BannerAdManager.Instance!.DestroyAd();
        game.Runtime.SetPaused(false);
        game.Seconds(2);
        Assert.Equal(AdLoadState.NotLoaded, BannerAdManager.Instance.loadState);
        Refocus();
        Assert.True(sdk.IsBannerUp);

        void Refocus()
        {
            game.Runtime.SetFocus(false);
            game.Runtime.SetFocus(true);
            game.Frames();
        }
    }

    /// <summary>
    /// The height is 50 at 160 dots per inch and scales with the density: 50 * 420 / 160 = 131.25
    /// pixels. A density of 0, meaning unknown, falls back to a scale of 1 and so to 50.
    /// </summary>
    [Theory]
    [InlineData(420, 131.25f)]
    [InlineData(0, 50)]
    public void The_spacer_is_as_high_as_the_sdk_says_at_any_density(float dpi, float pixels)
    {
        using var game = Play(_ => Display.Dpi = dpi);
        Assert.Equal(pixels, Spacer.ScreenBounds.Size.Y, precision: 2);
    }

    [Fact]
    public void The_spacer_finds_a_banner_manager_that_comes_after_it()
    {
        using var game = TestGame.In(SceneNames.Home, new TestSetup().WithAdSdk(sdk));
        // Removing the ad objects before the game scene loads makes the spacer start with no
        // banner manager to find. The forced validation below brings one back, and the spacer must
        // pick it up afterwards.
        AdService.Instance!.Owner.Destroy();
        Scenes.Load(SceneNames.Game);
        game.Seconds(2.5);
        GameManager.Instance!.ForceManagerValidation();
        game.Seconds(1);
        Assert.True(Spacer.Height > 0);
    }

    [Theory]
    [InlineData(300, 960)]
    [InlineData(411, 960)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_lower_buttons_stand_clear_of_the_offline_banner_and_within_the_bottom_15_percent(int width, int height)
    {
        using var game = TestGame.Playing(12);
        Display.Resize(width, height);
        game.Frames(2);

        // Y grows upwards, so Max.Y is the top edge of the banner and the buttons must begin at or
        // above it.
        var banner = World.FindNamed("AdvertBanner")!.Child(0)!.Widget.ScreenBounds;
        Assert.Equal(banner.Max.Y, Spacer.ScreenBounds.Max.Y, tolerance: 0.1f);
        // The names are searched under the spacer's parent, where each must occur exactly once.
        // The limit is 0.15 * 960 = 144 pixels on the tall screens and 0.15 * 720 = 108 on the
        // wide one.
        Assert.All(["Left", "Right"], name =>
        {
            var corner = Spacer.Owner.Parent!.Subtree().Single(node => node.Name == name).Widget.ScreenBounds;
            Assert.True(corner.Min.Y >= banner.Max.Y && corner.Max.Y <= 0.15f * height, $"{name} covers {corner}.");
        });
    }

    /// <summary>
    /// The arrange action is handed to the setup, so a test can set the density before the spacer
    /// is measured. The two frames let the banner and the layout settle.
    /// </summary>
    private TestGame Play(Action<TestGame>? arrange = null) =>
        TestGame.Playing(Boards.OneBlocksThree, new TestSetup { Arrange = arrange }.WithAdSdk(sdk)).Frames(2);
}
