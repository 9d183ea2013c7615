using System.Numerics;
using Characters;
using Engine;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using LevelController;
using LevelController.HUD;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Statistics;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI.RunEnd;

/// <summary>The shipped game booted into its menu, able to start a real run, lose it to enemy damage and answer the
/// mock ad; it counts the run stops that reach their loading screen.</summary>
public sealed class RunEndFixture : HubFixture
{
    public RunEndFixture()
    {
        Boot();
        // The run stop reports 0.4 once behind its loading screen.
        LoadingScreenModel.UpdateProgressBarAction += progress => Stops += progress == 0.4f ? 1 : 0;
    }

    public int Stops { get; private set; }

    public static RuntimeStatistics Statistics => RuntimeStatistics.Instance!;

    public static StatisticsPopupView RunEnd => ViewOf<StatisticsPopupView>();

    public static GameOverPopupView GameOver => ViewOf<GameOverPopupView>();

    public static SimplePopupView Message => ViewOf<SimplePopupView>();

    public static bool Shown<T>() where T : global::UI.Core.UI.Screen.IScreenProvider => UI.IsScreenShowed<T>();

    /// <summary>Starts a run on the selected level and difficulty the way the menu's Play does, turns the start's
    /// three-upgrades offer down, and runs it until the gameplay controls are up.</summary>
    public void StartRun(int difficulty = 0)
    {
        Containers.RuntimeDataContainer.CurrentDifficultyLevel = difficulty;
        UI.HideScreenImmediately<MainMenuScreenController>();
        var start = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        for (int i = 0; i < 600 && !start.IsCompleted; i++)
        {
            if (UI.IsScreenShowed<SuperAdsPopupController>())
                UI.HideScreenImmediately<SuperAdsPopupController>();
            Step();
        }
        Assert.True(start.IsCompletedSuccessfully);
    }

    /// <summary>Enemy hits until the last heart is gone, then frames until the game-over popup has shown.</summary>
    public void LosePlayer()
    {
        for (int i = 0; i < 600 && PlayerHealth.Hp > 0; i++)
        {
            PlayerHealth.TakeDamageStatic(new DamageInfo(1f, Vector2.UnitX, false, DamageSourceType.Enemy));
            Step();
        }
        for (int i = 0; i < 600 && !Shown<GameOverPopupController>(); i++)
            Step();
        Assert.True(Shown<GameOverPopupController>());
        Settle();
    }

    /// <summary>The player's kills of <paramref name="count"/> enemies of <paramref name="type"/>, as the kill bus reports them.</summary>
    public static void Kill(int count, EnemyType type = EnemyType.Enemy)
    {
        for (int i = 0; i < count; i++)
            OnKillNotifier.SendOnKillWithKilledData(i, new KilledData(new EnemyInfo(type, 1f),
                new DamageInfo(10f, Vector2.Zero, false, DamageSourceType.PlayerDirect), Vector3.Zero));
    }

    /// <summary>Ore blocks the player's pickaxe broke.</summary>
    public static void Mine(int count)
    {
        for (int i = 0; i < count; i++)
            Statistics.OnGoldCollected(Vector3.Zero);
    }

    /// <summary>Answers the mock rewarded ad that is up: "Get Reward" or "Interruption".</summary>
    public void AnswerAd(bool grant)
    {
        Assert.True(Shown<SimplePopupController>(), "the mock ad is up");
        Assert.Equal("mock rewarded ad", Message.TitleText.Text);
        Click(grant ? Message.AcceptButton : Message.DeclineButton);
        Settle();
    }

    /// <summary>Clicks the HUD's pause button.</summary>
    public void PressPause()
    {
        var hud = EngineRuntime.Scenes.ActiveScene.RootObjects
            .Select(o => o.GetComponentInChildren<PauseButtonView>(includeInactive: true)).First(v => v is not null)!;
        Pointer.Click(hud.Button.GameObject.GetComponent<RectTransform>()!);
        Settle();
    }

    /// <summary>The profile as stored on disk.</summary>
    public global::Systems.SaveSystem.PlayerSavesProfile Stored() =>
        global::Systems.SaveSystem.SerializationUtility.Deserialize(File.ReadAllText(Game.ProfilePath));
}
