using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Systems.Platform;
using UI.Modules.UI.Buttons;

namespace Systems.CheatsSystem;

/// <summary>The debug panel's leaderboard tools, for the Google Play games service: post a random small score to the
/// game's leaderboard, and open the service's own leaderboard view. The group hides itself when it first starts unless
/// the platform has a leaderboard.</summary>
public sealed class ShowLeadersDebugButton : Component
{
    /// <summary>The least score <see cref="AddScore"/> posts.</summary>
    public const int MinDebugScore = 1;

    /// <summary>The greatest score <see cref="AddScore"/> posts.</summary>
    public const int MaxDebugScore = 14;

    private readonly Action _onAddScore;
    private readonly Action _onShowLeaderboard;
    private SimpleAnimatedButton? _addScoreButton;
    private SimpleAnimatedButton? _showLeaderboardButton;

    /// <summary>Makes the component with its click handlers.</summary>
    public ShowLeadersDebugButton()
    {
        _onAddScore = AddScore;
        _onShowLeaderboard = ShowLeaderboardUI;
    }

    /// <summary>Posts a random score.</summary>
    public SimpleAnimatedButton? AddScoreButton => _addScoreButton;

    /// <summary>Opens the service's leaderboard view.</summary>
    public SimpleAnimatedButton? ShowLeaderboardButton => _showLeaderboardButton;

    /// <summary>Takes the two buttons (while the template is built).</summary>
    public void Bind(SimpleAnimatedButton addScore, SimpleAnimatedButton showLeaderboard)
    {
        _addScoreButton = addScore;
        _showLeaderboardButton = showLeaderboard;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (!PlatformHelper.LeaderboardAllowed)
            GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _addScoreButton.Listen(_onAddScore);
        _showLeaderboardButton.Listen(_onShowLeaderboard);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _addScoreButton.StopListening(_onAddScore);
        _showLeaderboardButton.StopListening(_onShowLeaderboard);
    }

    private static GooglePlayPlatformService? GooglePlay => BasePlatformService.Instance as GooglePlayPlatformService;

    /// <summary>Posts a random whole score from <see cref="MinDebugScore"/> to <see cref="MaxDebugScore"/> to the game's
    /// leaderboard when the player is signed in; the outcome is logged.</summary>
    public static void AddScore()
    {
        if (GooglePlay is not { } platform)
            return;
        var games = platform.GamesService;
        if (!games.IsAuthenticated)
        {
            Log.Info("GPGS: Not authenticated");
            return;
        }
        long score = GameRandom.Range(MinDebugScore, MaxDebugScore + 1);
        games.ReportScore(score, platform.LEADERBOARD_ID, success =>
        {
            if (success)
                Log.Info("GPGS: ReportScore : " + score.ToString(CultureInfo.InvariantCulture));
            else if (!games.IsAuthenticated)
                Log.Info("GPGS: Not Authenticated ");
            else
                Log.Info("GPGS: ReportScore error");
        });
    }

    /// <summary>Opens the games service's own view of the game's leaderboard when the player is signed in.</summary>
    public static void ShowLeaderboardUI()
    {
        if (GooglePlay is not { } platform)
            return;
        if (platform.GamesService.IsAuthenticated)
            platform.GamesService.ShowLeaderboardUI(platform.LEADERBOARD_ID);
        else
            Log.Info("GPGS: Not Authenticated.. ");
    }
}
