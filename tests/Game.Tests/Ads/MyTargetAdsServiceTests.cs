/*
 * Checks which language MyTargetAdsService reports to its network, and that both ad kinds load
 * from a scripted one. A culture outside the targeted ones, such as en-US or an empty name, falls
 * back to ru-RU.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;

namespace Game.Tests.Ads;

public sealed class MyTargetAdsServiceTests : GameTestHost
{
    [Theory]
    [InlineData("kk-KZ", "kk-KZ")]
    [InlineData("ru-RU", "ru-RU")]
    [InlineData("en-US", "ru-RU")]
    [InlineData("", "ru-RU")]
    public void The_network_is_told_a_language_of_its_targeted_ones(string culture, string told) =>
        Assert.Equal(told, MyTargetAdsService.LanguageOf(culture));

    [Fact]
    public void Each_ad_is_told_the_users_language_and_both_load()
    {
        var network = new MyTargetStandIn(new AdNetworkScript { Rewarded = StandInAds.Quick(), Interstitial = StandInAds.Quick() });
        var ads = new MyTargetAdsService(new MyTargetSlots { TestInterstitialSlot = 1, TestRewardedSlot = 2 }, network);
        Host.Step(30);

        string language = MyTargetAdsService.GetUserLanguage();
        // Two entries are expected because the interstitial and the rewarded ad are each told the
        // language once.
        Assert.Equal(new[] { language, language }, network.LanguagesTold);
        Assert.True(ads.IsInterstitialLoaded && ads.IsRewardedLoaded);
    }
}
