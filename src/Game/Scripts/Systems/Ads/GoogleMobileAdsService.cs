using Engine.Diagnostics;
using Systems.Ads.Clients;
using Systems.CheatsSystem;
using Systems.Platform.Clients;

namespace Systems.Ads;

/// <summary>Interstitial and rewarded ads over AdMob (the Google Play build outside Russia). It first asks the consent
/// service for the user's consent, showing its form when one is required, and starts the ads client in every case;
/// then it keeps one interstitial and one rewarded ad loaded, reloading after a failure at fixed delays. Every wait on
/// the network has a time limit, so a silent network fails the load or the show instead of hanging.</summary>
public sealed class GoogleMobileAdsService : BaseAdsService
{
    /// <summary>Seconds of real time that must pass (strictly more) before an interstitial.</summary>
    public const float InterstitialTimeBetween = 300.0f;

    private readonly IAdMobClient _client;
    private readonly AdMobUnits _units;
    private readonly List<string> _testDeviceId;
    private IAdMobInterstitialAd? _adInterstitial;
    private IAdMobRewardedAd? _adRewarded;
    private bool _initialized;
    private bool _interstitialShowing;
    private int _showCount;

    /// <summary>Publishes the service, asks for consent and starts the cooldown timer.</summary>
    public GoogleMobileAdsService(AdMobUnits units, IAdMobClient client)
    {
        _units = units;
        _client = client;
        _testDeviceId = new List<string>(units.TestDeviceIds);
        Initialize();
    }

    /// <summary>The interstitial unit: the network's test unit while test ads are on, else the build's.</summary>
    public string IdInterstitial => Cheats.IsTestAds ? _units.TestInterstitialId : _units.InterstitialId;

    /// <summary>The rewarded unit: the network's test unit while test ads are on, else the build's.</summary>
    public string IdReward => Cheats.IsTestAds ? _units.TestRewardedId : _units.RewardedId;

    /// <summary>The developers' test devices.</summary>
    public IReadOnlyList<string> TestDeviceIds => _testDeviceId;

    /// <inheritdoc />
    public override bool IsInterstitialLoaded => _initialized && _adInterstitial is not null && _adInterstitial.CanShowAd();

    /// <inheritdoc />
    public override bool IsRewardedLoaded => _initialized && _adRewarded is not null && _adRewarded.CanShowAd();

    /// <summary>Whether the consent service wants the player to be able to reopen the privacy options.</summary>
    public bool PrivacyOptionsRequired => _client.PrivacyOptionsRequired;

    /// <summary>Opens the privacy options form; <paramref name="onClosed"/> gets its error message, or null.</summary>
    public void ShowPrivacyOptionsForm(Action<string?> onClosed) =>
        _client.ShowPrivacyOptionsForm(ClientAnswer.Within<string?>(ShowAnswerLimit, NoAnswerInTime,
            "[ADMOB] The privacy options form did not close in time", onClosed));

    /// <summary>Forgets the consent given, so the form is asked for again at the next start.</summary>
    public void ResetConsent() => _client.ResetConsent();

    /// <summary>Opens the network's ad inspector; a failure is logged.</summary>
    public void OpenAdInspector() =>
        _client.OpenAdInspector(ClientAnswer.Within<string?>(ShowAnswerLimit, null, "[ADMOB] The ad inspector did not answer in time",
            static error =>
            {
                if (error is not null)
                    Log.Error("Ad Inspector failed to open: " + error);
            }));

    /// <summary>Asks the consent service to update the consent information; the ads client starts once it answers.</summary>
    public void Initialize()
    {
        Log.Info("[ADMOB] Try to Initialize ");
        _client.RequestConsentInfoUpdate(ClientAnswer.Within<string?>(LoadAnswerLimit, NoAnswerInTime,
            "[ADMOB] The consent service did not answer in time", OnConsentInformationUpdated));
    }

