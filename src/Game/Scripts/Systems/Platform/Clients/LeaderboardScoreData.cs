namespace Systems.Platform.Clients;

/// <summary>The games service's answer to a leaderboard read.</summary>
/// <param name="Valid">Whether the read succeeded.</param>
/// <param name="Status">The service's status name, for the log.</param>
/// <param name="Scores">The rows, best first.</param>
/// <param name="ApproximateCount">About how many rows the leaderboard holds.</param>
/// <param name="PlayerScore">The signed-in player's own row; null when the player has no score.</param>
public sealed record LeaderboardScoreData(bool Valid, string Status, IReadOnlyList<LeaderboardScore> Scores, long ApproximateCount,
    LeaderboardScore? PlayerScore);

/// <summary>One leaderboard row as the games service gives it: whose it is, its place and its value.</summary>
public sealed record LeaderboardScore(string UserId, int Rank, long Value);

/// <summary>A player's public profile on the games service.</summary>
public sealed record GamesUserProfile(string Id, string UserName);
