namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>One leaderboard row as the platform hands it over; 0, 0 and no name until the platform fills it.</summary>
public sealed class LeaderboardItem
{
    /// <summary>The place in the ranking, as the platform reports it.</summary>
    public int Rank { get; set; }

    /// <summary>The score: the player's reputation.</summary>
    public long Value { get; set; }

    /// <summary>The player's display name.</summary>
    public string? Name { get; set; }
}
