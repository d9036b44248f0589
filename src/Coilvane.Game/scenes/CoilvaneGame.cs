namespace Coilvane.Stage;

/// <summary>Puts the whole game together. The window, the tests and the benchmark all start here.</summary>
public static class CoilvaneGame
{
    /// <summary>Starts a run on this thread. The splash scene comes up at the end of its first frame.</summary>
    public static Runtime Start(Host host)
    {
        var runtime = new Runtime(host);
        OutsideServices.OfferStandIns(host);
        AdvertTemplates.Provide();
        AidsSetup.Provide();
        BoardMaterials.Provide();
        LoadingPhase.Provide();
        TutorialTemplates.Provide();
        Scenes.Define(SceneNames.Splash, SplashScene.Build);
        Scenes.Define(SceneNames.Home, HomeScene.Build);
        Scenes.Define(SceneNames.Game, GameScene.Build);
        Scenes.Load(SceneNames.Splash);

        var options = DebugOptions.OnStartup();
        if (App.IsDebug)
        {
            DebugPanelLook.Build(options);
        }

        return runtime;
    }
}
