/*
 * Draws weighted random moves and makes them on a running game, from taps on snakes to quits and
 * crashes. MakeMove picks a move, notes it in Story and runs it. One seeded Random feeds the
 * moves, the advert SDK and the seed of each launched game, so adding or reordering a draw changes
 * what a seed plays from there on. Restart replaces Game, so callers must read the property again
 * instead of keeping the object. CalmDown undoes what would keep another player from taking over.
 */
using Coilvane.Services.SaveSystem;

namespace Coilvane.Tests;

/// <summary>Does anything that a player and their desktop can do, in any order and mostly without waiting.</summary>
internal sealed class RestlessPlayer
{
    private const int Fingers = 3;

    private static readonly (int Width, int Height)[] windows = [(540, 960), (411, 960), (1706, 960), (800, 800), (1080, 1920)];
    /// <summary>
    /// 30 is listed twice, so it comes up in two draws out of six.
    /// </summary>
    private static readonly double[] frameRates = [4, 15, 30, 30, 60, 144];

    private readonly Random random;
    private readonly double advertFailureRate;
    private readonly (int Weight, string Name, Action Make)[] moves;
    /// <summary>
    /// Fingers with a touch begun and not yet ended. It decides which phase a finger may send next,
    /// and whether a tap may be a touch.
    /// </summary>
    private readonly HashSet<int> fingersDown = [];
    /// <summary>
    /// The last playable size drawn. Resize may show an odd size instead, and CalmDown and Launch
    /// come back to this one.
    /// </summary>
    private (int Width, int Height) window;

    /// <summary>The seed also decides how far the player has come, and how the adverts behave.</summary>
    public RestlessPlayer(int seed)
    {
        random = new Random(seed);
        // Launch reads the failure rate and the window, so both must be set before it is called.
        advertFailureRate = Pick([0, 0.2, 0.6]);
        window = Pick(windows);

        // The levels of the four tutorials and those just before them come up most.
        var level = OneIn(12) ? random.Next(12, 60) : Pick([1, 1, 2, 3, 5, 6, 6, 7, 9, 10, 11]);
        var setup = new TestSetup().WithSave(level, hints: random.Next(3), tutorialsDone: OneIn(4));
        if (OneIn(2))
        {
            ShrinkBoards(setup.Files, level);
        }

        Game = Launch(OneIn(2) ? setup.WithEagerInterstitials() : setup);

        // The actions read Game when they run, not when the table is built, so after a restart
        // they act on the new game.
        moves =
        [
            (10, "tap a free snake", () => TapSnakes(free: true, count: 1)),
            (6, "tap a blocked snake", () => TapSnakes(free: false, count: 1)),
            (3, "rush to a win", () => TapSnakes(free: true, count: random.Next(40))),
            (3, "rush to a failure", () => TapSnakes(free: false, count: random.Next(3, 6))),
            (6, "tap anywhere", () => Tap(Anywhere())),
            (14, "press a button", () => PressButton(times: 1)),
            (3, "hammer a button", () => PressButton(times: 3)),
            (3, "drag", () => Game.Drag(Anywhere(), Anywhere(), random.Next(1, 8))),
            (2, "hold or release the mouse", MoveAndSwitchMouse),
            (3, "use a finger", MoveFinger),
            (1, "pinch", Pinch),
            (2, "turn the wheel", () => Game.Wheel(random.Next(-12, 13))),
            (3, "let go", LetGo),
            (2, "resize", Resize),
            (2, "minimise or restore", () => Game.Runtime.SetPaused(OneIn(3))),
            (1, "look away or back", () => Game.Runtime.SetFocus(OneIn(2))),
            (1, "change the frame rate", () => Game.FrameRate = Pick(frameRates)),
            (1, "play past midnight", () => Game.Now += TimeSpan.FromDays(Pick([1, 1, 14]))),
            (8, "wait for the screen to change", AwaitChange),
            (3, "wait", () => Game.Seconds(3 * random.NextDouble())),
            (1, "quit", () => Restart(isCrash: false)),
            (1, "crash", () => Restart(isCrash: true)),
        ];
    }

