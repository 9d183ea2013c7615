using Systems.Ads;
using Systems.Ads.Clients;
using Systems.Localization;
using Systems.Platform.Clients;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The RuStore build: Yandex's mobile ads with the build's units (loading from the moment the platform is
/// built), the profile in "Player.json", the start-up language from the device's region, no leaderboard, and the
/// game's RuStore page for rate-me.</summary>
public sealed class RuStorePlatformService : BasePlatformService
{
    /// <summary>The profile file's name.</summary>
    public static readonly string PROFILE_PATH = FileProfileStorage.PROFILE_PATH;

    private readonly RuStoreBuildSettings _settings;
    private readonly IDeviceInfo _device;
    private readonly IAdsService _adsService;

    /// <summary>Builds the ad service, which starts loading at once, then publishes the platform (when it is the first).</summary>
    public RuStorePlatformService(RuStoreBuildSettings settings, IDeviceInfo device, IYandexMobileAdsClient yandexAds)
        : this(settings, device, new YandexMobileAdsService(settings.YandexRewardedId, settings.YandexInterstitialId, yandexAds))
    {
    }

    private RuStorePlatformService(RuStoreBuildSettings settings, IDeviceInfo device, IAdsService adsService)
    {
        _settings = settings;
        _device = device;
        _adsService = adsService;
    }

    /// <inheritdoc />
    public override bool IsAdsAllowed => true;

    /// <inheritdoc />
    public override bool LeaderboardAllowed => false;

    /// <summary>A phone build: touch sticks, except in a desktop window, where keyboard and mouse play.</summary>
    public override bool IsPC => HasDesktopWindow;

    /// <inheritdoc />
    public override bool CanShowRateMe => true;

    /// <inheritdoc />
    public override IAdsService AdsService => _adsService;

    /// <summary>Sets the language of the device's region; completes at once.</summary>
    public override Task InitializeAsync()
    {
        LocalizationHelper.SetLanguage(RegionOf(_device));
        return Task.CompletedTask;
    }

    /// <summary>Opens the game's RuStore page.</summary>
    public override void ShowRateMeOnNativePlatfromSide() => ExternalLinks.OpenHttps(_settings.StorePageUrl);

    /// <inheritdoc />
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);

    /// <inheritdoc />
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);
}
