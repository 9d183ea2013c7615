using Systems.Ads;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Systems.Platform;

/// <summary>The base of the platform services. The first one built becomes <see cref="Instance"/> and stays it.</summary>
public abstract class BasePlatformService : IPlatformService
{
    /// <summary>Publishes the service when none is published yet.</summary>
    protected BasePlatformService() => Instance ??= this;

    /// <summary>The platform service of this process.</summary>
    public static IPlatformService? Instance { get; private set; }

    /// <inheritdoc />
    public abstract bool IsAdsAllowed { get; }

    /// <inheritdoc />
    public abstract bool LeaderboardAllowed { get; }

    /// <inheritdoc />
    public abstract bool IsPC { get; }

    /// <inheritdoc />
    public abstract bool CanShowRateMe { get; }

    /// <inheritdoc />
    public abstract IAdsService? AdsService { get; }

    /// <summary>Not available unless a platform overrides it; callers check <see cref="LeaderboardAllowed"/> first.</summary>
    public virtual Task<bool> GetLeaderboardDataAsync(List<LeaderboardItem> list, LeaderboardItem playerData) =>
        throw new NotImplementedException("This platform has no leaderboard.");

    /// <summary>Not available unless a platform overrides it; callers check <see cref="LeaderboardAllowed"/> first.</summary>
    public virtual void ReportScore(long score, Action<bool>? onUpdated) =>
        throw new NotImplementedException("This platform has no leaderboard.");

    /// <inheritdoc />
    public abstract void ShowRateMeOnNativePlatfromSide();

    /// <inheritdoc />
    public abstract Task InitializeAsync();

    /// <inheritdoc />
    public abstract bool Save(PlayerSavesProfile playerSaves);

    /// <inheritdoc />
    public abstract PlayerSavesProfile Load();

    /// <summary>Disposes the ad service.</summary>
    public virtual void Dispose()
    {
        (AdsService as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether the game runs in a desktop window (keyboard and mouse at hand) rather than headless.</summary>
    protected static bool HasDesktopWindow => !Engine.Application.IsHeadless;

    /// <summary>The device's two-letter region code in lower case ("" when unknown).</summary>
    protected static string RegionOf(Clients.IDeviceInfo device) => (device.RegionCode ?? "").Trim().ToLowerInvariant();

    internal static void Reset() => Instance = null;
}
