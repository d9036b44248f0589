/*
 * Takes the player back to the home scene when the back button is clicked. The button is the
 * assigned one or, failing that, one on the same object; the first frame hands it to Adopt, which
 * ties its clicks to NavigateToHomeScene. Challenge data is cleared before the scene is loaded.
 */
using Coilvane.AudioSystem;
using Coilvane.LevelSystem;

namespace Coilvane.UI;

/// <summary>Leaves the game scene for the home scene at once, without the loading overlay.</summary>
public sealed class BackButtonController : AnimatedButton
{
    public Button? backButton;
    public string homeSceneName = SceneNames.Home;

    public void NavigateToHomeScene()
    {
        if (!Pointers.IsOverInterface)
        {
            Log.Warning("[BackButtonController] Button click ignored - pointer not over UI");
            return;
        }

        SimpleButtonAudio.PlayClickSound();
        AnimatePress();
        Log.Info("[BackButtonController] Back button clicked - navigating to HomeScene");
        ChallengeGameData.ClearChallengeData();
        // A failed load is only logged: the player stays here, with the challenge data already
        // cleared.
        Failsafe.Run(
            () => Scenes.Load(homeSceneName),
            reason => Log.Error($"[BackButtonController] Failed to load scene '{homeSceneName}': {reason}"));
    }

    protected override void OnCreated() => backButton ??= Owner.Get<Button>();

    protected override void OnFirstFrame()
    {
        if (backButton is null)
        {
            Log.Error("[BackButtonController] No button found!");
            return;
        }

        Adopt(backButton, NavigateToHomeScene);
    }
}
