/*
 * Builds a chosen ad service over a scripted network, so a test can decide how each ad kind loads,
 * fills and ends. Build picks the service by name and passes the rewarded and interstitial scripts
 * down to its network. A kind left null falls back to Quick(), an ad that fills, loads at the
 * first try and is watched to its end.
 */
using StandIns;
using Systems.Ads;

namespace Game.Tests.Ads;

/// <summary>The ad services over their stand-ins, scripted to answer quickly.</summary>
internal static class StandInAds
{
    public const string AdMob = "AdMob";
    public const string YandexMobile = "Yandex mobile";
    public const string Portal = "portal";
    public const string MyTarget = "myTarget";

    /// <summary>
    /// Each name here has its own arm in Build; a name without one makes Build throw
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static readonly string[] Networks = { AdMob, YandexMobile, Portal, MyTarget };

    /// <summary>
    /// All four ids differ, so an id alone tells both the ad kind and whether the own or the test
    /// unit was asked for.
    /// </summary>
    public static readonly AdMobUnits Units = new()
    {
        InterstitialId = "own-interstitial",
        RewardedId = "own-rewarded",
        TestInterstitialId = "test-interstitial",
        TestRewardedId = "test-rewarded",
    };

    /// <summary>An ad kind that loads in 0.1 s and shows for 0.5 s.</summary>
    public static AdScript Quick(AdOutcome outcome = AdOutcome.Watched, bool fills = true, int failedLoads = 0, bool loadAnswers = true) => new()
    {
        Outcome = outcome,
        Fills = fills,
        FailedLoads = failedLoads,
        LoadAnswers = loadAnswers,
        LoadSeconds = 0.1f,
        ShowSeconds = 0.5f,
    };

    /// <summary>An AdMob network whose consent needs no form.</summary>
    public static AdMobScript AdMobScript(AdScript? rewarded = null, AdScript? interstitial = null) => new()
    {
        Consent = new ConsentScript { FormRequired = false, FormSeconds = 0.2f },
        Rewarded = rewarded ?? Quick(),
        Interstitial = interstitial ?? Quick(),
    };

    /// <summary>A portal whose plugin starts at once.</summary>
    public static WebPortalScript PortalScript(AdScript? rewarded = null, AdScript? interstitial = null) => new()
    {
        StartSeconds = 0f,
        CloudSeconds = 0f,
        Rewarded = rewarded ?? Quick(),
        Interstitial = interstitial ?? Quick(),
    };

    /// <summary>The ad service of <paramref name="network"/> with the given ad kinds.</summary>
    public static BaseAdsService Build(string network, AdScript? rewarded = null, AdScript? interstitial = null)
    {
        // Read only by the Yandex mobile and myTarget arms. The other two pass the nullable
        // scripts on, and their script builders apply the same Quick() default.
        var kinds = new AdNetworkScript { Rewarded = rewarded ?? Quick(), Interstitial = interstitial ?? Quick() };
        return network switch
        {
            AdMob => new GoogleMobileAdsService(Units, new AdMobStandIn(AdMobScript(rewarded, interstitial))),
            YandexMobile => new YandexMobileAdsService("own-rewarded", "own-interstitial", new YandexMobileAdsStandIn(kinds)),
            Portal => new YandexAdsService(new WebPortalStandIn(PortalScript(rewarded, interstitial))),
            MyTarget => new MyTargetAdsService(new MyTargetSlots { TestInterstitialSlot = 1, TestRewardedSlot = 2 }, new MyTargetStandIn(kinds)),
            _ => throw new ArgumentOutOfRangeException(nameof(network), network, null),
        };
    }
}
