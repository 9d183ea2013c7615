using System.Numerics;
using Containers;
using Engine.Rendering;
using Extensions;
using Game.Tests.Combat;
using Game.Tests.UI;
using LevelController;
using LevelController.Survivors;
using Characters.Actions;
using Systems.Damage;
using Systems.Kill;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Game.Tests.Characters.Actions;

/// <summary>The main boss's mark over the shipped screens: its death wins the run through the run-end popup.</summary>
public sealed class MainBossTests : ScreenFixture
{
    private static readonly DamageInfo Kill = new(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect);

    public MainBossTests()
    {
        Host.FixedStep = 0.1;
        OnKillNotifier.Activate();
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        CombatFixture.UseStats();
        RuntimeLevelController.RenewLevelToken();
        Build();
    }

    private bool RunEndShown => Manager.IsScreenShowed<StatisticsPopupController>();

    // As the spawner does: hit points, the action, then the initialization that makes the death token.
    private static EnemyKit SpawnBoss()
    {
        var boss = new EnemyKit(Vector3.Zero);
        boss.Proxy.SetHp(10f);
        var task = new SpawnMainBossAction().ExecuteActionAsync(boss.Proxy);
        boss.Proxy.Initialize(default);
        Assert.True(task.IsCompletedSuccessfully);
        return boss;
    }

    [Fact]
    public void The_main_boss_stands_the_clock_while_it_lives_and_wins_one_second_of_real_time_after_its_death_while_paused()
    {
        var boss = SpawnBoss();
        Host.Step(30);
        Assert.True(SurvivorsLevelController.MainBossSpawned);
        Assert.False(RunEndShown);

        boss.Proxy.TakeDamage(Kill);
        TimeExtensions.SetTimeScale(0f);
        Host.Step(9); // 0.9 s of real time, none of game time
        Assert.False(RunEndShown);
        Assert.True(SurvivorsLevelController.MainBossSpawned);
        Host.Step(2);

        Assert.True(RunEndShown);
        Assert.Equal(GameResult.Win, RuntimeDataContainer.GameResult);
        Assert.False(SurvivorsLevelController.MainBossSpawned);
    }

    [Theory]
    [InlineData(false)] // the run ends while the boss lives
    [InlineData(true)]  // the run ends within the second after its death
    public void A_run_stopped_before_the_win_declares_nothing(bool killFirst)
    {
        var boss = SpawnBoss();
        Host.Step(5);
        if (killFirst)
        {
            boss.Proxy.TakeDamage(Kill);
            Host.Step(5);
        }

        RuntimeLevelController.CancelLevelToken();
        boss.Root.Destroy();
        Host.Step(30);

        Assert.False(RunEndShown);
        Assert.Equal(GameResult.Lose, RuntimeDataContainer.GameResult);
    }
}
