using Systems.Ads;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Systems.Platform;

/// <summary>The store platform: its start-up work, where the profile is stored, its ad service, its flags, the rate-me
/// action and the leaderboard.</summary>
public interface IPlatformService : IDisposable
{
    /// <summary>The platform's rate-the-game action.</summary>
    void ShowRateMeOnNativePlatfromSide();

    /// <summary>Start-up work of the platform.</summary>
    Task InitializeAsync();

    /// <summary>Stores the profile; false when it could not be written (the failure is logged).</summary>
    bool Save(PlayerSavesProfile playerSaves);

    /// <summary>The stored profile, or a fresh one (save id 0) when none can be read.</summary>
    PlayerSavesProfile Load();

    /// <summary>Whether rewarded ads may be used as a price.</summary>
    bool IsAdsAllowed { get; }

    /// <summary>Whether the platform has a leaderboard.</summary>
    bool LeaderboardAllowed { get; }

    /// <summary>Desktop input (keyboard and mouse) instead of touch joysticks.</summary>
    bool IsPC { get; }

    /// <summary>Whether the rate-me prompt may be offered.</summary>
    bool CanShowRateMe { get; }

    /// <summary>The platform's ad service.</summary>
    IAdsService? AdsService { get; }

    /// <summary>Fills <paramref name="list"/> with the top rows and <paramref name="playerData"/> with the player's
    /// own row; true when the data is valid.</summary>
    Task<bool> GetLeaderboardDataAsync(List<LeaderboardItem> list, LeaderboardItem playerData);

    /// <summary>Posts a score; <paramref name="onUpdated"/> tells whether it was accepted.</summary>
    void ReportScore(long score, Action<bool>? onUpdated);
}
