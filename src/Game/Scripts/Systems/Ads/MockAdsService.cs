namespace Systems.Ads;

/// <summary>The test platform's ads: both kinds are always ready and are simulated by the message popup. An
/// interstitial is offered once 60 s of real time have passed (and, since nothing resets the timer but a reward, at
/// every later request); a rewarded ad asks the player to "Get Reward" or to interrupt it.</summary>
public sealed class MockAdsService : BaseAdsService
{
    /// <summary>Seconds of real time before the mock offers an interstitial.</summary>
    public const float InterstitialTimeBetween = 60.0f;

    private RewardedRequest? _pending;

    /// <inheritdoc />
    public override bool IsInterstitialLoaded => true;

    /// <inheritdoc />
    public override bool IsRewardedLoaded => true;

    /// <inheritdoc />
    public override bool TryShowInterstitialAd()
    {
        if (_interstitialTimer < InterstitialTimeBetween)
            return false;
        return AdsPopup.Show(null, null, "Close", "", "mock interstitial ad");
    }

    /// <summary>Opens the simulated ad. A request still open from before is refused first, so no caller is left
    /// without an answer; without a popup the request is refused at once.</summary>
    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        _pending?.Refuse();
        var request = new RewardedRequest(onRewardGet, onRewardNotGet);
        _pending = request;
        bool shown = AdsPopup.Show(() => Grant(request), () => Refuse(request), "Get Reward", "Interruption", "mock rewarded ad",
            () => Refuse(request));
        if (!shown)
            Refuse(request);
        return shown;
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        _pending?.Refuse();
        _pending = null;
        base.Dispose();
    }

    private void Grant(RewardedRequest request)
    {
        if (request.IsAnswered)
            return;
        OnRewardGranted();
        Forget(request);
        request.Grant();
    }

    private void Refuse(RewardedRequest request)
    {
        Forget(request);
        request.Refuse();
    }

    private void Forget(RewardedRequest request)
    {
        if (_pending == request)
            _pending = null;
    }
}
