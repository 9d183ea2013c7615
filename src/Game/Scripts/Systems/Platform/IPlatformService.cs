using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The store platform: its start-up work and where the profile is stored. Ads, the leaderboard, the rate-me
/// action and the platform flags join with the store platforms.</summary>
public interface IPlatformService : IDisposable
{
    /// <summary>Start-up work of the platform.</summary>
    Task InitializeAsync();

    /// <summary>Stores the profile; false when it could not be written (the failure is logged).</summary>
    bool Save(PlayerSavesProfile playerSaves);

    /// <summary>The stored profile, or a fresh one (save id 0) when none can be read.</summary>
    PlayerSavesProfile Load();
}
