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

    /// <summary>Seconds of real time an ad network gets to answer a load before the load counts as failed.</summary>
    public const float LoadAnswerLimit = 30f;

    /// <summary>Seconds of real time a shown ad gets to report its end (closed or failed) before it counts as failed.</summary>
    public const float ShowAnswerLimit = 120f;

    /// <summary>Seconds of real time a rewarded ad closed without its reward still waits for a reward reported late.</summary>
    public const float RewardAfterCloseGrace = 1f;

    /// <summary>Seconds of real time since the last interstitial (or since a reward, from <see cref="TimerSetAfterReward"/>).</summary>
    protected float _interstitialTimer;

    /// <summary>The error a load or a show is failed with when the network does not answer within its limit.</summary>
    protected const string NoAnswerInTime = "no answer in time";

    /// <summary>The rewarded request waiting for its answer from the network, if any.</summary>
    protected RewardedRequest? _rewardedRequest;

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

    /// <summary>Whether the service has been disposed; reloads and late answers stop then.</summary>
    protected bool IsDisposed { get; private set; }

    /// <summary>Releases the ad network's resources; a rewarded request still waiting is refused.</summary>
    public virtual void Dispose()
    {
        IsDisposed = true;
        var open = _rewardedRequest;
        _rewardedRequest = null;
        open?.Refuse();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a rewarded request with the caller's callbacks (either may be missing). A request still waiting
    /// from before is refused first, so no caller is left without an answer.</summary>
    protected RewardedRequest OpenRewardedRequest(Action? onRewardGet, Action? onRewardNotGet)
    {
        _rewardedRequest?.Refuse();
        var request = new RewardedRequest(onRewardGet, onRewardNotGet);
        _rewardedRequest = request;
        return request;
    }

    /// <summary>Grants the current rewarded request, if one waits, and starts the cooldown over.</summary>
    protected void GrantRewardedRequest()
    {
        if (_rewardedRequest is not { IsAnswered: false } request)
            return;
        OnRewardGranted();
        request.Grant();
    }

    /// <summary>The end of a rewarded show: without its answer yet, the request still takes a reward reported within
    /// <see cref="RewardAfterCloseGrace"/> and is refused after it; then <paramref name="cleanUp"/> runs (the ad is
    /// released and the next one loaded). With its answer, <paramref name="cleanUp"/> runs at once.</summary>
    protected void FinishRewardedRequest(Action cleanUp)
    {
        var request = _rewardedRequest;
        if (request is null || request.IsAnswered)
        {
            ForgetRewardedRequest(request);
            cleanUp();
            return;
        }
        FinishAfterGraceAsync(request, cleanUp).Forget();
    }

    /// <summary>Fails the current rewarded request: its grant is dropped and the failure message shown.</summary>
    protected void FailRewardedRequest()
    {
        var request = _rewardedRequest;
        _rewardedRequest = null;
        if (request is not null)
            ShowRewardedFailedMessage(request);
    }

    /// <summary>Gives the network <see cref="ShowAnswerLimit"/> to end a shown ad: when <paramref name="stillShowing"/>
    /// holds after it (and the service lives), <paramref name="onFailed"/> treats the show as failed.</summary>
    protected void WatchShow(Func<bool> stillShowing, Action<string> onFailed) =>
        Platform.Clients.ClientAnswer.Watch(ShowAnswerLimit, () => !IsDisposed && stillShowing(), () => onFailed(NoAnswerInTime));

    /// <summary>Gives the network <see cref="LoadAnswerLimit"/> to answer a load: when <paramref name="stillLoading"/>
    /// holds after it (and the service lives), <paramref name="onFailed"/> treats the load as failed.</summary>
    protected void WatchLoad(Func<bool> stillLoading, Action<string> onFailed) =>
        Platform.Clients.ClientAnswer.Watch(LoadAnswerLimit, () => !IsDisposed && stillLoading(), () => onFailed(NoAnswerInTime));

    /// <summary>Runs <paramref name="load"/> after <paramref name="delaySeconds"/> of real time, unless the service is
    /// disposed by then.</summary>
    protected void LoadAfter(float delaySeconds, Action load) => LoadAfterAsync(delaySeconds, load).Forget();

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

    private async Task FinishAfterGraceAsync(RewardedRequest request, Action cleanUp)
    {
        await Wait.RealSeconds(RewardAfterCloseGrace, Engine.Application.ExitToken);
        ForgetRewardedRequest(request);
        request.Refuse();
        if (!IsDisposed)
            cleanUp();
    }

    private void ForgetRewardedRequest(RewardedRequest? request)
    {
        if (_rewardedRequest == request)
            _rewardedRequest = null;
    }

    private async Task LoadAfterAsync(float delaySeconds, Action load)
    {
        await Wait.RealSeconds(delaySeconds, Engine.Application.ExitToken);
        if (!IsDisposed)
            load();
    }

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
