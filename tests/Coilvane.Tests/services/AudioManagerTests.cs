/*
 * Checks when the theme and the sound effects play, and in which order. The tests start a game,
 * change its scene, focus, pause or switches, or call the audio manager directly. They then read
 * the list of sounds that were started and ask the music source whether it is playing. The two
 * differ: a theme that pauses and resumes stays a single entry in the list.
 */
using Coilvane.AudioSystem;
using CsCheck;

namespace Coilvane.Tests;

public sealed class AudioManagerTests
{
    private const string Theme = "theme_music";

    private static AudioManager Audio => AudioManager.Instance!;

    private static bool IsMusicPlaying => Audio.musicSource!.IsPlaying;

    [Fact]
    public void The_theme_starts_with_the_home_scene_and_plays_on_through_the_others()
    {
        using var game = TestGame.Launch().Seconds(1);
        Assert.Empty(game.Sounds);
        foreach (var scene in new[] { SceneNames.Home, SceneNames.Game, SceneNames.Home })
        {
            Scenes.Load(scene);
            game.Frames(2);
            Assert.True(IsMusicPlaying);
        }

        // A single entry after three scene loads shows that the theme played on and was not
        // started again.
        Assert.Equal([Theme], game.Sounds);
    }

    [Fact]
    public void A_home_scene_that_opens_behind_another_window_keeps_its_theme_until_the_player_returns()
    {
        using var game = TestGame.Launch();
        game.Runtime.SetFocus(false);
        game.Until(() => Scenes.ActiveName == SceneNames.Home).Seconds(1);
        Assert.False(IsMusicPlaying);

        game.Runtime.SetFocus(true);
        game.Seconds(0.2);
        Assert.True(IsMusicPlaying);
    }

    [Fact]
    public void After_any_order_of_focus_and_pause_the_theme_plays_exactly_when_the_game_is_in_front() =>
        Gen.Select(Gen.Bool, Gen.OneOf(0, 0, 3, 10, 22, 40)).Array[1, 8].Sample(steps =>
        {
            using var game = TestGame.In(SceneNames.Home);
            foreach (var (togglesFocus, frames) in steps)
            {
                // Exactly one of the two flips in each step: a true togglesFocus inverts the focus
                // and leaves the pause, a false one does the opposite.
                game.Runtime.SetFocus(game.Runtime.HasFocus ^ togglesFocus);
                game.Runtime.SetPaused(game.Runtime.IsPaused ^ !togglesFocus);
                game.Frames(frames);
                // Music may lag behind a return to the front, so between steps only playing in the
                // background is an error. After the half second below, both directions must hold.
                Assert.True(App.IsInFront || !IsMusicPlaying);
            }

            game.Seconds(0.5);
            Assert.Equal(App.IsInFront, IsMusicPlaying);
            Assert.Equal([Theme], game.Sounds);
        }, iter: 100);

    [Fact]
    public void A_music_source_that_was_lost_during_a_pause_is_rebuilt_and_plays_again()
    {
        using var game = TestGame.In(SceneNames.Home);
        game.Runtime.SetFocus(false);
        // Destroyed while the game is out of focus, so the return finds no source to resume.
        Audio.musicSource!.Owner.Destroy();
        game.Frames().Runtime.SetFocus(true);
        game.Seconds(0.2);
        Assert.True(IsMusicPlaying);
    }

    [Fact]
    public void Success_quotes_come_in_turn_every_three_to_five_taps()
    {
        // The game is not taken to the home scene, so no theme gets in among the sounds.
        using var game = TestGame.Launch().Frames();
        for (var tap = 0; tap < 200; tap++)
        {
            Audio.PlaySnakeSuccessWithQuote();
        }

        // The index is taken before the taps are filtered out, so it still tells how many sounds
        // lie between two quotes.
        var quotes = game.Sounds.Index().Where(sound => sound.Item != "snake_success_tap").ToList();
        Assert.Equal(quotes.Select((_, turn) => $"success_{turn % 7 + 1}"), quotes.Select(quote => quote.Item));
        // Quotes at positions 3 and 7 have 7 - 3 - 1 = 3 taps between them. Over 200 taps the gaps
        // 3, 4 and 5 must each occur, and no other.
        Assert.Equal([3, 4, 5], quotes.Zip(quotes.Skip(1), (first, next) => next.Index - first.Index - 1).Distinct().Order());
    }

    [Fact]
    public void The_last_life_goes_without_a_quote_and_muted_quotes_still_take_their_turn()
    {
        using var game = TestGame.Launch().Frames();
        // These four calls account for collision_1 and collision_2. The muted call then uses up a
        // turn unheard, so the last one starts over at collision_1.
        Array.ForEach([3, 2, 1, 0], Audio.PlayCollisionQuoteOnLifeLoss);
        game.Player.SetSoundEnabled(false);
        Audio.PlayCollisionQuoteOnLifeLoss(2);
        game.Player.SetSoundEnabled(true);
        Audio.PlayCollisionQuoteOnLifeLoss(1);
        Assert.Equal(["collision_1", "collision_2", "collision_1"], game.Sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_saved_switches_hold_from_the_start(bool on)
    {
        var setup = new TestSetup().EditSave(save => save.isMusicEnabled = save.isSoundEnabled = save.isHapticsEnabled = on);
        using var game = TestGame.In(SceneNames.Home, setup);
        SimpleButtonAudio.PlayClickSound();
        Assert.Equal(on ? [Theme, "button_click"] : [], game.Sounds);
        // A haptic makes no sound, so its line in the log is looked for instead.
        Assert.Equal(on, game.Logged("[Haptics] Emphasis, amplitude 0.3"));
    }
}
