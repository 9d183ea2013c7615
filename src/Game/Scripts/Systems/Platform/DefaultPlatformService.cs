using Engine.Diagnostics;
using Systems.Ads;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The test platform: mock ads, the profile in a file, nothing to do at start-up, no language of its own.
/// It reports desktop input when the game runs in a window and touch input without one.</summary>
public sealed class DefaultPlatformService : BasePlatformService
{
    /// <summary>The profile file's name.</summary>
    public static readonly string PROFILE_PATH = FileProfileStorage.PROFILE_PATH;

    private readonly IAdsService _adsService;
    private bool? _isPC;

    /// <summary>Builds the mock ad service, then publishes the platform (when it is the first).</summary>
    public DefaultPlatformService() : this(new MockAdsService()) { }

    private DefaultPlatformService(IAdsService adsService) => _adsService = adsService;

    /// <inheritdoc />
    public override bool IsAdsAllowed => true;

    /// <inheritdoc />
    public override bool LeaderboardAllowed => false;

    /// <summary>True in the window host (keyboard and mouse), false headless, unless set otherwise.</summary>
    public override bool IsPC => _isPC ?? HasDesktopWindow;

    /// <inheritdoc />
    public override bool CanShowRateMe => true;

    /// <inheritdoc />
    public override IAdsService AdsService => _adsService;

    /// <summary>Fixes the desktop-input answer (tests); null follows the host again.</summary>
    internal void SetIsPC(bool? isPC) => _isPC = isPC;

    /// <inheritdoc />
    public override void ShowRateMeOnNativePlatfromSide() => Log.Info("ShowRateMeOnNativePlatfromSide Invoked");

    /// <inheritdoc />
    public override Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc />
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);

    /// <inheritdoc />
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: true);
}
