namespace Systems.Ads.Clients;

/// <summary>The calls the myTarget ad service makes on the network's client: its start and its two kinds of ad by
/// slot. Events come on the main thread.</summary>
public interface IMyTargetClient
{
    /// <summary>Starts the client; <paramref name="testDeviceId"/> marks a developer's device for test ads.</summary>
    void Initialize(string? testDeviceId);

    /// <summary>A new interstitial of slot <paramref name="slotId"/>, to load and show once.</summary>
    IMyTargetAd CreateInterstitial(uint slotId);

    /// <summary>A new rewarded ad of slot <paramref name="slotId"/>, to load and show once.</summary>
    IMyTargetRewardedAd CreateRewarded(uint slotId);
}

/// <summary>One myTarget full-screen ad and its events.</summary>
public interface IMyTargetAd
{
    /// <summary>Raised when the ad has loaded.</summary>
    event Action? AdLoaded;

    /// <summary>Raised when no ad could be loaded, with the reason.</summary>
    event Action<string>? NoAd;

    /// <summary>Raised when the ad is on screen.</summary>
    event Action? Displayed;

    /// <summary>Raised when the player clicks the ad.</summary>
    event Action? Clicked;

    /// <summary>Raised when the ad's video has played to its end.</summary>
    event Action? VideoCompleted;

    /// <summary>Raised when the shown ad is closed.</summary>
    event Action? Dismissed;

    /// <summary>Raised when the ad could not be shown, with the reason.</summary>
    event Action<string>? Failed;

    /// <summary>Sets the user's language the network targets by ("ru-RU").</summary>
    void SetLanguage(string language);

    /// <summary>Loads the ad.</summary>
    void Load();

    /// <summary>Shows the loaded ad.</summary>
    void Show();

    /// <summary>Releases the ad.</summary>
    void Destroy();
}

/// <summary>A myTarget rewarded ad.</summary>
public interface IMyTargetRewardedAd : IMyTargetAd
{
    /// <summary>Raised when the player has earned the reward.</summary>
    event Action? Rewarded;
}
