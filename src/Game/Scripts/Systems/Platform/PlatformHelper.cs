namespace Systems.Platform;

/// <summary>The platform's flags for code that does not hold the platform service; all false while none is built.</summary>
public static class PlatformHelper
{
    /// <summary>Whether rewarded ads may be used as a price.</summary>
    public static bool IsAdsAllowed => BasePlatformService.Instance?.IsAdsAllowed ?? false;

    /// <summary>Desktop input (keyboard and mouse) instead of touch joysticks.</summary>
    public static bool IsPC => BasePlatformService.Instance?.IsPC ?? false;

    /// <summary>Whether the platform has a leaderboard.</summary>
    public static bool LeaderboardAllowed => BasePlatformService.Instance?.LeaderboardAllowed ?? false;
}
