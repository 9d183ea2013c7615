using System.Globalization;
using Engine.Diagnostics;
using Systems.Ads.Clients;

namespace Systems.Ads;

/// <summary>Interstitial and rewarded ads over the myTarget network, on its test slots. No build uses it yet; it keeps
/// one ad of each kind loaded like the other mobile networks, answers every rewarded request through its callbacks and
/// tells the network only the user's language.</summary>
public sealed class MyTargetAdsService : BaseAdsService
{
    /// <summary>Seconds of real time that must pass (strictly more) before an interstitial.</summary>
    public const float INTERSTITIAL_TIME_BETWEEN = 300.0f;

    /// <summary>The languages the network is told as they are; every other culture is told as "ru-RU".</summary>
    public static readonly string[] TargetedLanguages = { "ru-RU", "az-AZ", "hy-AM", "tg-TJ", "uz-UZ", "be-BY", "ky-KG", "kk-KZ" };

    private readonly IMyTargetClient _client;
    private readonly MyTargetSlots _slots;
    private readonly string? _testDeviceId;
    private IMyTargetAd? _interstitial;
    private IMyTargetRewardedAd? _rewarded;
    private bool _interstitialLoaded;
    private bool _rewardedLoaded;
    private bool _interstitialShowing;
    private bool _rewardedShowing;
    private bool _isInitialized;

    /// <summary>Publishes the service, starts the network and loads both ads.</summary>
    public MyTargetAdsService(MyTargetSlots slots, IMyTargetClient client)
    {
        _slots = slots;
        _client = client;
        _testDeviceId = slots.TestDeviceId;
        Initialize();
    }

    /// <summary>The interstitial slot (the network's test slot).</summary>
    public uint interstitialSlotId => _slots.TestInterstitialSlot;

    /// <summary>The rewarded slot (the network's test slot).</summary>
    public uint rewardedSlotId => _slots.TestRewardedSlot;

    /// <inheritdoc />
    public override bool IsInterstitialLoaded => _isInitialized && _interstitialLoaded;

    /// <inheritdoc />
    public override bool IsRewardedLoaded => _isInitialized && _rewardedLoaded;

    /// <summary>The user's language as the network is told it: the current culture's.</summary>
    public static string GetUserLanguage() => LanguageOf(CultureInfo.CurrentCulture.Name);

    /// <summary>The language the network is told for the culture <paramref name="cultureName"/>.</summary>
    public static string LanguageOf(string cultureName) => Array.IndexOf(TargetedLanguages, cultureName) >= 0 ? cultureName : "ru-RU";

    /// <summary>Starts the network and loads an ad of each kind.</summary>
    public void Initialize()
    {
        Log.Info("[MYTARGET] Initializing...");
        _client.Initialize(_testDeviceId);
        _isInitialized = true;
        Log.Info("[MYTARGET] Initialized");
        LoadInterstitial();
        LoadRewarded();
    }

    /// <inheritdoc />
    public override bool TryShowInterstitialAd()
    {
        if (_interstitial is not { } ad || !_interstitialLoaded || _interstitialTimer <= INTERSTITIAL_TIME_BETWEEN)
        {
            Log.Warning("[MYTARGET] Can't show interstitial - not loaded or cooldown");
            return false;
        }
        _interstitialLoaded = false;
        _interstitialShowing = true;
        CacheTimeScale();
        ad.Show();
        _interstitialTimer = 0f;
        WatchShow(() => _interstitialShowing && _interstitial == ad, OnInterstitialFailed);
        return true;
    }

