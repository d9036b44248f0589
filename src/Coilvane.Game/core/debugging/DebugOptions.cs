/*
 * Holds the switches a developer flips while the game runs and announces each change to listeners
 * such as the debug panel. OnStartup creates the instance that Current then returns. Plain options
 * are stored here, while the level lives in the player data and the background mode is kept here
 * and passed on to the grid. The game objects involved are looked up at the moment of use, so a
 * command given where they are absent does nothing.
 */
using System.ComponentModel;
using Coilvane.AdSystem;

namespace Coilvane;

/// <summary>What a developer can change in a running game. Nothing of it is saved, except the player's level.</summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    private static readonly PerRun<DebugOptions?> current = new(() => null);

    /// <summary>
    /// Declared by hand because SyncBackgroundSetting has to write it without going through the
    /// setter, which would push the mode back to the grid.
    /// </summary>
    private BackgroundMode backgroundMode;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => InterfacePropertyChangedEventHandler += value;
        remove => InterfacePropertyChangedEventHandler -= value;
    }

    private event PropertyChangedEventHandler? InterfacePropertyChangedEventHandler;

    /// <summary>Null until <see cref="OnStartup"/>.</summary>
    public static DebugOptions? Current => current.Value;

    /// <summary>Raised with the option's name once its new value can be read.</summary>
    public Signal<DebugOptions, string> PropertyChanged { get; } = new();

    public bool ShowDebugInfo
    {
        get;
        set => Store(ref field, value, nameof(ShowDebugInfo));
    }

    /// <summary>While it is on, a collision still counts as one but costs no life.</summary>
    public bool DisableLifeLoss
    {
        get;
        set => Store(ref field, value, nameof(DisableLifeLoss));
    }

    public BackgroundMode BackgroundMode
    {
        get => backgroundMode;
        set
        {
            // Listeners hear of the mode before the grid receives it. They must not call
            // SyncBackgroundSetting in reply: it notifies even when the mode is unchanged, so with
            // a grid present the two would call each other without end.
            Store(ref backgroundMode, value, nameof(BackgroundMode));
            World.Find<GridSystem>()?.SetBackgroundMode(value);
        }
    }

    /// <summary>Setting it saves it and, in the game scene, loads that level.</summary>
    public int CurrentLevel
    {
        get => GameManager.Instance?.PlayerData.CurrentLevel ?? 1;
        set
        {
            if (GameManager.Instance?.PlayerData is { } player)
            {
                // The level has to be stored before the reload, because LoadSavedLevel is given no
                // number.
                player.SetLevel(value);
                OnPropertyChanged(nameof(CurrentLevel));
                Puzzle?.LoadSavedLevel();
            }
        }
    }

    private static CoilvaneManager? Puzzle => World.Find<CoilvaneManager>();

    /// <summary>
    /// Null unless both the game manager and the puzzle exist, so stepping through levels needs
    /// both, while StopAllMovements needs the puzzle alone.
    /// </summary>
    private static CoilvaneManager? PuzzleWithHub => GameManager.Instance is null ? null : Puzzle;

    /// <summary>Makes the run's options.</summary>
    public static DebugOptions OnStartup() => current.Value = new DebugOptions();

    public void LoadNextLevel() => PuzzleWithHub?.LoadNextLevel();

    public void LoadPreviousLevel() => PuzzleWithHub?.LoadPreviousLevel();

    public void StopAllMovements() => Puzzle?.StopAllMovements();

    public void NextBackgroundMode() => BackgroundMode = BackgroundMode.Next();

    public void SetBackgroundModeDAE8F2() => BackgroundMode = BackgroundMode.CameraBackgroundDAE8F2;

    public void SetBackgroundModeA1B1D4() => BackgroundMode = BackgroundMode.CameraBackgroundA1B1D4;

    public void SetBackgroundModeSprite() => BackgroundMode = BackgroundMode.SpriteBackground;

    /// <summary>Takes over the grid's mode without applying it back.</summary>
    public void SyncBackgroundSetting()
    {
        if (World.Find<GridSystem>() is { } grid)
        {
            Store(ref backgroundMode, grid.backgroundMode, nameof(BackgroundMode));
        }
    }

    public void OpenMediationDebugger() =>
        Failsafe.Run(ShowMediationDebugger, reason => Log.Error($"Failed to open the mediation debugger: {reason}"));

    public void OnPropertyChanged(string propertyName)
    {
        PropertyChanged.Raise(this, propertyName);
        InterfacePropertyChangedEventHandler?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    private static void ShowMediationDebugger()
    {
        // The pattern fails for a missing service as well as for one that is not initialized, so
        // both end in the same warning.
        if (App.Service<IAdMediationSdk>() is not { IsInitialized: true } sdk)
        {
            Log.Warning("The mediation SDK is not initialized - cannot open the mediation debugger");
            return;
        }

        sdk.ShowMediationDebugger();
        Log.Info("Mediation debugger opened");
    }

    /// <summary>
    /// Assigns first and notifies second, so that a listener reads the new value. There is no check
    /// for equality: storing true over true notifies again.
    /// </summary>
    private void Store<T>(ref T option, T value, string name)
    {
        option = value;
        OnPropertyChanged(name);
    }
}
