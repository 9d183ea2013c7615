using Engine;
using Engine.Time;
using Game.Tests.Support;
using LevelController;
using Systems.Ads;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI;

/// <summary>Rewarded ads a test answers: every request waits until the test grants or refuses it.</summary>
public sealed class ScriptedAds : BaseAdsService
{
    public List<RewardedRequest> Requests { get; } = new();

    public override bool IsInterstitialLoaded => false;
    public override bool IsRewardedLoaded => true;

    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        Requests.Add(new RewardedRequest(onRewardGet, onRewardNotGet));
        return true;
    }
}

/// <summary>The shipped game booted into a run on its first level, with rewarded ads the test answers. The run's
/// start stops on the three-upgrades offer until the test closes it.</summary>
public sealed class RunLoopFixture : HubFixture
{
    public ScriptedAds Ads { get; private set; } = null!;

    public Task Start { get; private set; } = Task.CompletedTask;

    public static SuperAdsPopupView Offer => ViewOf<SuperAdsPopupView>();

    public static ChooseUpgradePopupView Chooser => ViewOf<ChooseUpgradePopupView>();

    public static bool Shown<T>() where T : global::UI.Core.UI.Screen.IScreenProvider => UI.IsScreenShowed<T>();

    /// <summary>Boots, starts a run and waits until the offer at its start has played its show.</summary>
    public void StartRun()
    {
        Boot();
        Ads = new ScriptedAds();
        UI.HideScreenImmediately<MainMenuScreenController>();
        Start = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        for (int i = 0; i < 600 && !Shown<SuperAdsPopupController>(); i++)
            Step();
        Assert.True(Shown<SuperAdsPopupController>(), "the run's start shows no offer");
        Settle();
    }

    /// <summary>Starts a run and turns the offer down, so the run is under way.</summary>
    public void StartPlaying()
    {
        StartRun();
        Click(Offer.CancelButton);
        for (int i = 0; i < 120 && !Start.IsCompleted; i++)
            Step();
        Assert.True(Start.IsCompletedSuccessfully);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>Grants the experience the next level needs and runs frames past the level-up's push.</summary>
    public void LevelUp()
    {
        ExpirienceController.AddExpTillNextLevel();
        Step(75);
    }

    /// <summary>Marks the card at <paramref name="index"/> and presses Select, then lets the chooser close.</summary>
    public void Pick(int index = 0)
    {
        Click(Chooser.SpawnedButtons[index].SimpleAnimatedButton);
        Click(Chooser.SelectButton);
        Settle();
    }

    /// <summary>The names the shown cards carry, in order.</summary>
    public static string[] Cards(IReadOnlyList<UpgradePopupButtonView> cards) => cards.Select(c => c.UpgradeName.Text).ToArray();
}
