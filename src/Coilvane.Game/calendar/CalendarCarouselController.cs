/*
 * Keeps BaseMonth as the month of the middle page and moves it one month at a time or by a jump.
 * At the end of the frame in which it is enabled, it chooses a month, makes the pages and calls
 * Reload, which fills them, puts them in place and wires the middle page's arrows. Arrows and
 * swipes lead through MoveIf to MoveToMonth, which changes BaseMonth first and reloads when the
 * slide ends, while GoToMonth reloads at once. During a slide isAnimating makes arrows, swipes and
 * jumps do nothing.
 */
using static Coilvane.UI.Calendar.CalendarDates;

namespace Coilvane.UI.Calendar;

/// <summary>
/// Three month pages side by side, slid along by the arrows or a swipe. After a slide each page takes its new month and
/// returns to its place, so the one in view is always the middle one.
/// </summary>
public sealed class CalendarCarouselController : Component
{
    private const int PageCount = 3;
    /// <summary>
    /// Months and positions are counted from this page: index 0 is the month before, at -Spacing,
    /// and index 2 the month after, at +Spacing.
    /// </summary>
    private const int currentViewIndex = 1;
    private const string TooEarly = "would go before September 2025";
    private const string TooLate = "would go beyond current month";

    public Widget? carouselContainer;
    public Template? monthPageTemplate;
    public float swipeAnimationDuration = 0.3f;
    public Ease swipeEase = Ease.OutQuad;
    public bool useScreenWidth = true;
    public float customSpacing = 1080;
    public float swipeThreshold = 50;
    public bool enableSwipeGestures = true;

    private readonly List<MonthPageController> monthPages = [];
    private readonly SwipeGesture swipe = new();
    private bool isAnimating;
    private bool isInitialized;
    /// <summary>
    /// Set by a slide or a jump. From then on a new initialization keeps BaseMonth instead of going
    /// back to the current month.
    /// </summary>
    private bool hasBeenManuallyNavigated;
    /// <summary>
    /// The arrows being listened to, remembered so that Wire can take the handler off them before
    /// it wires the next ones.
    /// </summary>
    private Button? currentLeftButton;
    private Button? currentRightButton;

    /// <summary>The month in view at rest; 0/0 until the pages are first made.</summary>
    public YearMonth BaseMonth { get; private set; }

    /// <summary>Null until the pages are made, at the end of the first frame on show.</summary>
    public MonthPageController? PageInView => monthPages.ElementAtOrDefault(currentViewIndex);

    private bool CanGoToPrevious => BaseMonth > FirstMonth;

    /// <summary>
    /// The lower bound keeps this shut while BaseMonth is still 0/0, which also comes before
    /// ThisMonth.
    /// </summary>
    private bool CanGoToNext => BaseMonth >= FirstMonth && BaseMonth < ThisMonth;

    private float Spacing => useScreenWidth ? PageWidth : customSpacing;

    /// <summary>
    /// A container without a width yet is measured as the whole display; its Resized event later
    /// corrects the positions.
    /// </summary>
    private float PageWidth => carouselContainer is { Width: > 0 } ? carouselContainer.Width : Display.Width;

    private string BaseText => $"baseYear: {BaseMonth.Year}, baseMonth: {BaseMonth.Month}";

    public void ShowPreviousMonth()
    {
        Trace("ShowPreviousMonth() called");
        MoveIf(CanGoToPrevious, -1, $"Cannot navigate to previous month - {TooEarly}");
    }

    public void ShowNextMonth()
    {
        Trace("ShowNextMonth() called");
        MoveIf(CanGoToNext, +1, $"Cannot navigate to next month - {TooLate}");
    }

    /// <summary>Jumps without a slide.</summary>
    public void GoToMonth(int year, int month)
    {
        Trace($"GoToMonth({year}, {month}) called - Current: {BaseMonth}");
        // Dropped, not queued: the slide is still moving the pages that Reload would put back.
        if (isAnimating)
        {
            return;
        }

        var target = new YearMonth(year, month);
        if (target < FirstMonth)
        {
            Warn($"Cannot navigate to {target} - before calendar start date (September 2025)");
            return;
        }

        if (target > ThisMonth)
        {
            Warn($"Cannot navigate to {target} - beyond current month ({ThisMonth})");
            return;
        }

        hasBeenManuallyNavigated = true;
        BaseMonth = target;
        Trace($"GoToMonth() - Set to: {BaseMonth}");
        Reload();
    }

