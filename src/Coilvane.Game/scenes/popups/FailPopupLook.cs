namespace Coilvane.Stage;

/// <summary>The dizzy mascot on a card that shows the three hearts on offer and the two ways on.</summary>
internal static class FailPopupLook
{
    // The main panel is shown a tenth larger than it is built here.
    public static void Build(SceneObject root)
    {
        var shadow = root.AddScrim();
        var panel = root.AddPage("Panel");
        var card = panel.Owner.AddSlab("Card", Theme.White, Theme.Panel with { Width = 880, Height = 1120 })
            .At(0, -130).PoppingIn(from: 0.75f).Owner;

        card.AddWidget("Mascot").Sized(0, 0).FromTop(0, 150).Swaying(3, 2.4f).PoppingIn(delay: 0.1f)
            .Owner.AddPicture("Picture", "mascot_dizzy", 560).At(0, 250);
        for (var i = 0; i < 3; i++)
        {
            card.AddWidget("Heart").Sized(0, 0).FromTop(165 * (i - 1), 275).PoppingIn(delay: 0.22f + 0.08f * i, seconds: 0.3f)
                .Owner.AddPicture("Picture", "heart", 144).Breathing(0.08f, 1.1f);
        }

        var message = card.AddLabel("Message", "", new TextStyle(54) { Wraps = true }, Theme.Ink).Sized(740, 170);
        root.Add(new LevelFailPopup
        {
            canvasGroup = root.Add<WidgetGroup>(),
            shadow = shadow.Owner,
            popupMainPanel = panel,
            levelFailText = message.FromTop(0, 460),
            continueButton = card.AddTextButton("Continue", "Continue", Theme.Green, "icon_advert").FromTop(0, 700),
            replayButton = card.AddTextButton("Replay", "Replay", Theme.Orange, "icon_replay").FromTop(0, 920),
        });
    }
}
