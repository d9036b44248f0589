using Coilvane.UI;
using Coilvane.UI.Popups;

namespace Coilvane.Tests;

/// <summary>The popups and the heads-up display, as a player meets them.</summary>
public static class Screens
{
    extension(TestGame game)
    {
        /// <summary>The hearts on show in the heads-up display that are at their full size and strength.</summary>
        public int Hearts => World.Find<LifeUI>()!.lifeIconContainer!.Owner.GetAllInChildren<Picture>()
            .Count(picture => picture is { Owner.Name: "Heart", Alpha: 1, Transform.LocalScale.X: 1 });

        public string Title => World.Find<LifeUI>()!.levelText!.Text;

        /// <summary>Plays on until the win popup takes a tap.</summary>
        public TestGame AtWinPopup() => game.Until(() => World.Find<LevelWinPopup>() is { isAnimating: false });

        /// <summary>Plays on until the fail popup takes a press.</summary>
        public TestGame AtFailPopup() => game.Until(() => World.Find<LevelFailPopup>() is { isAnimating: false });

        public TestGame OpenSettings() =>
            game.Press("SettingsButton").Until(() => World.Find<SettingsPopup>() is { isAnimating: false });

        public TestGame TapAnywhere() => game.Click(Display.Size / 2);

        /// <summary>Plays on until no popup and no loading overlay is left.</summary>
        public TestGame Uncovered() => game.Until(() =>
            !LoadingScreenManager.Instance.IsShowing()
            && World.Find<LevelWinPopup>() is null
            && World.Find<LevelFailPopup>() is null
            && World.Find<SettingsPopup>() is null);
    }
}