    /// <summary>
    /// Each page is told, whichever month it shows. A date that does not exist, such as 31
    /// September, throws from the DateTime constructor, but only once there are pages.
    /// </summary>
    public void SetMonthCompleted(int year, int month, int day, bool completed) =>
        monthPages.ForEach(page => page.SetDayCompleted(new DateTime(year, month, day), completed));

    public void SetDayProgress(int year, int month, int day, float progress) =>
        monthPages.ForEach(page => page.SetDayProgress(new DateTime(year, month, day), progress));

    public void ResetAndReinitialize()
    {
        // A slide dies with its pages, and would never report its end.
        Tweens.KillTargeting(this);
        (isAnimating, isInitialized) = (false, false);
        monthPages.ForEach(page => page.Owner.DestroyNow());
        // With the old pages still listed, CreatePages would find its three and make none.
        monthPages.Clear();
        InitializeCarousel();
    }

    public void RefreshCarouselPositioning()
    {
        foreach (var (index, page) in monthPages.Index())
        {
            page.Owner.Widget.Position = new Vector2(Spacing * (index - currentViewIndex), 0);
        }
    }

    protected override void OnCreated()
    {
        Trace($"Created - {BaseText}");
        carouselContainer?.Resized.Listen(this, RefreshCarouselPositioning);
    }

    // Not left to the first frame alone: the page may be hidden again before that frame ends, which stops the wait.
    protected override void OnEnabled()
    {
        Trace($"Enabled - isInitialized: {isInitialized}, {BaseText}");
        // A gesture left over from before the page was hidden must not turn the month now.
        swipe.Cancel();
        After(Wait.EndOfFrame, DelayedInitializeCarousel);
    }

    protected override void OnFirstFrame() => Trace($"Started - isInitialized: {isInitialized}, {BaseText}");

    protected override void OnFrame()
    {
        // Cancelled rather than just left unread, so that a drag made during the slide does not
        // turn another month after it.
        if (isAnimating || !enableSwipeGestures)
        {
            swipe.Cancel();
            return;
        }

        var distance = swipe.Read();
        // A positive distance leads to the previous month, a negative one to the next. It has to
        // exceed the threshold: at 50, a swipe of exactly 50 does nothing.
        if (distance > swipeThreshold)
        {
            Swiped(CanGoToPrevious, ShowPreviousMonth, $"Swipe to previous month blocked - {TooEarly}");
        }
        else if (distance < -swipeThreshold)
        {
            Swiped(CanGoToNext, ShowNextMonth, $"Swipe to next month blocked - {TooLate}");
        }
    }

    protected override void OnDisabled() => Trace($"Disabled - {BaseText}");

    protected override void OnDestroyed() => Trace($"Destroyed - {BaseText}");

    /// <summary>
    /// Scheduled each time the page is shown, so isInitialized has to stop it from reloading a
    /// carousel that already stands.
    /// </summary>
    private void DelayedInitializeCarousel()
    {
        Trace($"DelayedInitializeCarousel() - isInitialized: {isInitialized}, {BaseText}");
        if (isInitialized)
        {
            Trace("DelayedInitializeCarousel() - Already initialized, skipping");
            return;
        }

        InitializeCarousel();
    }

    private void InitializeCarousel()
    {
        Trace($"InitializeCarousel() START - {BaseText}, hasBeenManuallyNavigated: {hasBeenManuallyNavigated}");
        // Reload reads both the month and the pages, so it has to come after these two steps.
        ChooseBaseMonth();
        CreatePages();
        Reload();
        isInitialized = true;
        Trace($"InitializeCarousel() END - {BaseText}");
    }

    private void ChooseBaseMonth()
    {
        if (hasBeenManuallyNavigated)
        {
            Trace($"InitializeCarousel() - Preserving month: {BaseMonth}");
            return;
        }

        // With a clock set before September 2025 the calendar opens at its first month, and both
        // arrows are shut.
        var isBeforeStart = ThisMonth < FirstMonth;
        BaseMonth = isBeforeStart ? FirstMonth : ThisMonth;
        Trace($"InitializeCarousel() - Starting at {(isBeforeStart ? "calendar start" : "current month")}: {BaseMonth}");
    }

    private void CreatePages()
    {
        // Without pages the list stays empty: the loops over it do nothing and PageInView stays
        // null.
        if (monthPageTemplate is null || carouselContainer is null)
        {
            Log.Error("[CalendarCarouselController] Month page template or container not assigned!");
            return;
        }

        // Makes only the pages that are missing, so a second call adds none.
        while (monthPages.Count < PageCount)
        {
            var page = monthPageTemplate.Instantiate(carouselContainer.Owner);
            page.Widget.Fill();
            monthPages.Add(page.GetOrAdd<MonthPageController>());
        }
    }

