/*
 * Wraps the offline advert network and makes some requests fail, to test how the game copes.
 * Initialize, Load, CreateBanner and Show for formats other than banners go through Attempt, which
 * draws a random number and either passes the request on or lets it fail in one of three ways.
 * Everything else goes straight to the wrapped network. Its signals are handed out unchanged, so
 * listeners hear real reports and made-up refusals from the same source.
 */
using Coilvane.AdSystem;
using Coilvane.AdSystem.Enums;
using Coilvane.Services.Local;

namespace Coilvane.Tests;

/// <summary>The offline advert network on a bad day: a request may be refused, throw, or never be answered.</summary>
/// <param name="failureRate">The share of the requests that go wrong.</param>
internal sealed class FickleAdSdk(Random random, double failureRate) : IAdMediationSdk
{
    /// <summary>The message of every failure, by which the errors that are logged for them can be told from others.</summary>
    public const string Excuse = "the network is having a bad day";

    private readonly LocalAdMediation network = new();

    public bool IsInitialized => network.IsInitialized;

    public Signal<string> Initialized => network.Initialized;

    /// <summary>
    /// There is no signal for a refusal here, so a refused start looks the same as one that is
    /// never answered.
    /// </summary>
    public void Initialize(MediationOptions options) => Attempt(() => network.Initialize(options), refusal: null);

    public void Load(AdFormat format, string unitId) => Attempt(() => network.Load(format, unitId), ReportsOf(format).LoadFailed);

    public void Show(AdFormat format, string unitId)
    {
        // Showing a banner has no failure of its own; banners fail when they are created.
        if (format == AdFormat.Banner)
        {
            network.Show(format, unitId);
            return;
        }

        Attempt(() => network.Show(format, unitId), ReportsOf(format).DisplayFailed);
    }

    public bool Close(AdFormat format, string unitId) => network.Close(format, unitId);

    public void CreateBanner(string unitId, MediationBannerPosition position, bool isAdaptive) =>
        Attempt(() => network.CreateBanner(unitId, position, isAdaptive), ReportsOf(AdFormat.Banner).LoadFailed);

    public AdReports ReportsOf(AdFormat format) => network.ReportsOf(format);

    public void SetBannerBackgroundColor(string unitId, Color color) => network.SetBannerBackgroundColor(unitId, color);

    public void UpdateBannerPosition(string unitId, MediationBannerPosition position) =>
        network.UpdateBannerPosition(unitId, position);

    public void HideBanner(string unitId) => network.HideBanner(unitId);

    public void DestroyBanner(string unitId) => network.DestroyBanner(unitId);

    public float GetAdaptiveBannerHeight(float width) => network.GetAdaptiveBannerHeight(width);

    public void ShowMediationDebugger() => network.ShowMediationDebugger();

    private void Attempt(Action request, Signal<string>? refusal)
    {
        // Dividing by the rate gives half of the failures to refusals, a quarter to exceptions and
        // a quarter to silence. At a rate of 0.4, draws below 0.2 are refused, those below 0.3
        // throw, those below 0.4 go unanswered and the rest pass. A rate of 0 gives infinity or
        // NaN, which both reach the default.
        switch (random.NextDouble() / failureRate)
        {
            case < 0.5:
                // The refusal is posted, not raised inside the call, so the caller gets control
                // back before it hears of it.
                Runtime.Current.Post(() => refusal?.Raise(Excuse));
                break;
            case < 0.75:
                throw new InvalidOperationException(Excuse);
            case < 1:
                break;
            default:
                request();
                break;
        }
    }
}
