namespace Coilvane.DebugSystem;

/// <summary>Opens and closes on F1, shows one category at a time, and keeps its controls in step with the game.</summary>
public sealed class DebugPanel : Component
{
    public required DebugOptions options;

    /// <summary>All that is seen of the panel. It is active while the panel is open.</summary>
    public required SceneObject view;

    public required Button closeButton;

    private readonly Signal refreshed = new();
    private SceneObject? shownPage;

    public bool IsOpen => view.IsActive;

    /// <summary>The first page to be bound is the one that the panel opens on.</summary>
    public void BindPage(SceneObject page, Button tab, Action<bool> showChosen)
    {
        shownPage ??= page;
        OnPress(tab, () => shownPage = page);
        refreshed.Listen(this, () => showChosen(page.SetActive(page == shownPage).IsActive));
    }

    public void Bind(DebugCommand command, Button button)
    {
        OnPress(button, command.Run);
        refreshed.Listen(this, () => button.IsInteractable = command.IsAvailable?.Invoke() ?? true);
    }

    public void Bind(DebugSwitch option, Button button, Action<bool> showState)
    {
        OnPress(button, () => option.Set(!option.Get()));
        refreshed.Listen(this, () => showState(option.Get()));
    }

    public void Bind(DebugStepper option, Label value, List<(Button Button, int Steps)> buttons)
    {
        buttons.ForEach(each => OnPress(each.Button, () => option.Step(each.Steps)));
        refreshed.Listen(this, () => value.Text = option.Read());
    }

    protected override void OnCreated()
    {
        view.SetActive(false);
        closeButton.Clicked.Listen(this, Toggle);
        options.PropertyChanged.Listen(this, (_, _) => refreshed.Raise());
        Scenes.Loaded.Listen(this, _ => CatchUp());
        CoilvaneManager.OnLevelLoaded.Listen(this, _ => CatchUp());
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.F1))
        {
            Toggle();
        }
    }

    private void Toggle()
    {
        view.SetActive(!IsOpen);
        CatchUp();
    }

    /// <summary>For what changes without a notification: a new grid brings its own background, a win the next level.</summary>
    private void CatchUp()
    {
        options.SyncBackgroundSetting();
        refreshed.Raise();
    }

    private void OnPress(Button button, Action action)
    {
        button.Clicked.Listen(this, action);
        button.Clicked.Listen(this, refreshed.Raise);
    }
}
