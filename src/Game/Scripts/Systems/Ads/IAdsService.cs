namespace Systems.Ads;

/// <summary>Full-screen ads: interstitials offered at a run's end and rewarded ads the player asks for.</summary>
public interface IAdsService
{
    /// <summary>Whether an interstitial ad is ready to show.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Whether a rewarded ad is ready to show.</summary>
    bool IsRewardedLoaded { get; }

    /// <summary>Shows a rewarded ad. Exactly one of the two callbacks gives the answer: <paramref name="onRewardGet"/>
    /// when the player earned the reward, <paramref name="onRewardNotGet"/> when the ad was closed early, failed or
    /// was not shown. A refusal may follow a grant when the ad closes; callers keep the first answer. The result says
    /// whether a show was started and is not the answer.</summary>
    bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet);

    /// <summary>Shows an interstitial ad when its cooldown allows; true when one was started.</summary>
    bool TryShowInterstitialAd();
}
