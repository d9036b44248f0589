/*
 * Names the advert formats, their load and display states, and the places and sizes of a banner.
 */
namespace Coilvane.AdSystem.Enums;

/// <summary>
/// AdConfigAsset.For gives any format other than Banner and Interstitial the rewarded settings, so
/// a new member needs a case there.
/// </summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

public enum AdLoadState
{
    NotLoaded,
    Loading,
    Loaded,
    Failed,
}

public enum AdDisplayState
{
    NotDisplayed,
    Displaying,
    Displayed,
    Hidden,
}

public enum BannerPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
    Center,
}

public enum BannerSize
{
    Banner,
    LargeBanner,
    MediumRectangle,
    Leaderboard,
    SmartBanner,
}
