/*
 * Runs two parallel cycles, one for interstitials and one for rewarded ads: load, hold the ad,
 * show it, release it, load again. The constructor starts both; from then on loader events, ad
 * events and the base class's timed callbacks drive them. The ad field of a kind is non-null from
 * a successful load until that ad is closed, fails or is released, and the handlers use it to tell
 * whether an ending has already been dealt with. A loading flag does the same for load results.
 * The rewarded cycle also settles a request holding the caller's two callbacks, so its closing
 * steps differ from the interstitial's.
 */
using System.Globalization;
using Engine.Diagnostics;
using Systems.Ads.Clients;
using Systems.CheatsSystem;

namespace Systems.Ads;

/// <summary>Interstitial and rewarded ads over Yandex's mobile ad network (the RuStore build, and the Google Play build
/// in Russia), with the build's two ad units. It keeps one ad of each kind loaded: a failed load is retried at fixed
/// delays, a closed or failed ad is released and replaced. Every wait on the network has a time limit.</summary>
public sealed class YandexMobileAdsService : BaseAdsService
{
    /// <summary>Seconds of real time that must pass (strictly more) before an interstitial.</summary>
    public const float InterstitialTimeBetween = 300.0f;

    /// <summary>The network's published test interstitial unit.</summary>
    public const string DemoInterstitialId = "demo-interstitial-yandex";

    /// <summary>The network's published test rewarded unit.</summary>
    public const string DemoRewardedId = "demo-rewarded-yandex";

    private readonly IYandexMobileAdsClient _client;
    private readonly string _realRewardedAdId;
    private readonly string _realInterstitialId;
    /// <summary>
    /// Kept for the service's whole life: one loader serves the first load and the retries, and its
    /// handlers are attached once, when it is made.
    /// </summary>
    private IYandexAdLoader<IYandexInterstitialAd>? _interstitialAdLoader;
    private IYandexInterstitialAd? _interstitial;
    private IYandexAdLoader<IYandexRewardedAd>? _rewardedAdLoader;
    private IYandexRewardedAd? _rewardedAd;
    private bool _initialized;
    /// <summary>
    /// True from the request until its first outcome. Whichever of success, failure or time limit
    /// comes first clears it, and a later failure finds it false and is ignored.
    /// </summary>
    private bool _interstitialLoading;
    private bool _rewardedLoading;
    /// <summary>
    /// Number of the latest load. It lets a time-limit watch recognise that its own load has been
    /// superseded, which the loading flag alone cannot show.
    /// </summary>
    private int _interstitialLoad;
    private int _rewardedLoad;

    /// <summary>Publishes the service, starts the network and loads both ads.</summary>
    public YandexMobileAdsService(string rewardedAdId, string interstitialAdId, IYandexMobileAdsClient client)
    {
        _client = client;
        _realRewardedAdId = rewardedAdId;
        _realInterstitialId = interstitialAdId;
        // Must come last: it uses the client and both unit ids at once.
        Initialize();
    }

    /// <summary>The interstitial unit: the network's test unit while test ads are on, else the build's.</summary>
    public string IdInterstitial => Cheats.IsTestAds ? DemoInterstitialId : _realInterstitialId;

    /// <summary>The rewarded unit: the network's test unit while test ads are on, else the build's.</summary>
    public string IdRewarded => Cheats.IsTestAds ? DemoRewardedId : _realRewardedAdId;

    /// <inheritdoc />
    public override bool IsInterstitialLoaded => _initialized && _interstitial is not null;

    /// <inheritdoc />
    public override bool IsRewardedLoaded => _initialized && _rewardedAd is not null;

    /// <summary>Tells the network the user's flags, makes the two loaders and loads an ad of each kind.</summary>
    public void Initialize()
    {
        Log.Info("[YANDEX ADS] Initialize");
        _client.SetAgeRestrictedUser(false);
        _client.SetUserConsent(true);
        // Set ahead of the two loads below, which return without asking for an ad while it is
        // false.
        _initialized = true;
        MakeInterstitialLoader();
        MakeRewardedLoader();
        LoadInterstitial();
        LoadRewarded();
    }

