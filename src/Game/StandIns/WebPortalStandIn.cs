using Engine.Diagnostics;
using Engine.Storage;
using Systems.Platform.Clients;

namespace StandIns;

/// <summary>Stands in for the web portal's plugin: it starts after its scripted delay, reports its language, device and
/// review permission, switches its language when scripted, keeps the game's cloud copy in "PortalCloud.json" in the
/// data folder (or delivers a scripted text instead), and shows its ads on the stand-in screen.</summary>
public sealed class WebPortalStandIn : IPortalPlugin
{
    /// <summary>The file of the data folder holding the stand-in cloud's copy.</summary>
    public const string CloudFile = "PortalCloud.json";

    private const string Name = "web portal";
    private const string Prefix = "Stand-in web portal: ";

    private readonly WebPortalScript _script;
    private readonly ScriptedAds _interstitials;
    private readonly ScriptedAds _rewarded;
    private string _language;
    private bool _reviewAllowed;

    /// <summary>A portal as <paramref name="script"/> says; its plugin starts at once.</summary>
    public WebPortalStandIn(WebPortalScript script)
    {
        _script = script;
        _language = script.Language;
        _reviewAllowed = script.ReviewAllowed;
        _interstitials = new ScriptedAds(Name, "interstitial ad", script.Interstitial);
        _rewarded = new ScriptedAds(Name, "rewarded ad", script.Rewarded);
        if (script.Starts)
            StandInClock.After(script.StartSeconds, FinishStart);
        else
            Log.Info(Prefix + "the plugin will not finish its start");
    }

    /// <inheritdoc />
    public bool IsStarted { get; private set; }

    /// <inheritdoc />
    public event Action? Started;

    /// <inheritdoc />
    public bool IsOnPortal => _script.OnPortal;

    /// <inheritdoc />
    public string Language
    {
        get => _language;
        set
        {
            _language = value;
            Log.Info(Prefix + "language set to " + value);
        }
    }

    /// <inheritdoc />
    public event Action<string>? LanguageSwitched;

    /// <inheritdoc />
    public bool IsDesktop => _script.Desktop;

    /// <inheritdoc />
    public bool ReviewAllowed => _reviewAllowed;

    /// <summary>How many cloud saves the game made (tests).</summary>
    public int CloudSaves { get; private set; }

    /// <summary>The game-ready notices received (tests).</summary>
    public int GameReadyNotices { get; private set; }

    /// <inheritdoc />
    public event Action<string>? RewardGranted;

    /// <inheritdoc />
    public event Action? RewardClosed;

    /// <inheritdoc />
    public event Action? RewardError;

    /// <inheritdoc />
    public event Action<bool>? InterstitialClosed;

    /// <inheritdoc />
    public void OpenReviewDialog()
    {
        if (!_reviewAllowed)
        {
            Log.Info(Prefix + "review dialog not allowed now");
            return;
        }
        _reviewAllowed = false;
        Log.Info(Prefix + "review dialog on screen");
        var screen = StandInScreen.Show(Name, "Review the game", 1.5f, isAd: false);
        StandInClock.After(1.5f, () =>
        {
            screen.Hide();
            Log.Info(Prefix + "review dialog closed");
        });
    }

    /// <inheritdoc />
    public void GameReady()
    {
        GameReadyNotices++;
        Log.Info(Prefix + "the game is ready");
    }

    /// <inheritdoc />
    public void LoadCloud(Action<string> onText)
    {
        if (!_script.CloudAnswers)
        {
            Log.Info(Prefix + "cloud copy asked; it will not arrive");
            return;
        }
        StandInClock.After(_script.CloudSeconds, () =>
        {
            string text = _script.CloudText
                ?? (GameFiles.Exists(CloudFile) && GameFiles.TryReadAllText(CloudFile, out string? kept) ? kept : "no data");
            Log.Info(Prefix + "cloud copy delivered");
            onText(text);
        });
    }

    /// <inheritdoc />
    public void SaveCloud(string text)
    {
        CloudSaves++;
        Log.Info(Prefix + (GameFiles.WriteAllText(CloudFile, text) ? "cloud copy saved" : "cloud copy not saved"));
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        var script = _script.Interstitial;
        if (!script.Fills)
        {
            Log.Info(Prefix + "no interstitial ad to show");
            StandInClock.After(0f, () => InterstitialClosed?.Invoke(false));
            return;
        }
        _interstitials.Show(static () => { }, null, () => InterstitialClosed?.Invoke(script.Outcome != AdOutcome.ClosedEarly),
            _ => InterstitialClosed?.Invoke(false));
    }

    /// <inheritdoc />
    public void ShowRewarded(string id)
    {
        if (!_script.Rewarded.Fills)
        {
            Log.Info(Prefix + "no rewarded ad to show");
            StandInClock.After(0f, () => RewardError?.Invoke());
            return;
        }
        _rewarded.Show(static () => { }, () => RewardGranted?.Invoke(id), () => RewardClosed?.Invoke(), _ => RewardError?.Invoke());
    }

    private void FinishStart()
    {
        IsStarted = true;
        Log.Info(Prefix + "plugin started");
        Started?.Invoke();
        if (_script.SwitchLanguageAfterSeconds >= 0f)
            StandInClock.After(_script.SwitchLanguageAfterSeconds, () =>
            {
                _language = _script.SwitchLanguageTo;
                Log.Info(Prefix + "the player switched the language to " + _language);
                LanguageSwitched?.Invoke(_language);
            });
    }
}
