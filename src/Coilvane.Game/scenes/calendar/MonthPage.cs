/*
 * Builds the template of a month page as a column of three sections: trophy panel, days and enter
 * button. The MonthPageController sits on the root, and each helper adds a section to the column
 * and stores the widgets it made in that controller. The controller is therefore complete only
 * after all three helpers have run. Texts are left empty here, and the day cells come from the
 * template given to the controller.
 */
using Coilvane.AudioSystem;
using Coilvane.UI.Calendar;

namespace Coilvane.Stage;

/// <summary>One month: the way to its trophy, its days, and the button that plays the selected one.</summary>
internal static class MonthPage
{
    /// <summary>
    /// The trophy panel, the enter section and two gaps take 290 + 250 + 80 = 620 of this height,
    /// which leaves 1260 for the month's title and days.
    /// </summary>
    private const float Height = 1880;
    private const float Lift = 100;
    private const float Gap = 40;
    private const float TopHeight = 290;
    private const float TitleHeight = 160;
    private const float EnterHeight = 250;

    public static Template Template() => new("MonthPage", Build);

    private static void Build(SceneObject root)
    {
        // The page is as wide as the screen, which keeps its neighbours out of sight; its content is a column in the middle.
        var column = root.AddPart("Content", new ColumnLayout { Spacing = Gap }).Sized(Theme.PageWidth, Height).At(0, Lift).Owner;
        var page = root.Add(new MonthPageController { dayUITemplate = DayCell.Template() });
        AddTrophyPanel(column, page);
        AddDaysPanel(column, page);
        AddEnterButton(column, page);
        // The ratios come from the same constants as the sections, so a changed height reaches
        // both. The trophy panel's share, for example, is 290 / 1880, or about 0.154.
        column.Add(new DynamicCalendarLayout
        {
            topUIHeightRatio = TopHeight / Height,
            monthTextHeightRatio = TitleHeight / Height,
            levelEnterUIHeightRatio = EnterHeight / Height,
            calendarPaddingRatio = 0.04f,
            gridSpacing = new Vector2(12, 44),
        });
    }

    private static void AddTrophyPanel(SceneObject column, MonthPageController page)
    {
        var panel = column.AddPanel("TopUI", TopHeight).Sized(Theme.PageWidth, TopHeight).Owner;
        page.leftButton = AddArrow(panel, "LeftButton", "icon_left").At(-400, 0);
        page.rightButton = AddArrow(panel, "RightButton", "icon_right").At(400, 0);

        // The gold cup stays invisible over the silver one until the month is won.
        panel.AddPicture("TrophyToWin", "trophy_empty", 190).At(-210, 0);
        page.trophyIcon = panel.AddPicture("Trophy", "trophy", 190).At(-210, 0);
        (page.completedTrophyColor, page.incompleteTrophyColor) = (Color.White, Color.Clear);
        // The trophy spans -305 to -115 and this text -95 to 295, which leaves 20 between them.
        // The bar below has the same width and centre.
        page.progressText = panel.AddInkLabel("ProgressText", "", Theme.ButtonText).Sized(390, 100).At(100, 42);
        page.progressBar = panel.AddSlider("ProgressBar", 390).At(100, -44);
    }

    private static Button AddArrow(SceneObject panel, string name, string icon)
    {
        var arrow = panel.AddIconButton(name, icon, Theme.Blue, Theme.RoundButton);
        // This listener only plays the sound. Turning the page is left to the controller, which
        // gets the button from the caller.
        arrow.Clicked.Listen(arrow, SimpleButtonAudio.PlayClickSound);
        return arrow;
    }

    private static void AddDaysPanel(SceneObject column, MonthPageController page)
    {
        var section = column.AddPart("MiddleUI", new ColumnLayout()).Sized(Theme.PageWidth, 0).Owner;
        // The panel is added before the title and grid to lie behind them. Its top edge runs
        // through the middle of the title, 80 down, and its bottom edge reaches 70 below the
        // section. It is left out of the column, which would otherwise stack it above the title.
        var panel = section.AddPanel("Panel", 0).Filling(new Insets(Top: TitleHeight / 2, Bottom: -70));
        panel.Owner.Add(new LayoutShare { IsLeftOut = true });

        var title = section.AddSlab("MonthText", Theme.Purple, Theme.WideButton with { Height = TitleHeight, Lip = 14 });
        page.monthText = title.Owner.AddCaption("", Theme.ButtonText);

        var grid = section.AddPart("CalendarContainer", new GridLayout { Columns = CalendarDates.DaysInWeek });
        page.calendarContainer = grid.Sized(Theme.PageWidth, 0).Owner;
        // The spread creates the labels at once, one for each column, so they fill the grid's
        // first row before a day can be added.
        page.dayHeaders = [.. Enumerable.Range(0, grid.Columns).Select(_ => AddWeekday(grid.Owner))];
    }

    private static Label AddWeekday(SceneObject grid) =>
        grid.AddLabel("Weekday", "", new TextStyle(Theme.Caption) { Alignment = new Vector2(0.5f, 0.1f) }, Theme.InkSoft);

    private static void AddEnterButton(SceneObject column, MonthPageController page)
    {
        var section = column.AddWidget("LevelEnterUI").Sized(Theme.PageWidth, EnterHeight).Owner;
        var button = section.AddButton("EnterButton", Theme.Green, Theme.WideButton);
        // The offset places the button's centre, so half its height rests its lower edge on the
        // bottom of the section.
        page.levelEnterButton = button.Pinned(Anchor.Bottom, 0, Theme.WideButton.Height / 2);
        button.Owner.Add(new ChallengeLevelEnterButton
        {
            enterButton = button,
            buttonText = button.Owner.AddCaption("", Theme.ButtonText),
            buttonBackground = button.Owner.Get<Slab>(),
            playColor = Theme.Green,
            continueColor = Theme.Orange,
            completedColor = Theme.Blue,
            lockedColor = Theme.Slate,
            playIcon = Kit.SpriteNamed("icon_play"),
            completedIcon = Kit.SpriteNamed("icon_check"),
            lockedIcon = Kit.SpriteNamed("icon_lock"),
        });
    }
}
