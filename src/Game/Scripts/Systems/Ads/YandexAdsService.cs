using Engine.Diagnostics;
using Systems.Platform.Clients;

namespace Systems.Ads;

/// <summary>The web portal's ads. The portal's plugin loads and shows them; this service paces the interstitials with
/// its own timer, asks the plugin for ads and turns the plugin's ad events into the rewarded callbacks. A reward counts
/// only for the game's rewarded placement, a reward reported just after the close still counts, and a rewarded ad the
/// plugin never reports on is failed after a time limit.</summary>
public sealed class YandexAdsService : BaseAdsService
{
    /// <summary>Seconds of real time before the first interstitial request goes to the plugin.</summary>
    public const float InterstitialTimeBetween = 300.0f;

    /// <summary>The placement id of the game's rewarded ads.</summary>
    public const string RewardedPlacementId = "RewardedAd";

    private readonly IPortalPlugin _plugin;
    private bool _subscribed;
    private int _rewardedShow;

    /// <summary>Publishes the service, starts the cooldown timer and subscribes to the plugin's ad events.</summary>
    public YandexAdsService(IPortalPlugin plugin)
    {
        _plugin = plugin;
        _plugin.RewardGranted += OnRewarded;
        _plugin.RewardClosed += OnRewardClosed;
        _plugin.RewardError += OnRewardFailed;
        _plugin.InterstitialClosed += OnInterstitialWasShown;
        _subscribed = true;
    }

    /// <inheritdoc />
    public override bool IsInterstitialLoaded => true;

    /// <inheritdoc />
    public override bool IsRewardedLoaded => true;

    /// <summary>Asks the plugin for an interstitial once the timer has reached its cooldown; the timer is not reset
    /// here.</summary>
    public override bool TryShowInterstitialAd()
    {
        if (_interstitialTimer < InterstitialTimeBetween)
            return false;
        CacheTimeScale();
        _plugin.ShowInterstitial();
        return true;
    }

    /// <summary>Asks the plugin for a rewarded ad of the game's placement; the plugin's events give the answer.</summary>
    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        var request = OpenRewardedRequest(onRewardGet, onRewardNotGet);
        CacheTimeScale();
        int show = ++_rewardedShow;
        _plugin.ShowRewarded(RewardedPlacementId);
        WatchShow(() => _rewardedRequest == request && show == _rewardedShow && !request.IsAnswered, _ =>
        {
            Log.Warning("The portal did not answer the rewarded ad in time.");
            OnRewardFailed();
        });
        return true;
    }

    /// <summary>Removes the four event subscriptions; a rewarded request still waiting is refused.</summary>
    public override void Dispose()
    {
        if (_subscribed)
        {
            _plugin.RewardGranted -= OnRewarded;
            _plugin.RewardClosed -= OnRewardClosed;
            _plugin.RewardError -= OnRewardFailed;
            _plugin.InterstitialClosed -= OnInterstitialWasShown;
            _subscribed = false;
        }
        base.Dispose();
    }

    /// <summary>The reward: counted only for the game's rewarded placement.</summary>
    public void OnRewarded(string id)
    {
        Log.Info("Ad Rewarded: " + id);
        if (id != RewardedPlacementId)
        {
            Log.Warning("A reward for another placement than " + RewardedPlacementId + " is ignored.");
            return;
        }
        GrantRewardedRequest();
        RestoreTimeScale();
        _rewardedRequest = null;
    }

    /// <summary>The rewarded ad closed: without its reward, the refusal follows unless the reward is reported just
    /// after.</summary>
    public void OnRewardClosed()
    {
        Log.Info("Ad Closed ");
        RestoreTimeScale();
        FinishRewardedRequest(static () => { });
    }

    /// <summary>The rewarded ad failed: the failure message, whose OK gives the refusal.</summary>
    public void OnRewardFailed()
    {
        RestoreTimeScale();
        FailRewardedRequest();
    }

    /// <summary>An interstitial closed: when it was shown, the timer goes to the cooldown, so the next request goes
    /// straight to the plugin, which paces the ads itself.</summary>
    public void OnInterstitialWasShown(bool wasShown)
    {
        RestoreTimeScale();
        if (wasShown)
            _interstitialTimer = InterstitialTimeBetween;
    }
}
