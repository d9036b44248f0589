using Coilvane.UI;

namespace Coilvane.Stage;

/// <summary>The level ladder climbs from behind the play button into the cloud that carries the logo.</summary>
internal static class HomePage
{
    private const float LogoHeight = 390;
    private const float LadderTop = 480;
    private const float PlayHeight = 1917;

    public static void Furnish(SceneObject canvas)
    {
        var page = canvas.AddPage("HomePage").Owner;
        LevelLadder.Add(page, PlayHeight - LadderTop).FromTop(0, (LadderTop + PlayHeight) / 2);
        page.AddPicture("Cloud", "cloud_bank", 1060).FromTop(0, LogoHeight).Breathing(0.02f, seconds: 6);
        page.AddLogo(900).FromTop(0, LogoHeight).Bobbing(10, seconds: 4);

        // The holder does the beckoning, which leaves the button's own scale to its press.
        var holder = page.AddWidget("Play").FromTop(0, PlayHeight).Beckoning().Owner;
        var play = holder.AddTextButton("PlayButton", "", Theme.Green, "icon_play", Theme.PlayButton, Theme.Title);
        play.Owner.Add<LevelEnterButton>();
    }
}
