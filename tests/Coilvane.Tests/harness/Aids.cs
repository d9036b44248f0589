using Coilvane.HintSystem;
using Coilvane.UI;

namespace Coilvane.Tests;

/// <summary>Hints and reference lines, as the player uses and sees them.</summary>
public static class Aids
{
    extension(TestGame game)
    {
        public HintManager Hints => game.Puzzle.hintManager;

        public ReferenceLineToggleButton LinesToggle => World.Find<ReferenceLineToggleButton>(includeInactive: true)!;

        /// <summary>The names of the lines on the board, in the order in which they were drawn.</summary>
        public List<string> BoardLines =>
            [.. World.FindAll<Renderer>().Select(line => line.Owner.Name).Where(name => name.Contains("Line_Snake_"))];

        public TestGame PressHint() => game.Press("HintButton").Frames();

        public TestGame PressLines() => game.Press(game.LinesToggle.toggleButton).Frames();
    }
}
