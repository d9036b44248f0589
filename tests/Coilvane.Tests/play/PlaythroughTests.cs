namespace Coilvane.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_blocked_snake_costs_one_life_however_often_it_is_tapped()
    {
        using var game = TestGame.Playing(Boards.OneBlocksAnother);
        game.Tap(snake: 1).Settle().Tap(snake: 1).Settle();
        Assert.Equal(2, game.Lives);
        game.Win();
        Assert.Equal(2, game.Saved.currentLevel);
    }
}
