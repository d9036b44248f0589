/*
 * Builds the template of a single day and hands its pieces to a CalendarDayUI, together with the
 * colours, sprites and markers for the day's states. Build itself chooses no state, and the number
 * starts empty. Pieces are added from back to front, so moving a line here changes what covers
 * what.
 */
using Coilvane.UI.Calendar;

namespace Coilvane.Stage;

/// <summary>A day of the calendar: faint when locked, a socket when open, a blue bead when selected, starred when done.</summary>
internal static class DayCell
{
    private const float Side = 120;
    private const float NumberSize = 52;

    private static readonly Color doneColor = Color.Hex(0xC9F78C);
    private static readonly Color hoverTint = new(0.7f, 0.9f, 1);
    /// <summary>
    /// At 124 it is 4 wider than Side, so on a cell of that size it juts out by 2 to the left and
    /// right.
    /// </summary>
    private static readonly SlabShape tagShape = new(124, 44, SlabStyle.Round, Lip: 4);

    public static Template Template() => new(nameof(CalendarDayUI), Build);

    private static void Build(SceneObject cell)
    {
        // The socket is translucent, so the green of a finished day shows through it, though not through the bead.
        var done = cell.AddPicture("Done", "disc", Side, doneColor).Filling(Insets.All(2));
        // Its sprite is handed on below as unlockedBackgroundSprite, so that the socket can come
        // back after the bead has taken its place.
        var background = cell.AddPicture("Background", "day_socket", Side).Filling();
        var ring = cell.AddPicture("Progress", "ring", Side).Filling();
        var number = cell.AddInkLabel("Number", "", NumberSize).Filling();
        var star = cell.AddPicture("Star", "star", 54).Pinned(Anchor.TopRight, -19, -13).Tilted(-12);

        var tag = cell.AddSlab("Today", Theme.Red, tagShape).Pinned(Anchor.Bottom, 0, -6);
        tag.Style = tag.Style with { IsGlossy = false };
        tag.Owner.AddCaption("TODAY", 30);

        // The tints go to the background alone, so the number, star and tag keep their colours
        // under the pointer.
        var tints = new ButtonTints(Color.White, hoverTint, hoverTint, Color.White);
        cell.Add(new CalendarDayUI
        {
            dayText = number,
            backgroundImage = background,
            circularProgressBar = ring,
            dayButton = cell.Add(new Button { Target = background, Tints = tints, HoverSwell = 0.08f }),
            todayBackgroundSprite = Kit.SpriteNamed("day_bead"),
            unlockedBackgroundSprite = background.Sprite,
            todayBackgroundColor = Color.White,
            unlockedBackgroundColor = Color.White,
            lockedBackgroundColor = Color.Clear,
            todayTextColor = Theme.Paper,
            unlockedTextColor = Theme.Ink,
            lockedTextColor = Theme.Mist,
            progressBarColor = Color.Lerp(Theme.Orange.Top, Theme.Orange.Bottom, 0.5f),
            fullProgressBarColor = Theme.Green.Bottom,
            todayMarker = tag.Owner,
            completedMarkers = [done.Owner, star.Owner],
        });
    }
}
