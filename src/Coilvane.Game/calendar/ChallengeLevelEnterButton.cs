/*
 * Turns a day into one of four button states and shows it. The day comes from Setup, called
 * directly or through the page's OnDaySelected event, which is heard only while this component is
 * enabled. ChooseState asks the day's lock, the level loader and the save, and Show then paints
 * the result and remembers it. Nothing here watches the save, so whoever changes a day's record
 * has to call RefreshState.
 */
using Coilvane.AudioSystem;
using Coilvane.LevelSystem;
using Coilvane.Services.SaveSystem;

namespace Coilvane.UI.Calendar;

/// <summary>Shows whether the day selected on its page can be played. The page itself starts the challenge.</summary>
public sealed class ChallengeLevelEnterButton : Component
{
    public enum ButtonState
    {
        Play,
        Continue,
        Completed,
        Locked,
    }

    public Button? enterButton;
    public Label? buttonText;
    public Slab? buttonBackground;

    public string playText = "PLAY";
    public string continueText = "CONTINUE";
    public string completedText = "COMPLETED";
    public string lockedText = "LOCKED";
    public Swatch playColor = Swatch.Flat(new Color(0.2f, 0.8f, 0.2f));
    public Swatch continueColor = Swatch.Flat(new Color(1, 0.6f, 0));
    public Swatch completedColor = Swatch.Flat(new Color(0.5f, 0.5f, 0.5f));
    public Swatch lockedColor = Swatch.Flat(new Color(0.3f, 0.3f, 0.3f));
    public Sprite? playIcon;
    public Sprite? completedIcon;
    public Sprite? lockedIcon;

    public float scaleAnimationDuration = 0.2f;
    public float scaleAmount = 1.05f;

    private CalendarDay? currentDay;
    /// <summary>
    /// Null when the page handles the press itself; OnPressed then gives only the sound and the
    /// pulse.
    /// </summary>
    private Action<CalendarDay>? onLevelEnterCallback;
    private ButtonState currentState = ButtonState.Locked;

    // Found on first use: a new page hands over its day before this component's first frame.
    private PlayerDataService? playerDataService => field ??= GameManager.Instance?.PlayerData;

    /// <summary>
    /// As long as none is held, each read searches again, so a loader that ChallengeUIController
    /// creates on its first frame is still found.
    /// </summary>
    private ChallengeLevelLoader? challengeLevelLoader => field = field.OrNull() ?? World.Find<ChallengeLevelLoader>();

    private MonthPageController? Page => Owner.GetInParents<MonthPageController>();

    /// <summary>
    /// Replaces both values: leaving out enterCallback drops the one held before, and a null day
    /// shows the locked state.
    /// </summary>
    public void Setup(CalendarDay? day, Action<CalendarDay>? enterCallback = null)
    {
        (currentDay, onLevelEnterCallback) = (day, enterCallback);
        RefreshState();
    }

    public void RefreshState() => Show(ChooseState());

    public ButtonState GetCurrentState() => currentState;

    protected override void OnCreated() => enterButton?.Clicked.Listen(this, OnPressed);

    /// <summary>
    /// Selections made while this was disabled were not heard, so the state is worked out again
    /// from the day held now.
    /// </summary>
    protected override void OnEnabled()
    {
        if (Page is { } page)
        {
            page.OnDaySelected.Listen(this, OnDaySelected);
            Trace("Subscribed to OnDaySelected event");
        }
        else
        {
            Log.Warning("[ChallengeLevelEnterButton] MonthPageController not found in parent!");
        }

        RefreshState();
    }

    protected override void OnDisabled()
    {
        if (Page is { } page)
        {
            page.OnDaySelected.Remove(OnDaySelected);
            Trace("Unsubscribed from OnDaySelected event");
        }
    }

    /// <summary>
    /// The order of the tests decides the state. The lock comes first, then whether a level exists,
    /// and a completed day is Completed even if it also has progress. Without player data an open
    /// day with a level shows Play.
    /// </summary>
    private ButtonState ChooseState()
    {
        if (currentDay is null || currentDay.IsLocked())
        {
            return ButtonState.Locked;
        }

        var (year, month, day) = currentDay.date;
        // Comparing with true covers a missing loader as well as a date without a level.
        if (challengeLevelLoader?.HasChallengeLevelForDate(year, month, day) != true)
        {
            return ButtonState.Locked;
        }

        return playerDataService switch
        {
            { } player when player.IsChallengeLevelCompleted(year, month, day) => ButtonState.Completed,
            { } player when player.HasChallengeLevelProgress(year, month, day) => ButtonState.Continue,
            _ => ButtonState.Play,
        };
    }

    private void Show(ButtonState state)
    {
        // Set before the check for missing widgets, so GetCurrentState is right even when nothing
        // can be painted.
        currentState = state;
        if (buttonText is null || buttonBackground is null || enterButton is null)
        {
            return;
        }

        (buttonText.Text, buttonText.Icon, buttonBackground.Swatch) = state switch
        {
            ButtonState.Play => (playText, playIcon, playColor),
            ButtonState.Continue => (continueText, playIcon, continueColor),
            ButtonState.Completed => (completedText, completedIcon, completedColor),
            _ => (lockedText, lockedIcon, lockedColor),
        };
        // Completed and Locked disable the button; giving the disabled look the same swatch keeps
        // their own colours visible.
        buttonBackground.DisabledSwatch = buttonBackground.Swatch;
        enterButton.IsInteractable = state is ButtonState.Play or ButtonState.Continue;
    }

    /// <summary>
    /// Accepts a day only if it belongs to the month on this page. If the page shows February, a
    /// day in March locks the button, and so does the same month of another year.
    /// </summary>
    private void OnDaySelected(CalendarDay day)
    {
        Trace($"Day selected: {day}");
        if (Page is not { } page)
        {
            Lock("No MonthPageController found");
        }
        else if (page.GetCurrentMonth() is not { } month)
        {
            Lock("No month data available");
        }
        else if (month.YearMonth != YearMonth.Of(day.date))
        {
            Lock($"Selected day {day} is not in this month page ({month.YearMonth})");
        }
        else
        {
            Setup(day);
        }
    }

    /// <summary>
    /// Forgets the day as well, so a later RefreshState stays locked until a new day arrives.
    /// </summary>
    private void Lock(string reason)
    {
        Trace($"{reason}, showing locked state");
        Setup(null);
    }

    /// <summary>
    /// Only a missing day is checked here; for Locked and Completed it relies on Show having made
    /// the button non-interactable.
    /// </summary>
    private void OnPressed()
    {
        if (currentDay is null)
        {
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        Transform.Pulse(scaleAmount, scaleAnimationDuration);
        Trace(onLevelEnterCallback is null ? "No callback provided - button click handled by parent" : "Invoking callback");
        onLevelEnterCallback?.Invoke(currentDay);
    }

    private static void Trace(string message) => Log.Info($"[ChallengeLevelEnterButton] {message}");
}
