/*
 * Runs the opening screen in two phases, told apart by logoPhaseActive. OnFirstFrame stamps the
 * clock and shows the logo; OnFrame waits out the logo time, then calls BeginLoadingPhase once,
 * which starts the background load. From then on OnFrame changes the text and lets the loaded
 * scene take over. With the default times that is 2 + 2 = 4 seconds at the earliest.
 */
namespace Coilvane.SplashSystem;

/// <summary>Shows the logo, then a loading text while the next scene is readied. All its times are real time.</summary>
public sealed class SplashScreenController : Component
{
    public SceneObject? logoPhase;
    public Picture? backgroundImage;
    public Picture? logoImage;
    public float logoDisplayTime = 2;
    public Sprite? splashBackground;
    public Sprite? splashLogo;
    public SceneObject? loadingPhase;
    public Label? loadingText;
    public float textAnimationInterval = 0.4f;
    public float minimumLoadingTime = 2;
    public string targetSceneName = SceneNames.Home;
    public IReadOnlyList<string> loadingStates = ["Loading", "Loading.", "Loading..", "Loading..."];

    private double startTime;
    private double lastTextUpdateTime;
    private double loadingPhaseStartTime;
    private int textAnimationIndex;
    private bool logoPhaseActive = true;
    private SceneLoad? sceneLoadOperation;

    protected override void OnFirstFrame()
    {
        startTime = lastTextUpdateTime = Clock.RealTime;
        backgroundImage?.Sprite = splashBackground;
        logoImage?.Sprite = splashLogo;
        // A missing phase object is only reported. ShowPhase skips it, and the sequence still goes
        // on to the next scene.
        if (logoPhase is null)
        {
            Log.Error("SplashScreenController: The logo phase object is not assigned!");
        }

        if (loadingPhase is null)
        {
            Log.Error("SplashScreenController: The loading phase object is not assigned!");
        }

        ShowPhase();
    }

    protected override void OnFrame()
    {
        var now = Clock.RealTime;
        if (logoPhaseActive)
        {
            if (now - startTime < logoDisplayTime)
            {
                return;
            }

            BeginLoadingPhase();
        }

        if (now - lastTextUpdateTime >= textAnimationInterval)
        {
            lastTextUpdateTime = now;
            ShowNextText();
        }

        // Both must hold: a fast load waits for the minimum time, and a slow one keeps the text
        // moving until it is ready.
        if (now - loadingPhaseStartTime >= minimumLoadingTime && sceneLoadOperation is { Progress: >= SceneLoad.Ready })
        {
            sceneLoadOperation.AllowActivation = true;
        }
    }

    private void BeginLoadingPhase()
    {
        logoPhaseActive = false;
        loadingPhaseStartTime = Clock.RealTime;
        ShowPhase();
        ShowNextText();
        sceneLoadOperation = Scenes.LoadInBackground(targetSceneName);
    }

    private void ShowPhase()
    {
        logoPhase?.SetActive(logoPhaseActive);
        loadingPhase?.SetActive(!logoPhaseActive);
    }

    /// <summary>
    /// The index keeps growing and the remainder wraps it: with four states, 3 shows the last and 4
    /// the first again. The list must not be empty, or the remainder divides by zero.
    /// </summary>
    private void ShowNextText() => loadingText?.Text = loadingStates[textAnimationIndex++ % loadingStates.Count];
}