    /// <inheritdoc />
    public override bool TryShowInterstitialAd()
    {
        Log.Info("[ADMOB] Try show interstitial");
        var ad = _adInterstitial;
        if (ad is null || !ad.CanShowAd() || _interstitialTimer <= InterstitialTimeBetween)
        {
            Log.Warning(ad is null ? "[ADMOB] Interstitial ad is null" : "[ADMOB] Interstitial.CanShowAd() is false or cooldown is not elapsed");
            Log.Warning("[ADMOB] Can't show intestitial");
            return false;
        }
        Log.Info("[ADMOB] Show Interstitial");
        ad.OnAdFullScreenContentClosed += OnInterstitialClosed;
        ad.OnAdFullScreenContentFailed += OnInterstitialFailed;
        CacheTimeScale();
        _interstitialShowing = true;
        ad.Show();
        _interstitialTimer = 0f;
        WatchShow(() => _interstitialShowing && _adInterstitial == ad, OnInterstitialFailed);
        return true;
    }

    /// <inheritdoc />
    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        OpenRewardedRequest(onRewardGet, onRewardNotGet);
        Log.Info("[ADMOB] Try show rewarded");
        var ad = _adRewarded;
        if (ad is not null && ad.CanShowAd())
        {
            Log.Info("[ADMOB] Show Rewarded");
            ad.OnAdFullScreenContentClosed += OnRewardedClosed;
            ad.OnAdFullScreenContentFailed += OnRewardedFailed;
            CacheTimeScale();
            int show = ++_showCount;
            ad.Show(() => OnRewardEarned(show));
            WatchShow(() => _adRewarded == ad && _showCount == show, OnRewardedFailed);
            return true;
        }
        Log.Error(ad is null ? "[ADMOB] Rewarded ad is null" : "[ADMOB] Rewarded.CanShowAd() is false");
        FailRewardedRequest();
        Log.Error("[ADMOB] Can't show rewarded");
        return false;
    }

    /// <summary>Releases both ads; a rewarded request still waiting is refused.</summary>
    public override void Dispose()
    {
        _adInterstitial?.Destroy();
        _adInterstitial = null;
        _adRewarded?.Destroy();
        _adRewarded = null;
        base.Dispose();
    }

    private void OnConsentInformationUpdated(string? error)
    {
        if (error is not null)
        {
            Log.Error("[ADMOB] OnConsentInformationUpdated Error" + error);
            Log.Info("[ADMOB] Consent form not available, initializing directly");
            StartAds();
            return;
        }
        if (!_client.IsConsentFormAvailable)
        {
            Log.Info("[ADMOB] Consent form not available, initializing directly");
            StartAds();
            return;
        }
        _client.LoadAndShowConsentFormIfRequired(ClientAnswer.Within<string?>(ShowAnswerLimit, NoAnswerInTime,
            "[ADMOB] The consent form did not close in time", OnConsentFormDismissed));
    }

    private void OnConsentFormDismissed(string? error)
    {
        if (error is not null)
        {
            Log.Error("[ADMOB] LoadAndShowConsentForimIfRequired Error" + error);
            Log.Info("[ADMOB] Consent form not available");
        }
        else if (_client.CanRequestAds)
            Log.Info("[ADMOB] ConsentInformation.CanRequestAds() is true");
        else
            Log.Error("[ADMOB] ConsentInformation.CanRequestAds() is false");
        StartAds();
    }

    // The ads client starts whatever the consent: consent decides only what the network may do.
    private void StartAds()
    {
        if (IsDisposed)
            return;
        _client.Initialize(ClientAnswer.Within<IReadOnlyList<AdapterStatus>>(LoadAnswerLimit, Array.Empty<AdapterStatus>(),
            "[ADMOB] The ads client did not report its start in time", OnAdsStarted));
    }

    private void OnAdsStarted(IReadOnlyList<AdapterStatus> adapters)
    {
        if (IsDisposed)
            return;
        Log.Info("[ADMOB] Initialized ");
        foreach (var adapter in adapters)
            Log.Info("[ADMOB] Adapter: " + adapter.Name + (adapter.Ready ? " is initialized." : " is not ready."));
        _initialized = true;
        LoadInterstitial();
        LoadRewarded();
    }

    private void LoadInterstitial()
    {
        _adInterstitial?.Destroy();
        _adInterstitial = null;
        string id = IdInterstitial;
        Log.Info("[ADMOB] Loading interstitial with id " + id);
        var answer = ClientAnswer.Within<(IAdMobInterstitialAd? Ad, string? Error)>(LoadAnswerLimit, (null, NoAnswerInTime),
            "[ADMOB] The interstitial load was not answered in time", OnInterstitialLoaded);
        _client.LoadInterstitial(id, (ad, error) => answer((ad, error)));
    }

    private void OnInterstitialLoaded((IAdMobInterstitialAd? Ad, string? Error) result)
    {
        if (IsDisposed)
        {
            result.Ad?.Destroy();
            return;
        }
        if (result.Ad is null)
        {
            Log.Error(result.Error is null ? "[ADMOB] Error loading interstitial silent" : "[ADMOB] Error loading interstitial " + result.Error);
            LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
            return;
        }
        Log.Info("[ADMOB] Interstitial loaded!");
        _adInterstitial = result.Ad;
    }

    private void LoadRewarded()
    {
        _adRewarded?.Destroy();
        _adRewarded = null;
        string id = IdReward;
        Log.Info("[ADMOB] Loading rewarded with id " + id);
        var answer = ClientAnswer.Within<(IAdMobRewardedAd? Ad, string? Error)>(LoadAnswerLimit, (null, NoAnswerInTime),
            "[ADMOB] The rewarded load was not answered in time", OnRewardedLoaded);
        _client.LoadRewarded(id, (ad, error) => answer((ad, error)));
    }

    private void OnRewardedLoaded((IAdMobRewardedAd? Ad, string? Error) result)
    {
        if (IsDisposed)
        {
            result.Ad?.Destroy();
            return;
        }
        if (result.Ad is null)
        {
            Log.Error(result.Error is null ? "[ADMOB] Error loading rewarded silent" : "[ADMOB] Error loading rewarded " + result.Error);
            LoadAfter(_reloadDelayRewarded, LoadRewarded);
            return;
        }
        Log.Info("[ADMOB] Rewarded loaded!");
        _adRewarded = result.Ad;
    }

    private void OnInterstitialClosed()
    {
        if (!_interstitialShowing)
            return;
        _interstitialShowing = false;
        if (_adInterstitial is { } ad)
        {
            ad.OnAdFullScreenContentClosed -= OnInterstitialClosed;
            ad.OnAdFullScreenContentFailed -= OnInterstitialFailed;
        }
        RestoreTimeScale();
        LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
    }

    private void OnInterstitialFailed(string error)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ADMOB] _adInterstitial.OnAdFullScreenContentFailed {0}", error));
        OnInterstitialClosed();
    }

    private void OnRewardEarned(int show)
    {
        if (show != _showCount)
            return;
        Log.Info("[ADMOB] Rewarded ");
        GrantRewardedRequest();
    }

    private void OnRewardedClosed()
    {
        if (_adRewarded is not { } ad)
            return;
        UnsubscribeRewarded();
        Log.Info("[ADMOB] Ad Closed ");
        RestoreTimeScale();
        // The closed ad is no longer offered, but a reward it reports just after the close still counts; then it is
        // released and the next one loads.
        _adRewarded = null;
        FinishRewardedRequest(() =>
        {
            ad.Destroy();
            LoadRewarded();
        });
    }

    private void OnRewardedFailed(string error)
    {
        if (_adRewarded is null)
            return;
        UnsubscribeRewarded();
        _showCount++;
        Log.Error("[ADMOB] OnRewardFailed " + error);
        RestoreTimeScale();
        FailRewardedRequest();
        LoadRewarded();
    }

    private void UnsubscribeRewarded()
    {
        if (_adRewarded is not { } ad)
            return;
        ad.OnAdFullScreenContentClosed -= OnRewardedClosed;
        ad.OnAdFullScreenContentFailed -= OnRewardedFailed;
    }
}
