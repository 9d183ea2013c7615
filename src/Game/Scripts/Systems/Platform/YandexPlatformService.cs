using Engine.Diagnostics;
using Engine.Tasks;
using Systems.Ads;
using Systems.Localization;
using Systems.Platform.Clients;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The web-portal build: the portal's ads, the profile in the portal's storage, the desktop question and the
/// review dialog answered by the portal, and the game's language kept in step with the portal's both ways. A language
/// the portal switched to is not sent back to it.</summary>
public sealed class YandexPlatformService : BasePlatformService
{
    private readonly IPortalPlugin _plugin;
    private readonly PortalProfileStorage _storage;
    private readonly float _answerSeconds;
    private readonly IAdsService _adsService;
    private bool _linked;
    private bool _disposed;
    private string? _fromPortal;

    /// <summary>Builds the portal's ad service, then publishes the platform (when it is the first).</summary>
    public YandexPlatformService(IPortalPlugin plugin, PortalProfileStorage storage, PortalBuildSettings settings)
        : this(plugin, storage, settings, new YandexAdsService(plugin))
    {
    }

    private YandexPlatformService(IPortalPlugin plugin, PortalProfileStorage storage, PortalBuildSettings settings, IAdsService adsService)
    {
        _plugin = plugin;
        _storage = storage;
        _answerSeconds = settings.ClientAnswerSeconds;
        _adsService = adsService;
    }

    /// <summary>Where the profile is kept.</summary>
    public PortalProfileStorage Storage => _storage;

    /// <inheritdoc />
    public override bool IsAdsAllowed => true;

    /// <inheritdoc />
    public override bool LeaderboardAllowed => false;

    /// <summary>The portal reports a desktop device.</summary>
    public override bool IsPC => _plugin.IsDesktop;

    /// <summary>The portal currently allows its review dialog.</summary>
    public override bool CanShowRateMe => _plugin.ReviewAllowed;

    /// <inheritdoc />
    public override IAdsService AdsService => _adsService;

    /// <summary>Waits (within its time limit) for the plugin to have loaded the profile, sets the portal's language and
    /// starts linking the two languages once the localization is ready.</summary>
    public override async Task InitializeAsync()
    {
        if (!await ClientAnswer.UntilAsync(() => _storage.IsLoaded, _answerSeconds, Engine.Application.ExitToken))
            Log.Warning("The portal did not deliver the stored profile in time; the game starts with a new one.");
        _storage.AnnounceFirstRun();
        LocalizationHelper.SetLanguage(_plugin.Language);
        LinkLanguagesAsync().Forget();
    }

    /// <summary>Opens the portal's review dialog.</summary>
    public override void ShowRateMeOnNativePlatfromSide() => _plugin.OpenReviewDialog();

    /// <summary>Tells the portal that the game is ready.</summary>
    public void GameReady() => _plugin.GameReady();

    /// <inheritdoc />
    public override bool Save(PlayerSavesProfile playerSaves) => _storage.Save(playerSaves);

    /// <inheritdoc />
    public override PlayerSavesProfile Load() => _storage.Take();

    /// <summary>Disposes the ad service and removes both language links.</summary>
    public override void Dispose()
    {
        _disposed = true;
        base.Dispose();
        if (!_linked)
            return;
        LocalizationHelper.OnLocaleChanged -= OnGameLocaleChanged;
        _plugin.LanguageSwitched -= OnPortalLanguageSwitched;
        _linked = false;
    }

    private async Task LinkLanguagesAsync()
    {
        await Wait.Until(static () => LocalizationSystem.IsInitialized, Engine.Application.ExitToken);
        if (_disposed)
            return;
        LocalizationHelper.OnLocaleChanged += OnGameLocaleChanged;
        _plugin.LanguageSwitched += OnPortalLanguageSwitched;
        _linked = true;
    }

    private void OnGameLocaleChanged()
    {
        string? current = LocalizationHelper.LocaleCurrent;
        if (current is null)
            return;
        // The switch the portal asked for comes back here once its table is loaded; it is not sent back.
        if (current == _fromPortal)
        {
            _fromPortal = null;
            return;
        }
        _fromPortal = null;
        if (_plugin.Language != current)
            _plugin.Language = current;
    }

    private void OnPortalLanguageSwitched(string language)
    {
        _fromPortal = LocalizationHelper.ChooseCode(language);
        LocalizationHelper.SetLanguage(language);
    }
}