    /// <summary>
    /// Expects BaseMonth to be set. New months and old places come in one call, so that the view
    /// does not seem to change: after a slide from September to October, the page at index 2 stands
    /// in the middle with October; then index 1 takes October and the middle place, and index 2
    /// goes back to the right with November.
    /// </summary>
    private void Reload()
    {
        Challenges.InOneWrite(LoadPages);
        RefreshCarouselPositioning();
        WireArrows();
        UpdateButtonStatesImmediately();
    }

    private void LoadPages()
    {
        foreach (var (index, page) in monthPages.Index())
        {
            // The neighbours are loaded even where no arrow leads: at September 2025 the left page
            // takes August.
            var (year, month) = BaseMonth + (index - currentViewIndex);
            page.LoadMonth(year, month);
        }
    }

    /// <summary>
    /// Only the middle page's arrows get handlers, since it is the one in view whenever no slide is
    /// running.
    /// </summary>
    private void WireArrows()
    {
        if (PageInView is { } page)
        {
            Wire(ref currentLeftButton, page.GetLeftButton(), ShowPreviousMonth, "Left");
            Wire(ref currentRightButton, page.GetRightButton(), ShowNextMonth, "Right");
        }
    }

    private void Wire(ref Button? current, Button? arrow, Action handler, string side)
    {
        // The middle page is reused, so this is often the same button as before, and without the
        // removal each Reload would add the handler once more.
        current?.Clicked.Remove(handler);
        current = arrow;
        if (arrow is not null)
        {
            arrow.Clicked.Listen(this, handler);
            Trace($"{side} button setup for current month: {BaseMonth}");
        }
    }

    /// <summary>
    /// The outer pages are set too, because one of them slides into view with its own arrows before
    /// Reload runs.
    /// </summary>
    private void UpdateButtonStatesImmediately()
    {
        foreach (var page in monthPages)
        {
            ShowArrow(page.GetLeftButton(), CanGoToPrevious);
            ShowArrow(page.GetRightButton(), CanGoToNext);
        }

        Trace($"UpdateButtonStatesImmediately - canGoToPrevious: {CanGoToPrevious}, canGoToNext: {CanGoToNext}, "
            + $"current month: {BaseMonth}");
    }

    /// <summary>A blocked arrow is invisible and inert, but keeps its place.</summary>
    private static void ShowArrow(Button? arrow, bool isOpen)
    {
        if (arrow is null)
        {
            return;
        }

        arrow.IsInteractable = isOpen;
        foreach (var visual in arrow.Owner.SetActive(true).GetAllInChildren<Visual>())
        {
            visual.Alpha = isOpen ? 1 : 0;
        }
    }

    private static void Swiped(bool isAllowed, Action show, string refusal)
    {
        if (isAllowed)
        {
            show();
        }
        else
        {
            Trace(refusal);
        }
    }

    private void MoveIf(bool isAllowed, int direction, string refusal)
    {
        if (isAnimating)
        {
            return;
        }

        if (isAllowed)
        {
            MoveToMonth(direction);
        }
        else
        {
            Trace(refusal);
        }
    }

    private void MoveToMonth(int direction)
    {
        Trace($"MoveToMonth({direction}) START - {BaseText}");
        (isAnimating, hasBeenManuallyNavigated) = (true, true);
        // Changed before the slide, so that the arrows on the arriving page already show what its
        // month allows.
        BaseMonth += direction;
        Trace($"MoveToMonth({direction}) - Updated to {BaseText}");
        UpdateButtonStatesImmediately();

        var slide = new Sequence();
        foreach (var widget in monthPages.Select(page => page.Owner.Widget))
        {
            // Going forwards moves the pages left: with a spacing of 1080, the page at 1080 ends
            // at 0 and the middle one at -1080.
            var end = widget.Position - Vector2.UnitX * Spacing * direction;
            slide.With(widget.TweenPosition(end, swipeAnimationDuration).WithEase(swipeEase));
        }

        // The target is what lets ResetAndReinitialize find this slide and kill it.
        slide.WithTarget(this).OnComplete(() =>
        {
            Trace($"MoveToMonth({direction}) END - Animation completed for: {BaseMonth}");
            Reload();
            // Cleared only after Reload, so that input stays shut out until the pages are back in
            // their places.
            isAnimating = false;
        });
    }

    private static void Trace(string message) => Log.Info($"[CalendarCarouselController] {message}");

    private static void Warn(string message) => Log.Warning($"[CalendarCarouselController] {message}");
}
