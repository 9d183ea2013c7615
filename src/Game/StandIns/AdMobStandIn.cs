/*
 * Answers the consent, start-up and ad calls of an AdMob client from an AdMobScript. Timed answers
 * go through StandInClock, and the consent form, privacy options and ad inspector share ShowForm,
 * which puts a screen up, hides it and then calls back. Each ad kind has its own ScriptedAds, and
 * a successful load gives the caller a new Ad that shows through that same ScriptedAds.
 */
using Engine.Diagnostics;
using Systems.Ads.Clients;

namespace StandIns;

/// <summary>Stands in for the AdMob network and its consent service: the consent update and form, the privacy options
/// and the ad inspector as scripted screens, and ads that load and show as their <see cref="AdScript"/> says.</summary>
public sealed class AdMobStandIn : IAdMobClient
{
    private const string Name = "AdMob";
    private const string Prefix = "Stand-in AdMob: ";

    private readonly AdMobScript _script;
    private readonly ScriptedAds _interstitials;
    private readonly ScriptedAds _rewarded;
    /// <summary>
    /// Turns true only when a consent form closes without an error, and ResetConsent clears it. It
    /// decides whether the form is shown again; CanRequestAds follows the script and ignores it.
    /// </summary>
    private bool _consentGiven;

    /// <summary>A network as <paramref name="script"/> says.</summary>
    public AdMobStandIn(AdMobScript script)
    {
        _script = script;
        // The two AdScript objects are picked up once, here, so assigning another one to the
        // script later has no effect on this client; Consent is read through _script at each call.
        _interstitials = new ScriptedAds(Name, "interstitial ad", script.Interstitial);
        _rewarded = new ScriptedAds(Name, "rewarded ad", script.Rewarded);
    }

    /// <inheritdoc />
    public bool IsConsentFormAvailable => _script.Consent.FormAvailable;

    /// <inheritdoc />
    public bool CanRequestAds => _script.Consent.CanRequestAds;

    /// <inheritdoc />
    public bool PrivacyOptionsRequired => _script.Consent.PrivacyOptionsRequired;

    /// <inheritdoc />
    public void RequestConsentInfoUpdate(Action<string?> onUpdated)
    {
        // In this case onUpdated is dropped, so a caller that waits for it without a time limit
        // waits forever.
        if (!_script.Consent.Answers)
        {
            Log.Info(Prefix + "consent update asked; it will not be answered");
            return;
        }
        StandInClock.After(0.2f, () =>
        {
            // UpdateError is read when the delay ends, so a change made to the script during the
            // 0.2 seconds counts.
            Log.Info(Prefix + (_script.Consent.UpdateError is null ? "consent information updated" : "consent update failed"));
            onUpdated(_script.Consent.UpdateError);
        });
    }

    /// <inheritdoc />
    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        // Either reason is enough to skip the form. The null answer means no error, the same
        // result as a form that ended with consent.
        if (!_script.Consent.FormRequired || _consentGiven)
        {
            Log.Info(Prefix + "no consent form needed");
            StandInClock.After(0f, () => onDismissed(null));
            return;
        }
        ShowForm("Consent form", () =>
        {
            // Stored before the callback, so a caller that asks again from inside onDismissed
            // already finds consent given. After a FormError it stays false and the next call
            // shows the form again.
            _consentGiven = _script.Consent.FormError is null;
            onDismissed(_script.Consent.FormError);
        });
    }

    /// <inheritdoc />
    public void ShowPrivacyOptionsForm(Action<string?> onClosed) => ShowForm("Privacy options", () => onClosed(null));

    /// <inheritdoc />
    public void ResetConsent()
    {
        _consentGiven = false;
        Log.Info(Prefix + "consent reset");
    }

    /// <inheritdoc />
    public void OpenAdInspector(Action<string?> onClosed) => ShowForm("Ad inspector", () => onClosed(null));

    /// <inheritdoc />
    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized)
    {
        Log.Info(Prefix + "ads client starting");
        // ToList copies the adapters at the call, so those added to the script during the delay
        // are not reported.
        var adapters = _script.Adapters.Select(adapter => new AdapterStatus(adapter.Name, adapter.Ready)).ToList();
        StandInClock.After(0.2f, () => onInitialized(adapters));
    }

    /// <inheritdoc />
    public void LoadInterstitial(string unitId, Action<IAdMobInterstitialAd?, string?> onLoaded) =>
        _interstitials.Load(() => onLoaded(new Ad(_interstitials), null), error => onLoaded(null, error));

    /// <inheritdoc />
    public void LoadRewarded(string unitId, Action<IAdMobRewardedAd?, string?> onLoaded) =>
        _rewarded.Load(() => onLoaded(new Ad(_rewarded), null), error => onLoaded(null, error));

    private void ShowForm(string title, Action onClosed)
    {
        Log.Info(Prefix + title.ToLowerInvariant() + " on screen");
        var screen = StandInScreen.Show(Name, title, _script.Consent.FormSeconds, isAd: false);
        StandInClock.After(_script.Consent.FormSeconds, () =>
        {
            // Hidden before onClosed runs, so whatever the callback opens does not meet this form
            // still on screen.
            screen.Hide();
            Log.Info(Prefix + title.ToLowerInvariant() + " closed");
            onClosed();
        });
    }

    // A loaded ad: shown once, then it cannot be shown again.
    private sealed class Ad : IAdMobInterstitialAd, IAdMobRewardedAd
    {
        private readonly ScriptedAds _kind;
        /// <summary>
        /// Set by both Show and Destroy and never set back, so a new showing takes a newly loaded
        /// ad.
        /// </summary>
        private bool _used;

        public Ad(ScriptedAds kind) => _kind = kind;

        public event Action? OnAdFullScreenContentClosed;

        public event Action<string>? OnAdFullScreenContentFailed;

        public bool CanShowAd() => !_used;

        public void Destroy() => _used = true;

        public void Show() => Show(null);

        public void Show(Action? onRewardEarned)
        {
            // Marked before the ad runs, so CanShowAd is already false in its callbacks, even if
            // the show fails.
            _used = true;
            // The first callback is empty because this ad has no event for being displayed. The
            // events are read when they are raised, so a handler added after Show is still called.
            _kind.Show(static () => { }, onRewardEarned, () => OnAdFullScreenContentClosed?.Invoke(),
                error => OnAdFullScreenContentFailed?.Invoke(error));
        }
    }
}