    public TestGame Game { get; private set; }

    /// <summary>What has been done so far, for the report of a failure.</summary>
    public List<string> Story { get; } = [];

    public void MakeMove()
    {
        // Each weight is taken off the draw until it falls below zero. The weights start 10, 6, 3,
        // so a draw of 12 becomes 2, then -4, and picks "tap a blocked snake".
        var draw = random.Next(moves.Sum(move => move.Weight));
        var (_, name, make) = moves.First(move => (draw -= move.Weight) < 0);
        // Noted before the move is made, so that a move that throws is still in the report.
        Story.Add($"{Clock.RealTime:F2} s, {Scenes.ActiveName}: {name}");
        make();
        // Four draws in seven let no frame or just one pass, so the next move often meets the game
        // in the middle of a change.
        Game.Frames(Pick([0, 0, 1, 1, 2, 5, 20]));
    }

    /// <summary>Takes the hands off, and brings the window to the front at a size that can be played in.</summary>
    public void CalmDown()
    {
        // This also lifts a pause, which a minimised window would otherwise keep.
        LetGo();
        Display.Resize(window.Width, window.Height);
        Game.Runtime.SetFocus(true);
        // A rate of 4 is raised to 15 and one of 144 lowered to 60; those between stay.
        Game.FrameRate = Math.Clamp(Game.FrameRate, 15, 60);
    }

    /// <summary>Small boards end sooner, which leads through many more popups, adverts and loads.</summary>
    private void ShrinkBoards(MemoryFileSystem files, int firstLevel)
    {
        // In the last, a snake can still be leaving when the third life is lost.
        string[] boards =
            [Boards.TwoFree, Boards.OneBlocksThree, Boards.Of("N 8,8 S6", "E 5,7 W2", "E 5,5 W2", "W 11,3 E2", "N 1,1 S1")];
        // One pass covers 31 levels from the first one on and the 31 days of a month, with a
        // separate draw for each file.
        for (var i = 0; i < 31; i++)
        {
            files.WithLevel(Pick(boards), firstLevel + i).SetAsset($"ChallengeLevels/2026-03-{i + 1:00}.json", Pick(boards));
        }
    }

    private TestGame Launch(TestSetup setup)
    {
        // The SDK draws from the same Random, so its failures are replayed with the seed.
        setup = setup.WithAdSdk(new FickleAdSdk(random, advertFailureRate)) with { Seed = random.Next() };
        var game = TestGame.Launch(setup);
        game.AllowError(FickleAdSdk.Excuse);
        game.AllowError("SDK initialization timed out");
        Display.Resize(window.Width, window.Height);
        // At 4 frames a second the start takes about 20 frames for five seconds. One launch in
        // eight gets a single second, so that moves can begin during the start.
        game.FrameRate = 4;
        game.Seconds(OneIn(8) ? 1 : 5).FrameRate = Pick(frameRates);
        return game;
    }

    // A crash leaves the save as it was, without whatever quitting would have written.
    private void Restart(bool isCrash)
    {
        // The save must be read before Dispose, which may write to it. After a crash the earlier
        // text is put back; after a quit the file keeps what it then holds.
        var (files, save) = (Game.Files, Game.Files[SaveManager.FileName]);
        Game.Dispose();
        files[SaveManager.FileName] = isCrash ? save : files[SaveManager.FileName];
        // The new game knows of no touch, so each finger has to begin again.
        fingersDown.Clear();
        // The clock is carried over, so days that were skipped stay in the past.
        Game = Launch(new TestSetup { Files = files, Now = Game.Now });
    }

    private void TapSnakes(bool free, int count)
    {
        // A tap can end the level, so this is asked again before each one, and the solver is
        // fetched anew for the board as it then stands.
        for (var i = 0; i < count && Game.IsInLevel; i++)
        {
            var solver = Game.Solver;
            // The draw is among points, not snakes, so a snake with more cells in reach is tapped
            // more often. With none in reach the round passes without a tap.
            var inReach = (free ? solver.Free(Game.Gone) : solver.Blocked(Game.Gone)).SelectMany(Game.PointsInReach).ToArray();
            if (inReach.Length > 0)
            {
                Tap(Pick(inReach));
            }
        }
    }

