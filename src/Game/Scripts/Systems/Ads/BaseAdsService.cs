using Engine.Tasks;
using Engine.Time;
using Systems.Localization;

namespace Systems.Ads;

/// <summary>The base of the ad services: publishes the last service built as <see cref="Instance"/> and keeps the
/// interstitial cooldown timer, which grows by real time every frame until the application exits.</summary>
public abstract class BaseAdsService : IAdsService, IDisposable
{
    /// <summary>The timer's value after a granted reward, so the next interstitial waits the cooldown and 10 s more.</summary>
    public const float TimerSetAfterReward = -10.0f;

    /// <summary>The key of the failure message's title.</summary>
    public const string RewardedFailedKey = "Rewarded AD failed to load";

    /// <summary>Seconds of real time before a failed interstitial is loaded again.</summary>
    protected const float _reloadDelayInterstitial = 2.0f;

    /// <summary>Seconds of real time before a failed rewarded ad is loaded again.</summary>
    protected const float _reloadDelayRewarded = 3.0f;

    /// <summary>Seconds of real time since the last interstitial (or since a reward, from <see cref="TimerSetAfterReward"/>).</summary>
    protected float _interstitialTimer;

    /// <summary>Publishes the service and starts the cooldown timer.</summary>
    protected BaseAdsService()
    {
        Instance = this;
        RunInterstitialTimerAsync(Engine.Application.ExitToken).Forget();
    }

    /// <summary>The ad service of this process: the last one built.</summary>
    public static IAdsService? Instance { get; private set; }

    /// <summary>The time scale saved by <see cref="CacheTimeScale"/>.</summary>
    public float TimeScaleCached { get; protected set; }

    /// <summary>The interstitial cooldown timer in seconds of real time.</summary>
    public float InterstitialTimer => _interstitialTimer;

    /// <inheritdoc />
    public abstract bool IsInterstitialLoaded { get; }

    /// <inheritdoc />
    public abstract bool IsRewardedLoaded { get; }

    /// <summary>Called before an ad shows. The game's own time scale is re-applied every frame, so this does nothing.</summary>
    public virtual void CacheTimeScale() { }

    /// <summary>Called after an ad closes; does nothing (see <see cref="CacheTimeScale"/>).</summary>
    public virtual void RestoreTimeScale() { }

    /// <inheritdoc />
    public virtual bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        CacheTimeScale();
        return false;
    }

    /// <inheritdoc />
    public virtual bool TryShowInterstitialAd()
    {
        CacheTimeScale();
        return false;
    }

    /// <summary>Releases the ad network's resources.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>The failure message of a rewarded ad: the grant is dropped at once, and "OK" gives the refusal (the
    /// popup then hides itself). Without a popup the refusal is given at once.</summary>
    protected static void ShowRewardedFailedMessage(RewardedRequest request)
    {
        request.DropGrant();
        if (!AdsPopup.Show(request.Refuse, null, "OK", "", LocalizationHelper.GetLocalizedString(RewardedFailedKey), request.Refuse))
            request.Refuse();
    }

    /// <summary>Starts the cooldown over after a granted reward.</summary>
    protected void OnRewardGranted() => _interstitialTimer = TimerSetAfterReward;

    private async Task RunInterstitialTimerAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Wait.NextFrame(FrameStage.Update, token);
            _interstitialTimer += GameTime.UnscaledDeltaTime;
        }
    }

    internal static void Reset() => Instance = null;
}
