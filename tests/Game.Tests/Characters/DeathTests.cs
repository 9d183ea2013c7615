/*
 * Follows a character from the killing hit to its removal: the kill reports, the parts switched
 * off, the slide and dissolve, the optional bone burst and the final destruction. Enemies come
 * from EnemyKit and usually die through their proxy, which leads by way of health to the death
 * controller. Results are read from the kill bus, the scene's root objects and the dissolve
 * sprite's property block. Frames last 0.1 seconds, so the timing checks stay a frame clear of
 * each deadline.
 */
using System.Numerics;
using Characters;
using Characters.Death;
using Engine;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Systems.Damage;
using Systems.Hit;
using Systems.Kill;
using Systems.Stats;
using Systems.Statuses;
using Systems.Upgrades;
using Game.Tests.Support;

namespace Game.Tests.Characters;

public sealed class DeathTests : CharacterFixture
{
    /// <summary>
    /// 100 damage kills any kit made here in one hit, and the (2, 0) vector is the distance the
    /// body later slides.
    /// </summary>
    private static readonly DamageInfo Kill = new(100f, new Vector2(2f, 0f), false, DamageSourceType.PlayerDirect);

    /// <summary>
    /// Stats not listed are 0, so without this entry fire would have no damage to deal.
    /// </summary>
    public DeathTests() : base((StatType.FireDamage, 1f)) { }

    /// <summary>
    /// Counts living bursts among the scene's root objects; one parented to another object would
    /// not be counted.
    /// </summary>
    private static int Bursts() =>
        EngineRuntime.Scenes.ActiveScene.RootObjects.Count(o => o.IsAlive && o.GetComponent<OnDeathEffectController>() is not null);

    [Fact]
    public void A_death_reports_once_kill_then_id_and_marks_the_character_dead()
    {
        var enemy = new EnemyKit(new Vector3(3f, 4f, 0f)).Spawn(reward: new EnemyRewardData(5f, 0f, 0f));
        var movement = enemy.Root.AddComponent<RandomShow>();
        enemy.Death.ComponentsToDisable.Add(movement);
        var reports = new List<string>();
        KilledData? reported = null;
        OnKillNotifier.Instance!.OnKill += data => { reports.Add("kill"); reported = data; };
        OnKillNotifier.Instance.OnKillWithKilledData += (id, _) => reports.Add("id " + id);
        int deaths = 0;
        enemy.Death.OnDeath += () => deaths++;

        // Three attempts to kill, two through the proxy and one straight at the death controller,
        // must give a single report.
        enemy.Proxy.TakeDamage(Kill);
        enemy.Proxy.TakeDamage(Kill);
        enemy.Death.Death(Kill);

        Assert.Equal(new[] { "kill", "id " + enemy.Proxy.ID }, reports);
        Assert.Equal(1, deaths);
        // The value 5 comes from the reward passed to Spawn, which takes the place of the 1 that
        // EnemyKit authored.
        Assert.Equal(new KilledData(new EnemyInfo(EnemyType.Enemy, 5f), Kill, new Vector3(3f, 4f, 0f)), reported);
        Assert.True(enemy.Proxy.IsDead);
        Assert.True(enemy.Statuses.IsHaveStatus(StatusType.Dead));
        Assert.False(movement.Enabled);
        Assert.False(enemy.Collider.Enabled);
        Assert.False(enemy.Main.GameObject.ActiveSelf);
        Assert.True(enemy.Dissolve.GameObject.ActiveSelf);
        Assert.True(enemy.Proxy.DeadCancellationToken.IsCancellationRequested);
    }

    /// <summary>
    /// Removal is due at 0.5 + 2 = 2.5 seconds, between the 2.4 and 2.6 tested. At time scale 0 no
    /// game time passes, so 10 seconds' worth of frames leave the character in place.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.4f, true)]
    [InlineData(1f, 2.6f, false)]
    [InlineData(0f, 10f, true)]
    public void A_dead_character_is_removed_two_seconds_after_its_dissolve_of_game_time(float timeScale, float seconds, bool alive)
    {
        var enemy = new EnemyKit(Vector3.Zero, dissolveTime: 0.5f).Spawn();
        enemy.Proxy.TakeDamage(Kill);
        GameTime.TimeScale = timeScale;
        Run(seconds);
        Assert.Equal(alive, enemy.Root.IsAlive);
    }

