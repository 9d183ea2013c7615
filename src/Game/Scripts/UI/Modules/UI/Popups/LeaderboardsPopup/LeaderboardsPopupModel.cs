using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>The leaderboard popup's model: the last successful fetch (set by the main menu just before it opens the
/// popup, kept for the process) and the callbacks of Settings and Exit.</summary>
public sealed class LeaderboardsPopupModel : BaseScreenModel
{
    /// <summary>The player's own row; null before the first fetch.</summary>
    public static LeaderboardItem? PlayerData { get; set; }

    /// <summary>The rows to list, in the platform's order; null before the first fetch.</summary>
    public static IReadOnlyList<LeaderboardItem>? LeaderboardList { get; set; }

    /// <summary>Raised by Exit.</summary>
    public Action? OnExitClicked { get; set; }

    /// <summary>Raised by Settings.</summary>
    public Action? OnSettingsClicked { get; set; }

    internal static void Reset()
    {
        PlayerData = null;
        LeaderboardList = null;
    }
}
