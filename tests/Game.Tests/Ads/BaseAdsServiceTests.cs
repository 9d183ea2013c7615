/*
 * Covers what BaseAdsService gives its subclasses, using a bare one that never has an ad loaded:
 * the static Instance, replaced by each construction, and the interstitial timer.
 */
using Engine.Time;
using Game.Tests.Support;
using Systems.Ads;

namespace Game.Tests.Ads;

public sealed class BaseAdsServiceTests : GameTestHost
{
    private sealed class SilentAds : BaseAdsService
    {
        public override bool IsInterstitialLoaded => false;
        public override bool IsRewardedLoaded => false;
    }

    [Fact]
    public void The_last_service_built_is_the_instance()
    {
        var first = new SilentAds();
        var second = new SilentAds();
        Assert.Same(second, BaseAdsService.Instance);
        Assert.NotSame(first, BaseAdsService.Instance);
    }

    [Fact]
    public void The_cooldown_timer_runs_on_real_time_while_the_game_stands_still()
    {
        var ads = new SilentAds();
        GameTime.TimeScale = 0f;
        // Sixty steps are about one second of real time, so the timer must read close to 1
        // although a time scale of 0 stops game time.
        Host.Step(60);
        Assert.InRange(ads.InterstitialTimer, 0.98f, 1.02f);
    }
}
