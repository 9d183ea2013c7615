using Engine.Diagnostics;
using Engine.Storage;
using StandIns;
using Systems.Platform;

namespace EntryPoints;

/// <summary>Builds the store platform of a build over its outside clients, which on the desktop are the stand-ins.</summary>
public static class PlatformServices
{
    /// <summary>The platform service of <paramref name="platformType"/>; null (logged) for a value outside the four.</summary>
    public static IPlatformService? Create(PlatformType platformType, StoreSettings settings)
    {
        var standIns = settings.StandIns;
        switch (platformType)
        {
            case PlatformType.Mock:
                return new DefaultPlatformService();
            case PlatformType.Yandex:
                var portal = new WebPortalStandIn(standIns.WebPortal);
                var storage = new PortalProfileStorage(portal, settings.Portal, KeyValueStore.Load());
                return new YandexPlatformService(portal, storage, settings.Portal);
            case PlatformType.Google:
                return new GooglePlayPlatformService(settings.GooglePlay, new GamesServiceStandIn(standIns.GamesService),
                    new DeviceStandIn(standIns.Device), new AdMobStandIn(standIns.AdMob), new YandexMobileAdsStandIn(standIns.YandexMobileAds));
            case PlatformType.RuStore:
                return new RuStorePlatformService(settings.RuStore, new DeviceStandIn(standIns.Device),
                    new YandexMobileAdsStandIn(standIns.YandexMobileAds));
            default:
                Log.Error($"Unknown platform type {(int)platformType}; expected Mock, Yandex, Google or RuStore. Start-up stops.");
                return null;
        }
    }
}
