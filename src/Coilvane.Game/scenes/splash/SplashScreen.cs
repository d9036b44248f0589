/*
 * Builds the splash canvas with its two phases. The logo phase holds the backdrop, glow, confetti
 * and logo, and its motion starts as soon as it is built. The loading phase is instantiated from
 * its template on the same canvas, and the controller added last receives references to both.
 */
using Coilvane.SplashSystem;

namespace Coilvane.Stage;

/// <summary>The logo springs out of a shower of confetti, and gives way to the loading phase.</summary>
internal static class SplashScreen
{
    /// <summary>
    /// The glow, the confetti and the logo share this distance from the top, so the burst stays
    /// centred on the logo when it changes.
    /// </summary>
    private const float LogoHeight = 1200;

    public static void Build()
    {
        var canvas = Kit.NewCanvas("SplashCanvas");
        var logoPhase = canvas.AddWidget("LogoPhase").Owner;
        var backdrop = logoPhase.AddBackdrop("backdrop_splash");
        var page = logoPhase.AddPage("Page").Owner;
        page.AddPicture("Glow", "glow", 1300, Theme.Paper.WithAlpha(0.55f)).FromTop(0, LogoHeight);
        AddConfetti(page).FromTop(0, LogoHeight).Play();

        var logo = page.AddLogo(1000).FromTop(0, LogoHeight);
        // The small scale has to be set before the tween, which grows the logo from 0.6 to 1 and
        // overshoots slightly on the way.
        logo.Transform.LocalScale = new Vector3(0.6f);
        logo.Transform.TweenScale(1, 0.5f).WithEase(Ease.OutBack);

        var loadingPhase = LoadingPhase.Template.Instantiate(canvas);
        canvas.Add(new SplashScreenController
        {
            logoPhase = logoPhase,
            backgroundImage = backdrop,
            splashBackground = backdrop.Sprite,
            logoImage = logo,
            splashLogo = logo.Sprite,
            loadingPhase = loadingPhase,
            loadingText = loadingPhase.GetInChildren<Label>(),
        });
    }

    private static ParticleBurst AddConfetti(SceneObject page) => page.AddPart("Confetti", new ParticleBurst
    {
        Sprites = [Kit.SpriteNamed("confetti_star"), Kit.SpriteNamed("confetti_dot"), Kit.SpriteNamed("confetti_curl")],
        Tints = Theme.Confetti,
        Count = 44,
        Duration = 0.2f,
        Angle = (0, 360),
        Speed = (900, 2400),
        Drag = 3,
        Gravity = 500,
        Lifetime = (1.2f, 1.8f),
    });
}
