namespace Systems.Platform.Clients;

/// <summary>The calls the Google Play build makes on the games service: its start, the player's sign-in with
/// server-side access, the score report, the leaderboard's top rows with their players' profiles and the service's own
/// leaderboard view. Every answer comes back on the main thread, later or never; the callers put their own time limits
/// on it.</summary>
public interface IGamesServiceClient
{
    /// <summary>Whether a player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Starts the service, with its own debug logging on or off.</summary>
    void Activate(bool debugLogging);

    /// <summary>Signs the player in; the answer is the outcome.</summary>
    void Authenticate(Action<SignInStatus> onResult);

    /// <summary>Asks for a one-time server access code; the answer is the code (null when refused). The code is a
    /// secret for a game server: it must be neither logged nor stored.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onCode);

    /// <summary>Posts <paramref name="score"/> to the leaderboard <paramref name="leaderboardId"/>; the answer says
    /// whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> onResult);

    /// <summary>Reads the first <paramref name="rowCount"/> rows of the leaderboard from the top, public collection,
    /// all time, with the signed-in player's own score when there is one.</summary>
    void LoadTopScores(string leaderboardId, int rowCount, Action<LeaderboardScoreData> onLoaded);

    /// <summary>Opens the games service's own view of the leaderboard <paramref name="leaderboardId"/> over the game.</summary>
    void ShowLeaderboardUI(string leaderboardId);

    /// <summary>Reads the public profiles of the given players; players the service does not know are left out.</summary>
    void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GamesUserProfile>> onLoaded);
}
