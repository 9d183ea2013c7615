using System.Globalization;
using Engine.Diagnostics;
using Systems.Ads;
using Systems.Ads.Clients;
using Systems.CheatsSystem;
using Systems.Localization;
using Systems.Platform.Clients;
using Systems.Platform.Settings;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Systems.Platform;

/// <summary>The Google Play build: signs the player in to the games service at start, chooses the ad network by the
/// device's region (Yandex's mobile ads in Russia, AdMob elsewhere) and the start-up language from it, keeps the
/// profile in "Player.json", reports the reputation to the leaderboard and reads its top rows, and opens the store
/// page for rate-me. The sign-in's server access code is dropped at once, and neither the player's id nor their name
/// is logged. Every wait on the games service has a time limit.</summary>
public sealed class GooglePlayPlatformService : BasePlatformService
{
    /// <summary>The profile file's name.</summary>
    public static readonly string PROFILE_PATH = FileProfileStorage.PROFILE_PATH;

    /// <summary>Rows read from the top of the leaderboard.</summary>
    public const int LeaderboardRows = 13;

    /// <summary>The player's name on their own row when the games service has no profile for them.</summary>
    public const string UnknownPlayerName = "0-0";

    private readonly GooglePlayBuildSettings _settings;
    private readonly IGamesServiceClient _games;
    private readonly IDeviceInfo _device;
    private readonly IAdMobClient _adMob;
    private readonly IYandexMobileAdsClient _yandexAds;
    private IAdsService? _adsService;

    /// <summary>Publishes the platform (when it is the first); the ad service comes with <see cref="InitializeAsync"/>.</summary>
    public GooglePlayPlatformService(GooglePlayBuildSettings settings, IGamesServiceClient games, IDeviceInfo device,
        IAdMobClient adMob, IYandexMobileAdsClient yandexAds)
    {
        _settings = settings;
        _games = games;
        _device = device;
        _adMob = adMob;
        _yandexAds = yandexAds;
    }

    /// <summary>The games service the build signs in to (the debug panel's leaderboard tools call it directly).</summary>
    public IGamesServiceClient GamesService => _games;

    /// <summary>The games-service leaderboard id.</summary>
    public string LEADERBOARD_ID => _settings.LeaderboardId;

    /// <inheritdoc />
    public override bool IsAdsAllowed => true;

    /// <summary>Signed in to the games service, or debug mode on.</summary>
    public override bool LeaderboardAllowed => _games.IsAuthenticated || Cheats.CheatsEnabled;

    /// <summary>A phone build: touch sticks, except in a desktop window, where keyboard and mouse play.</summary>
    public override bool IsPC => HasDesktopWindow;

    /// <inheritdoc />
    public override bool CanShowRateMe => true;

    /// <summary>Null until <see cref="InitializeAsync"/> has run.</summary>
    public override IAdsService? AdsService => _adsService;

    /// <summary>Starts the games service and the sign-in, builds the region's ad service and sets the region's
    /// language; completes at once.</summary>
    public override Task InitializeAsync()
    {
        _games.Activate(debugLogging: true);
        SignIn();
        string region = RegionOf(_device);
        _adsService = region == "ru"
            ? new YandexMobileAdsService(_settings.YandexRewardedId, _settings.YandexInterstitialId, _yandexAds)
            : new GoogleMobileAdsService(_settings.AdMob, _adMob);
        LocalizationHelper.SetLanguage(region);
        return Task.CompletedTask;
    }

    /// <summary>Signs the player in unless they are; on success asks for server-side access and drops the code.</summary>
    public void SignIn()
    {
        if (_games.IsAuthenticated)
        {
            Log.Info("GPGS: Already auth");
            return;
        }
        _games.Authenticate(status =>
        {
            if (status != SignInStatus.Success)
            {
                Log.Info("GPGS: Auth error " + status);
                return;
            }
            // The code is for a game server, which this game does not have: it is neither kept nor logged.
            _games.RequestServerSideAccess(forceRefreshToken: true, static _ => { });
            Log.Info("GPGS: Auth success!");
        });
    }

