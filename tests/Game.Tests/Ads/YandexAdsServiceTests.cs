/*
 * Drives the portal's ad service through simulated time and checks when interstitials are allowed
 * and what a rewarded request answers. Build wraps a scripted portal, and Host.Step moves the
 * clock 60 frames to the second. The interstitial timer links the tests: showing an ad, closing
 * one unshown and earning a reward each affect it differently.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;

namespace Game.Tests.Ads;

public sealed class YandexAdsServiceTests : GameTestHost
{
    private static YandexAdsService Build(AdScript? interstitial = null, AdScript? rewarded = null) =>
        new(new WebPortalStandIn(StandInAds.PortalScript(rewarded, interstitial)));

    [Fact]
    public void After_the_first_shown_interstitial_every_request_goes_to_the_portal_until_a_reward()
    {
        var ads = Build();
        // 299 s is refused; the 2 s stepped next make 301 s, past the five-minute wait.
        Host.Step(299 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        Host.Step(2 * 60);
        Assert.True(ads.TryShowInterstitialAd());
        Host.Step(60);
        Assert.True(ads.TryShowInterstitialAd());

        ads.TryShowRewardedAd(static () => { }, static () => { });
        Host.Step(60);
        Assert.False(ads.TryShowInterstitialAd());
        // The reward puts the timer below zero, which lengthens the next wait by up to 10 s.
        Assert.InRange(ads.InterstitialTimer, -10f, 0f);
    }

    [Fact]
    public void An_interstitial_the_portal_closes_unshown_leaves_the_timer_alone()
    {
        var ads = Build(StandInAds.Quick(AdOutcome.ClosedEarly));
        Host.Step(301 * 60);
        ads.TryShowInterstitialAd();
        float before = ads.InterstitialTimer;
        Host.Step(60);
        Assert.InRange(ads.InterstitialTimer, before, before + 1.1f);
    }

    [Fact]
    public void A_reward_for_another_placement_grants_nothing()
    {
        // The portal itself stays silent; the test reports the events.
        var ads = Build(rewarded: StandInAds.Quick(AdOutcome.NoAnswer));
        var answers = new List<string>();
        ads.TryShowRewardedAd(() => answers.Add("granted"), () => answers.Add("refused"));
        // The foreign placement must not count as a reward, so the close that follows answers with
        // a refusal.
        ads.OnRewarded("SomeOtherAd");
        ads.OnRewardClosed();
        Host.Step(2 * 60);
        Assert.Equal(new[] { "refused" }, answers);
    }
}
