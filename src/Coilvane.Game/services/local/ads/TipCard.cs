namespace Coilvane.Services.Local;

public sealed record Tip(Sprite Picture, string Headline, string Body);

/// <summary>Shows one of the tips that stand in for an advertiser's message.</summary>
public sealed class TipCard : Component
{
    public required IReadOnlyList<Tip> tips;
    public required Picture picture;
    public required Label headline;
    public Label? body;

    /// <param name="turn">Counts up; the tips come round again.</param>
    public void Show(int turn)
    {
        var tip = tips[turn % tips.Count];
        picture.Sprite = tip.Picture;
        headline.Text = tip.Headline;
        body?.Text = tip.Body;
    }
}
