/*
 * Checks the mobile ad service's waiting times, its answer when no rewarded ad is ready, and its
 * retry of a load that gets no reply. Each test builds the service over a scripted network, steps
 * the host at 60 frames to the second, and reads the outcome from the callbacks, the recorded log
 * and the popups shown. The log recorder lives as long as the test and is disposed before the
 * host.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.CheatsSystem;

namespace Game.Tests.Ads;

public sealed class YandexMobileAdsServiceTests : GameTestHost
{
    private readonly LogRecorder _log = new();
    private readonly MessagePopups _popups;

    public YandexMobileAdsServiceTests() => _popups = new MessagePopups();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    private static YandexMobileAdsService Build(AdScript? rewarded = null, AdScript? interstitial = null) =>
        new("own-rewarded", "own-interstitial", new YandexMobileAdsStandIn(new AdNetworkScript
        {
            Rewarded = rewarded ?? StandInAds.Quick(),
            Interstitial = interstitial ?? StandInAds.Quick(),
        }));

    [Fact]
    public void Interstitials_wait_more_than_five_minutes_of_real_time_and_ten_seconds_more_after_a_reward()
    {
        var ads = Build();
        // Game time stands still for the whole test, so only real time can end the cooldown.
        Engine.Time.GameTime.TimeScale = 0f;
        Host.Step(299 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        Assert.Equal(1, _log.Count("[YANDEX ADS] Can't show interstitial - not loaded or cooldown"));

        // The reward arrives about 0.5 s in and sets the wait to 300 + 10 s. After 2 + 305 s some
        // 306.5 s have passed and the request is refused; 6 s more make about 312.5 s, and it is
        // accepted.
        ads.TryShowRewardedAd(static () => { }, static () => { });
        Host.Step(2 * 60);
        Host.Step(305 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        Host.Step(6 * 60);
        Assert.True(ads.TryShowInterstitialAd());
    }

    [Fact]
    public void A_rewarded_request_while_the_last_ad_is_being_replaced_shows_the_failure_message_at_once()
    {
        var ads = Build();
        Host.Step(60);
        var answers = new List<string>();
        ads.TryShowRewardedAd(() => answers.Add("granted"), () => answers.Add("refused"));
        Host.Step(60);
        Assert.Equal(new[] { "granted" }, answers);

        // One second after the first request its ad has been watched, but the replacement is not
        // loaded yet.
        Assert.False(ads.TryShowRewardedAd(() => answers.Add("granted"), () => answers.Add("refused")));
        Assert.Single(_popups.Shown);
        Assert.Equal(1, _log.Count("[YANDEX ADS] Can't show rewarded - not loaded"));
        Host.Step(4 * 60);
        Assert.True(ads.IsRewardedLoaded);
        // Accepting the popup must leave exactly one refusal after the earlier grant, even though
        // a new ad has loaded meanwhile.
        _popups.Shown[0].Accept!();
        Assert.Equal(new[] { "granted", "refused" }, answers);
    }

    [Fact]
    public void Test_ads_load_the_networks_demo_units_and_a_load_never_answered_is_retried()
    {
        // Set before Build, because the log counts below include the first load of each kind,
        // which must already use the demo id.
        Cheats.IsTestAds = true;
        var ads = Build(interstitial: StandInAds.Quick(loadAnswers: false));
        // Long enough for one load to run into the limit and a second to start, hence one failure
        // and two load lines.
        Host.Step((int)(BaseAdsService.LoadAnswerLimit + 3f) * 60);

        Assert.True(ads.IsRewardedLoaded);
        Assert.Equal(1, _log.Count("[YANDEX ADS] Loading rewarded with id demo-rewarded-yandex"));
        Assert.Equal(1, _log.Count("[YANDEX ADS] Interstitial failed to load: no answer in time"));
        Assert.Equal(2, _log.Count("[YANDEX ADS] Loading interstitial with id demo-interstitial-yandex"));
    }
}