    /// <summary>Posts the score to the leaderboard. <paramref name="onUpdated"/> always gets one answer: the games
    /// service's, false when it does not answer in time, and false at once when the player is signed out (the sign-in
    /// is then tried again).</summary>
    public override void ReportScore(long score, Action<bool>? onUpdated)
    {
        if (!_games.IsAuthenticated)
        {
            Log.Info("GPGS: Auth error.");
            onUpdated?.Invoke(false);
            SignIn();
            return;
        }
        _games.ReportScore(score, LEADERBOARD_ID, ClientAnswer.Within(_settings.ClientAnswerSeconds, false,
            "GPGS: The score report was not answered in time", success =>
            {
                Log.Info(success ? "GPGS: New score: " + score.ToString(CultureInfo.InvariantCulture) : "GPGS: Error sending score");
                onUpdated?.Invoke(success);
            }));
    }

    /// <summary>Reads the leaderboard's top rows into <paramref name="list"/>, leaving out rows whose player has no
    /// profile, and the player's own row into <paramref name="playerData"/> when they have a score; false when the
    /// read fails or the games service does not answer in time.</summary>
    public override async Task<bool> GetLeaderboardDataAsync(List<LeaderboardItem> list, LeaderboardItem playerData)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(playerData);
        bool? result = null;
        _games.LoadTopScores(LEADERBOARD_ID, LeaderboardRows, ClientAnswer.Within<LeaderboardScoreData?>(_settings.ClientAnswerSeconds,
            null, "The leaderboard read was not answered in time", data =>
            {
                if (data is null || !data.Valid)
                {
                    if (data is not null)
                        Log.Error(string.Format(CultureInfo.InvariantCulture, "Load score error, status: {0}", data.Status));
                    result = false;
                    return;
                }
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Load {0} scores out of ~{1}", data.Scores.Count, data.ApproximateCount));
                list.Clear();
                LoadProfiles(data, list, playerData, success => result = success);
            }));
        await Engine.Tasks.Wait.Until(() => result.HasValue, Engine.Application.ExitToken);
        return result!.Value;
    }

    /// <summary>Opens the store page.</summary>
    public override void ShowRateMeOnNativePlatfromSide() => ExternalLinks.OpenHttps(_settings.StorePageUrl);

    /// <inheritdoc />
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);

    /// <inheritdoc />
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);

    private void LoadProfiles(LeaderboardScoreData data, List<LeaderboardItem> list, LeaderboardItem playerData, Action<bool> onDone)
    {
        var ids = new List<string>(data.Scores.Count + 1);
        foreach (var score in data.Scores)
            ids.Add(score.UserId);
        if (data.PlayerScore is { } own && !ids.Contains(own.UserId))
            ids.Add(own.UserId);
        _games.LoadUsers(ids, ClientAnswer.Within<IReadOnlyList<GamesUserProfile>?>(_settings.ClientAnswerSeconds, null,
            "The leaderboard's player profiles were not answered in time", profiles =>
            {
                if (profiles is null)
                {
                    onDone(false);
                    return;
                }
                var names = new Dictionary<string, string>(profiles.Count);
                foreach (var profile in profiles)
                    names[profile.Id] = profile.UserName;
                foreach (var score in data.Scores)
                {
                    if (names.TryGetValue(score.UserId, out string? name))
                        list.Add(new LeaderboardItem { Name = name, Rank = score.Rank, Value = score.Value });
                }
                if (data.PlayerScore is { } mine)
                {
                    playerData.Name = names.TryGetValue(mine.UserId, out string? myName) ? myName : UnknownPlayerName;
                    playerData.Rank = mine.Rank;
                    playerData.Value = mine.Value;
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Player rank: {0}, Scores: {1}", mine.Rank, mine.Value));
                }
                onDone(true);
            }));
    }
}
