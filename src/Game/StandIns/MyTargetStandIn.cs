/*
 * Plays the myTarget ad network from an AdNetworkScript. The network object keeps one ScriptedAds
 * for each kind of ad, and each created Ad passes its loads and shows to the one for its kind,
 * then turns the callbacks into events. The ads also write the languages they are told into their
 * network's shared list.
 */
using Engine.Diagnostics;
using Systems.Ads.Clients;

namespace StandIns;

/// <summary>Stands in for the myTarget network: ads that load and show on the stand-in screen and report their events
/// as their <see cref="AdScript"/> says.</summary>
public sealed class MyTargetStandIn : IMyTargetClient
{
    private const string Name = "myTarget";

    private readonly ScriptedAds _interstitials;
    private readonly ScriptedAds _rewarded;

    /// <summary>A network as <paramref name="script"/> says.</summary>
    public MyTargetStandIn(AdNetworkScript script)
    {
        _interstitials = new ScriptedAds(Name, "interstitial ad", script.Interstitial);
        _rewarded = new ScriptedAds(Name, "rewarded ad", script.Rewarded);
    }

    /// <summary>The languages the ads were told, in order (tests).</summary>
    public List<string> LanguagesTold { get; } = new();

    /// <inheritdoc />
    public void Initialize(string? testDeviceId) => Log.Info("Stand-in " + Name + ": started" + (testDeviceId is null ? "" : " with a test device"));

    /// <inheritdoc />
    public IMyTargetAd CreateInterstitial(uint slotId) => new Ad(_interstitials, this, rewarded: false);

    /// <inheritdoc />
    public IMyTargetRewardedAd CreateRewarded(uint slotId) => new Ad(_rewarded, this, rewarded: true);

    /// <summary>
    /// Serves both kinds; an interstitial is the same class handed out as IMyTargetAd with rewarded
    /// false.
    /// </summary>
    private sealed class Ad : IMyTargetRewardedAd
    {
        private readonly ScriptedAds _kind;
        private readonly MyTargetStandIn _network;
        private readonly bool _rewarded;

        public Ad(ScriptedAds kind, MyTargetStandIn network, bool rewarded)
        {
            _kind = kind;
            _network = network;
            _rewarded = rewarded;
        }

        public event Action? AdLoaded;

        public event Action<string>? NoAd;

        public event Action? Displayed;

        // Nobody clicks a stand-in ad.
        public event Action? Clicked { add { } remove { } }

        public event Action? VideoCompleted;

        public event Action? Dismissed;

        public event Action<string>? Failed;

        public event Action? Rewarded;

        /// <summary>
        /// The list belongs to the network, so it mixes both kinds of ad in call order and keeps
        /// repeats.
        /// </summary>
        public void SetLanguage(string language) => _network.LanguagesTold.Add(language);

        /// <summary>
        /// The events are read when the load is answered, so a handler added after Load but before
        /// the answer is still called.
        /// </summary>
        public void Load() => _kind.Load(() => AdLoaded?.Invoke(), reason => NoAd?.Invoke(reason));

        public void Show() =>
            _kind.Show(() => Displayed?.Invoke(),
                _rewarded
                    ? () =>
                    {
                        // Both events come from the single reward callback, completion first. An
                        // interstitial passes null instead, so it raises neither of them.
                        VideoCompleted?.Invoke();
                        Rewarded?.Invoke();
                    }
                    : null,
                () => Dismissed?.Invoke(),
                reason => Failed?.Invoke(reason));

        /// <summary>
        /// Does nothing, so a load or show already under way can still raise its events after this
        /// call.
        /// </summary>
        public void Destroy()
        {
        }
    }
}
