/*
 * Draws one calendar day and passes a tap on it to whoever set it up. Setup must come first: it
 * supplies the day, the callback and the progress, and until then ShowDay and OnTapped do nothing.
 * Later changes go through SetSelected, SetCompleted and SetLevelProgress, which update the fields
 * and redraw through ShowDay or, for the ring and markers alone, ShowProgress. The CalendarDay is
 * shared with the month that holds it, so a completion flag written here also counts in that
 * month.
 */
using Coilvane.AudioSystem;

namespace Coilvane.UI.Calendar;

/// <summary>The cell of one day: its number, a ring of progress, and the tap that selects it.</summary>
public sealed class CalendarDayUI : Component
{
    public enum DayState
    {
        Today,
        Unlocked,
        Locked,
    }

    public Label? dayText;
    public Picture? backgroundImage;
    public Picture? circularProgressBar;
    public Button? dayButton;
    public ChallengeLevelEnterButton? challengeLevelEnterButton;

    // The "today" look is worn by whichever day is selected; the marker stays with today itself.
    public Sprite? todayBackgroundSprite;
    public Sprite? unlockedBackgroundSprite;
    public Sprite? lockedBackgroundSprite;
    public Color todayBackgroundColor = new(0.3f, 0.5f, 1);
    public Color unlockedBackgroundColor = new(0.9f, 0.9f, 0.9f);
    public Color lockedBackgroundColor = new(0.5f, 0.5f, 0.5f);
    public Color todayTextColor = Color.White;
    public Color unlockedTextColor = Color.Black;
    public Color lockedTextColor = new(0.5f, 0.5f, 0.5f);
    public Color otherMonthTextColor = new(0.7f, 0.7f, 0.7f);
    public Color progressBarColor = new(0.2f, 0.8f, 0.2f);
    /// <summary>
    /// Null means that a full ring keeps progressBarColor.
    /// </summary>
    public Color? fullProgressBarColor;
    public SceneObject? todayMarker;
    public SceneObject[] completedMarkers = [];

    public float scaleAnimationDuration = 0.2f;
    public float scaleAmount = 1.1f;

    private CalendarDay? calendarDay;
    private Action<CalendarDay>? onDayClicked;
    private float levelProgress;
    /// <summary>
    /// Starts as true for today only; after that SetSelected decides, so today can lose the
    /// selected look while its marker stays.
    /// </summary>
    private bool isSelected;

    public CalendarDay? CalendarDay => calendarDay;

    /// <summary>
    /// Takes progress as given, without the clamping and the completion check of SetLevelProgress,
    /// so callers pass 0 to 1 and set the day's isCompleted beforehand.
    /// </summary>
    public void Setup(CalendarDay day, Action<CalendarDay>? clickCallback, float progress)
    {
        calendarDay = day;
        onDayClicked = clickCallback;
        levelProgress = progress;
        isSelected = day.isToday;
        challengeLevelEnterButton?.Setup(day, OnLevelEnter);
        ShowDay();
    }

    public bool IsSelected() => isSelected;

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        ShowDay();
    }

    /// <summary>
    /// Completing fills the ring through SetLevelProgress. Clearing only redraws, so the markers go
    /// off while the ring keeps its last progress.
    /// </summary>
    public void SetCompleted(bool completed)
    {
        if (calendarDay is null)
        {
            return;
        }

        calendarDay.isCompleted = completed;
        if (!completed)
        {
            ShowDay();
            return;
        }

        SetLevelProgress(1);
        Transform.Punch(0.1f, seconds: 0.3f, vibrato: 2);
    }

    public void SetLevelProgress(float progress)
    {
        levelProgress = Maths.Clamp01(progress);
        // The flag is only ever switched on here: 1.2 is clamped to exactly 1 and completes the
        // day, while a later 0.4 shrinks the ring but leaves the day completed.
        calendarDay?.isCompleted |= levelProgress == 1;
        ShowProgress();
        challengeLevelEnterButton?.RefreshState();
    }

    /// <summary>
    /// Today is tested before the lock, so it is reported as Today whatever IsUnlocked says. A cell
    /// without a day counts as Locked.
    /// </summary>
    public DayState GetDayState() => calendarDay switch
    {
        { isToday: true } => DayState.Today,
        { } day when day.IsUnlocked() => DayState.Unlocked,
        _ => DayState.Locked,
    };

    protected override void OnCreated() => dayButton?.Clicked.Listen(this, OnTapped);

    private void ShowDay()
    {
        if (calendarDay is null)
        {
            return;
        }

        // Selection outranks the lock: a day that is both selected and locked gets the selected
        // look, and the lock only matters for the others.
        var (textColor, backgroundColor, sprite) = (isSelected, calendarDay.IsLocked()) switch
        {
            (true, _) => (todayTextColor, todayBackgroundColor, todayBackgroundSprite),
            (_, true) => (lockedTextColor, lockedBackgroundColor, lockedBackgroundSprite),
            _ => (unlockedTextColor, unlockedBackgroundColor, unlockedBackgroundSprite),
        };
        dayText?.Text = $"{calendarDay.dayNumber}";
        dayText?.Color = textColor;
        backgroundImage?.Color = backgroundColor;
        // Without a sprite for this state the picture keeps the one it has, and only the colour
        // changes.
        backgroundImage?.Sprite = sprite ?? backgroundImage.Sprite;
        // Locked cells stay interactable too; OnTapped is what turns their taps away.
        dayButton?.IsInteractable = true;
        todayMarker?.SetActive(GetDayState() == DayState.Today);
        ShowProgress();
    }

    private void ShowProgress()
    {
        var color = levelProgress < 1 ? progressBarColor : fullProgressBarColor ?? progressBarColor;
        circularProgressBar?.RadialFill = levelProgress;
        // At 0 the ring is fully transparent; at 0.25 it is opaque and a quarter full.
        circularProgressBar?.Color = color.WithAlpha(levelProgress > 0 ? 1 : 0);
        foreach (var marker in completedMarkers)
        {
            marker.SetActive(calendarDay is { isCompleted: true });
        }
    }

    /// <summary>
    /// The callback leads back to the page, which then calls SetSelected on its cells, so the new
    /// look is not applied here.
    /// </summary>
    private void OnTapped()
    {
        if (calendarDay is null || calendarDay.IsLocked())
        {
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        Transform.Pulse(scaleAmount, scaleAnimationDuration);
        onDayClicked?.Invoke(calendarDay);
    }

    /// <summary>
    /// A press on the cell's own enter button takes the same callback as a tap, so to the page it
    /// is a click on the day.
    /// </summary>
    private void OnLevelEnter(CalendarDay day)
    {
        Log.Info($"Entering challenge level for {day}");
        onDayClicked?.Invoke(day);
    }
}
