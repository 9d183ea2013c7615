/*
 * Checks the Google Play platform service against scripted games, device and ad clients, without a
 * real network. Build wires a service from a script, the tests start a call and step the host's
 * frames until the scripted answer or the time limit is due, then read the result, the recorded
 * log and the opened links. The subjects are the choice by region, what may be logged or saved,
 * score reports, leaderboard reads and store links.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.CheatsSystem;
using Systems.Localization;
using Systems.Platform;
using Systems.Platform.Clients;
using Systems.Platform.Settings;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Game.Tests.Platform;

public sealed class GooglePlayPlatformServiceTests : GameTestHost
{
    /// <summary>
    /// Passed to the service as its answer limit and used again to work out when a timeout is
    /// expected; the scripted answers take 0.1 seconds and stay well below it.
    /// </summary>
    private const float AnswerSeconds = 2f;

    private readonly TempProfileFolder _folder = new();
    private readonly LogRecorder _log = new();
    private readonly RecordedLinks _links;
    private GamesServiceStandIn? _games;

    /// <summary>
    /// Field initializers of a derived class run before the base constructor, so the folder and the
    /// log exist before the test host is set up, while the links are recorded once the host is
    /// there.
    /// </summary>
    public GooglePlayPlatformServiceTests() => _links = new RecordedLinks();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        // The folder goes last, after the host that ran on top of it has been disposed.
        _folder.Dispose();
    }

    /// <summary>
    /// Leaves the service uninitialized, so a test that needs InitializeAsync calls it itself. The
    /// games client is kept in _games so that the codes it issued can be read afterwards.
    /// </summary>
    private GooglePlayPlatformService Build(GamesServiceScript? games = null, string region = "US", string storePage = "https://play.example/arena")
    {
        _games = new GamesServiceStandIn(games ?? new GamesServiceScript { SignedIn = true, AnswerSeconds = 0.1f });
        var settings = new GooglePlayBuildSettings { StorePageUrl = storePage, LeaderboardId = "board", ClientAnswerSeconds = AnswerSeconds };
        return new GooglePlayPlatformService(settings, _games, new DeviceStandIn(new DeviceScript { Region = region }),
            new AdMobStandIn(Ads.StandInAds.AdMobScript()), new YandexMobileAdsStandIn(new AdNetworkScript()));
    }

    /// <summary>
    /// The player has an id and a name but no row, so they appear on the board after a score has
    /// been reported and not before.
    /// </summary>
    private static GamesServiceScript Board(bool signedIn = true) => new()
    {
        SignedIn = signedIn,
        AnswerSeconds = 0.1f,
        OwnUserId = "g-4471",
        OwnName = "Zora Vex",
        Rows =
        {
            new ScoreRowScript { UserId = "a", Name = "Ana", Value = 500 },
            new ScoreRowScript { UserId = "b", Name = "Bo", Value = 400 },
            new ScoreRowScript { UserId = "c", Name = "Cy", Value = 100 },
        },
    };

    /// <summary>
    /// The ad network and the language are separate choices: KZ gets Russian but keeps the Google
    /// ads. Letter case doesn't matter, and an empty region falls to Google ads and English.
    /// </summary>
    [Theory]
    [InlineData("RU", typeof(YandexMobileAdsService), "ru")]
    [InlineData("ru", typeof(YandexMobileAdsService), "ru")]
    [InlineData("KZ", typeof(GoogleMobileAdsService), "ru")]
    [InlineData("US", typeof(GoogleMobileAdsService), "en")]
    [InlineData("DE", typeof(GoogleMobileAdsService), "en")]
    [InlineData("", typeof(GoogleMobileAdsService), "en")]
    public void The_region_picks_the_ad_network_and_the_language(string region, Type adsService, string language)
    {
        var platform = Build(region: region);
        Assert.Null(platform.AdsService);

        Assert.True(platform.InitializeAsync().IsCompletedSuccessfully);

        Assert.IsType(adsService, platform.AdsService);
        Assert.Same(platform.AdsService, BaseAdsService.Instance);
        Assert.Equal(language, LocalizationHelper.LocaleCurrent);
    }

    [Fact]
    public void The_sign_ins_server_code_and_the_players_id_and_name_reach_neither_the_log_nor_the_data_folder()
    {
        // Starting signed out makes the service go through a sign-in, which is what issues a
        // server code.
        var platform = Build(Board(signedIn: false));
        platform.InitializeAsync();
        Host.Step(60);
        platform.ReportScore(300, null);
        Host.Step(60);
        var rows = new List<LeaderboardItem>();
        var me = new LeaderboardItem();
        var fetch = platform.GetLeaderboardDataAsync(rows, me);
        Host.Step(60);
        // The save comes after the sign-in, report and read, when the service has had the code, id
        // and name in hand and could have written them.
        platform.Save(new PlayerSavesProfile { SaveId = 4 });

        Assert.True(Completed.Of(fetch));
        // Proves the name did reach the caller, so its absence from the log and the files means
        // something.
        Assert.Equal("Zora Vex", me.Name);
        Assert.Equal(1, _log.Count("GPGS: Auth success!"));
        string files = string.Concat(Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        var secrets = _games!.IssuedCodes.Append("g-4471").Append("Zora Vex").ToList();
        // Without an issued code the checks below would pass without testing one.
        Assert.Single(_games.IssuedCodes);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, _log.Text));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, files));
    }

    /// <summary>
    /// The last value is the expected delay in seconds. A signed-out report is refused at once, an
    /// unanswered one waits for the full limit, and the others follow the scripted 0.1 seconds.
    /// </summary>
    public static TheoryData<string, GamesServiceScript, bool, string, float> ReportCases() => new()
    {
        { "signed out", new GamesServiceScript { SignedIn = false, SignInResult = SignInStatus.Canceled, AnswerSeconds = 0.1f }, false, "GPGS: Auth error.", 0f },
        { "not answered", new GamesServiceScript { SignedIn = true, Answers = false }, false, "GPGS: The score report was not answered in time", AnswerSeconds },
        { "refused", new GamesServiceScript { SignedIn = true, AnswerSeconds = 0.1f, ScoresAccepted = false }, false, "GPGS: Error sending score", 0.1f },
        { "taken", new GamesServiceScript { SignedIn = true, AnswerSeconds = 0.1f }, true, "GPGS: New score: 1200", 0.1f },
    };

    [Theory]
    [MemberData(nameof(ReportCases))]
    public void A_score_report_is_always_answered_once_and_within_its_limit(string name, GamesServiceScript games, bool expected,
        string line, float answerAfter)
    {
        var platform = Build(games);
        var answers = new List<(bool Taken, long Frame)>();
        platform.ReportScore(1200, taken => answers.Add((taken, Host.FramesRun)));
        // Running one second past the limit would expose a late second answer, which Assert.Single
        // then rejects.
        Host.Step((int)((AnswerSeconds + 1f) * 60));

        var answer = Assert.Single(answers);
        Assert.Equal(expected, answer.Taken);
        // At 60 frames a second, 0.1 seconds allows frames 6 to 8 and the 2 second limit frames
        // 120 to 122.
        Assert.InRange(answer.Frame, (long)(answerAfter * 60), (long)(answerAfter * 60) + 2);
        Assert.True(_log.Count(line) == 1, name + ": " + _log.Text);
        // A signed-out report must also have asked for a sign-in, exactly once.
        if (!games.SignedIn)
            Assert.Equal(1, _log.Count("Stand-in games service: sign-in asked"));
    }

    [Fact]
    public void The_leaderboard_leaves_out_players_without_a_profile_and_places_the_player()
    {
        var games = Board();
        games.MissingProfiles.Add("b");
        var platform = Build(games);
        platform.ReportScore(300, null);
        Host.Step(30);

        // The old row must be gone afterwards: the read replaces the contents of the caller's
        // list.
        var rows = new List<LeaderboardItem> { new() { Name = "stale" } };
        var me = new LeaderboardItem();
        var fetch = platform.GetLeaderboardDataAsync(rows, me);
        Host.Step(30);

        Assert.True(Completed.Of(fetch));
        // The scores are 500, 400, 300 and 100. The 400 row has no profile and is left out, but
        // the ranks are not closed up, so 1, 3 and 4 remain.
        Assert.Equal(new[] { ("Ana", 1, 500L), ("Zora Vex", 3, 300L), ("Cy", 4, 100L) }, rows.Select(r => (r.Name ?? "", r.Rank, r.Value)));
        Assert.Equal(("Zora Vex", 3, 300L), (me.Name, me.Rank, me.Value));
        Assert.Equal(1, _log.Count("Load 4 scores out of ~250"));
        Assert.Equal(1, _log.Count("Player rank: 3, Scores: 300"));
    }

    [Fact]
    public void A_player_without_a_score_of_their_own_leaves_their_row_untouched()
    {
        var platform = Build(Board());
        var rows = new List<LeaderboardItem>();
        var me = new LeaderboardItem { Rank = 0, Value = 0, Name = null };
        var fetch = platform.GetLeaderboardDataAsync(rows, me);
        Host.Step(30);

        Assert.True(Completed.Of(fetch));
        Assert.Equal(3, rows.Count);
        // The caller's item is filled in by the read just when the board holds a score of the
        // player, so its starting values must survive here.
        Assert.Equal((0, 0L, (string?)null), (me.Rank, me.Value, me.Name));
    }

    [Theory]
    [InlineData(true, false, "Load score error, status: NetworkError")]
    [InlineData(false, true, "The leaderboard read was not answered in time")]
    public void A_failed_or_unanswered_leaderboard_read_is_false_within_the_limit(bool answers, bool valid, string line)
    {
        var games = Board();
        games.Answers = answers;
        games.ScoresValid = valid;
        var platform = Build(games);

        var fetch = platform.GetLeaderboardDataAsync(new List<LeaderboardItem>(), new LeaderboardItem());
        // Runs 150 frames, past the 120 of the limit, so even the read without an answer has to be
        // finished.
        Host.Step((int)((AnswerSeconds + 0.5f) * 60));

        Assert.False(Completed.Of(fetch));
        Assert.Equal(1, _log.Count(line));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_leaderboard_is_offered_to_a_signed_in_player_or_in_debug_mode(bool signedIn, bool cheats, bool allowed)
    {
        var platform = Build(new GamesServiceScript { SignedIn = signedIn });
        // Set after the service was built, so LeaderboardAllowed has to look at the flag when it
        // is read.
        Cheats.CheatsEnabled = cheats;
        Assert.Equal(allowed, platform.LeaderboardAllowed);
    }

    /// <summary>
    /// The link must state the https scheme itself: plain http, other schemes, an address without a
    /// scheme and an empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://play.example/arena?id=1", true)]
    [InlineData("http://play.example/arena", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=arena", false)]
    [InlineData("play.example/arena", false)]
    [InlineData("", false)]
    public void Rate_me_opens_the_store_page_only_when_it_is_an_https_link(string storePage, bool opened)
    {
        Build(storePage: storePage).ShowRateMeOnNativePlatfromSide();

        // Comparing whole arrays demands one opening with the link unchanged, or none at all; a
        // refusal leaves one log line instead.
        Assert.Equal(opened ? new[] { storePage } : Array.Empty<string>(), _links.Opened);
        Assert.Equal(opened ? 0 : 1, _log.Count("only https links are opened"));
    }
}
