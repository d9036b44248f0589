/*
 * Examines the in-game display: where its pieces lie, what blocks a tap, the flash on a collision,
 * and the row of hearts. Hearts are counted in two ways, as game.Hearts and as the icons that
 * LifeUI still holds, because an icon outlives its life while it shrinks away. The tests therefore
 * look at exact moments within the animation and also after it has settled.
 */
using Coilvane.UI;
using CsCheck;

namespace Coilvane.Tests;

public sealed class HudTests
{
    private static readonly DateTime day = new(2025, 9, 5);

    [Theory]
    [InlineData(450, 1050)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_display_keeps_to_the_edges_and_only_its_buttons_stop_a_tap(int width, int height)
    {
        var setup = new TestSetup { Arrange = _ => Display.Resize(width, height) };
        using var game = TestGame.Playing(level: 12, setup.WithoutAdverts());
        var pieces = World.FindNamed("Vertical Layout")!.GetAllInChildren<Visual>().Select(piece => piece.Widget.ScreenBounds);

        Assert.All(pieces, bounds =>
        {
            // The pieces may use the top and bottom 15 percent. With a height of 720 that means at
            // or above 612, or at or below 108.
            Assert.True(bounds.Min.Y >= 0.85f * height || bounds.Max.Y <= 0.15f * height, $"{bounds} reaches over the board.");
            // Clipping a piece to the screen must leave it unchanged, which holds only if it lies
            // wholly inside.
            Assert.Equal(bounds, bounds.Intersect(new Rect(Vector2.Zero, Display.Size)));
        });

        // The flash covers the screen, so the pulse is started before probing to prove that it
        // lets taps through.
        World.Find<CollisionPulseAnimator>()!.TriggerPulse();
        game.Frames(5);
        // Probes a grid with steps of 10 pixels, 54 by 96 points on the 540 by 960 screen.
        var stoppers =
            from x in Enumerable.Range(0, width / 10)
            from y in Enumerable.Range(0, height / 10)
            select Pointers.ObjectAt(new Vector2(x, y) * 10);
        // Points with nothing under them yield null and are dropped by OfType. What remains has to
        // be a button or part of one.
        Assert.All(stoppers.OfType<SceneObject>(), stopper => Assert.NotNull(stopper.GetInParents<Button>()));
    }

    [Fact]
    public void A_collision_flashes_the_screen_and_shrinks_one_heart_away()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother, level: 12);
        var (flash, hearts) = (World.Find<CollisionPulseAnimator>()!.Owner.Get<Picture>()!, World.Find<LifeUI>()!);
        Assert.Equal(("Level 12", 3, 0f), (game.Title, game.Hearts, flash.Alpha));

        // The life is gone at once, but 0.13 seconds later the third icon is still shrinking, so
        // the two counts differ while the flash is strong.
        game.Tap(snake: 1).Until(() => game.Lives == 2).Seconds(0.13);
        Assert.Equal((2, 3), (game.Hearts, hearts.GetLifeIconCount()));
        Assert.InRange(flash.Alpha, 0.7f, 0.8f);

        game.Seconds(0.25);
        Assert.Equal((2, 2, 0f), (game.Hearts, hearts.GetLifeIconCount(), flash.Alpha));
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_flash_leaves_no_tint()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);

        // The replay is pressed as soon as the life is lost, while the flash is still running, so
        // the reset has to clear the tint itself.
        game.Tap(snake: 1).Until(() => game.Lives == 2).Press("ReplayButton").Uncovered();

        Assert.Equal(0, World.Find<CollisionPulseAnimator>()!.Owner.Get<Picture>()!.Alpha);
    }

    [Fact]
    public void Whatever_the_timing_the_hearts_settle_at_the_number_of_lives() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 22]).Array[2, 6].Sample(iter: 25, threads: 1, assert: changes =>
        {
            using var game = TestGame.Playing(Boards.Lone);
            foreach (var (lives, frames) in changes)
            {
                game.Puzzle.levelManager.SetCurrentLives(lives);
                game.Frames(frames);
            }

            // Lets the last change finish its animation, since icons may lag behind the lives
            // until then.
            game.Seconds(0.4);
            Assert.Equal((game.Lives, game.Lives), (game.Hearts, World.Find<LifeUI>()!.GetLifeIconCount()));
        });

    [Fact]
    public void A_replay_while_a_heart_is_shrinking_brings_all_three_back()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);

        game.Tap(snake: 1).Until(() => game.Lives == 2).Press("ReplayButton").Uncovered();

        Assert.Equal(3, game.Hearts);
    }

    [Fact]
    public void A_daily_challenge_shows_its_date_whether_the_display_starts_before_the_load_or_after_it()
    {
        using var game = TestGame.PlayingChallenge(day, Boards.Lone);
        var early = World.Find<LifeUI>()!;
        // The second display joins after the level has loaded and so cannot rely on hearing of the
        // load. It has a label of its own but borrows the hearts' container and template from the
        // first.
        var late = early.Owner.Add(new LifeUI
        {
            levelText = new Label(),
            lifeIconContainer = early.lifeIconContainer,
            lifeIconTemplate = early.lifeIconTemplate,
        });

        game.Frames();

        Assert.Equal(("Sep 5, 2025", "Sep 5, 2025"), (game.Title, late.levelText!.Text));
    }
}
