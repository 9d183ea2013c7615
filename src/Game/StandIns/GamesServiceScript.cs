using Systems.Platform.Clients;

namespace StandIns;

/// <summary>How the stand-in games service behaves: whether the player is signed in already and how a sign-in ends,
/// how long it takes to answer and whether it answers at all, and the leaderboard it holds.</summary>
public sealed class GamesServiceScript
{
    /// <summary>The player is signed in from the start.</summary>
    public bool SignedIn { get; set; }

    /// <summary>How a sign-in ends.</summary>
    public SignInStatus SignInResult { get; set; } = SignInStatus.Success;

    /// <summary>Seconds of real time every answer takes.</summary>
    public float AnswerSeconds { get; set; } = 0.5f;

    /// <summary>Seconds the service's own leaderboard view stays over the game.</summary>
    public float ViewSeconds { get; set; } = 3f;

    /// <summary>Whether score reports and leaderboard reads are answered at all.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>Whether a score report is taken.</summary>
    public bool ScoresAccepted { get; set; } = true;

    /// <summary>Whether leaderboard reads succeed.</summary>
    public bool ScoresValid { get; set; } = true;

    /// <summary>The leaderboard's size as the service reports it.</summary>
    public long ApproximateCount { get; set; } = 250;

    /// <summary>The leaderboard's other players, best first.</summary>
    public List<ScoreRowScript> Rows { get; set; } = new();

    /// <summary>Players whose profile the service does not give.</summary>
    public List<string> MissingProfiles { get; set; } = new();

    /// <summary>The signed-in player's id on the service.</summary>
    public string OwnUserId { get; set; } = "player";

    /// <summary>The signed-in player's name on the service.</summary>
    public string OwnName { get; set; } = "You";
}

/// <summary>One other player on the stand-in leaderboard.</summary>
public sealed class ScoreRowScript
{
    /// <summary>The player's id on the service.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The player's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>The player's score.</summary>
    public long Value { get; set; }
}
