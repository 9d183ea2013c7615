using Content;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using Systems.Ads;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Buttons;

namespace Game.Tests.UI;

/// <summary>A platform with a leaderboard whose answers a test scripts: the score report answers at once, never or
/// throws, and every fetch fills the board as <see cref="Board"/> says and waits until the test ends it.</summary>
public sealed class LeaderboardPlatform : BasePlatformService
{
    public enum Report { Answers, Never, Throws }

    public Report ReportBehaviour { get; set; } = Report.Answers;
    public int Reports { get; private set; }
    public List<TaskCompletionSource<bool>> Fetches { get; } = new();

    /// <summary>What a fetch puts in the list and the player's row.</summary>
    public Action<List<LeaderboardItem>, LeaderboardItem>? Board { get; set; }

    public override bool IsAdsAllowed => false;
    public override bool LeaderboardAllowed => true;
    public override bool IsPC => false;
    public override bool CanShowRateMe => false;
    public override IAdsService? AdsService => null;
    public override void ShowRateMeOnNativePlatfromSide() { }
    public override Task InitializeAsync() => Task.CompletedTask;
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);

    public override void ReportScore(long score, Action<bool>? onUpdated)
    {
        Reports++;
        switch (ReportBehaviour)
        {
            case Report.Answers:
                onUpdated?.Invoke(true);
                break;
            case Report.Throws:
                throw new InvalidOperationException("the games service is gone");
        }
    }

    public override Task<bool> GetLeaderboardDataAsync(List<LeaderboardItem> list, LeaderboardItem playerData)
    {
        Board?.Invoke(list, playerData);
        var fetch = new TaskCompletionSource<bool>();
        Fetches.Add(fetch);
        return fetch.Task;
    }
}

/// <summary>The shipped game booted into its main menu on a headless host at 60 frames per second; a test may put
/// its own platform in before the boot.</summary>
public class HubFixture : IDisposable
{
    public HubFixture(Func<EntryPointAuthoring>? authoring = null) => Game = new GameFixture(fixedStep: 1.0 / 60.0, authoring);

    public GameFixture Game { get; }

    public PointerDriver Pointer { get; private set; } = null!;

    public static IUIController UI => UIController.Instance!;

    public static MainMenuScreenView Menu => ViewOf<MainMenuScreenView>();

    public static T ViewOf<T>() where T : Engine.Objects.Component =>
        ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Starts the game and runs frames until start-up has finished and the menu's show has ended.</summary>
    public void Boot()
    {
        GameBootstrap.Start();
        for (int i = 0; i < 300 && ProjectEntryPoint.Instance?.Initialization is not { IsCompleted: true }; i++)
            Game.Host.Step();
        Assert.True(ProjectEntryPoint.Instance!.Initialization!.IsCompletedSuccessfully);
        // The sound player added by the last step starts on the next frame.
        Game.Host.Step();
        Pointer = new PointerDriver(Game.Host);
    }

    /// <summary>Quits and starts the game again over the same data folder.</summary>
    public void Restart()
    {
        Game.Restart();
        Boot();
    }

    public void Click(SimpleAnimatedButton button) => Pointer.Click(button.GameObject.GetComponent<RectTransform>()!);

    public void Step(int frames = 1) => Game.Host.Step(frames);

    /// <summary>Runs frames until the screen's show or hide has ended (at most 2 s).</summary>
    public void Settle() => Step(40);

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
