/*
 * Plays a Yandex ad client without any network: the loaders and ads it hands out forward to one of
 * two ScriptedAds, one per ad kind, which decide by script and timer what happens. A load that
 * fills raises OnAdLoaded with a new ad; showing that ad turns the scripted callbacks into its
 * events. Loaders of one kind share their ScriptedAds, so its count of loads, and with it the
 * scripted failures, runs on across loaders.
 */
using Engine.Diagnostics;
using Systems.Ads.Clients;

namespace StandIns;

/// <summary>Stands in for Yandex's mobile ad network: loaders that fill or fail as scripted, and ads that show on the
/// stand-in screen and report their events as their <see cref="AdScript"/> says.</summary>
public sealed class YandexMobileAdsStandIn : IYandexMobileAdsClient
{
    private const string Name = "Yandex mobile ads";

    private readonly ScriptedAds _interstitials;
    private readonly ScriptedAds _rewarded;

    /// <summary>A network as <paramref name="script"/> says.</summary>
    public YandexMobileAdsStandIn(AdNetworkScript script)
    {
        _interstitials = new ScriptedAds(Name, "interstitial ad", script.Interstitial);
        _rewarded = new ScriptedAds(Name, "rewarded ad", script.Rewarded);
    }

    /// <inheritdoc />
    public void SetAgeRestrictedUser(bool ageRestricted) => Log.Info("Stand-in " + Name + ": age-restricted user " + ageRestricted);

    /// <inheritdoc />
    public void SetUserConsent(bool consent) => Log.Info("Stand-in " + Name + ": user consent " + consent);

    /// <inheritdoc />
    public IYandexAdLoader<IYandexInterstitialAd> CreateInterstitialLoader() => new Loader<IYandexInterstitialAd>(_interstitials, () => new Ad(_interstitials, rewarded: false));

    /// <inheritdoc />
    public IYandexAdLoader<IYandexRewardedAd> CreateRewardedLoader() => new Loader<IYandexRewardedAd>(_rewarded, () => new Ad(_rewarded, rewarded: true));

    private sealed class Loader<TAd> : IYandexAdLoader<TAd>
    {
        private readonly ScriptedAds _kind;
        private readonly Func<TAd> _make;

        public Loader(ScriptedAds kind, Func<TAd> make)
        {
            _kind = kind;
            _make = make;
        }

        public event Action<TAd>? OnAdLoaded;

        public event Action<string>? OnAdFailedToLoad;

        /// <summary>
        /// The unit id plays no part in the answer. If the script fills with FailedLoads at 2,
        /// loads 1 and 2 raise OnAdFailedToLoad with "no fill" and load 3 makes an ad. The events
        /// are read when the answer comes, so a handler added during the delay is still called.
        /// </summary>
        public void LoadAd(string unitId) =>
            _kind.Load(() => OnAdLoaded?.Invoke(_make()), error => OnAdFailedToLoad?.Invoke(error));
    }

    private sealed class Ad : IYandexInterstitialAd, IYandexRewardedAd
    {
        private readonly ScriptedAds _kind;
        private readonly bool _rewarded;
        private bool _destroyed;

        public Ad(ScriptedAds kind, bool rewarded)
        {
            _kind = kind;
            _rewarded = rewarded;
        }

        // Nobody clicks a stand-in ad.
        public event Action? OnAdClicked { add { } remove { } }

        public event Action? OnAdShown;

        public event Action<string?>? OnAdImpression;

        public event Action<string>? OnAdFailedToShow;

        public event Action? OnAdDismissed;

        public event Action<int, string>? OnRewarded;

        public void Show()
        {
            if (_destroyed)
            {
                // Waits for the next frame, so the failure comes after Show has returned, as a
                // scripted failure does.
                StandInClock.After(0f, () => OnAdFailedToShow?.Invoke("the ad was destroyed"));
                return;
            }
            // When the ad does show, OnAdShown and OnAdImpression are raised before this call
            // returns, so handlers must be attached beforehand. The null reward callback keeps
            // interstitials from reporting a reward.
            _kind.Show(() =>
                {
                    OnAdShown?.Invoke();
                    OnAdImpression?.Invoke("{\"network\":\"stand-in\"}");
                },
                _rewarded ? () => OnRewarded?.Invoke(1, "reward") : null,
                () => OnAdDismissed?.Invoke(),
                error => OnAdFailedToShow?.Invoke(error));
        }

        /// <summary>
        /// Stops later shows only; an ad already on screen runs to its end and still raises its
        /// events.
        /// </summary>
        public void Destroy() => _destroyed = true;
    }
}
