namespace Coilvane;

/// <summary>What differs from one publisher's build to another's. A value that the file lacks is null.</summary>
public sealed class BuildSettings
{
    public string? androidAppId;
    public string? iosAppId;

    /// <summary>A secret: it goes to the attribution service and nowhere else.</summary>
    public string? attributionDevKey;
    public string? privacyPolicyUrl;
    public string? bannerAdUnitId;
    public string? interstitialAdUnitId;
    public string? rewardedAdUnitId;

    public static BuildSettings Current => ResourceStore.Data<BuildSettings>("BuildSettings") ?? new BuildSettings();
}
