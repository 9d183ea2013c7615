namespace Systems.Ads.Clients;

/// <summary>The calls the Yandex mobile ad service makes on the network's client: the user's age and consent flags and
/// the two ad loaders. Events come on the main thread.</summary>
public interface IYandexMobileAdsClient
{
    /// <summary>Tells the network whether the user is age-restricted.</summary>
    void SetAgeRestrictedUser(bool ageRestricted);

    /// <summary>Tells the network whether the user consents to personalised ads.</summary>
    void SetUserConsent(bool consent);

    /// <summary>A loader of interstitial ads.</summary>
    IYandexAdLoader<IYandexInterstitialAd> CreateInterstitialLoader();

    /// <summary>A loader of rewarded ads.</summary>
    IYandexAdLoader<IYandexRewardedAd> CreateRewardedLoader();
}

/// <summary>Loads ads of one kind; each load ends in one of its two events.</summary>
public interface IYandexAdLoader<TAd>
{
    /// <summary>Raised with a loaded ad.</summary>
    event Action<TAd>? OnAdLoaded;

    /// <summary>Raised when a load failed, with the error message.</summary>
    event Action<string>? OnAdFailedToLoad;

    /// <summary>Asks for an ad of unit <paramref name="unitId"/>.</summary>
    void LoadAd(string unitId);
}

/// <summary>A loaded full-screen Yandex mobile ad and its events.</summary>
public interface IYandexAd
{
    /// <summary>Raised when the player clicks the ad.</summary>
    event Action? OnAdClicked;

    /// <summary>Raised when the ad is on screen.</summary>
    event Action? OnAdShown;

    /// <summary>Raised with the impression's raw data (null when none came).</summary>
    event Action<string?>? OnAdImpression;

    /// <summary>Raised when the ad could not be shown, with the error message.</summary>
    event Action<string>? OnAdFailedToShow;

    /// <summary>Raised when the shown ad is closed.</summary>
    event Action? OnAdDismissed;

    /// <summary>Shows the ad.</summary>
    void Show();

    /// <summary>Releases the ad.</summary>
    void Destroy();
}

/// <summary>A loaded Yandex mobile interstitial.</summary>
public interface IYandexInterstitialAd : IYandexAd
{
}

/// <summary>A loaded Yandex mobile rewarded ad.</summary>
public interface IYandexRewardedAd : IYandexAd
{
    /// <summary>Raised when the player has earned the reward, with its amount and type.</summary>
    event Action<int, string>? OnRewarded;
}
