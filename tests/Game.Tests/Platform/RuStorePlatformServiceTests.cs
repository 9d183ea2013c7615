/*
 * Checks RuStorePlatformService on a scripted device and a scripted ad network. The device's
 * region decides the language, the ads start loading without InitializeAsync, and the profile is
 * kept in Player.json in the temporary folder. Log lines and opened links are recorded, because
 * several effects are visible only there.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.Localization;
using Systems.Platform;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Game.Tests.Platform;

public sealed class RuStorePlatformServiceTests : GameTestHost
{
    private readonly TempProfileFolder _folder = new();
    private readonly LogRecorder _log = new();
    private readonly RecordedLinks _links;

    public RuStorePlatformServiceTests() => _links = new RecordedLinks();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _folder.Dispose();
    }

    private static RuStorePlatformService Build(string region = "RU", string storePage = "https://store.example/arena") =>
        new(new RuStoreBuildSettings { StorePageUrl = storePage, YandexRewardedId = "rs-rewarded", YandexInterstitialId = "rs-interstitial" },
            new DeviceStandIn(new DeviceScript { Region = region }),
            new YandexMobileAdsStandIn(new AdNetworkScript { Rewarded = Ads.StandInAds.Quick(), Interstitial = Ads.StandInAds.Quick() }));

    /// <summary>
    /// RU, KZ and UZ give Russian, while DE and an empty region give English.
    /// </summary>
    [Theory]
    [InlineData("RU", "ru")]
    [InlineData("KZ", "ru")]
    [InlineData("UZ", "ru")]
    [InlineData("DE", "en")]
    [InlineData("", "en")]
    public void The_language_follows_the_region(string region, string language)
    {
        // The task is not awaited and the host is not stepped, so the language must already be set
        // when InitializeAsync returns.
        Build(region).InitializeAsync();
        Assert.Equal(language, LocalizationHelper.LocaleCurrent);
    }

    [Fact]
    public void The_ads_exist_and_load_before_start_up_and_rate_me_opens_the_store_page()
    {
        var platform = Build();
        Assert.IsType<YandexMobileAdsService>(platform.AdsService);
        Assert.Same(platform.AdsService, BaseAdsService.Instance);
        // InitializeAsync is not called in this test, so the steps alone must bring the rewarded
        // ad to loaded, after a single request that uses the id from the settings.
        Host.Step(30);
        Assert.True(platform.AdsService.IsRewardedLoaded);
        Assert.Equal(1, _log.Count("[YANDEX ADS] Loading rewarded with id rs-rewarded"));

        platform.ShowRateMeOnNativePlatfromSide();
        // This platform has the same page under http and must open nothing, so the list below
        // holds only the https link from the first call.
        Build(storePage: "http://store.example/arena").ShowRateMeOnNativePlatfromSide();
        Assert.Equal(new[] { "https://store.example/arena" }, _links.Opened);
    }

    [Fact]
    public void The_profile_lives_in_its_file_and_its_text_is_not_logged()
    {
        var platform = Build();
        Assert.True(platform.Save(new PlayerSavesProfile { SaveId = 5, MusicVolume = 0.125f }));

        var loaded = platform.Load();

        Assert.Equal((5u, 0.125f), (loaded.SaveId, loaded.MusicVolume));
        Assert.True(File.Exists(Path.Combine(_folder.Path, "Player.json")));
        Assert.DoesNotContain("_musicVolume", _log.Text);
    }
}
