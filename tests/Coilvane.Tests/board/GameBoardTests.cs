namespace Coilvane.Tests;

public sealed class GameBoardTests
{
    [Fact]
    public void The_largest_level_is_built_and_idles_without_a_warning()
    {
        using var game = TestGame.In(SceneNames.Game);
        World.Find<SnakeGenerator>()!.GenerateSnakes(World.Find<LevelLoader>()!.LoadLevel(50)!);
        game.Seconds(30);
        Assert.DoesNotContain(game.Lines, line => line.Level == LogLevel.Warning);
    }
}