    /// <inheritdoc />
    public override bool TryShowInterstitialAd()
    {
        Log.Info("[YANDEX ADS] Try show interstitial");
        var ad = _interstitial;
        // The comparison includes equality, so at exactly 300 seconds the show is still refused.
        // The timer is checked only here; loading goes on regardless of it.
        if (ad is null || _interstitialTimer <= InterstitialTimeBetween)
        {
            Log.Error("[YANDEX ADS] Can't show interstitial - not loaded or cooldown");
            return false;
        }
        Log.Info("[YANDEX ADS] Show Interstitial");
        // Handlers are attached at show time and before Show, so an event raised from inside Show
        // is not missed.
        Subscribe(ad);
        // Taken before the ad opens; the dismissed and failed handlers restore it.
        CacheTimeScale();
        ad.Show();
        _interstitialTimer = 0f;
        // The condition holds while this very ad is still in the field. Closing or failing empties
        // the field, and a replacement is a different object, so an old watch cannot end a newer
        // ad.
        WatchShow(() => _interstitial == ad, OnInterstitialFailedToShow);
        // True means the show was requested; a failure can still arrive later through the handler.
        return true;
    }

    /// <inheritdoc />
    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        // Opened before the ad is checked, so that the refusal below has a request to fail and the
        // caller gets an answer even with no ad loaded.
        OpenRewardedRequest(onRewardGet, onRewardNotGet);
        Log.Info("[YANDEX ADS] Try show rewarded");
        var ad = _rewardedAd;
        if (ad is null)
        {
            Log.Error("[YANDEX ADS] Can't show rewarded - not loaded");
            FailRewardedRequest();
            return false;
        }
        Log.Info("[YANDEX ADS] Show Rewarded");
        Subscribe(ad);
        CacheTimeScale();
        ad.Show();
        WatchShow(() => _rewardedAd == ad, OnRewardedFailedToShow);
        return true;
    }

    /// <summary>Releases both ads; a rewarded request still waiting is refused.</summary>
    public override void Dispose()
    {
        // Emptying the ad fields first makes any later dismissed or failed-to-show callback return
        // at its null check, so it cannot start another load.
        ReleaseInterstitial();
        ReleaseRewarded();
        base.Dispose();
    }

    private void MakeInterstitialLoader()
    {
        _interstitialAdLoader = _client.CreateInterstitialLoader();
        _interstitialAdLoader.OnAdLoaded += OnInterstitialLoaded;
        _interstitialAdLoader.OnAdFailedToLoad += OnInterstitialFailedToLoad;
    }

    private void MakeRewardedLoader()
    {
        _rewardedAdLoader = _client.CreateRewardedLoader();
        _rewardedAdLoader.OnAdLoaded += OnRewardedLoaded;
        _rewardedAdLoader.OnAdFailedToLoad += OnRewardedFailedToLoad;
    }

    private void LoadInterstitial()
    {
        if (!_initialized)
        {
            Log.Info("[YANDEX ADS] Cannot load interstitial - SDK not initialized");
            return;
        }
        if (_interstitialAdLoader is null)
            MakeInterstitialLoader();
        // Read anew for each load, so switching test ads takes effect at the next load; an ad
        // already held stays.
        string id = IdInterstitial;
        Log.Info("[YANDEX ADS] Loading interstitial with id " + id);
        // Flag and number are set before LoadAd, because a result raised from inside that call
        // would otherwise be taken for a late one and its ad destroyed.
        _interstitialLoading = true;
        int load = ++_interstitialLoad;
        _interstitialAdLoader!.LoadAd(id);
        // Example: load 1 fails and its retry becomes load 2. The flag is true again, but the
        // watch of load 1 compares 2 with 1 and stays quiet.
        WatchLoad(() => _interstitialLoading && _interstitialLoad == load, OnInterstitialFailedToLoad);
    }

    private void LoadRewarded()
    {
        if (!_initialized)
        {
            Log.Info("[YANDEX ADS] Cannot load rewarded - SDK not initialized");
            return;
        }
        if (_rewardedAdLoader is null)
            MakeRewardedLoader();
        string id = IdRewarded;
        Log.Info("[YANDEX ADS] Loading rewarded with id " + id);
        _rewardedLoading = true;
        int load = ++_rewardedLoad;
        _rewardedAdLoader!.LoadAd(id);
        // Same double check as for interstitials: still unanswered, and still the latest rewarded
        // load.
        WatchLoad(() => _rewardedLoading && _rewardedLoad == load, OnRewardedFailedToLoad);
    }

    private void OnInterstitialLoaded(IYandexInterstitialAd ad)
    {
        // An ad arriving after its load was given up, or after disposal, has no owner here, so it
        // is destroyed at once instead of being kept.
        if (!_interstitialLoading || IsDisposed)
        {
            ad.Destroy();
            return;
        }
        _interstitialLoading = false;
        Log.Info("[YANDEX ADS] Interstitial loaded");
        // Frees an ad still held before its reference is overwritten; with none held this does
        // nothing.
        ReleaseInterstitial();
        _interstitial = ad;
    }

    private void OnInterstitialFailedToLoad(string message)
    {
        // Reached from the loader's event and from the time limit. Only the first gets past this
        // check, so one load schedules one retry.
        if (!_interstitialLoading)
            return;
        _interstitialLoading = false;
        Log.Error("[YANDEX ADS] Interstitial failed to load: " + message);
        LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
    }

    private void OnRewardedLoaded(IYandexRewardedAd ad)
    {
        if (!_rewardedLoading || IsDisposed)
        {
            ad.Destroy();
            return;
        }
        _rewardedLoading = false;
        Log.Info("[YANDEX ADS] Rewarded loaded");
        ReleaseRewarded();
        _rewardedAd = ad;
    }

    private void OnRewardedFailedToLoad(string message)
    {
        if (!_rewardedLoading)
            return;
        _rewardedLoading = false;
        Log.Error("[YANDEX ADS] Rewarded failed to load: " + message);
        LoadAfter(_reloadDelayRewarded, LoadRewarded);
    }

    private void Subscribe(IYandexInterstitialAd ad)
    {
        ad.OnAdClicked += OnInterstitialClicked;
        ad.OnAdShown += OnInterstitialShown;
        ad.OnAdImpression += OnInterstitialImpression;
        ad.OnAdFailedToShow += OnInterstitialFailedToShow;
        ad.OnAdDismissed += OnInterstitialDismissed;
    }

    /// <summary>
    /// Also runs for ads that were never shown and so never subscribed; removing a handler that is
    /// not attached has no effect on an ordinary C# event.
    /// </summary>
    private void Unsubscribe(IYandexInterstitialAd ad)
    {
        ad.OnAdClicked -= OnInterstitialClicked;
        ad.OnAdShown -= OnInterstitialShown;
        ad.OnAdImpression -= OnInterstitialImpression;
        ad.OnAdFailedToShow -= OnInterstitialFailedToShow;
        ad.OnAdDismissed -= OnInterstitialDismissed;
    }

    private void Subscribe(IYandexRewardedAd ad)
    {
        ad.OnAdClicked += OnRewardedClicked;
        ad.OnAdShown += OnRewardedShown;
        ad.OnAdImpression += OnRewardedImpression;
        ad.OnRewarded += OnRewardedGranted;
        ad.OnAdFailedToShow += OnRewardedFailedToShow;
        ad.OnAdDismissed += OnRewardedDismissed;
    }

    private void Unsubscribe(IYandexRewardedAd ad)
    {
        ad.OnAdClicked -= OnRewardedClicked;
        ad.OnAdShown -= OnRewardedShown;
        ad.OnAdImpression -= OnRewardedImpression;
        ad.OnRewarded -= OnRewardedGranted;
        ad.OnAdFailedToShow -= OnRewardedFailedToShow;
        ad.OnAdDismissed -= OnRewardedDismissed;
    }

    private static void OnInterstitialClicked() => Log.Info("[YANDEX ADS] Interstitial clicked");

    private static void OnInterstitialShown() => Log.Info("[YANDEX ADS] Interstitial shown");

    private static void OnInterstitialImpression(string? data) => Log.Info("[YANDEX ADS] Interstitial impression: " + (data ?? "null"));

    private void OnInterstitialFailedToShow(string message)
    {
        Log.Error("[YANDEX ADS] Interstitial failed to show: " + message);
        // A failed show ends like a closed one: release, time scale, delayed reload.
        OnInterstitialDismissed();
    }

    private void OnInterstitialDismissed()
    {
        // An empty field means this ad's end was already handled; without the check a second event
        // would restore the time scale and schedule a load again.
        if (_interstitial is null)
            return;
        Log.Info("[YANDEX ADS] Interstitial dismissed");
        ReleaseInterstitial();
        RestoreTimeScale();
        LoadAfter(_reloadDelayInterstitial, LoadInterstitial);
    }

    private static void OnRewardedClicked() => Log.Info("[YANDEX ADS] Rewarded clicked");

    private static void OnRewardedShown() => Log.Info("[YANDEX ADS] Rewarded shown");

    private static void OnRewardedImpression(string? data) => Log.Info("[YANDEX ADS] Rewarded impression: " + (data ?? "null"));

    /// <summary>
    /// The amount and type are only logged; what the player receives is decided by the callback
    /// given to TryShowRewardedAd.
    /// </summary>
    private void OnRewardedGranted(int amount, string type)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[YANDEX ADS] Rewarded granted: amount={0}, type={1}", amount, type));
        GrantRewardedRequest();
    }

    private void OnRewardedDismissed()
    {
        // The local keeps the ad reachable for the callback below once the field is emptied.
        if (_rewardedAd is not { } ad)
            return;
        Log.Info("[YANDEX ADS] Rewarded dismissed");
        // Restored right at the close, without waiting for the reward to be settled.
        RestoreTimeScale();
        // The closed ad is no longer offered, but it keeps listening for a reward reported just after the close; then
        // it is released and replaced.
        _rewardedAd = null;
        FinishRewardedRequest(() =>
        {
            // Done on the captured ad, since ReleaseRewarded would find the field empty and do
            // nothing.
            Unsubscribe(ad);
            ad.Destroy();
            LoadAfter(_reloadDelayRewarded, LoadRewarded);
        });
    }

    private void OnRewardedFailedToShow(string message)
    {
        // After a dismissal the field is already null, so a late failure cannot refuse a request
        // that is still waiting for its reward.
        if (_rewardedAd is null)
            return;
        Log.Error("[YANDEX ADS] Rewarded failed to show: " + message);
        // No reward is expected from an ad that failed, so the request is refused immediately and
        // the ad released without the wait used after a close.
        FailRewardedRequest();
        ReleaseRewarded();
        RestoreTimeScale();
        LoadAfter(_reloadDelayRewarded, LoadRewarded);
    }

    private void ReleaseInterstitial()
    {
        // Nothing held means nothing to do, so repeated calls are harmless.
        if (_interstitial is not { } ad)
            return;
        Unsubscribe(ad);
        ad.Destroy();
        _interstitial = null;
    }

    private void ReleaseRewarded()
    {
        if (_rewardedAd is not { } ad)
            return;
        Unsubscribe(ad);
        ad.Destroy();
        _rewardedAd = null;
    }
}
