using Coilvane.AudioSystem;
using Coilvane.Examples;
using Coilvane.UI.Popups;

namespace Coilvane.Tests;

public sealed class SettingsPopupTests
{
    private const string Labels = "trigger=game_scene detail=settings_button";

    [Fact]
    public void A_switch_is_saved_applied_crossed_out_and_reported_at_once()
    {
        using var game = TestGame.Playing(Boards.Lone).OpenSettings();
        var (popup, audio) = (World.Find<SettingsPopup>()!, AudioManager.Instance!);
        game.Sounds.Clear();

        game.Press("Sound");
        Assert.Equal((false, false, true), (game.Saved.isSoundEnabled, audio.isSoundEnabled, popup.soundOffIcon.IsActive));
        Assert.Equal((true, true, false), (game.Saved.isHapticsEnabled, audio.isHapticsEnabled, popup.hapticsOffIcon.IsActive));

        game.Press("Haptics");
        Assert.Empty(game.Sounds);

        game.Press("Sound");
        Assert.Equal((true, true, false), (game.Saved.isSoundEnabled, audio.isSoundEnabled, popup.soundOffIcon.IsActive));
        Assert.Equal((false, false, true), (game.Saved.isHapticsEnabled, audio.isHapticsEnabled, popup.hapticsOffIcon.IsActive));
        Assert.Equal(["button_click"], game.Sounds);
        Assert.Equal(
            [
                $"settings_changed setting_type=sound enabled=False {Labels}",
                $"settings_changed setting_type=haptics enabled=False {Labels}",
                $"settings_changed setting_type=sound enabled=True {Labels}",
            ],
            game.Events("settings_changed"));
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Resume")]
    public void The_popup_shields_the_board_and_closes_once_it_has_opened(string button)
    {
        using var game = TestGame.Playing(Boards.Lone);

        game.Press("SettingsButton").Tap(snake: 0).Seconds(0.25).Press(button).Seconds(2);
        Assert.NotNull(World.Find<SettingsPopup>());
        Assert.Equal([0], game.Snakes);

        game.Press(button).Uncovered().ClearBoard();
        Assert.Equal(["popup_shown trigger=game_scene type=SettingsPopup detail=settings_button"], game.Events("popup_shown"));
        Assert.Equal(Enumerable.Repeat($"popup_closed popup_type=settings {Labels}", 2), game.Events("popup_closed"));
    }

    [Fact]
    public void The_wheel_does_not_zoom_the_board_behind_it()
    {
        using var game = TestGame.Playing(level: 12).OpenSettings();
        var head = game.PointOf(snake: 0);

        game.Wheel(3).Seconds(0.5);

        Assert.Equal(head, game.PointOf(snake: 0));
    }

    [Fact]
    public void A_level_reset_cannot_freeze_it_half_open_or_half_closed()
    {
        using var game = TestGame.Playing(Boards.Lone).PressTogether("SettingsButton", "ReplayButton").Seconds(2);
        Assert.Equal(1, World.Find<SettingsPopup>()!.canvasGroup.Alpha);

        game.Press("Resume").Puzzle.ResetAndReloadCurrentLevel();

        Assert.Null(World.Find<SettingsPopup>());
    }

    [Fact]
    public void Every_way_of_opening_it_is_reported_with_its_own_labels()
    {
        using var game = TestGame.Playing(Boards.Lone);
        var example = new SceneObject("Example").Add<SettingsPopupExample>();

        example.ShowSettingsPopup();
        example.ShowSettingsPopupFromPauseMenu();
        PopupSystem.PopupManager.Instance!.ShowSettings(trigger: null, detail: null);
        PopupSystem.PopupManager.Instance.ShowSettings("quiet", "");

        Assert.Equal(
            [
                "popup_shown trigger=manual type=SettingsPopup detail=user_requested",
                "popup_shown trigger=pause_menu type=SettingsPopup detail=settings_button",
                "popup_shown trigger=auto type=SettingsPopup detail=settings_popup",
                "popup_shown trigger=quiet type=SettingsPopup",
            ],
            game.Events("popup_shown"));
    }

    [Fact]
    public void The_privacy_button_opens_the_shipped_page_which_names_every_file_that_the_game_keeps()
    {
        using var game = TestGame.Playing(Boards.Lone).OpenSettings().Press("Privacy Policy");

        var page = Assert.Single(game.OpenedPages);
        Assert.True(page.IsFile);
        var kept = game.Files.FileNames(App.DataFolder).ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept, name => Assert.Contains($"<code>{name}</code>", game.Files.ReadText(page.LocalPath)));
    }

    [Theory]
    [InlineData("https://example.org/privacy?a=1", true)]
    [InlineData("HTTP://example.org/", true)]
    [InlineData("", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("../privacy.html", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help; reboot", false)]
    public void Any_other_privacy_address_must_be_a_web_page(string address, bool opens)
    {
        using var game = TestGame.Playing(Boards.Lone).OpenSettings();
        World.Find<SettingsPopup>()!.privacyPolicyUrl = address;

        game.Press("Privacy Policy");

        Assert.Equal(opens ? [new Uri(address)] : [], game.OpenedPages);
        Assert.Equal([$"privacy_policy_clicked {Labels}"], game.Events("privacy_policy_clicked"));
    }
}
