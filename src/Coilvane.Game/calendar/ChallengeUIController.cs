/*
 * Passes the results of daily challenges on to the save and to the calendar carousel, and answers
 * questions about levels by date. OnFirstFrame fetches the player data and makes sure of a level
 * loader; until it has run, nothing is written to the save. Where a method does both, the save is
 * written before the carousel is told, since the pages read their counts from it.
 */
using Coilvane.LevelSystem;
using Coilvane.Services.SaveSystem;
using Coilvane.UI.Calendar;
using static Coilvane.HomeNavigationController;

namespace Coilvane.UI;

/// <summary>The daily-challenge screen. It sees to it that the calendar has a level loader, and is its face to others.</summary>
public sealed class ChallengeUIController : Component
{
    public Picture? backgroundImage;
    public SyncedNavigationController? navigationController;
    public CalendarCarouselController? calendarCarousel;
    /// <summary>
    /// May be set in the scene; if not, it stays null until OnFirstFrame, and the level queries
    /// answer false or null.
    /// </summary>
    public ChallengeLevelLoader? challengeLevelLoader;

    /// <summary>
    /// Null until OnFirstFrame, and afterwards too if there is no GameManager then.
    /// </summary>
    private PlayerDataService? playerDataService;

    public void GoToSpecificMonth(int year, int month) => calendarCarousel?.GoToMonth(year, month);

    public void NavigateToHome() =>
        NavigationManager.Instance?.NavigateToButton(NavButton.Home, sourceController: null, animate: true);

    /// <summary>
    /// Without player data the save is skipped, but the carousel still shows the day as completed.
    /// </summary>
    public void MarkDayCompleted(DateTime date)
    {
        // Saved first, because the pages count the month's completed days in the save.
        var (year, month, day) = date;
        playerDataService?.SetChallengeLevelCompleted(year, month, day, completed: true, totalSnakeCount: 0);
        calendarCarousel?.SetMonthCompleted(year, month, day, completed: true);
    }

    /// <summary>
    /// Changes only what the carousel shows; the save is left alone.
    /// </summary>
    public void SetDayProgress(DateTime date, float progress) =>
        calendarCarousel?.SetDayProgress(date.Year, date.Month, date.Day, progress);

    /// <summary>
    /// The fraction shown is read back from the save after writing, so the ring follows the stored
    /// record and not the arguments. Without player data neither the save nor the ring changes.
    /// </summary>
    public void UpdateChallengeLevelProgress(
        int year, int month, int day,
        int livesLeft, IEnumerable<int>? releasedSnakeIds, IEnumerable<int>? collidedSnakeIds, int totalSnakeCount)
    {
        if (playerDataService is { } player)
        {
            player.SaveChallengeLevelProgress(year, month, day, livesLeft, releasedSnakeIds, collidedSnakeIds, totalSnakeCount);
            SetDayProgress(new DateTime(year, month, day), player.GetChallengeLevelProgressPercentage(year, month, day));
        }
    }

    /// <summary>
    /// Unlike MarkDayCompleted on its own, this does nothing at all without player data.
    /// </summary>
    public void CompleteChallengeLevelForDate(int year, int month, int day, int totalSnakeCount)
    {
        if (playerDataService is { } player)
        {
            player.SetChallengeLevelCompleted(year, month, day, completed: true, totalSnakeCount);
            MarkDayCompleted(new DateTime(year, month, day));
        }
    }

    /// <summary>
    /// False can mean that the date has no level or that there is no loader yet.
    /// </summary>
    public bool HasChallengeLevelForDate(int year, int month, int day) =>
        challengeLevelLoader?.HasChallengeLevelForDate(year, month, day) ?? false;

    public LevelData? LoadChallengeLevelForDate(int year, int month, int day) =>
        challengeLevelLoader?.LoadChallengeLevel(year, month, day);

    protected override void OnCreated()
    {
        if (calendarCarousel is not null)
        {
            Trace("Calendar carousel setup complete");
        }
    }

    protected override void OnEnabled() => Trace("Challenge UI enabled");

    protected override void OnFirstFrame()
    {
        playerDataService = GameManager.Instance?.PlayerData;
        // A loader set in the scene wins, then one found in the world, and only then is a new one
        // made. The month pages and enter buttons search the world for it, so it has to exist
        // there even if this screen never uses it.
        challengeLevelLoader ??=
            World.Find<ChallengeLevelLoader>() ?? new SceneObject(nameof(ChallengeLevelLoader)).Add<ChallengeLevelLoader>();
        if (calendarCarousel is not null)
        {
            Trace("Calendar carousel initialized with month pages");
        }

        // When the current month lies before the calendar's first one, the carousel is sent to the
        // starting month.
        if (CalendarDates.ThisMonth < CalendarDates.FirstMonth)
        {
            GoToSpecificMonth(CalendarDates.CALENDAR_START_YEAR, CalendarDates.CALENDAR_START_MONTH);
        }
    }

    private static void Trace(string message) => Log.Info($"[ChallengeUIController] {message}");
}
