/*
 * Drives one hit from its chance rolls to its effects and checks what reaches the enemy, the
 * player and the kill bus. A test sets stats through CombatFixture, builds game objects with small
 * fakes that record damage and pushes, then calls the static HitProcessor or a health component
 * and reads back records and counters. Stats and the random source are reached through static
 * members, so the fixture is made before anything that rolls or reads a stat. Tests that need
 * exact rolls put a ScriptedRandom in place after the fixture. Time moves only through
 * fixture.Host.Step, at 0.1 s a step.
 */
using System.Numerics;
using Characters;
using Engine.Audio;
using Engine.Objects;
using Engine.Randomness;
using Game.Tests.Support;
using Systems.Audio;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Kill;
using Systems.Stats;
using Systems.Statuses;
using Systems.Upgrades;

namespace Game.Tests.Combat;

public sealed class HitProcessorTests
{
    /// <summary>
    /// Stands in for an enemy's health without armour, clamping or death handling, so the recorded
    /// DamageInfo is just what HitProcessor sent.
    /// </summary>
    private sealed class Target : Component, IHealthController
    {
        /// <summary>
        /// Death is worked out from this value on each read, so a test picks a killing or a
        /// survivable hit by setting it beforehand, and can bring a dead target back by raising it.
        /// </summary>
        public float Hp = 10f;
        public List<DamageInfo> Hits { get; } = new();
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => Hp <= 0f;
        public void Heal(float value) => Hp += value;
        public void TakeDamage(DamageInfo info) { Hits.Add(info); Hp -= info.Value; }
        public int ID => 1;
        public bool Penetratible => true;
        public bool HasBlood { get; set; }
    }

    /// <summary>
    /// Keeps each force unscaled, so a test can tell a push of zero from no push at all.
    /// </summary>
    private sealed class Pushable : Component, IPushable
    {
        public List<Vector3> Pushes { get; } = new();
        public void Push(Vector3 force) => Pushes.Add(force);
    }

    /// <summary>
    /// Returns a new AudioData per call, which lets the sound test tell hit from death by reference
    /// with Assert.Same. The clip is four zero samples.
    /// </summary>
    private static AudioData Sound(string name) => new() { Clip = AudioClip.FromSamples(name, new float[4]) };

