using System.Numerics;
using Characters;
using Characters.Death;
using Content;
using Content.Characters;
using Containers;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Game.Tests.Combat;
using Game.Tests.Support;
using Game.Tests.UI;
using LevelController;
using LevelController.Survivors;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Stats;
using UI.Modules.UI.Popups.GameOverPopup;

namespace Game.Tests.Characters;

public sealed class PlayerDeathTests : ScreenFixture
{
    private bool GameOverShown => Manager.IsScreenShowed<GameOverPopupController>();
    private readonly EnemyKit _player;

    public PlayerDeathTests()
    {
        Host.FixedStep = 0.1;
        OnKillNotifier.Activate();
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        CombatFixture.UseStats();
        RuntimeLevelController.RenewLevelToken();
        Build();
        _player = new EnemyKit(Vector3.Zero, dissolveTime: 1f);
        _player.Death.IsPlayer = true;
    }

    [Fact]
    public void The_players_death_pushes_the_enemies_away_at_once_and_asks_for_the_game_over_popup_after_its_dissolve()
    {
        new GameObject("Spawner").AddComponent<SpawnController>();
        var enemy = new EnemyKit(new Vector3(2f, 0f, 0f)).Spawn();
        _player.Death.Death(new DamageInfo(1f, Vector2.UnitX, false, DamageSourceType.Enemy));
        Host.Step();
        // The enemy stands at (2, 0) and the player at the origin, so the push points along x
        // only.
        Assert.True(enemy.Body.Velocity.X > 0f, "the enemy was not pushed away from the player");
        Assert.Equal(0f, enemy.Body.Velocity.Y, 4);

        // With the frame above, this makes 0.9 s of the 1 s dissolve; two more frames bring it to
        // 1.1 s.
        Host.Step(8);
        Assert.True(_player.Root.IsAlive);
        Assert.False(GameOverShown);
        Host.Step(2);
        Assert.False(_player.Root.IsAlive);
        Assert.True(GameOverShown);
    }

    [Fact]
    public void The_shipped_player_dies_on_its_last_heart_reported_as_the_player_and_dissolves_away()
    {
        // One heart makes the single hit below fatal. The stats must be replaced before the player
        // is instantiated from them.
        CombatFixture.UseStats((StatType.HealthPoints, 1f));
        CombatContent.Register();
        var player = AssetRegistry.Get<Template>(PlayerTemplates.Prefix + "Ranger").Instantiate();
        Host.Step();
        var ids = new List<int>();
        OnKillNotifier.Instance!.OnKillWithKilledData += (id, _) => ids.Add(id);

        PlayerHealth.TakeDamageStatic(new DamageInfo(1f, Vector2.UnitX, false, DamageSourceType.Enemy));

        // No frame has run since the hit, so the report, the disabled movement and the switch to
        // the dissolving body all happen within the damage call.
        Assert.Equal(new[] { DefaultDeathController.PlayerId }, ids);
        Assert.False(player.GetComponent<PlayerMovement>()!.Enabled);
        Assert.True(player.FindChild("BodyDissolve")!.ActiveSelf);
        Assert.False(player.FindChild("Body")!.ActiveSelf);
        Assert.True(PlayerProxy.IsDead);
        Host.Step(15);
        Assert.False(player.IsAlive);
    }

    [Fact]
    public void A_run_that_ends_during_the_dissolve_opens_no_popup_and_removes_nothing()
    {
        _player.Death.Death(default);
        // Cancelling the level token ends the wait for the dissolve. The 2 s that follow are twice
        // its length, so a popup or removal still to come would have shown.
        RuntimeLevelController.CancelLevelToken();
        Host.Step(20);
        Assert.False(GameOverShown);
        Assert.True(_player.Root.IsAlive);
    }
}
