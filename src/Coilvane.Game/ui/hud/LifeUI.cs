/*
 * Keeps a row of up to three hearts in step with the number of lives, and writes the level's
 * title. Events and resyncs alike end in ShowLives, which makes any icons still lacking and then
 * sets each LifeIcon from the count. The count comes with the event or is read from the
 * LevelManager in the scene. The title is the challenge date or a level number, set once on the
 * first frame and again at each level load.
 */
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>The hearts and the level's title, driven by the events of the rules and of the controller.</summary>
public sealed class LifeUI : Component
{
    /// <summary>One icon, whose first child is the heart. The icon keeps its place when the heart is gone.</summary>
    public Template? lifeIconTemplate;
    public Widget? lifeIconContainer;
    public Label? levelText;
    public bool animateLifeLoss = true;
    public float lifeLossAnimationDuration = 0.3f;
    public Curve lifeLossScaleCurve = Curve.Through((0, 1), (1, 0));
    public bool showDebugInfo = true;

    private const int MaxIcons = 3;

    /// <summary>
    /// Order matters: the icon at index 0 stands for the first life, and ShowLives compares the
    /// index with the count.
    /// </summary>
    private readonly List<LifeIcon> lifeIconInstances = [];

    /// <summary>The hearts on show, counting one that is still shrinking.</summary>
    public int GetLifeIconCount() => lifeIconInstances.Count(icon => icon.IsShown);

    /// <summary>
    /// Restores full scale and opacity to hearts on show. Hidden hearts stay hidden.
    /// </summary>
    public void ReactivateAllLifeIcons() => lifeIconInstances.FindAll(icon => icon.IsShown).ForEach(icon => icon.Pose(1));

    /// <summary>
    /// A null curve keeps the one in use. The new values apply from the next heart that starts to
    /// shrink.
    /// </summary>
    public void SetAnimationSettings(bool animate, float duration, Curve? curve = null)
    {
        animateLifeLoss = animate;
        lifeLossAnimationDuration = duration;
        lifeLossScaleCurve = curve ?? lifeLossScaleCurve;
    }

    public void SetDebugMode(bool enabled) => showDebugInfo = enabled;

    protected override void OnFirstFrame()
    {
        ReportMissingSettings();
        // Listening starts before the first read of the lives, so a LevelManager that appears
        // later can still fill the row through its events.
        LevelManager.OnLivesChanged.Listen(this, OnLivesChanged);
        LevelManager.OnLevelFailed.Listen(this, OnLevelFailed);
        LevelManager.OnSnakeCollisionLifeLost.Listen(this, OnSnakeCollisionLifeLost);
        CoilvaneManager.OnLevelLoaded.Listen(this, OnLevelLoaded);
        InitializeLifeIcons();
        UpdateLevelText();
    }

    /// <summary>
    /// Searches the scene at each call. Null means there is no LevelManager at that moment, which
    /// differs from a real count of 0.
    /// </summary>
    private static int? CurrentLives() => World.Find<LevelManager>()?.currentLives;

    private void ReportMissingSettings()
    {
        if (lifeIconTemplate is null)
        {
            DebugLogger.LogError("LifeUI: Life icon template is not assigned!");
        }

        if (lifeIconContainer is null)
        {
            DebugLogger.LogError("LifeUI: Life icon container is not assigned!");
        }

        if (levelText is null)
        {
            DebugLogger.LogWarning("LifeUI: Level text component is not assigned!");
        }
    }

    private void InitializeLifeIcons()
    {
        if (CurrentLives() is { } lives)
        {
            ShowLives(lives, animate: false);
        }
        else
        {
            Trace("LevelManager not found yet - the hearts will be set up when its events fire");
        }
    }

    private void OnLivesChanged(int lives) => ShowLives(lives, animateLifeLoss);

    /// <summary>
    /// Waits a frame and then sets the hearts without animation, from the count as it stands by
    /// then.
    /// </summary>
    private void OnLevelFailed() => After(Wait.Frame, ForceSyncLifeIcons);

    private void OnSnakeCollisionLifeLost(int snakeId, Vector3 point) => Trace($"Snake {snakeId} lost a life at {point:F2}");

    private void OnLevelLoaded(int levelNumber)
    {
        // The number -1 stands for a daily challenge. The date becomes the title only when both
        // the number and a date say so.
        if (levelNumber == -1 && ChallengeGameData.GetChallengeDateString() is { } date)
        {
            SetChallengeLevelText(date);
        }
        else
        {
            SetLevelText(levelNumber);
        }

        RefreshLifeIcons();
    }

    private void RefreshLifeIcons()
    {
        if (CurrentLives() is { } lives)
        {
            // Takes the same way as a lives event, so a heart lost since the last update may
            // shrink rather than vanish.
            OnLivesChanged(lives);
        }
    }

    private void ForceSyncLifeIcons()
    {
        if (CurrentLives() is { } lives)
        {
            ShowLives(lives, animate: false);
        }
        else
        {
            Warn("Cannot force sync - LevelManager not found");
        }
    }

    // Each heart is told what to be from the count alone, so no order or timing of changes can leave a wrong number.
    private void ShowLives(int lives, bool animate)
    {
        CreateLifeIcons();
        foreach (var (index, icon) in lifeIconInstances.Index())
        {
            // Going from 3 lives to 2, icons 0 and 1 are shown and icon 2, whose index equals the
            // count, shrinks. Going from 1 to 0, the last heart is hidden at once, because the
            // shrinking branch needs lives above 0.
            if (index < lives)
            {
                icon.Show();
            }
            else if (index == lives && lives > 0 && animate)
            {
                // A repeat of the same count is harmless: ShrinkAway ignores a heart that is
                // hidden or already shrinking.
                icon.ShrinkAway(lifeLossAnimationDuration, lifeLossScaleCurve);
            }
            else
            {
                icon.Hide();
            }
        }

        // With 5 lives all three hearts show and the warning names the 2 that have no icon.
        if (lives > MaxIcons)
        {
            Warn($"Cannot reactivate {lives - MaxIcons} more lives - max HeartUI objects is {MaxIcons}");
        }
    }

    private void CreateLifeIcons()
    {
        // Destroyed icons go first, so that the loop counts only usable ones and makes up the
        // number.
        lifeIconInstances.RemoveAll(icon => icon.IsDestroyed);
        while (lifeIconInstances.Count < MaxIcons && lifeIconTemplate is not null && lifeIconContainer?.Owner is { } row)
        {
            // Takes a child already in the row before making a new one, so a row laid out with
            // three children gets no copies.
            var icon = row.Child(lifeIconInstances.Count) ?? lifeIconTemplate.Instantiate(row);
            lifeIconInstances.Add(icon.GetOrAdd<LifeIcon>());
        }
    }

    /// <summary>
    /// Gives the title for the first frame, before any load event has been heard: the challenge
    /// date, else the manager's level number, else level 1.
    /// </summary>
    private void UpdateLevelText()
    {
        if (ChallengeGameData.GetChallengeDateString() is { } date)
        {
            SetChallengeLevelText(date);
        }
        else if (World.Find<CoilvaneManager>() is { } game)
        {
            SetLevelText(game.virtualLevelNumber);
        }
        else
        {
            Warn("CoilvaneManager not found, using default level text");
            SetLevelText(1);
        }
    }

    private void SetLevelText(int levelNumber) => levelText?.Text = $"Level {levelNumber}";

    private void SetChallengeLevelText(string date) => levelText?.Text = date;

    private void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"LifeUI: {message}");
        }
    }

    private void Warn(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogWarning($"LifeUI: {message}");
        }
    }
}
