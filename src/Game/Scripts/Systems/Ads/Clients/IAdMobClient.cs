namespace Systems.Ads.Clients;

/// <summary>The calls the AdMob ad service makes on the network's client and its consent service: the consent update,
/// the consent form and the privacy options, the start of the ads client, and the loads of interstitial and rewarded
/// ads. Every answer comes on the main thread, later or never.</summary>
public interface IAdMobClient
{
    /// <summary>Asks the consent service to update the consent information (default request parameters); the answer
    /// is an error message, or null on success.</summary>
    void RequestConsentInfoUpdate(Action<string?> onUpdated);

    /// <summary>Whether the consent service has a consent form to offer.</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Loads the consent form and shows it when consent is required; the answer comes when it is dismissed
    /// (or was not needed): an error message, or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed);

    /// <summary>Whether the consent gathered lets the network request ads.</summary>
    bool CanRequestAds { get; }

    /// <summary>Whether the player must be able to reopen the privacy options.</summary>
    bool PrivacyOptionsRequired { get; }

    /// <summary>Opens the privacy options form; the answer comes when it closes: an error message, or null.</summary>
    void ShowPrivacyOptionsForm(Action<string?> onClosed);

    /// <summary>Forgets the consent gathered, so the form is asked for again at the next start.</summary>
    void ResetConsent();

    /// <summary>Opens the network's ad inspector; the answer comes when it closes: an error message, or null.</summary>
    void OpenAdInspector(Action<string?> onClosed);

    /// <summary>Starts the ads client; the answer lists its adapters and whether each is ready.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized);

    /// <summary>Loads an interstitial of unit <paramref name="unitId"/>; the answer is the ad, or null with an error
    /// message (which may be null too).</summary>
    void LoadInterstitial(string unitId, Action<IAdMobInterstitialAd?, string?> onLoaded);

    /// <summary>Loads a rewarded ad of unit <paramref name="unitId"/>; answered as <see cref="LoadInterstitial"/>.</summary>
    void LoadRewarded(string unitId, Action<IAdMobRewardedAd?, string?> onLoaded);
}

/// <summary>One of the ads client's mediation adapters and whether it started.</summary>
public sealed record AdapterStatus(string Name, bool Ready);

/// <summary>A loaded full-screen AdMob ad.</summary>
public interface IAdMobAd
{
    /// <summary>Whether the network can show the ad now.</summary>
    bool CanShowAd();

    /// <summary>Releases the ad.</summary>
    void Destroy();

    /// <summary>Raised when the shown ad closes.</summary>
    event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised when the ad could not be shown, with the error message.</summary>
    event Action<string>? OnAdFullScreenContentFailed;
}

/// <summary>A loaded AdMob interstitial.</summary>
public interface IAdMobInterstitialAd : IAdMobAd
{
    /// <summary>Shows the ad.</summary>
    void Show();
}

/// <summary>A loaded AdMob rewarded ad.</summary>
public interface IAdMobRewardedAd : IAdMobAd
{
    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> runs when the player has earned the reward.</summary>
    void Show(Action onRewardEarned);
}
