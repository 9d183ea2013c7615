/*
 * Plays a games service from a GamesServiceScript: sign-in, server codes, score reports, profiles
 * and a leaderboard. Score reports and the two reads go through Answer, which delays them or drops
 * them as the script says. Authenticate sets the signed-in state, ReportScore needs it to take a
 * score, and Board merges the best taken score into the scripted rows for LoadTopScores. That
 * state and score live in this object, so a new instance starts without a score.
 */
using System.Globalization;
using Engine.Diagnostics;
using Systems.Platform.Clients;

namespace StandIns;

/// <summary>Stands in for the games service of the Google Play build: signs in as scripted, hands out a made-up server
/// code, keeps the best score reported this session, and reads the scripted leaderboard with the player placed in it.
/// Its log lines name players only by their place.</summary>
public sealed class GamesServiceStandIn : IGamesServiceClient
{
    private const string Prefix = "Stand-in games service: ";

    private readonly GamesServiceScript _script;
    private bool _signedIn;
    /// <summary>
    /// Null until a report is taken, which keeps the player's score off the board; a score of 0 is
    /// a real score and gets a place.
    /// </summary>
    private long? _ownScore;
    private int _codes;

    /// <summary>A games service as <paramref name="script"/> says.</summary>
    public GamesServiceStandIn(GamesServiceScript script)
    {
        _script = script;
        // The script's SignedIn is only the starting state; after this, Authenticate alone changes
        // the field.
        _signedIn = script.SignedIn;
    }

    /// <inheritdoc />
    public bool IsAuthenticated => _signedIn;

    /// <summary>The server codes handed out so far (tests check none of them leaks).</summary>
    public List<string> IssuedCodes { get; } = new();

    /// <inheritdoc />
    public void Activate(bool debugLogging) => Log.Info(Prefix + "activated" + (debugLogging ? " with debug logging" : ""));

    /// <inheritdoc />
    public void Authenticate(Action<SignInStatus> onResult)
    {
        Log.Info(Prefix + "sign-in asked");
        // Goes straight to the clock and not through Answer, so a sign-in gets its result even
        // when the script's Answers is false.
        StandInClock.After(_script.AnswerSeconds, () =>
        {
            // The outcome overwrites the flag, so a failed sign-in also signs out a player who was
            // signed in. It is set before onResult so that IsAuthenticated is current inside the
            // callback.
            _signedIn = _script.SignInResult == SignInStatus.Success;
            Log.Info(Prefix + "sign-in " + _script.SignInResult);
            onResult(_script.SignInResult);
        });
    }

    /// <inheritdoc />
    public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onCode)
    {
        // The counter rises before it is used, so the first code ends in 1 and no two codes from
        // one instance are equal.
        string code = "4/stand-in-server-code-" + (++_codes).ToString(CultureInfo.InvariantCulture);
        // Recorded at the request, so the list can hold a code whose callback has not run yet.
        IssuedCodes.Add(code);
        Log.Info(Prefix + "server access granted");
        StandInClock.After(_script.AnswerSeconds, () => onCode(code));
    }

    /// <inheritdoc />
    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) =>
        Answer("score report", () =>
        {
            // Judged when the answer is due, not when the score is sent, so a sign-in that
            // completes in between counts.
            bool taken = _signedIn && _script.ScoresAccepted;
            // A lower score is still answered as taken but does not replace the best: after 500, a
            // report of 300 gives true and leaves 500.
            if (taken && (_ownScore is null || score > _ownScore))
                _ownScore = score;
            Log.Info(Prefix + (taken ? "score taken" : "score refused"));
            onResult(taken);
        });

    /// <inheritdoc />
    public void LoadTopScores(string leaderboardId, int rowCount, Action<LeaderboardScoreData> onLoaded) =>
        Answer("leaderboard read", () =>
        {
            if (!_script.ScoresValid)
            {
                Log.Info(Prefix + "leaderboard read failed");
                // A failed read still calls back, with no rows and a count of 0, so the caller
                // must look at the validity flag first.
                onLoaded(new LeaderboardScoreData(false, "NetworkError", Array.Empty<LeaderboardScore>(), 0, null));
                return;
            }
            var board = Board();
            var top = board.Take(rowCount).ToList();
            // Searched on the whole board and not in top, so the player's row is found beyond the
            // rows asked for: with rowCount 10 and the player in place 14, top has 10 rows and own
            // has rank 14.
            LeaderboardScore? own = board.FirstOrDefault(row => row.UserId == _script.OwnUserId);
            Log.Info(Prefix + "leaderboard read: " + top.Count.ToString(CultureInfo.InvariantCulture) + " rows");
            onLoaded(new LeaderboardScoreData(true, "Success", top, _script.ApproximateCount, own));
        });

    /// <inheritdoc />
    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GamesUserProfile>> onLoaded) =>
        Answer("profiles read", () =>
        {
            var profiles = new List<GamesUserProfile>();
            foreach (string id in userIds)
            {
                // Checked first, so even the player's own profile can be withheld. Ids unknown to
                // the script are left out too, so the result can be shorter than userIds and must
                // be matched by id, not by position.
                if (_script.MissingProfiles.Contains(id))
                    continue;
                if (id == _script.OwnUserId)
                    profiles.Add(new GamesUserProfile(id, _script.OwnName));
                else if (_script.Rows.Find(row => row.UserId == id) is { } row)
                    profiles.Add(new GamesUserProfile(id, row.Name));
            }
            Log.Info(Prefix + "profiles read: " + profiles.Count.ToString(CultureInfo.InvariantCulture) + " of " + userIds.Count.ToString(CultureInfo.InvariantCulture));
            onLoaded(profiles);
        });

    /// <inheritdoc />
    public void ShowLeaderboardUI(string leaderboardId)
    {
        Log.Info(Prefix + "leaderboard view on screen");
        var screen = StandInScreen.Show("games service", "Leaderboard", _script.ViewSeconds, isAd: false);
        // The view does not depend on Answers, and its closing is only logged, not reported to the
        // caller.
        StandInClock.After(_script.ViewSeconds, () =>
        {
            screen.Hide();
            Log.Info(Prefix + "leaderboard view closed");
        });
    }

    // The scripted rows with the player's best score among them, ranked from 1.
    private List<LeaderboardScore> Board()
    {
        var rows = _script.Rows.Select(row => (row.UserId, row.Value)).ToList();
        if (_ownScore is { } own)
            rows.Add((_script.OwnUserId, own));
        // The sort is stable and the player was added last, so on a tie the scripted row stays
        // ahead. Ranks are plain positions: scores 900, 700 and 700 get 1, 2 and 3.
        return rows.OrderByDescending(row => row.Value)
            .Select((row, index) => new LeaderboardScore(row.UserId, index + 1, row.Value))
            .ToList();
    }

    /// <summary>
    /// When the script does not answer, the action is dropped whole, so its effects are lost too:
    /// an unanswered score report never reaches _ownScore.
    /// </summary>
    private void Answer(string what, Action answer)
    {
        if (!_script.Answers)
        {
            Log.Info(Prefix + what + " asked; it will not be answered");
            return;
        }
        StandInClock.After(_script.AnswerSeconds, answer);
    }
}
