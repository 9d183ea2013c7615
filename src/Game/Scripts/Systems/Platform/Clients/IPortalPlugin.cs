namespace Systems.Platform.Clients;

/// <summary>The calls the web-portal build makes on the portal's plugin: its start, its language, the device kind, the
/// review dialog, the game-ready notice, the cloud copy of the profile and the portal's ads. Events come on the main
/// thread.</summary>
public interface IPortalPlugin
{
    /// <summary>Whether the plugin has finished its own start.</summary>
    bool IsStarted { get; }

    /// <summary>Raised once, when the plugin has finished its own start.</summary>
    event Action? Started;

    /// <summary>Whether the game runs on the portal (with a cloud); false in a plain browser page.</summary>
    bool IsOnPortal { get; }

    /// <summary>The portal's language code; setting it tells the portal.</summary>
    string Language { get; set; }

    /// <summary>Raised when the player switches the portal's language, with the new code.</summary>
    event Action<string>? LanguageSwitched;

    /// <summary>Whether the portal runs on a desktop device (keyboard and mouse).</summary>
    bool IsDesktop { get; }

    /// <summary>Whether the portal currently allows its review dialog.</summary>
    bool ReviewAllowed { get; }

    /// <summary>Opens the portal's review dialog.</summary>
    void OpenReviewDialog();

    /// <summary>Tells the portal that the game is loaded and playable.</summary>
    void GameReady();

    /// <summary>Asks for the cloud copy of the game's data; the answer is its text ("no data" or empty when there is
    /// none).</summary>
    void LoadCloud(Action<string> onText);

    /// <summary>Writes the cloud copy of the game's data.</summary>
    void SaveCloud(string text);

    /// <summary>Asks the portal to show an interstitial ad; <see cref="InterstitialClosed"/> follows.</summary>
    void ShowInterstitial();

    /// <summary>Asks the portal to show a rewarded ad for the placement <paramref name="id"/>; the reward, close and error
    /// events follow.</summary>
    void ShowRewarded(string id);

    /// <summary>Raised when a rewarded ad has earned its reward, with the placement id.</summary>
    event Action<string>? RewardGranted;

    /// <summary>Raised when a rewarded ad closes.</summary>
    event Action? RewardClosed;

    /// <summary>Raised when a rewarded ad fails.</summary>
    event Action? RewardError;

    /// <summary>Raised when an interstitial closes, telling whether it was shown at all.</summary>
    event Action<bool>? InterstitialClosed;
}
