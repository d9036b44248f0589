using Coilvane.Services.Local;

namespace Coilvane.Tests;

/// <summary>
/// Takes over a game in any state and wins the level in hand, by mouse alone. They never start over or leave to get
/// unstuck, and tap only snakes that are free.
/// </summary>
internal sealed class PatientPlayer(TestGame game, bool continuesAfterFailure)
{
    private const double PatienceSeconds = 240;

    /// <summary>The buttons that lead towards the board, the most pressing first.</summary>
    private string[] WaysOn =>
        ["Collect", "CloseAdvert", "Resume", continuesAfterFailure ? "Continue" : "Replay", "PlayButton", "HomeTab"];

    /// <summary>Plays until a win has been celebrated, and the game has gone on to whatever follows it.</summary>
    public void Finish()
    {
        PlayUntil(() => World.Find<LevelWinPopup>() is not null, "win");
        PlayUntil(() => World.Find<LevelWinPopup>() is null && !game.IsLoading && !game.IsAdvertUp, "get on after the win");
        Assert.True(!game.IsInLevel || game.Snakes.Count > 0, "The win led to an empty board.");
    }

    private void PlayUntil(Func<bool> isDone, string aim)
    {
        var deadline = Clock.RealTime + PatienceSeconds;
        while (!isDone())
        {
            Assert.True(Clock.RealTime < deadline, $"Could not {aim}. On show: {string.Join(" | ", game.Texts)}");
            Act();
            game.Frames();
        }
    }

    private void Act()
    {
        var isRewardDue = World.Find<RewardedAdvert>() is { collectButton.IsRunning: false };
        var buttons = World.FindAll<Button>().FindAll(button => button.Answers && game.IsUncovered(button));
        if (isRewardDue)
        {
            game.Seconds(1);
        }
        else if (WaysOn.SelectMany(name => buttons.Where(button => button.Owner.Name == name)).FirstOrDefault() is { } way)
        {
            game.Press(way).Seconds(0.2);
        }
        else if (World.Find<LevelWinPopup>() is { isAnimating: false })
        {
            game.TapAnywhere();
        }
        else if (game.IsInLevel && !game.IsLoading && !game.Puzzle.cameraController.IsAnimating)
        {
            PlayBoard();
        }
    }

    private void PlayBoard()
    {
        var middle = Display.Size / 2;
        var free = game.Solver.Free(game.Gone);
        var hand = game.TutorialHand ?? "";
        if (hand.Contains("Pinch"))
        {
            game.Input.MoveMouse(middle);
            game.Wheel(-1);
        }
        else if (hand.Contains("Drag"))
        {
            game.Drag(middle, middle + new Vector2(0, 120));
        }
        else if (game.Puzzle.cameraController.HasMomentum)
        {
            game.Seconds(0.2);
        }
        else if (free.SelectMany(game.PointsInReach).Take(1).ToList() is [var point])
        {
            game.Click(point);
        }
        else if (hand.Contains("ReferenceButton"))
        {
            game.Click(game.LinesToggle.Owner.Widget.ScreenBounds.Center);
        }
        else if (free is [var outOfSight, ..] && Pointers.ObjectAt(middle) is null)
        {
            game.Drag(middle, middle + 150 * Vector2.Normalize(middle - game.PointOf(outOfSight))).Wheel(-3);
        }
    }
}