    // Covered and disabled buttons are tried too, but less often; so is the way out of a level.
    private void PressButton(int times)
    {
        var buttons = World.FindAll<Button>().FindAll(button =>
            (button.Answers && Game.IsUncovered(button) && button.Owner.Name != "BackButton") || OneIn(5));
        // A calendar has many day buttons, which would crowd out the others, so two times in three
        // they are left out.
        var withoutDays = buttons.FindAll(button => button.Owner.GetInParents<UI.Calendar.CalendarDayUI>() is null);
        // The pattern does not match an empty list, and the move then becomes a tap anywhere.
        if ((OneIn(3) ? buttons : withoutDays) is not [_, ..] choices)
        {
            Tap(Anywhere());
            return;
        }

        var chosen = Pick([.. choices]);
        Story[^1] += $" ({chosen.Owner.Name})";
        // Fixed before the first press: if that opens something over the button, the later presses
        // land on what is there now.
        var point = chosen.Widget.ScreenBounds.Center;
        for (var i = 0; i < times; i++)
        {
            Tap(point);
        }
    }

    private void Tap(Vector2 point)
    {
        // A touch tap is made only with no finger down, so it cannot mix with a touch that
        // MoveFinger has begun.
        if (OneIn(4) && fingersDown.Count == 0)
        {
            Game.TouchTap(point);
        }
        else
        {
            Game.Click(point);
        }
    }

    private void MoveAndSwitchMouse()
    {
        Game.Input.MoveMouse(OneIn(5) ? InputQueue.Outside : Anywhere());
        // Flips the button, so a press can be held across other moves until something releases it.
        Game.Input.SetMouseButton(!Mouse.IsHeld);
    }

    private void MoveFinger()
    {
        var finger = random.Next(Fingers);
        // Add returns false for a finger that is already down, so a touch begins only from a
        // raised finger and moves or ends only from a lowered one.
        var phase = fingersDown.Add(finger) ? TouchPhase.Began : Pick([TouchPhase.Moved, TouchPhase.Ended, TouchPhase.Cancelled]);
        Game.Input.Touch(finger, Anywhere(), phase);
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            fingersDown.Remove(finger);
        }
    }

    private void Pinch()
    {
        // Fingers still down would otherwise take part in the pinch.
        LetGo();
        Game.Pinch(Anywhere(), random.Next(400), random.Next(400), random.Next(1, 8));
    }

    private void LetGo()
    {
        Game.Runtime.SetPaused(false);
        Game.Input.SetMouseButton(false);
        // Sorted because each finger draws a random point and a set promises no order; another
        // order would give the points to other fingers.
        fingersDown.Order().ToList().ForEach(finger => Game.Input.Touch(finger, Anywhere(), TouchPhase.Ended));
        fingersDown.Clear();
        Game.DeliverInput();
    }

    // The first frames of a popup, an overlay or an advert are where things cross.
    private void AwaitChange()
    {
        // The wait ends when the number of widget groups changes, when the level becomes or stops
        // being won, or after three seconds, so a still screen does not hold up the run.
        var (before, deadline) = (Screen(), Clock.RealTime + 3);
        Game.Until(() => Screen() != before || Clock.RealTime > deadline);

        (int, bool) Screen() => (World.FindAll<WidgetGroup>().Count, Game.IsInLevel && Game.Puzzle.IsLevelWon);
    }

    private void Resize()
    {
        // The playable size is remembered even when an odd one such as 0 by 3000 is shown instead.
        window = Pick(windows);
        var (width, height) = OneIn(4) ? (Pick([0, 1, 90, 3000]), Pick([0, 1, 90, 3000])) : window;
        Display.Resize(width, height);
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
