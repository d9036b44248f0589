using Coilvane.AdSystem.Enums;

namespace Coilvane.AdSystem;

/// <summary>The outside service that finds and shows adverts. It reports on the main thread, after the call that asked.</summary>
public interface IAdMediationSdk
{
    /// <summary>It can turn false again while the application is away.</summary>
    bool IsInitialized { get; }

    /// <summary>Raised with the player's country code.</summary>
    Signal<string> Initialized { get; }

    void Initialize(MediationOptions options);

    AdReports ReportsOf(AdFormat format);

    /// <summary>Asks for a full-screen advert. A banner is loaded by <see cref="CreateBanner"/>.</summary>
    void Load(AdFormat format, string unitId);

    void Show(AdFormat format, string unitId);

    /// <summary>Takes down the format's full-screen advert, or stops one still to come, and reports nothing more of it.</summary>
    /// <returns>False when the advert may still be on the screen, because the SDK cannot take it down.</returns>
    bool Close(AdFormat format, string unitId);

    void CreateBanner(string unitId, MediationBannerPosition position, bool isAdaptive);

    void SetBannerBackgroundColor(string unitId, Color color);

    void UpdateBannerPosition(string unitId, MediationBannerPosition position);

    void HideBanner(string unitId);

    void DestroyBanner(string unitId);

    /// <summary>The width and the height are in density-independent pixels.</summary>
    float GetAdaptiveBannerHeight(float width);

    void ShowMediationDebugger();
}

/// <summary>What the SDK must know before it starts.</summary>
public sealed record MediationOptions(string UserId)
{
    public Dictionary<string, string> ExtraParameters { get; } = [];

    public bool VerboseLogging { get; init; }

    public bool CreativeDebugger { get; init; }

    public bool Muted { get; init; }
}

public enum MediationBannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <param name="Revenue">In US dollars, or <see cref="NoRevenue"/>.</param>
public sealed record AdInfo(string UnitId, string NetworkName, string? Placement = "", double Revenue = AdInfo.NoRevenue)
{
    public const double NoRevenue = -1;
}

/// <summary>What the SDK tells of one format's adverts. A failure comes with its message.</summary>
public sealed class AdReports
{
    public Signal<AdInfo> Loaded { get; } = new();

    public Signal<string> LoadFailed { get; } = new();

    public Signal<AdInfo> Displayed { get; } = new();

    public Signal<string> DisplayFailed { get; } = new();

    public Signal<AdInfo> Clicked { get; } = new();

    public Signal<AdInfo> Expanded { get; } = new();

    public Signal<AdInfo> Collapsed { get; } = new();

    /// <summary>Raised with the reward's label and amount, before <see cref="Hidden"/>.</summary>
    public Signal<string, int> RewardReceived { get; } = new();

    public Signal<AdInfo> Hidden { get; } = new();

    public Signal<AdInfo> RevenuePaid { get; } = new();
}
