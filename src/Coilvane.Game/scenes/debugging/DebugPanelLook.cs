/*
 * Builds the debug panel's widgets from the entries that DebugMenu lists for the given options.
 * Build makes the canvas, the card and the DebugPanel component, then AddCategories adds a tab and
 * a page for each category, and AddLine picks the widgets for each entry. Each widget is bound to
 * its entry through the panel, which also receives callbacks that restyle tabs and switches when
 * their state changes. The canvas is kept across scenes.
 */
namespace Coilvane.Stage;

/// <summary>A card that hangs from the top of the screen: a tab for each category, over the lines of the chosen one.</summary>
internal static class DebugPanelLook
{
    // Over the popups, the loading overlay and the adverts.
    private const int SortOrder = 10000;
    private const float LineWidth = 860;
    private const float Gap = 20;
    private const int TabsInARow = 3;

    /// <summary>
    /// Three tabs and the two gaps between them fill a line exactly: (860 - 40) / 3 is about 273.
    /// </summary>
    private static readonly SlabShape tabShape = new((LineWidth - 2 * Gap) / TabsInARow, 130, Radius: 44, Lip: 10);
    private static readonly SlabShape commandShape = new(LineWidth, 140, Radius: 48, Lip: 12);
    private static readonly SlabShape stepShape = new(130, 138, Radius: 44, Lip: 10);

    public static void Build(DebugOptions options) => Wiring.Run(() =>
    {
        var root = Kit.NewCanvas("DebugCanvas", SortOrder).KeepAcrossScenes();
        var view = root.AddPart("DebugPanel", new WidgetGroup { BlocksWheel = true }).Owner;

        // Thin enough to watch what an option does to the board.
        view.AddScrim().Alpha = 0.55f;
        var card = view.AddPage("Page").Owner.AddPanel("Card", 0).FromTop(0, 300).Owner;
        // The card starts with no height and grows to fit its children, so a pivot at the top
        // makes it grow downwards from a fixed edge.
        card.Widget.Pivot = Anchor.Top;
        card.Add(new ColumnLayout { Spacing = 48, Padding = new Insets(Top: 160, Bottom: 56), FitsChildren = true });

        var header = card.AddSlab("Header", Theme.Purple, Theme.WideButton with { Width = 520 }).FromTop(0, 20).Owner;
        var close = card.AddIconButton("CloseDebugPanel", "icon_close", Theme.Red, Theme.RoundButton).FromTop(430, 40);
        header.AddCaption("Debug", Theme.Title);
        // The header and the close button sit in the 160 of padding at the top. The column must
        // skip them, or it would stack them among the tabs and pages.
        header.Add(new LayoutShare { IsLeftOut = true });
        close.Owner.Add(new LayoutShare { IsLeftOut = true });

        // The DebugPanel sits on the root rather than on the view, so it stays active even while
        // the view is hidden.
        AddCategories(card, root.Add(new DebugPanel { options = options, view = view, closeButton = close }));
    });

    private static void AddCategories(SceneObject card, DebugPanel panel)
    {
        var categories = DebugMenu.Of(panel.options);
        var cell = new Vector2(tabShape.Width, tabShape.Height);
        // Each row of tabs takes a cell and a gap, less the gap after the last row. Seven
        // categories make three rows, so the height is 3 * 150 - 20 = 430.
        var tabs = card.AddPart("Tabs", new GridLayout { Columns = TabsInARow, CellSize = cell, Spacing = new Vector2(Gap) })
            .Sized(LineWidth, categories.Chunk(TabsInARow).Count() * (cell.Y + Gap) - Gap).Owner;

        foreach (var category in categories)
        {
            var page = card.AddPart(category.Name, new ColumnLayout { Spacing = Gap, FitsChildren = true }).Sized(LineWidth, 0);
            foreach (var entry in category.Entries)
            {
                AddLine(page.Owner, entry, panel);
            }

            // The card measures the page before the page is laid out.
            page.Arrange();
            var tab = tabs.AddTextButton("Tab", category.Name, Theme.Navy, shape: tabShape, size: Theme.Tiny);
            panel.BindPage(page.Owner, tab, isChosen => Dress(tab, isChosen ? Theme.Purple : Theme.Navy));
        }
    }

