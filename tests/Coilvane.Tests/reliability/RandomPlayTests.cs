/*
 * Plays the game at random from a seed, with a referee checking it after each move, then has a
 * patient player finish the level. This happens twice on one game, the second time without the
 * check at rest. One Referee serves the whole run, so it can compare progress across restarts.
 */
namespace Coilvane.Tests;

/// <summary>For a long run, or to replay a failure, name the seeds: COILVANE_SEEDS=1-5000.</summary>
public sealed class RandomPlayTests
{
    public static TheoryData<int> Seeds()
    {
        // A single number such as 7 is both first and last, so only that seed runs.
        var range = (Environment.GetEnvironmentVariable("COILVANE_SEEDS") ?? "1-6").Split('-').Select(int.Parse).ToList();
        return [.. Enumerable.Range(range[0], range[^1] - range[0] + 1)];
    }

    [Theory]
    [MemberData(nameof(Seeds), DisableDiscoveryEnumeration = true)]
    public void Whatever_a_player_does_no_error_is_logged_and_the_level_can_be_finished(int seed)
    {
        var (player, referee) = (new RestlessPlayer(seed), new Referee());
        try
        {
            PlayRestlessly();
            Referee.CheckAtRest(player.Game);
            Finish();

            // The second time, the patient player takes over in the thick of it.
            PlayRestlessly();
            Finish();
            player.Game.Dispose();
        }
        catch (Exception failure)
        {
            Assert.Fail($"{failure}\n\nThe last moves:\n{string.Join('\n', player.Story.TakeLast(20))}");
        }

        void PlayRestlessly()
        {
            // Makes 20 to 80 moves: seed 6 makes 26, and seed 61 is back at 20.
            for (var move = 0; move < 20 + seed % 61; move++)
            {
                player.MakeMove();
                referee.Check(player.Game);
            }

            player.CalmDown();
        }

        void Finish()
        {
            var game = player.Game;
            referee.Check(game);
            // Read after a check, so that a win from the random moves is already counted and
            // cannot pass for one by the patient player.
            var (wins, isAlreadyWon) = (referee.Wins, game.IsInLevel && game.Puzzle.IsLevelWon);
            player.Story.Add($"{Clock.RealTime:F2} s: finish the level");
            new PatientPlayer(game, continuesAfterFailure: seed % 2 == 0).Finish();
            referee.Check(game);
            Assert.True(referee.Wins > wins || isAlreadyWon, "The win was not saved.");
        }
    }
}