    [Fact]
    public void The_body_slides_along_the_killing_hit_while_its_sprite_dissolves()
    {
        var enemy = new EnemyKit(new Vector3(1f, 1f, 0f), dissolveTime: 0.5f).Spawn();
        enemy.Proxy.TakeDamage(Kill);
        Run(0.3f);
        var block = new MaterialPropertyBlock();
        enemy.Dissolve.GetPropertyBlock(block);
        // 0.3 of the 0.5 seconds have passed, so the dissolve amount is 0.6.
        Assert.Equal(0.6f, block.GetFloat(CharacterDeathController.DissolveAmount), 3);
        Run(0.5f);
        // After 0.8 seconds the slide is over: X went from 1 to 3, the 2 of the killing hit.
        Assert.Equal(new Vector3(3f, 1f, 0f), enemy.Root.Transform.Position);
        enemy.Dissolve.GetPropertyBlock(block);
        Assert.True(block.GetFloat(CharacterDeathController.DissolveAmount) > 1f);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void Bones_burst_with_the_upgrade_or_when_the_character_always_bursts(bool upgrade, bool always, int bursts)
    {
        // The upgrade has to be switched before the kill, as the burst is decided at the moment of
        // death.
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.BonesOnKill, upgrade);
        var enemy = new EnemyKit(Vector3.Zero).Spawn();
        enemy.Death.AlwaysShowOnDeathVfx = always;
        enemy.Proxy.TakeDamage(Kill);
        Assert.Equal(bursts, Bursts());
    }

    [Fact]
    public void A_burning_character_keeps_burning_until_removed_but_dies_and_bursts_once()
    {
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.BonesOnKill);
        var enemy = new EnemyKit(Vector3.Zero, dissolveTime: 0.5f).Spawn(hp: 2f);
        var flames = new GameObject("Flames", enemy.Root.Transform);
        // The flames start off, so the fire ticks begin only once the Fire status has switched
        // them on.
        flames.SetActive(false);
        flames.AddComponent<FireApplyDamage>().HealthController = enemy.Proxy;
        enemy.Statuses.StatusEffects.Add(new StatusEffectData(StatusType.Fire, flames));
        enemy.Statuses.AddStatus(StatusType.Fire, 100f);
        int kills = 0, hits = 0;
        OnKillNotifier.Instance!.OnKill += _ => kills++;
        HitProcessor.OnTakeDamage += info => hits += info.SourceType == DamageSourceType.Fire ? 1 : 0;

        // Removal comes 2.5 seconds after death at the earliest, so at 2.4 the body must still
        // exist whenever the fire killed it. With 2 hit points and a fire damage of 1, more than
        // two ticks show that burning outlasts death.
        Run(2.4f);

        Assert.True(enemy.Root.IsAlive);
        Assert.True(hits > 2, $"only {hits} fire ticks");
        Assert.Equal(1, kills);
        Assert.Equal(1, Bursts());
    }

    [Fact]
    public void The_players_death_carries_an_id_no_enemy_has()
    {
        var enemy = new EnemyKit(Vector3.Zero).Spawn();
        var player = new EnemyKit(Vector3.Zero);
        player.Death.IsPlayer = true;
        var ids = new List<int>();
        OnKillNotifier.Instance!.OnKillWithKilledData += (id, _) => ids.Add(id);

        player.Death.Death(Kill);

        // The first enemy spawned has id 0, so a player reporting an unset id would be taken for
        // that enemy.
        Assert.Equal(0, enemy.Proxy.ID);
        Assert.Equal(new[] { DefaultDeathController.PlayerId }, ids);
    }
}
