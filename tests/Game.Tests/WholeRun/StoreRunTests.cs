using Bench.WholeRun;
using Content;
using EntryPoints;
using Systems.Upgrades;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.WholeRun;

/// <summary>Each store build, booted as a player starts it, plays a run whose three-upgrades offer is taken for an ad
/// its own ad network's stand-in serves.</summary>
public sealed class StoreRunTests
{
    // The shipped stand-ins, answering sooner, on a phone-sized portal (the bot plays with the sticks).
    private static EntryPointAuthoring Authoring(PlatformType platform, string region)
    {
        var shipped = GameSettings.LoadShipped(platform);
        var standIns = shipped.Store.StandIns;
        standIns.Device.Region = region;
        standIns.AdMob.Consent.FormSeconds = 0.3f;
        // All three networks are shortened whichever platform was loaded, so this method need not
        // know which one will serve the ad.
        foreach (var ads in new[] { standIns.AdMob.Rewarded, standIns.YandexMobileAds.Rewarded, standIns.WebPortal.Rewarded })
            ads.ShowSeconds = 1f;
        standIns.WebPortal.Desktop = false;
        return shipped;
    }

    /// <summary>
    /// Google is listed twice because the region decides its network: US must log an AdMob grant,
    /// RU a Yandex one.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Google, "US", "[ADMOB] Rewarded ")]
    [InlineData(PlatformType.Google, "RU", "[YANDEX ADS] Rewarded granted: amount=1, type=reward")]
    [InlineData(PlatformType.RuStore, "RU", "[YANDEX ADS] Rewarded granted: amount=1, type=reward")]
    [InlineData(PlatformType.Yandex, "RU", "Ad Rewarded: RewardedAd")]
    public void A_store_build_plays_a_run_with_an_ad_from_its_own_network(PlatformType platform, string region, string granted)
    {
        using var game = new WholeGame(seed: 5, authoring: () => Authoring(platform, region));
        using var log = new Support.LogRecorder();

        game.Player.AwaitMenu();
        game.Player.StartRun(takeTheOffer: true);
        game.Player.Play(3.0);

        // The whole line must match, trailing space included, and just once, so a second grant
        // fails as well as a missing one.
        Assert.Single(log.Text.Split('\n'), line => line == granted);
        Assert.Equal(3, UpgradesDataContainer.AllChoosenUpgrades.Count);
        Assert.Equal("Battle", Engine.EngineRuntime.Scenes.ActiveScene.Name);
        // Joining the errors into the message prints them in full when the check fails.
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    [Theory]
    [InlineData(PlatformType.Google, "US", true)]
    [InlineData(PlatformType.Google, "RU", false)]
    [InlineData(PlatformType.RuStore, "RU", false)]
    [InlineData(PlatformType.Yandex, "RU", false)]
    [InlineData(PlatformType.Mock, "US", false)]
    public void The_settings_offer_the_privacy_options_only_over_AdMobs_ads(PlatformType platform, string region, bool offered)
    {
        using var game = new WholeGame(seed: 5, authoring: () => Authoring(platform, region));

        game.Player.AwaitMenu();
        game.Player.Press("Options");
        game.Player.AwaitScreen<SettingsScreenController>();

        Assert.Equal(offered, game.Player.FindButton("Privacy options") is not null);
    }

    [Fact]
    public void The_menus_Leaderboards_reports_the_reputation_and_reads_the_games_services_board()
    {
        using var game = new WholeGame(seed: 5, authoring: () => Authoring(PlatformType.Google, "US"));
        using var log = new Support.LogRecorder();

        game.Player.AwaitMenu();
        game.Player.Press("Leaderboards");
        game.Player.Play(3.0);

        // No profile is passed, so the game starts without a saved one and the reputation it
        // reports is 0.
        Assert.Equal(1, log.Count("GPGS: New score: 0"));
        Assert.True(GamePlayer.IsShown<LeaderboardsPopupController>());
        Assert.Equal(13, GamePlayer.View<LeaderboardsPopupView>().Items.Count);
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }
}
