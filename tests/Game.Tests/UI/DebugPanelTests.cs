using Content;
using EntryPoints;
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Platform.Clients;
using Systems.SaveSystem;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Game.Tests.UI;

/// <summary>The debug panel on the main menu, on the shipped game booted headless on one platform or another.</summary>
public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because UsePlatform replaces it; Dispose then tears down whichever hub is
    /// current.
    /// </summary>
    private HubFixture _hub = new();

    public void Dispose() => _hub.Dispose();

    // The shipped build of a store platform, its consent form quick, the games service signed in or not.
    private void UsePlatform(PlatformType platform, string region = "US", bool signedIn = true, Cheats? cheats = null)
    {
        // The hub made by the field initializer is disposed before its replacement is built, so
        // the two do not overlap. Anything done to the old hub is lost, which is why this call has
        // to come before booting.
        _hub.Dispose();
        _hub = new HubFixture(() =>
        {
            var shipped = GameSettings.LoadShipped(platform);
            shipped.Store.StandIns.Device.Region = region;
            shipped.Store.StandIns.AdMob.Consent.FormSeconds = 0.1f;
            shipped.Store.StandIns.GamesService.SignedIn = signedIn;
            shipped.Store.StandIns.GamesService.SignInResult = signedIn ? SignInStatus.Success
                : SignInStatus.Canceled;
            // Without cheats given, the shipped ones stay; otherwise a copy of the settings
            // carries the given ones and the rest is unchanged.
            return cheats is null ? shipped : shipped with { Cheats = cheats };
        });
    }

    // Boots, lets the platform's start-up forms close, then switches debug mode on and lets the panel come up.
    private void BootInDebugMode()
    {
        _hub.Boot();
        _hub.Step(30);
        Cheats.EnableCheatMode();
        _hub.Settle();
    }

    private static T Part<T>() where T : Engine.Objects.Component => HubFixture.ViewOf<T>();

    private static Engine.Objects.GameObject Panel => Part<ShowIfCheatsEnabled>().GameObjects[0];

    [Fact]
    public void With_debug_mode_off_the_panel_is_inactive_every_frame_even_when_something_switches_it_on()
    {
        _hub.Boot();
        Assert.False(Panel.ActiveSelf);

        for (int frame = 0; frame < 3; frame++)
        {
            // The panel is forced on before each frame, so one check at start-up would not pass:
            // the off state has to be put back every frame.
            Panel.SetActive(true);
            _hub.Step();
            Assert.False(Panel.ActiveSelf);
        }

        Cheats.EnableCheatMode();
        _hub.Step();
        // ActiveInHierarchy also needs the parents to be active, so this shows the panel is really
        // on the menu and not just switched on itself.
        Assert.True(Panel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void All_unlocked_flipped_twice_restores_the_authored_value_and_the_menu_and_mark_follow_it(bool authored)
    {
        // The code's default is on; the shipped file turns it off.
        UsePlatform(PlatformType.Mock, cheats: authored ? new Cheats() : null);
        BootInDebugMode();
        var button = Part<AllUnlockedButton>();
        Assert.Equal(authored, Cheats.AllUnlocked);

        // Two clicks pass through the opposite value and back: from false the sequence is true,
        // false; from true it is false, true.
        foreach (bool expected in new[] { !authored, authored })
        {
            _hub.Click(button.Button!);
            _hub.Step();
            Assert.Equal(expected, Cheats.AllUnlocked);
            Assert.Equal(expected, button.ImageEnabled!.ActiveSelf);
            // The shop's gate is closed on a fresh profile, so Upgrades shows only while everything is unlocked.
            Assert.Equal(expected, HubFixture.Menu.UpgradesButton.GameObject.ActiveSelf);
        }
    }

    [Theory]
    // platform, region → ad tools shown, consent and inspector shown
    [InlineData(PlatformType.Mock, "US", false, false)]
    [InlineData(PlatformType.Yandex, "RU", false, false)]
    [InlineData(PlatformType.RuStore, "RU", true, false)]
    [InlineData(PlatformType.Google, "RU", true, false)]
    [InlineData(PlatformType.Google, "US", true, true)]
    public void The_ad_tools_show_only_over_the_mobile_networks_and_test_ads_switch_the_units(PlatformType platform, string region,
        bool shown, bool adMobTools)
    {
        UsePlatform(platform, region);
        BootInDebugMode();
        var tools = Part<GoogleAdsInspectorButton>();

        Assert.Equal(shown, tools.GameObject.ActiveInHierarchy);
        // Where the tools are hidden there is nothing to click, so those rows end here.
        if (!shown)
            return;
        // The tools as a whole and these two buttons are decided apart: Google in "RU" shows the
        // tools without them, and in "US" with them.
        Assert.Equal(adMobTools, tools.ResetConsentButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(adMobTools, tools.AdInspectorButton!.GameObject.ActiveInHierarchy);
        Assert.False(tools.TestAdsImageEnabled!.ActiveSelf);

        _hub.Click(tools.TestAdsButton!);
        _hub.Step();

        Assert.True(Cheats.IsTestAds);
        Assert.True(tools.TestAdsImageEnabled.ActiveSelf);
        // The expected unit follows the ad service that is running, not the platform argument:
        // AdMob must switch to the test id from the shipped settings, any other service to the
        // Yandex demo id.
        string expected = BaseAdsService.Instance is GoogleMobileAdsService
            ? GameSettings.LoadShipped(PlatformType.Google).Store.GooglePlay.AdMob.TestRewardedId
            : YandexMobileAdsService.DemoRewardedId;
        // An unknown service yields a text that cannot match an id, so the failure message names
        // that service.
        Assert.Equal(expected, BaseAdsService.Instance switch
        {
            GoogleMobileAdsService adMob => adMob.IdReward,
            YandexMobileAdsService yandex => yandex.IdRewarded,
            var other => "unexpected ad service " + other,
        });
    }

    [Fact]
    public void Over_AdMob_the_consent_is_reset_and_the_ad_inspector_opens()
    {
        UsePlatform(PlatformType.Google, "US");
        BootInDebugMode();
        var tools = Part<GoogleAdsInspectorButton>();
        // Recording starts after the boot, so a consent line logged during start-up cannot be
        // mistaken for the button's.
        using var log = new LogRecorder();

        _hub.Click(tools.ResetConsentButton!);
        _hub.Click(tools.AdInspectorButton!);
        _hub.Step();

        Assert.Equal(1, log.Count("Stand-in AdMob: consent reset"));
        Assert.Equal("Ad inspector", StandInScreen.Title);
    }

    [Theory]
    // platform, signed in → tools shown, what Add score and the view log
    [InlineData(PlatformType.Mock, true, false, null, null)]
    [InlineData(PlatformType.RuStore, true, false, null, null)]
    [InlineData(PlatformType.Google, true, true, "GPGS: ReportScore : ", null)]
    [InlineData(PlatformType.Google, false, true, "GPGS: Not authenticated", "GPGS: Not Authenticated.. ")]
    public void The_leaderboard_tools_show_where_the_platform_allows_a_board_and_post_a_small_score_when_signed_in(
        PlatformType platform, bool signedIn, bool shown, string? scoreLog, string? viewLog)
    {
        // Signed out, the games service's board is still allowed in debug mode.
        UsePlatform(platform, signedIn: signedIn);
        BootInDebugMode();
        var tools = Part<ShowLeadersDebugButton>();

        Assert.Equal(shown, tools.GameObject.ActiveInHierarchy);
        if (!shown)
            return;
        using var log = new LogRecorder();
        _hub.Click(tools.AddScoreButton!);
        _hub.Step(60);
        _hub.Click(tools.ShowLeaderboardButton!);
        _hub.Step();

        // Exactly one line may start with the expected text, so a score posted twice fails as
        // well.
        string line = Assert.Single(log.Text.Split('\n'), l => l.StartsWith(scoreLog!, StringComparison.Ordinal));
        // Only the signed-in line ends in a number. Cutting off the prefix leaves the score:
        // "GPGS: ReportScore : 42" would parse as 42.
        if (signedIn)
            Assert.InRange(int.Parse(line[scoreLog!.Length..], System.Globalization.CultureInfo.InvariantCulture),
                ShowLeadersDebugButton.MinDebugScore, ShowLeadersDebugButton.MaxDebugScore);
        // A row without a view log expects the board to open; a row with one expects that refusal
        // to be logged once.
        if (viewLog is null)
            Assert.Equal("Leaderboard", StandInScreen.Title);
        else
            Assert.Equal(1, log.Count(viewLog));
    }

    [Fact]
    public void Clear_saves_keeps_the_old_profile_aside_and_the_game_takes_up_the_new_one_gold_included()
    {
        // The profile is written before booting, so that the game loads it at start-up. The id 7
        // and the 500 gold mark it as the old one in the checks below.
        File.WriteAllText(_hub.Game.ProfilePath, "{\"saveId\": 7, \"currency\": {\"Gold\": 500}, \"shop\": {\"purchased_items\": [\"Weapon_Pistol\"]}}");
        BootInDebugMode();
        Assert.Equal(500, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));

        _hub.Click(Part<ClearSavesButton>().Button!);
        _hub.Settle();

        var stored = SerializationUtility.Deserialize(File.ReadAllText(_hub.Game.ProfilePath));
        Assert.Equal(2u, stored.SaveId);
        Assert.Empty(stored.Shop.PurchasedItems);
        // The old profile must survive beside the new one, under the same path with ".broken"
        // added, with its id and gold intact.
        var kept = SerializationUtility.Deserialize(File.ReadAllText(_hub.Game.ProfilePath + ".broken"));
        Assert.Equal((7u, 500), (kept.SaveId, kept.Currency.GetValueOrDefault(CurrencyType.Gold)));
        // A new file alone is not enough: the wallet in memory and the bar on screen must drop
        // from 500 to 0 too.
        Assert.Equal(0, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.Contains("0", Bench.WholeRun.GamePlayer.TextsOf<CurrencyScreenView>());

        // This proves that the wallet now writes to the new profile: 0 + 20 gives 20, while a
        // wallet still tied to the old one would leave this profile at 0.
        PlayerCurrencyWallet.AddCurrency(20, CurrencyType.Gold);
        Assert.Equal(20, SaveService.Profile!.Currency.GetValueOrDefault(CurrencyType.Gold));
    }
}