    /// <summary>
    /// The count of draws matters as much as the result: one draw more or less would shift the
    /// later rolls of the same hit. With luck 2 the longest path is one roll plus three pairs of
    /// coin flip and re-roll, 1 + 3 × 2 = 7 draws. A chance of 0 returns before drawing, whatever
    /// the luck.
    /// </summary>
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
        var source = new ScriptedRandom(draws);
        // Must follow the fixture and come before the roll, because CheckRandomChance takes its
        // numbers from the shared GameRandom and not from an argument.
        GameRandom.Use(source);
        Assert.Equal(expected, HitProcessor.CheckRandomChance(chance));
        Assert.Equal(taken, source.Taken);
    }

    /// <summary>
    /// Damage of 3 with a strength of 2 arrives as 6 in a single record, not as a base hit plus a
    /// bonus hit.
    /// </summary>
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
        // The velocity passed in has length 5 but the record holds 1, so DamageVelocity carries
        // the direction alone.
        Assert.Equal(1f, hit.DamageVelocity.Y, 5);
    }

    [Fact]
    public void A_crit_with_a_sure_explode_chance_explodes_and_no_crit_makes_no_explode_roll()
    {
        using var fixture = new CombatFixture((StatType.CriticalChance, 100f), (StatType.CritsExplodeChance, 100f));
        // ProcessHit is static, yet its effects are counted on this component, so a processor has
        // to exist in the scene before the hit.
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        var target = new GameObject("enemy").AddComponent<Target>();
        HitProcessor.ProcessHit(target, 1f, Vector2.Zero, Vector2.UnitX);
        Assert.Equal(1, processor.ExplosionsStarted);
    }

    /// <summary>
    /// Follows one CharacterHealth from 10 hit points to death. Two shards at 0.5 each double a
    /// player-side hit: 2 × (1 + 2 × 0.5) = 4, which leaves 6. An enemy's hit of 2 is not boosted
    /// and leaves 4.
    /// </summary>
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
        // OnTakeDamage is a static event, so this list gathers the records that CharacterHealth
        // raises without going through ProcessHit.
        HitProcessor.OnTakeDamage += raised.Add;

        health.TakeDamage(new DamageInfo(2f, default, false, DamageSourceType.Fire));
        Assert.Equal(6f, health.CurrentHP);
        health.TakeDamage(new DamageInfo(2f, default, false, DamageSourceType.Enemy));
        Assert.Equal(4f, health.CurrentHP);
        // 25 damage against 4 hit points stops at 0, and the further hit on the dead character
        // must not start a second death.
        health.TakeDamage(new DamageInfo(25f, default, false, DamageSourceType.Enemy));
        health.TakeDamage(new DamageInfo(1f, default, false, DamageSourceType.Enemy));
        Assert.Equal(0f, health.CurrentHP);
        Assert.Equal(1, death.DeathCount);
        Assert.True(health.DeadCancellationToken.IsCancellationRequested);
        // Four calls give four records, the one after death included, and the first holds the
        // boosted 4 instead of the 2 passed in.
        Assert.Equal(4, raised.Count);
        Assert.Equal(4f, raised[0].Value);
    }

    /// <summary>
    /// The tint is a triangle over the flicker time, with its peak of 1 at the half: a quarter of
    /// the way in gives 0.5, and so does three quarters. The row with a zero time guards the
    /// division, which would otherwise yield NaN.
    /// </summary>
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

    /// <summary>
    /// Player damage ignores the size of the hit: 0.4 and 100 cost one heart each. The hit of 100
    /// straight after the first is dropped, since the invincibility of 1 s has only just begun.
    /// </summary>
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
        // Eleven steps are 1.1 s, just past the invincibility time, so the next hit counts again.
        fixture.Host.Step(11);
        PlayerHealth.TakeDamageStatic(new DamageInfo(100f, default, false, DamageSourceType.Enemy));
        Assert.Equal(1, PlayerHealth.Hp);

        // Raising the maximum from 3 to 5 also gives the two new hearts, so 1 becomes 3. Lowering
        // it to 2 only caps the current hearts; taking off the difference of 3 would have left
        // none.
        player.OnHealthPointsChanged(5f);
        Assert.Equal((3, 5), (PlayerHealth.Hp, PlayerHealth.MaxHp));
        player.OnHealthPointsChanged(2f);
        Assert.Equal((2, 2), (PlayerHealth.Hp, PlayerHealth.MaxHp));
    }

    /// <summary>
    /// In the second row the crit is lost, so the explode roll is skipped and the fifth draw, 0.1,
    /// goes to the chain strike. Adding, removing or moving a roll in ProcessHit breaks these rows
    /// even when the chances stay the same.
    /// </summary>
    [Theory]
    // Every chance 50 %, no luck; draws below 0.5 succeed. Draws in order: crit, fire, root, black hole,
    // explode (made only on a crit), chain strike.
    [InlineData(new[] { 0.1f, 0.9f, 0.1f, 0.9f, 0.1f, 0.9f }, true, false, true, false, true, false, 6)]
    [InlineData(new[] { 0.9f, 0.1f, 0.9f, 0.1f, 0.1f }, false, true, false, true, false, true, 5)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.9f, 0.1f }, true, true, true, true, false, true, 6)]
    public void A_hit_rolls_crit_fire_root_black_hole_explode_and_chain_strike_in_that_order(float[] draws, bool crit, bool fire,
        bool root, bool blackHole, bool explode, bool chainStrike, int taken)
    {
        // BanjoChance is the stat behind the chain strike roll. Luck is left out, so a lost roll
        // takes no further draws.
        using var fixture = new CombatFixture((StatType.CriticalChance, 50f), (StatType.CriticalStrength, 2f), (StatType.FireChance, 50f),
            (StatType.FireTime, 1f), (StatType.RootChance, 50f), (StatType.RootTime, 1f), (StatType.BlackHoleChance, 50f),
            (StatType.CritsExplodeChance, 50f), (StatType.BanjoChance, 50f));
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        var enemy = new GameObject("enemy");
        var target = enemy.AddComponent<Target>();
        // Fire and root are looked up on the enemy's StatusesController, which sits on the same
        // game object as the target.
        var statuses = enemy.AddComponent<StatusesController>();
        var source = new ScriptedRandom(draws);
        GameRandom.Use(source);

        HitProcessor.ProcessHit(target, 3f, Vector2.Zero, Vector2.UnitX);

        var hit = Assert.Single(target.Hits);
        Assert.Equal((crit, crit ? 6f : 3f), (hit.IsCrit, hit.Value));
        Assert.Equal((fire, root), (statuses.IsHaveStatus(StatusType.Fire), statuses.IsHaveStatus(StatusType.Root)));
        Assert.Equal((blackHole ? 1 : 0, explode ? 1 : 0, chainStrike ? 1 : 0),
            (processor.BlackHolesStarted, processor.ExplosionsStarted, processor.ChainStrikesStarted));
        // Comparing the draws taken catches a roll whose result is thrown away, which the outcome
        // checks above would miss.
        Assert.Equal(taken, source.Taken);
    }

    /// <summary>
    /// A zero velocity has no direction to push or splash along, so those two steps are skipped
    /// while the rest of the hit goes on.
    /// </summary>
    [Fact]
    public void A_hit_without_force_has_no_knockback_and_no_blood_but_still_rolls_statuses_and_deals_damage()
    {
        using var fixture = new CombatFixture((StatType.FireChance, 100f), (StatType.FireTime, 2f), (StatType.Knockback, 1f));
        int splashes = 0;
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        // The template's callback counts the splashes made, so no real blood effect is needed.
        processor.OnHitVfxBlood = new Template("blood", _ => splashes++);
        var enemy = new GameObject("enemy");
        var target = enemy.AddComponent<Target>();
        // With blood allowed and a knockback stat set, the missing force is the one thing left
        // that can hold back the splash and the push.
        target.HasBlood = true;
        var pushable = enemy.AddComponent<Pushable>();
        var statuses = enemy.AddComponent<StatusesController>();

        HitProcessor.ProcessHit(target, 3f, Vector2.Zero, Vector2.Zero);
        Assert.Empty(pushable.Pushes);
        Assert.Equal(0, splashes);
        Assert.True(statuses.IsHaveStatus(StatusType.Fire));
        Assert.Equal(3f, Assert.Single(target.Hits).Value);

        // With a force: pushed along it by knockback × the factor of 10, and one splash of blood.
        HitProcessor.ProcessHit(target, 3f, Vector2.Zero, new Vector2(0f, 4f));
        Assert.Equal(new Vector3(0f, 10f, 0f), Assert.Single(pushable.Pushes));
        Assert.Equal(1, splashes);
    }

    /// <summary>
    /// A killing hit leaves the sound to the kill bus, so the player hears one sound for it and not
    /// two.
    /// </summary>
    [Fact]
    public void A_killing_hit_plays_no_hit_sound_and_the_kill_bus_plays_the_death_sound()
    {
        using var fixture = new CombatFixture();
        OnKillNotifier.Activate();
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        processor.HitAudioData = Sound("hit");
        processor.DeadAudioData = Sound("dead");
        var target = new GameObject("enemy").AddComponent<Target>();

        // One hit point against 5 damage makes the target dead by the time the sound is chosen.
        target.Hp = 1f;
        HitProcessor.ProcessHit(target, 5f, Vector2.Zero, Vector2.UnitX);
        Assert.Equal(0, CombatSounds.PlayedCount);
        // The fake target does not report its own death, so the test sends the kill itself, using
        // the damage record of the hit.
        OnKillNotifier.SendOnKill(new KilledData(default, target.Hits[0], Vector3.Zero));
        Assert.Same(processor.DeadAudioData, CombatSounds.LastPlayed);

        target.Hp = 100f;
        HitProcessor.ProcessHit(target, 5f, Vector2.Zero, Vector2.UnitX);
        Assert.Same(processor.HitAudioData, CombatSounds.LastPlayed);
        Assert.Equal(2, CombatSounds.PlayedCount);
    }

    /// <summary>
    /// Direct hits and DOT count as kills by the player here; deaths by Fire or by an Enemy do not,
    /// even with the upgrade on. The last row shows that the upgrade is needed too.
    /// </summary>
    [Theory]
    [InlineData(DamageSourceType.PlayerDirect, true, 1)]
    [InlineData(DamageSourceType.DOT, true, 1)]
    [InlineData(DamageSourceType.Fire, true, 0)]
    [InlineData(DamageSourceType.Enemy, true, 0)]
    [InlineData(DamageSourceType.PlayerDirect, false, 0)]
    public void Only_a_kill_by_the_player_with_the_fuel_upgrade_starts_a_fuel_explosion(DamageSourceType source, bool upgrade, int expected)
    {
        using var fixture = new CombatFixture();
        OnKillNotifier.Activate();
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.FuelDeathFireExplode, upgrade);
        var processor = new GameObject("processor").AddComponent<HitProcessor>();
        OnKillNotifier.SendOnKill(new KilledData(default, new DamageInfo(1f, default, false, source), Vector3.Zero));
        Assert.Equal(expected, processor.FuelExplosionsStarted);
    }

    /// <summary>
    /// Damage comes each 0.5 s, that is on the fifth step and not on the fourth.
    /// </summary>
    [Fact]
    public void A_burning_character_takes_the_fire_damage_every_half_second_and_keeps_the_count_while_the_flames_are_off()
    {
        using var fixture = new CombatFixture((StatType.FireDamage, 2f));
        var enemy = new GameObject("enemy");
        var target = enemy.AddComponent<Target>();
        target.Hp = 100f;
        // The flames are a child object, so switching them off stops their component without
        // touching the enemy.
        var flames = new GameObject("flames", enemy.Transform);
        flames.AddComponent<FireApplyDamage>().HealthController = target;

        fixture.Host.Step(4);
        Assert.Empty(target.Hits);
        fixture.Host.Step(1);
        var hit = Assert.Single(target.Hits);
        Assert.Equal((2f, DamageSourceType.Fire, false, Vector2.Zero), (hit.Value, hit.SourceType, hit.IsCrit, hit.DamageVelocity));

        // 0.3 s into the next tick the flames go out; lit again, the tick comes 0.2 s later.
        fixture.Host.Step(3);
        flames.SetActive(false);
        // A full second passes while the flames are off. Were it counted, damage would fall due as
        // soon as they are lit again.
        fixture.Host.Step(10);
        flames.SetActive(true);
        fixture.Host.Step(1);
        Assert.Single(target.Hits);
        fixture.Host.Step(1);
        Assert.Equal(2, target.Hits.Count);
    }

    /// <summary>
    /// The bubble's scale runs from 0 up to 1 after a hit and back to 0 near the end of the
    /// invincibility time, and the object is switched off once it has shrunk.
    /// </summary>
    [Fact]
    public void The_invincibility_bubble_grows_in_after_a_hit_and_shrinks_away_in_the_last_fade_time()
    {
        using var fixture = new CombatFixture((StatType.InvincibilityTime, 1f));
        var player = new GameObject("player").AddComponent<PlayerHealth>();
        var bubble = new GameObject("bubble", player.Transform);
        // Starts switched off, so finding it active later proves that PlayerHealth switched it on.
        bubble.SetActive(false);
        player.InvincibilityVfx = bubble;
        player.Initialize(3);
        PlayerHealth.TakeDamageStatic(new DamageInfo(1f, default, false, DamageSourceType.Enemy));

        fixture.Host.Step(1);
        Assert.True(bubble.ActiveSelf);
        Assert.True(bubble.Transform.LocalScale.X < 1f);
        // Four steps, 0.4 s, are enough for the growth to end at exactly full size.
        fixture.Host.Step(3);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 4);
        // 0.2 s left at frame 8: the shrink starts, and the bubble is gone once it has run.
        fixture.Host.Step(4);
        Assert.True(bubble.ActiveSelf);
        fixture.Host.Step(4);
        Assert.False(bubble.ActiveSelf);
        Assert.Equal(0f, bubble.Transform.LocalScale.X, 4);
    }
}
