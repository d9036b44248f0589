/*
 * Names the scenes for loading and for comparing with Scenes.ActiveName.
 */
namespace Coilvane;

public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string Home = "HomeScene";
    public const string Game = "GameScene";
}