    /// <inheritdoc />
    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        OpenRewardedRequest(onRewardGet, onRewardNotGet);
        if (_rewarded is not { } ad || !_rewardedLoaded)
        {
            Log.Error("[MYTARGET] Can't show rewarded - not loaded");
            FailRewardedRequest();
            return false;
        }
        _rewardedLoaded = false;
        _rewardedShowing = true;
        CacheTimeScale();
        ad.Show();
        WatchShow(() => _rewardedShowing && _rewarded == ad, OnRewardedFailed);
        return true;
    }

    /// <summary>Releases both ads; a rewarded request still waiting is refused.</summary>
    public override void Dispose()
    {
        ReleaseInterstitial();
        ReleaseRewarded();
        base.Dispose();
    }

    /// <summary>Makes a new interstitial of the slot and loads it.</summary>
    public void LoadInterstitial()
    {
        ReleaseInterstitial();
        var ad = _client.CreateInterstitial(interstitialSlotId);
        ad.SetLanguage(GetUserLanguage());
        ad.AdLoaded += OnInterstitialLoaded;
        ad.NoAd += OnInterstitialNoAd;
        ad.Displayed += OnInterstitialDisplayed;
        ad.Clicked += OnInterstitialClicked;
        ad.VideoCompleted += OnInterstitialVideoCompleted;
        ad.Dismissed += OnInterstitialDismissed;
        ad.Failed += OnInterstitialFailed;
        _interstitial = ad;
        ad.Load();
        WatchLoad(() => _interstitial == ad && !_interstitialLoaded && !_interstitialShowing, OnInterstitialNoAd);
    }

    /// <summary>Makes a new rewarded ad of the slot and loads it.</summary>
    public void LoadRewarded()
    {
        ReleaseRewarded();
        var ad = _client.CreateRewarded(rewardedSlotId);
        ad.SetLanguage(GetUserLanguage());
        ad.AdLoaded += OnRewardedLoaded;
        ad.NoAd += OnRewardedNoAd;
        ad.Displayed += OnRewardedDisplayed;
        ad.Clicked += OnRewardedClicked;
        ad.VideoCompleted += OnRewardedVideoCompleted;
        ad.Rewarded += OnRewardedRewarded;
        ad.Dismissed += OnRewardedDismissed;
        ad.Failed += OnRewardedFailed;
        _rewarded = ad;
        ad.Load();
        WatchLoad(() => _rewarded == ad && !_rewardedLoaded && !_rewardedShowing, OnRewardedNoAd);
    }

    private void OnInterstitialLoaded()
    {
        Log.Info("[MYTARGET] Interstitial loaded");
        _interstitialLoaded = true;
    }

    private void OnInterstitialNoAd(string reason)
    {
        Log.Error("[MYTARGET] Interstitial failed to load: " + reason);
        ReleaseInterstitial();
        LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
    }

    private static void OnInterstitialDisplayed() => Log.Info("[MYTARGET] Interstitial displayed");

    private static void OnInterstitialClicked() => Log.Info("[MYTARGET] Interstitial clicked");

    private static void OnInterstitialVideoCompleted() => Log.Info("[MYTARGET] Interstitial video completed");

    private void OnInterstitialDismissed()
    {
        Log.Info("[MYTARGET] Interstitial dismissed");
        EndInterstitial();
    }

    private void OnInterstitialFailed(string reason)
    {
        Log.Error("[MYTARGET] Interstitial failed to show: " + reason);
        EndInterstitial();
    }

    private void EndInterstitial()
    {
        if (!_interstitialShowing)
            return;
        _interstitialShowing = false;
        RestoreTimeScale();
        ReleaseInterstitial();
        LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
    }

    private void OnRewardedLoaded()
    {
        Log.Info("[MYTARGET] Rewarded loaded");
        _rewardedLoaded = true;
    }

    private void OnRewardedNoAd(string reason)
    {
        Log.Error("[MYTARGET] Rewarded failed to load: " + reason);
        ReleaseRewarded();
        LoadAfter(_reloadDelayRewarded, LoadRewarded);
    }

    private static void OnRewardedDisplayed() => Log.Info("[MYTARGET] Rewarded displayed");

    private static void OnRewardedClicked() => Log.Info("[MYTARGET] Rewarded clicked");

    private static void OnRewardedVideoCompleted() => Log.Info("[MYTARGET] Rewarded video completed");

    private void OnRewardedRewarded()
    {
        Log.Info("[MYTARGET] Rewarded");
        GrantRewardedRequest();
    }

    private void OnRewardedDismissed()
    {
        if (!_rewardedShowing || _rewarded is not { } ad)
            return;
        _rewardedShowing = false;
        Log.Info("[MYTARGET] Rewarded dismissed");
        RestoreTimeScale();
        // The closed ad still listens for a reward reported just after the close; then it is replaced.
        _rewarded = null;
        FinishRewardedRequest(() =>
        {
            Release(ad);
            LoadAfter(_reloadDelayRewarded, LoadRewarded);
        });
    }

    private void OnRewardedFailed(string reason)
    {
        if (!_rewardedShowing)
            return;
        _rewardedShowing = false;
        Log.Error("[MYTARGET] Rewarded failed to show: " + reason);
        RestoreTimeScale();
        FailRewardedRequest();
        ReleaseRewarded();
        LoadAfter(_reloadDelayRewarded, LoadRewarded);
    }

    private void ReleaseInterstitial()
    {
        if (_interstitial is not { } ad)
            return;
        ad.AdLoaded -= OnInterstitialLoaded;
        ad.NoAd -= OnInterstitialNoAd;
        ad.Displayed -= OnInterstitialDisplayed;
        ad.Clicked -= OnInterstitialClicked;
        ad.VideoCompleted -= OnInterstitialVideoCompleted;
        ad.Dismissed -= OnInterstitialDismissed;
        ad.Failed -= OnInterstitialFailed;
        ad.Destroy();
        _interstitial = null;
        _interstitialLoaded = false;
    }

    private void ReleaseRewarded()
    {
        if (_rewarded is not { } ad)
            return;
        Release(ad);
        _rewarded = null;
        _rewardedLoaded = false;
    }

    private void Release(IMyTargetRewardedAd ad)
    {
        ad.AdLoaded -= OnRewardedLoaded;
        ad.NoAd -= OnRewardedNoAd;
        ad.Displayed -= OnRewardedDisplayed;
        ad.Clicked -= OnRewardedClicked;
        ad.VideoCompleted -= OnRewardedVideoCompleted;
        ad.Rewarded -= OnRewardedRewarded;
        ad.Dismissed -= OnRewardedDismissed;
        ad.Failed -= OnRewardedFailed;
        ad.Destroy();
    }
}
