/*
 * Runs GoogleMobileAdsService against a scripted network, AdMobStandIn, and judges it by its
 * loaded flags, its return values and the lines it logs. A script fixes how consent, loads and
 * shows turn out. Time passes only through Host.Step, at 60 steps a second, so each wait is
 * written as seconds * 60.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.CheatsSystem;

namespace Game.Tests.Ads;

public sealed class GoogleMobileAdsServiceTests : GameTestHost
{
    private readonly LogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The expected lines must match the service's log text to the letter, spelling included. An
    /// error text follows "Error" without a space, so "offline" gives "Erroroffline".
    /// </summary>
    public static TheoryData<string, ConsentScript, string> ConsentCases() => new()
    {
        { "the update fails", new ConsentScript { UpdateError = "offline" }, "[ADMOB] OnConsentInformationUpdated Erroroffline" },
        { "no form", new ConsentScript { FormAvailable = false }, "[ADMOB] Consent form not available, initializing directly" },
        { "consent given", new ConsentScript { FormSeconds = 0.2f }, "[ADMOB] ConsentInformation.CanRequestAds() is true" },
        { "consent refused", new ConsentScript { FormSeconds = 0.2f, CanRequestAds = false }, "[ADMOB] ConsentInformation.CanRequestAds() is false" },
        { "the form fails", new ConsentScript { FormSeconds = 0.2f, FormError = "form broken" }, "[ADMOB] LoadAndShowConsentForimIfRequired Errorform broken" },
        { "the update is never answered", new ConsentScript { Answers = false }, "[ADMOB] The consent service did not answer in time" },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void The_ads_start_whatever_the_consent_says(string name, ConsentScript consent, string expectedLine)
    {
        var script = StandInAds.AdMobScript();
        script.Consent = consent;
        var ads = new GoogleMobileAdsService(StandInAds.Units, new AdMobStandIn(script));

        // Two seconds beyond the answer limit cover the slowest case, where consent is never
        // answered: the service has to give up waiting and still load both ads.
        Host.Step((int)(BaseAdsService.LoadAnswerLimit + 2f) * 60);

        Assert.True(_log.Count(expectedLine) == 1, name + ": " + _log.Text);
        Assert.Equal(1, _log.Count("[ADMOB] Initialized "));
        Assert.True(ads.IsRewardedLoaded && ads.IsInterstitialLoaded, name);
    }

    [Fact]
    public void An_interstitial_waits_for_its_cooldown_and_then_starts_it_over()
    {
        var ads = new GoogleMobileAdsService(StandInAds.Units, new AdMobStandIn(StandInAds.AdMobScript()));
        // The cooldown is tested from both sides: refused at 299 s, allowed at 301 s.
        Host.Step(299 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        Assert.Equal(1, _log.Count("[ADMOB] Interstitial.CanShowAd() is false or cooldown is not elapsed"));

        Host.Step(2 * 60);
        Assert.True(ads.TryShowInterstitialAd());
        // The second call comes with no step in between, so it must be refused straight after the
        // first success.
        Assert.False(ads.TryShowInterstitialAd());
        // Closed after its half second, the next interstitial loads 2 s later.
        Host.Step(3 * 60);
        Assert.True(ads.IsInterstitialLoaded);
        // One line is for the first ad and one for its replacement.
        Assert.Equal(2, _log.Count("[ADMOB] Interstitial loaded!"));
    }

    [Fact]
    public void Failed_loads_are_retried_at_their_delays_and_test_ads_use_the_networks_test_units()
    {
        // Set before the service is built, so that its first loads already fall under test ads.
        Cheats.IsTestAds = true;
        // The rewarded ad fails to load twice and then succeeds; the interstitial request never
        // gets an answer.
        var ads = new GoogleMobileAdsService(StandInAds.Units,
            new AdMobStandIn(StandInAds.AdMobScript(rewarded: StandInAds.Quick(failedLoads: 2), interstitial: StandInAds.Quick(loadAnswers: false))));

        Host.Step(5 * 60);
        Assert.False(ads.IsRewardedLoaded);
        Host.Step(3 * 60);
        Assert.True(ads.IsRewardedLoaded);
        Assert.Equal(2, _log.Count("[ADMOB] Error loading rewarded no fill"));
        // Two failures and the success make three attempts, the last of them between 5 s and 8 s
        // after the start.
        Assert.Equal(3, _log.Count("[ADMOB] Loading rewarded with id test-rewarded"));

        // The clock now stands 8 s past the answer limit: the first interstitial request has been
        // given up, and the second has been sent but has not run out yet.
        Host.Step((int)BaseAdsService.LoadAnswerLimit * 60);
        Assert.Equal(1, _log.Count("[ADMOB] Error loading interstitial no answer in time"));
        Assert.Equal(2, _log.Count("[ADMOB] Loading interstitial with id test-interstitial"));
        // No logged line may contain "own-", as only the test ids are to be used.
        Assert.Equal(0, _log.Count("own-"));
    }

    [Fact]
    public void A_closed_rewarded_ad_is_logged_as_closed_and_replaced()
    {
        var ads = new GoogleMobileAdsService(StandInAds.Units, new AdMobStandIn(StandInAds.AdMobScript(rewarded: StandInAds.Quick(AdOutcome.ClosedEarly))));
        Host.Step(60);
        // The callbacks do nothing because only the log and the reload matter here.
        ads.TryShowRewardedAd(static () => { }, static () => { });
        Host.Step(3 * 60);

        Assert.Equal(1, _log.Count("[ADMOB] Ad Closed "));
        Assert.Equal(2, _log.Count("[ADMOB] Rewarded loaded!"));
        Assert.True(ads.IsRewardedLoaded);
    }
}
