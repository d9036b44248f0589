/*
 * Decides which tutorial is due at a level, runs it and records its completion. OnCreated finds
 * the services and loads the configuration; Show then adds a sequence component to this object and
 * begins it. The sequence reports back through Finish, which saves when the gesture was made.
 * Every end of a running sequence goes through EndSequence, which removes the hand and the text
 * and lifts the restrictions on camera and input.
 */
using System.Text.Json;
using Coilvane.CameraSystem;
using Coilvane.Input;
using Coilvane.Models;
using Coilvane.Services.SaveSystem;

namespace Coilvane.TutorialSystem;

/// <summary>Runs the four one-time tutorials, each at its level and never more than one at a time.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>
    /// Raised after a learnt tutorial and by CompleteTutorial. A tutorial that is cleaned up or
    /// gives up early does not raise it.
    /// </summary>
    public readonly Signal OnTutorialCompleted = new();

    public Template? tutorialHandTemplate;
    public Template? tutorialTextTemplate;

    /// <summary>Carries the hands. When the scene sets none, the manager makes its own and takes it along when it goes.</summary>
    public Canvas? tutorialCanvas;

    /// <summary>
    /// Silences Trace, TraceWarning and DebugTutorialState. Warn and Error are logged regardless.
    /// </summary>
    public bool showDebugInfo = true;

    private const string ConfigPath = "Configs/tutorial_config";

    /// <summary>
    /// While this is null no tutorial counts as due and Save does nothing.
    /// </summary>
    private PlayerDataService? playerDataService;
    private TutorialConfig? tutorialConfig;
    private TutorialSequence? running;
    /// <summary>
    /// Set just for a canvas made here, so that OnDestroyed leaves a canvas from the scene alone.
    /// </summary>
    private SceneObject? ownCanvas;

    /// <summary>
    /// Both helpers keep the manager and read its fields when they are used, so they can be built
    /// before OnCreated has filled them.
    /// </summary>
    public TutorialManager() => (Hand, Text) = (new TutorialHand(this), new TutorialText(this));

    public SceneObject? currentTutorialHand => Hand.Shown;

    public SceneObject? currentTutorialText => Text.Shown;

    internal TutorialHand Hand { get; }

    internal TutorialText Text { get; }

    internal CameraController? cameraController { get; private set; }

    internal InputManager? inputManager { get; private set; }

    /// <param name="levelNumber">The number of a level file.</param>
    public bool ShouldShowTutorial(int levelNumber) => DueAt(levelNumber) is not null;

    public void ShowTutorialForLevel(int levelNumber)
    {
        if (DueAt(levelNumber) is { } tutorial)
        {
            Show(tutorial);
        }
    }

    /// <summary>
    /// Goes straight to Show, without asking for the level or the save flag.
    /// </summary>
    public void ShowSnakeTapTutorial() => Show(Tutorial.SnakeTap);

    public void ShowReferenceLineButtonTutorial() => Show(Tutorial.ReferenceLineButton);

    /// <summary>Ends the running tutorial and lifts its restrictions. It stays due.</summary>
    public void CleanupActiveTutorials()
    {
        Trace("Cleaning up active tutorials for level replay");
        EndSequence();
    }

    /// <summary>Marks the tutorial that usually runs at this level as done, and takes the hand and the text away.</summary>
    public void CompleteTutorial(int levelNumber)
    {
        // Goes by UsualLevel, not by the configured level. Level 6 marks Zoom as done; level 7
        // matches nothing and saves nothing, but the signal is still raised.
        if (Array.Find(Tutorial.All, tutorial => tutorial.UsualLevel == levelNumber) is { } done)
        {
            Save(done);
        }

        Hand.DestroyTutorialHand();
        Text.DestroyTutorialText();
        OnTutorialCompleted.Raise();
    }

    public void DebugTutorialState()
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"[DEBUG] Tutorial State - InputManager: {(inputManager.IsAlive() ? "Found" : "Not Found")}, "
                + $"Input Blocked: {inputManager is { isInputBlocked: true }}, "
                + $"Camera Tutorial: {cameraController is { tutorialModeActive: true }}, "
                + $"Zoom Tutorial: {cameraController is { zoomTutorialActive: true }}");
        }
    }

    internal static void Warn(string message) => DebugLogger.LogWarning($"[TutorialManager] {message}");

    internal static void Error(string message) => DebugLogger.LogError($"[TutorialManager] {message}");

    internal void Trace(string message)
    {
        if (showDebugInfo)
        {
            DebugLogger.LogInfo($"[TutorialManager] {message}");
        }
    }

    internal void TraceWarning(string message)
    {
        if (showDebugInfo)
        {
            Warn(message);
        }
    }

    protected override void OnCreated()
    {
        playerDataService = GameManager.Instance?.PlayerData;
        (cameraController, inputManager) = (World.Find<CameraController>(), World.Find<InputManager>());
        tutorialCanvas ??= CreateTutorialCanvas();
        LoadTutorialConfig();
    }

    protected override void OnDestroyed()
    {
        // The camera and the input can outlive this manager, so their restrictions are lifted
        // before it goes.
        EndSequence();
        ownCanvas?.Destroy();
    }

    private Canvas CreateTutorialCanvas()
    {
        var canvas = ScreenCanvas.Create("TutorialCanvas");
        ownCanvas = canvas.Owner;
        return canvas;
    }

    private void LoadTutorialConfig()
    {
        // After a failure tutorialConfig stays null, so no level has a tutorial due. One shown
        // directly still runs, with a hand but no text.
        try
        {
            if (ResourceStore.Text(ConfigPath) is not { } text)
            {
                Error($"Tutorial config file not found at {ConfigPath}");
                return;
            }

            tutorialConfig = Json.Read<TutorialConfigRoot>(text)?.tutorialConfig;
            Trace("Tutorial config loaded successfully");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Error($"Failed to load tutorial config: {failure.Message}");
        }
    }

    private TutorialData? EntryOf(Tutorial tutorial) => tutorialConfig is null ? null : tutorial.Entry(tutorialConfig);

    /// <summary>
    /// The save flag is checked after the search, not within it. If the first tutorial set for a
    /// level is done, the result is null and no later one takes its place.
    /// </summary>
    private Tutorial? DueAt(int levelNumber)
    {
        var first = Array.Find(Tutorial.All, tutorial => EntryOf(tutorial)?.level == levelNumber);
        return first is not null && playerDataService is not null && first.IsDue(playerDataService) ? first : null;
    }

    private void Show(Tutorial tutorial)
    {
        if (running is not null)
        {
            EndSequence();
        }

        Trace($"Showing {tutorial.Name.ToLowerInvariant()} tutorial");
        // The sequence must be on the object before Begin, which starts its routine. It is stored
        // first so that EndSequence can find it from then on.
        running = Owner.Add(tutorial.NewSequence(this));
        running.Begin(EntryOf(tutorial)?.tutorialText, isLearnt => Finish(tutorial, isLearnt));
    }

    /// <summary>
    /// Called as the last step of the sequence's routine. Without the gesture nothing is saved, so
    /// the tutorial can come up again.
    /// </summary>
    private void Finish(Tutorial tutorial, bool isLearnt)
    {
        if (!isLearnt)
        {
            EndSequence();
            return;
        }

        Save(tutorial);
        EndSequence();
        // Raised last, when the flag is saved and nothing is running. A listener may start another
        // tutorial here without EndSequence tearing it down.
        OnTutorialCompleted.Raise();
    }

    private void Save(Tutorial done)
    {
        if (playerDataService is not null)
        {
            done.SetCompleted(playerDataService);
            Trace($"{done.Name} tutorial completed and saved");
        }
    }

    private void EndSequence()
    {
        Hand.DestroyTutorialHand();
        Text.DestroyTutorialText();
        cameraController.OrNull()?.DisableTutorialMode();
        // Has to be asked while running is still set. Input is unblocked just for a sequence that
        // blocked it.
        if (running is { BlocksTaps: true })
        {
            inputManager.OrNull()?.UnblockInputForTutorial();
        }

        // Destroying the component ends its routine and its listeners, at whatever step it stands.
        running?.Destroy();
        running = null;
    }
}
