/*
 * Tests MockAdsService, which shows its ads as popups, by registering a fake popup that stores
 * each title with its accept and decline callbacks. A test presses a button by calling the stored
 * callback, and the answers gather in _answers in the order they arrive. FailingAds covers the
 * failure message that BaseAdsService offers its subclasses.
 */
using Engine.Time;
using Game.Tests.Support;
using Systems.Ads;

namespace Game.Tests.Ads;

public sealed class MockAdsServiceTests : GameTestHost
{
    private readonly List<(string Title, Action? Accept, Action? Decline)> _shown = new();
    private readonly List<string> _answers = new();

    public MockAdsServiceTests()
    {
        AdsPopup.Register((accept, decline, _, _, title, _) => _shown.Add((title, accept, decline)));
        // With game time stopped, the waits in these tests can only end if the service counts real
        // time.
        GameTime.TimeScale = 0f;
    }

    private void Request(MockAdsService ads, string name) =>
        ads.TryShowRewardedAd(() => _answers.Add(name + " granted"), () => _answers.Add(name + " refused"));

    [Fact]
    public void Interstitials_come_after_a_minute_of_real_time_and_keep_coming()
    {
        var ads = new MockAdsService();
        Host.Step(59 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        // 59 * 60 + 61 steps is one frame more than a minute, which leaves room for rounding in
        // the summed time.
        Host.Step(61);
        Assert.True(ads.TryShowInterstitialAd());
        // A second success at once shows that showing a mock interstitial does not start the
        // minute again.
        Assert.True(ads.TryShowInterstitialAd());
        Assert.Equal(new[] { "mock interstitial ad", "mock interstitial ad" }, _shown.Select(s => s.Title));
    }

    [Fact]
    public void A_reward_pushes_the_next_interstitial_seventy_seconds_away()
    {
        var ads = new MockAdsService();
        Host.Step(61 * 60);
        Request(ads, "a");
        // The reward comes at 61 s, when an interstitial was already due. It must then be refused
        // 69 s later and allowed one frame after 70 s.
        _shown[0].Accept!();
        Host.Step(69 * 60);
        Assert.False(ads.TryShowInterstitialAd());
        Host.Step(61);
        Assert.True(ads.TryShowInterstitialAd());
    }

    [Theory]
    [InlineData(true, "a granted")]
    [InlineData(false, "a refused")]
    public void Each_rewarded_request_gets_one_answer(bool getReward, string expected)
    {
        var ads = new MockAdsService();
        Request(ads, "a");
        var (title, accept, decline) = _shown.Single();
        Assert.Equal("mock rewarded ad", title);
        (getReward ? accept : decline)!();
        // Both buttons are pressed again after the answer; neither may add a second one.
        accept!();
        decline!();
        Assert.Equal(new[] { expected }, _answers);
    }

    [Fact]
    public void A_new_request_refuses_the_one_still_open_and_without_a_popup_the_answer_is_a_refusal()
    {
        var ads = new MockAdsService();
        Request(ads, "a");
        Request(ads, "b");
        // Request "a" was refused when "b" arrived, so accepting its old popup must change
        // nothing.
        _shown[0].Accept!();
        _shown[1].Accept!();
        // Without a registered popup nothing can be shown, so the call returns false and refuses
        // at once.
        AdsPopup.Reset();
        Assert.False(ads.TryShowRewardedAd(() => _answers.Add("c granted"), () => _answers.Add("c refused")));
        Assert.Equal(new[] { "a refused", "b granted", "c refused" }, _answers);
    }

    /// <summary>
    /// Shows the failure message and then tries to grant the same request, which must have no
    /// effect: after a failure the only answer left is the refusal.
    /// </summary>
    private sealed class FailingAds : BaseAdsService
    {
        public override bool IsInterstitialLoaded => false;
        public override bool IsRewardedLoaded => false;

        public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
        {
            var request = new RewardedRequest(onRewardGet, onRewardNotGet);
            ShowRewardedFailedMessage(request);
            request.Grant();
            return false;
        }
    }

    [Fact]
    public void A_failed_rewarded_ad_refuses_only_when_OK_is_pressed_and_never_grants()
    {
        var ads = new FailingAds();
        ads.TryShowRewardedAd(() => _answers.Add("granted"), () => _answers.Add("refused"));
        Assert.Empty(_answers);
        // The failure popup has no decline callback, so OK is its only button and carries the
        // refusal.
        Assert.Null(_shown.Single().Decline);
        _shown.Single().Accept!();
        // A second press of OK must not refuse again.
        _shown.Single().Accept!();
        Assert.Equal(new[] { "refused" }, _answers);
    }
}
