namespace Coilvane.Tests;

/// <summary>Using the interface as a player does: by what is drawn, and where.</summary>
public static class Presses
{
    extension<T>(T run) where T : TestRun
    {
        /// <summary>Clicks the middle of a button, and fails the test if it is hidden or something covers it.</summary>
        public T Press(Button? button) => run.Click(PointOn(button));

        /// <summary>Clicks the one button on show whose object has this name or whose label has this text.</summary>
        public T Press(string nameOrText) => run.Press(ButtonCalled(nameOrText));

        public T TouchPress(Button? button) => run.TouchTap(PointOn(button));

        public T PressTogether(string first, string second) =>
            run.TouchTap(PointOn(ButtonCalled(first)), PointOn(ButtonCalled(second)));

        /// <summary>The texts that the last frame drew, from back to front.</summary>
        public List<string> Texts => [.. run.Arts.OfType<TextArt>().Select(art => art.Text)];

        /// <summary>The names of the sprites that the last frame drew, from back to front.</summary>
        public List<string> Pictures => [.. run.Arts.OfType<SpriteArt>().Select(art => Path.GetFileName(art.Sprite.Name))];

        private IEnumerable<Art> Arts => run.Runtime.InterfaceList.Marks.ToArray().Select(mark => mark.Art);
    }

    /// <summary>Buttons that lie off the screen, such as those of a neighbouring page, do not count.</summary>
    public static Button ButtonCalled(string nameOrText) => Assert.Single(
        World.FindAll<Button>(),
        button => (button.Owner.Name == nameOrText || button.Owner.GetInChildren<Label>()?.Text == nameOrText)
            && new Rect(Vector2.Zero, Display.Size).Contains(button.Widget.ScreenBounds.Center));

    private static Vector2 PointOn(Button? button)
    {
        Assert.True(button is { IsRunning: true }, "The button is not on show.");
        var point = button.Widget.ScreenBounds.Center;
        var front = Pointers.ObjectAt(point);
        Assert.True(
            front?.GetInParents<IClickable>() == button,
            $"A press on {button.Owner.HierarchyPath()} at {point} lands on {front?.HierarchyPath() ?? "nothing"}.");
        return point;
    }
}
