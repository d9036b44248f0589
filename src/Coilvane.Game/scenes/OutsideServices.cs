using Coilvane.AdSystem;
using Coilvane.AnalyticsSystem;
using Coilvane.AttributionSystem;
using Coilvane.AudioSystem;
using Coilvane.Services.Local;
using Coilvane.SocialSystem;

namespace Coilvane.Stage;

/// <summary>Fills in an offline stand-in for every outside service that the host does not bring along.</summary>
internal static class OutsideServices
{
    public static void OfferStandIns(Host host) => host
        .Offer<IGameServicesCore>(new LocalGameServices())
        .Offer<IAnalyticsSdk>(new LocalAnalytics())
        .Offer<IAttributionSdk>(new LocalAttribution())
        .Offer<ISocialSdk>(new LocalSocialSdk())
        .Offer<IAdMediationSdk>(new LocalAdMediation())
        .Offer<IHaptics>(new LoggedHaptics());
}
