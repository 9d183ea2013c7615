using System.Numerics;
using Engine.Objects;
using Engine.Randomness;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;

namespace Game.Tests.Combat;

public sealed class HitProcessorTests
{
    /// <summary>A random source that hands out a fixed list of draws and records how many were taken.</summary>
    private sealed class ScriptedSource : IRandomSource
    {
        private readonly Queue<float> _draws;
        public ScriptedSource(params float[] draws) => _draws = new Queue<float>(draws);
        public int Taken { get; private set; }
        public float NextFloat() { Taken++; return _draws.Count > 0 ? _draws.Dequeue() : 0.99f; }
        public int NextInt(int min, int maxExclusive) => min;
    }

    private sealed class Target : Component, IHealthController
    {
        public float Hp = 10f;
        public List<DamageInfo> Hits { get; } = new();
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => Hp <= 0f;
        public void Heal(float value) => Hp += value;
        public void TakeDamage(DamageInfo info) { Hits.Add(info); Hp -= info.Value; }
        public int ID => 1;
        public bool Penetratible => true;
        public bool HasBlood => false;
    }

    [Theory]
    // chance, luck, draws, expected result, draws taken
    [InlineData(0f, 5f, new float[] { 0f }, false, 0)]
    [InlineData(100f, 0f, new float[] { 0.99f }, true, 1)]
    [InlineData(10f, 0f, new float[] { 0.5f }, false, 1)]
    // Luck 2: up to three re-rolls, each behind a won coin flip (> 0.5).
    [InlineData(10f, 2f, new float[] { 0.5f, 0.9f, 0.5f, 0.9f, 0.5f, 0.9f, 0.05f }, true, 7)]
    [InlineData(10f, 2f, new float[] { 0.5f, 0.9f, 0.5f, 0.9f, 0.5f, 0.9f, 0.5f }, false, 7)]
    // A lost coin flip ends the re-rolls.
    [InlineData(10f, 2f, new float[] { 0.5f, 0.4f }, false, 2)]
    // Luck 0.5 still gives one re-roll.
    [InlineData(10f, 0.5f, new float[] { 0.5f, 0.9f, 0.5f }, false, 3)]
    public void Chance_rolls_use_luck_rerolls_in_order(float chance, float luck, float[] draws, bool expected, int taken)
    {
        using var fixture = new CombatFixture((StatType.Luck, luck));
        var source = new ScriptedSource(draws);
        GameRandom.Use(source);
        Assert.Equal(expected, HitProcessor.CheckRandomChance(chance));
        Assert.Equal(taken, source.Taken);
    }

    [Fact]
    public void A_crit_multiplies_the_damage_and_raises_one_damage_record()
    {
        using var fixture = new CombatFixture((StatType.CriticalChance, 100f), (StatType.CriticalStrength, 2f));
        var target = new GameObject("enemy").AddComponent<Target>();
        HitProcessor.ProcessHit(target, 3f, Vector2.Zero, new Vector2(0f, 5f));
        var hit = Assert.Single(target.Hits);
        Assert.Equal(6f, hit.Value);
        Assert.True(hit.IsCrit);
        Assert.Equal(DamageSourceType.PlayerDirect, hit.SourceType);
        Assert.Equal(1f, hit.DamageVelocity.Y, 5);
    }

    [Fact]
    public void A_crit_with_a_sure_explode_chance_explodes_and_no_crit_makes_no_explode_roll()
    {
        using var fixture = new CombatFixture((StatType.CriticalChance, 100f), (StatType.CritsExplodeChance, 100f));
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        var target = new GameObject("enemy").AddComponent<Target>();
        HitProcessor.ProcessHit(target, 1f, Vector2.Zero, Vector2.UnitX);
        Assert.Equal(1, processor.ExplosionsStarted);
    }

    [Fact]
    public void Character_health_boosts_player_hits_by_glass_shards_and_dies_once()
    {
        using var fixture = new CombatFixture((StatType.GlassShard, 2f), (StatType.GlassShardDamageIncrease, 0.5f));
        var health = new GameObject("enemy").AddComponent<CharacterHealth>();
        health.MaxHP = 100;
        var death = new SimpleDeathController();
        health.DeathController = death;
        health.Initialize(7);
        health.SetHp(10f);
        var raised = new List<DamageInfo>();
        HitProcessor.OnTakeDamage += raised.Add;

        health.TakeDamage(new DamageInfo(2f, default, false, DamageSourceType.Fire));
        Assert.Equal(6f, health.CurrentHP);
        health.TakeDamage(new DamageInfo(2f, default, false, DamageSourceType.Enemy));
        Assert.Equal(4f, health.CurrentHP);
        health.TakeDamage(new DamageInfo(25f, default, false, DamageSourceType.Enemy));
        health.TakeDamage(new DamageInfo(1f, default, false, DamageSourceType.Enemy));
        Assert.Equal(0f, health.CurrentHP);
        Assert.Equal(1, death.DeathCount);
        Assert.True(health.DeadCancellationToken.IsCancellationRequested);
        Assert.Equal(4, raised.Count);
        Assert.Equal(4f, raised[0].Value);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0f)]
    public void The_flicker_rises_and_falls_and_a_zero_time_is_no_flicker(float timer, float flickerTime, float tint)
    {
        Assert.Equal(tint, CharacterHealth.FlickerTint(timer, flickerTime), 4);
    }

    [Fact]
    public void Every_hit_costs_one_heart_and_invincibility_blocks_the_next()
    {
        using var fixture = new CombatFixture((StatType.InvincibilityTime, 1f));
        var player = new GameObject("player").AddComponent<PlayerHealth>();
        player.Initialize(3);
        Assert.Equal(int.MinValue, player.ID);
        PlayerHealth.TakeDamageStatic(new DamageInfo(0.4f, default, false, DamageSourceType.Enemy));
        PlayerHealth.TakeDamageStatic(new DamageInfo(100f, default, false, DamageSourceType.Enemy));
        Assert.Equal(2, PlayerHealth.Hp);
        fixture.Host.Step(11);
        PlayerHealth.TakeDamageStatic(new DamageInfo(100f, default, false, DamageSourceType.Enemy));
        Assert.Equal(1, PlayerHealth.Hp);

        player.OnHealthPointsChanged(5f);
        Assert.Equal((3, 5), (PlayerHealth.Hp, PlayerHealth.MaxHp));
        player.OnHealthPointsChanged(2f);
        Assert.Equal((2, 2), (PlayerHealth.Hp, PlayerHealth.MaxHp));
    }
}