    private static void AddLine(SceneObject page, DebugEntry entry, DebugPanel panel)
    {
        // An entry of any other type adds no line and raises no error, so a new kind of entry
        // needs its own case here.
        switch (entry)
        {
            case DebugCommand command:
                var button = page.AddTextButton("Command", command.Label, Theme.Blue, shape: commandShape, size: Theme.Caption);
                var caption = button.Owner.GetInChildren<Label>()!;
                caption.Style = caption.Style with { Wraps = true };
                panel.Bind(command, button);
                break;
            case DebugSwitch option:
                AddSwitch(page.AddWell("Switch", LineWidth, 160).Owner, option, panel);
                break;
            case DebugStepper option:
                AddStepper(page.AddWell("Stepper", LineWidth, 270).Owner, option, panel);
                break;
        }
    }

    private static void AddSwitch(SceneObject well, DebugSwitch option, DebugPanel panel)
    {
        var style = new TextStyle(Theme.Body) { Alignment = Anchor.Left };
        well.AddLabel("Name", option.Label, style, Theme.Ink).Filling(new Insets(Left: 40, Right: 260));
        // The button's centre is 130 from the right edge, so it covers 20 to 240. The name stops
        // at 260 and so keeps 20 clear of it.
        var button = well.AddButton(option.Label, Theme.Slate, Theme.Pill with { Width = 220 }).Pinned(Anchor.Right, -130, 0);
        var state = button.Owner.AddCaption("", Theme.Body);
        panel.Bind(option, button, isOn =>
        {
            state.Text = isOn ? "On" : "Off";
            Dress(button, isOn ? Theme.Green : Theme.Slate);
        });
    }

    private static void AddStepper(SceneObject well, DebugStepper option, DebugPanel panel)
    {
        const float Row = -42;
        var pitch = stepShape.Width + Gap;
        // What the buttons on both sides leave for the value. Two strides give 860 - 2 * (2 * 150
        // + 20) = 220, while a third would make the width negative.
        var valueWidth = LineWidth - 2 * (option.Strides.Length * pitch + Gap);
        well.AddLabel("Name", option.Label, new TextStyle(Theme.Caption), Theme.InkSoft).Sized(LineWidth, 60).FromTop(0, 56);
        var value = well.AddInkLabel("Value", "", Theme.ButtonText).Sized(valueWidth, stepShape.Height).At(0, Row);
        // This query is lazy, and running it creates the buttons. The spread below runs it just
        // once; a second pass would add a second set of buttons to the well.
        var buttons = option.Strides.SelectMany((stride, place) => new[] { Add(-stride, place), Add(stride, place) });
        panel.Bind(option, value, [.. buttons]);

        (Button, int) Add(int steps, int place)
        {
            var name = $"{option.Label} {steps:+0;-0}";
            var button = Math.Abs(steps) == 1
                ? well.AddIconButton(name, steps < 0 ? "icon_left" : "icon_right", Theme.Blue, stepShape)
                : well.AddTextButton(name, $"{steps:+0;-0}", Theme.Blue, shape: stepShape, size: Theme.Body);
            // The first stride lies nearest the value. With two strides the centres are at 110 +
            // 150 - 65 = 195 and 345 on either side, so the outer button ends at 410, 20 inside
            // the well's edge.
            return (button.At(Math.Sign(steps) * (valueWidth / 2 + (place + 1) * pitch - stepShape.Width / 2), Row), steps);
        }
    }

    private static void Dress(Button button, Swatch swatch)
    {
        // The button must carry a Slab, as those dressed here do. Navy marks a tab that isn't
        // chosen and is the one swatch shown without gloss.
        var slab = button.Owner.Get<Slab>()!;
        (slab.Swatch, slab.Style) = (swatch, slab.Style with { IsGlossy = swatch != Theme.Navy });
    }
}
