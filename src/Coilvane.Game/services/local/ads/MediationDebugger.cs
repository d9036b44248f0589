using Coilvane.AdSystem;
using Coilvane.AdSystem.Enums;

namespace Coilvane.Services.Local;

/// <summary>A developer's view of the offline network: which formats have an advert ready, and for which ad unit.</summary>
public sealed class MediationDebugger : Component
{
    public required Label status;
    public required IReadOnlyDictionary<AdFormat, Label> formats;
    public required Button closeButton;

    public void Show(string network, IReadOnlyDictionary<AdFormat, AdInfo> loaded)
    {
        status.Text = network;
        foreach (var (format, label) in formats)
        {
            label.Text = loaded.TryGetValue(format, out var ad) ? $"Ready: {ad.UnitId}" : "Nothing loaded";
        }
    }

    protected override void OnCreated() => closeButton.Clicked.Listen(this, Owner.Destroy);
}
