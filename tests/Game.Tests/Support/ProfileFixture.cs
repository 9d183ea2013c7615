using Engine;
using Engine.Hosting;
using Systems.Ads;
using Systems.Currency;
using Systems.Localization;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Game.Tests.Support;

/// <summary>A platform whose ad permission a test chooses; the profile lives in a temporary folder.</summary>
public sealed class TestPlatform(bool adsAllowed) : BasePlatformService
{
    public override bool IsAdsAllowed => adsAllowed;
    public override bool LeaderboardAllowed => false;
    public override bool IsPC => false;
    public override bool CanShowRateMe => true;
    public override IAdsService? AdsService => null;
    public override void ShowRateMeOnNativePlatfromSide() { }
    public override Task InitializeAsync() => Task.CompletedTask;
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);
}

/// <summary>A headless game with a platform, a saved default profile and the wallet.</summary>
public class ProfileFixture : GameTestHost
{
    private readonly TempProfileFolder _folder = new();

    public ProfileFixture(bool adsAllowed = true)
    {
        Platform = new TestPlatform(adsAllowed);
        new SaveService().OnInitializeAsync(Application.ExitToken);
        Wallet = new PlayerCurrencyWallet();
    }

    public TestPlatform Platform { get; }

    public PlayerCurrencyWallet Wallet { get; }

    public static PlayerSavesProfile Profile => SaveService.Profile!;

    /// <summary>Runs frames until the task ends (at most 10 s of frames).</summary>
    public T Run<T>(Task<T> task)
    {
        for (int i = 0; i < 600 && !task.IsCompleted; i++)
            Host.Step();
        Assert.True(task.IsCompleted, "the task did not finish");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Loads the shipped string tables in <paramref name="locale"/>.</summary>
    public void LoadLocalization(string locale = "en")
    {
        var system = new LocalizationSystem(new JsonLocalizationFacility());
        Run(Done(system.InitializeAsync()));
        Run(Done(LocalizationHelper.SetLanguageAsync(locale)));
    }

    private static async Task<bool> Done(Task task)
    {
        await task;
        return true;
    }

    public override void Dispose()
    {
        Wallet.Dispose();
        base.Dispose();
        _folder.Dispose();
    }
}
