/*
 * Builds a column of numbered level icons from two templates, and limits how far its content can
 * be scrolled. CreateLevelProgress, run on the first frame and on each refresh, removes the old
 * icons, reads the current level and adds the new ones. OnFrame separately holds the scroll
 * content to maxY.
 */
namespace Coilvane;

/// <summary>The home page's level ladder: the current level at the foot of a scrolling column, locked ones above it.</summary>
public sealed class LevelProgressUI : Component
{
    public Template? currentLevelTemplate;
    public Template? lockedLevelTemplate;
    public ScrollView? scrollRect;
    public float maxY;
    public SceneObject? levelsContainer;
    public int lockedLevelsCount = 7;

    public void RefreshLevelProgress() => CreateLevelProgress();

    public void TestRefresh() => CreateLevelProgress();

    protected override void OnFirstFrame() => CreateLevelProgress();

    protected override void OnFrame()
    {
        // Only the upper side is limited: with a maxY of 0, a Y of 30 goes back to 0, while -200
        // is left alone.
        if (scrollRect?.Content is { } content && content.Position.Y > maxY)
        {
            content.Position = content.Position with { Y = maxY };
        }
    }

    private static int ReadLevel()
    {
        if (GameManager.Instance?.PlayerData is { } playerData)
        {
            return playerData.CurrentLevel;
        }

        Log.Warning("[LevelProgressUI] GameManager.Instance.PlayerData is null, defaulting to level 1");
        return 1;
    }

    private static void Number(SceneObject icon, int level)
    {
        if (icon.Child("LevelText") is not { } text)
        {
            Log.Error($"[LevelProgressUI] LevelText child not found in {icon.Name}!");
        }
        else if (text.Get<Label>() is not { } label)
        {
            Log.Error($"[LevelProgressUI] Text component not found on LevelText in {icon.Name}!");
        }
        else
        {
            label.Text = $"{level}";
        }
    }

    private void CreateLevelProgress()
    {
        ClearIcons();
        var level = ReadLevel();
        // The highest level is added first and the current one last, to stand at the foot. At
        // level 5 with 7 locked levels the order is 12, 11, down to 6, then 5.
        for (var ahead = lockedLevelsCount; ahead > 0; ahead--)
        {
            AddIcon(lockedLevelTemplate, "LockedLevel", level + ahead);
        }

        AddIcon(currentLevelTemplate, "CurrentLevel", level);
    }

    private void ClearIcons()
    {
        // The child named "Line" is kept. The list is a copy, because destroying icons changes the
        // children being walked through.
        foreach (var icon in levelsContainer?.Children.Where(child => child.Name != "Line").ToList() ?? [])
        {
            icon.DestroyNow();
        }
    }

    private void AddIcon(Template? template, string kind, int level)
    {
        if (template is null || levelsContainer is null)
        {
            Log.Error($"[LevelProgressUI] {kind} template or container is not assigned!");
            return;
        }

        Number(template.Instantiate(levelsContainer), level);
    }
}
