using Coilvane.AdSystem;
using Coilvane.AdSystem.Config;
using Coilvane.Services.Local;

namespace Coilvane.Tests;

/// <summary>Choosing the adverts of a test, and sitting through them. By default a game has the offline ones.</summary>
public static class Adverts
{
    extension(TestSetup setup)
    {
        public TestSetup WithoutAdverts()
        {
            setup.Files.SetAsset("AdConfig.json", null);
            return setup;
        }

        public TestSetup WithAdConfig(AdConfigAsset config)
        {
            setup.Files.SetAsset("AdConfig.json", Json.Write(config));
            return setup;
        }

        /// <summary>Lifts the level thresholds and both cooldowns, so that every chance of an interstitial is taken.</summary>
        public TestSetup WithEagerInterstitials()
        {
            const string pacing = """{ "noAdsShowLevel": 1, "interstitialStartLevel": 1, "interstitialCooldown": 0 }""";
            setup.Files.SetAsset("Configs/interstitial_config.json", pacing);
            return setup.WithAdConfig(new AdConfigAsset { interstitialCooldown = 0 });
        }

        public TestSetup WithAdSdk(IAdMediationSdk sdk) => setup.WithService(sdk);

        public TestSetup WithService<T>(T service) where T : class =>
            setup with { Services = setup.Services + (host => host.Offer(service)) };
    }

    extension(TestGame game)
    {
        /// <summary>Whether one of the offline full-screen adverts is up.</summary>
        public bool IsAdvertUp => World.Find<FullScreenAdvert>() is not null;

        /// <summary>Waits for an offline advert, sits through its countdown and closes it.</summary>
        public TestGame WatchAdvert() => game.Until(() => game.IsAdvertUp).Seconds(5.1).CloseAdvert();

        public TestGame CloseAdvert() => game.Press("CloseAdvert").Frames();
    }
}
