/*
 * Plays black holes, explosions, fuel bursts, chain strikes and the push-away ring frame by frame,
 * and checks their damage, statuses, movement and use of the pools. Apart from the last test, each
 * one builds an EffectsFixture with the stats its effect reads, places enemies, starts the effect
 * through HitProcessor and advances time with Play. The fixture comes first because it resets the
 * combat statics and prewarms the pools. Results are read from the hits the enemies recorded and
 * from PoolCounts, where made equal to idle means that no effect is still out.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;
using Systems.Damage;
using Systems.Hit;
using Systems.Stats;
using Systems.Statuses;
using Game.Tests.Support;
using Systems.Upgrades;
using Enemy = Game.Tests.Combat.EffectsFixture.Enemy;

namespace Game.Tests.Combat;

/// <summary>The pooled hit effects played through the shipped hit processor and templates.</summary>
public sealed class HitEffectsTests
{
    private static readonly Vector2 Right = Vector2.UnitX;

    /// <summary>
    /// Strikes from one unit to the target's left, moving right. The static call reaches the
    /// fixture's processor, whose counters the tests read, so a fixture must exist first.
    /// </summary>
    private static void Hit(Enemy target, float damage = 1f) =>
        HitProcessor.ProcessHit(target, damage, target.At - Right, Right);

    [Fact]
    public void Two_black_hole_rolls_within_three_seconds_open_one_hole_and_a_pause_does_not_count()
    {
        using var fixture = new EffectsFixture((StatType.BlackHoleChance, 100f), (StatType.BlackHoleRange, 2f),
            (StatType.DamageAreaRange, 1f));
        var target = fixture.AddEnemy(new Vector2(20f, 0f));
        fixture.Play(0.5);
        Hit(target);
        fixture.Play(1.0);
        // One second after the first hole. The chance of 100 makes the roll succeed, so only the
        // cooldown can hold the second hole back.
        Hit(target);
        Assert.Equal(1, fixture.Processor.BlackHolesStarted);

        // Frames still run at time scale 0 but game time stands still, so after these five seconds
        // the cooldown has still seen only one.
        GameTime.TimeScale = 0f;
        fixture.Play(5.0);
        Hit(target);
        Assert.Equal(1, fixture.Processor.BlackHolesStarted);

        GameTime.TimeScale = 1f;
        // Game time since the first hole is now 1.0 + 2.1 = 3.1 seconds, just past the cooldown.
        fixture.Play(2.1);
        Hit(target);
        Assert.Equal(2, fixture.Processor.BlackHolesStarted);
        // A hit whose hole is held back still does its damage: four calls, four hits.
        Assert.Equal(4, target.Hits.Count);
    }

    [Theory]
    // The enemy's status, whether it is pulled.
    [InlineData(StatusType.None, true)]
    [InlineData(StatusType.Fire, true)]
    [InlineData(StatusType.Skill, false)]
    [InlineData(StatusType.Dead, false)]
    public void A_black_hole_pulls_what_is_inside_it_toward_its_centre_unless_a_skip_status_spares_it(StatusType status, bool pulled)
    {
        using var fixture = new EffectsFixture((StatType.BlackHoleChance, 100f), (StatType.BlackHoleRange, 3f),
            (StatType.DamageAreaRange, 1f));
        var target = fixture.AddEnemy(Vector2.Zero);
        var inside = fixture.AddEnemy(new Vector2(0f, 2f));
        var outside = fixture.AddEnemy(new Vector2(0f, -6f));
        if (status != StatusType.None)
            inside.Statuses.AddStatus(status, 100f);
        // Hitting at the target's own position with no direction puts the hole at the origin, 2
        // units from the inside enemy and 6 from the outside one, against a range of 3.
        HitProcessor.ProcessHit(target, 1f, target.At, Vector2.Zero);
        fixture.Play(1.0);

        Assert.Equal(pulled, inside.Statuses.IsHaveStatus(StatusType.BlackHoleSuck));
        if (pulled)
            Assert.InRange(inside.At.Y, 0f, 0.5f);
        else
            Assert.Equal(2f, inside.At.Y);
        Assert.False(outside.Statuses.IsHaveStatus(StatusType.BlackHoleSuck));
        Assert.Equal(-6f, outside.At.Y);
    }

    [Theory]
    // With the collapsing star the hole bursts at its end for twice the bullet damage, from the enemy side.
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_black_hole_ends_in_a_fade_or_with_the_upgrade_in_a_burst_then_goes_back_to_its_pool(bool explodes, int burstHits)
    {
        using var fixture = new EffectsFixture((StatType.BlackHoleChance, 100f), (StatType.BlackHoleRange, 2f),
            (StatType.DamageAreaRange, 1.5f), (StatType.BulletDamage, 7f));
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.BlackHoleExplode, explodes);
        var target = fixture.AddEnemy(Vector2.Zero);
        // The near edge of this enemy's 0.4 circle is at 2.4, beyond the bare range of 2, so the
        // burst reaches it only if the area stat of 1.5 widens the range.
        var near = fixture.AddEnemy(new Vector2(2.8f, 0f));
        // The skip status keeps the pull from moving this enemy, so the burst has to reach it
        // where it was placed.
        near.Statuses.AddStatus(StatusType.Skill, 100f);
        HitProcessor.ProcessHit(target, 1f, target.At, Vector2.Zero);
        var (made, idle) = fixture.PoolCounts();
        // One object is out of its pool: the hole that the hit opened.
        Assert.Equal(made - 1, idle);

        fixture.Play(BlackHoleController.Cooldown + 0.1);
        // The hole outlasts its cooldown by at least 0.1 seconds, and has to be back within the
        // next 0.5.
        Assert.Equal(made - 1, fixture.PoolCounts().Idle);
        fixture.Play(0.5);

        Assert.Equal((made, made), fixture.PoolCounts());
        Assert.Equal(burstHits, near.Hits.Count);
        // 14 is twice the BulletDamage of 7. Without the upgrade there are no hits and the loop
        // checks nothing, which is why the count is asserted first.
        foreach (var hit in near.Hits)
            Assert.Equal(new DamageInfo(14f, Vector2.Zero, false, DamageSourceType.Enemy), hit);
    }

    [Fact]
    public void An_explosion_hurts_each_enemy_it_reaches_once_over_its_growth_and_throws_it_away()
    {
        using var fixture = new EffectsFixture((StatType.ExplosionRange, 2f), (StatType.DamageAreaRange, 1f),
            (StatType.ExplosionStrength, 0.5f));
        var centre = fixture.AddEnemy(Vector2.Zero);
        var edge = fixture.AddEnemy(new Vector2(0f, 1.9f));
        var beyond = fixture.AddEnemy(new Vector2(3f, 0f));
        fixture.Processor.CreateExplode(8f, Vector3.Zero);
        // Enemies stay within reach over many frames of growth, so a single hit each shows that
        // the explosion remembers whom it has hurt.
        fixture.Play(ExplodeController.GrowTime + 0.1);

        var centreHit = Assert.Single(centre.Hits);
        // The damage of 8 is scaled by the ExplosionStrength of 0.5, giving 4.
        Assert.Equal(4f, centreHit.Value);
        Assert.Equal(DamageSourceType.PlayerIndirect, centreHit.SourceType);
        var edgeHit = Assert.Single(edge.Hits);
        // The throw is read from the edge enemy, as the one at the centre has no direction away
        // from it. Placed at +Y, it must be thrown toward +Y.
        Assert.Equal(15f, edgeHit.DamageVelocity.Y, 3);
        Assert.Empty(beyond.Hits);

        fixture.Play(1.0);
        var (made, idle) = fixture.PoolCounts();
        Assert.Equal(made, idle);
    }

    [Fact]
    public void A_fuel_burst_sets_the_enemies_round_a_kill_on_fire_for_the_burn_time()
    {
        using var fixture = new EffectsFixture((StatType.FuelRange, 2f), (StatType.DamageAreaRange, 1f), (StatType.FireTime, 3f));
        var near = fixture.AddEnemy(new Vector2(1.5f, 0f));
        var far = fixture.AddEnemy(new Vector2(4f, 0f));
        fixture.Processor.CreateFuelExplode(Vector3.Zero);
        fixture.Play(FuelExplodeController.GrowTime + 0.05);

        Assert.True(near.Statuses.IsHaveStatus(StatusType.Fire));
        Assert.False(far.Statuses.IsHaveStatus(StatusType.Fire));
        // The burst itself does no damage; it only hands out the fire status.
        Assert.Empty(near.Hits);
        var (made, idle) = fixture.PoolCounts();
        Assert.Equal(made, idle);
    }

    // A row of enemies two units apart: from each one the farthest within reach not yet struck is the next one.
    private static Enemy[] Row(EffectsFixture fixture, int count) =>
        Enumerable.Range(0, count).Select(i => fixture.AddEnemy(new Vector2(2f * i, 0f))).ToArray();

    [Fact]
    public void A_chain_strike_jumps_down_the_row_halving_each_strike_and_stops_before_a_strike_below_one()
    {
        // Strikes start at 100% of the BulletDamage of 10. The limit of 10 strikes and the row of
        // seven are both larger than needed, so only the falling damage can end the chain.
        using var fixture = new EffectsFixture((StatType.BulletDamage, 10f), (StatType.BanjoStrikesDamage, 100f),
            (StatType.BanjoStrikes, 10f), (StatType.BanjoSplits, 1f), (StatType.BanjoChance, 100f), (StatType.DamageAreaRange, 1f));
        var row = Row(fixture, 7);
        fixture.Processor.ProcessBanjoJumps(row[0]);
        // FindChain sees only playing chains, so the reference is taken now and kept to check the
        // lines after the chain has ended.
        var chain = FindChain(fixture)!;
        fixture.Play(0.2);
        Assert.Equal(1, chain.LinesShown);
        fixture.Play(3.0);

        // Each strike lands on its target; the jump on hurts the next one at once with the same damage.
        Assert.Empty(row[0].Hits);
        // The strikes run 10, 5, 2.5, 1.25, and the next would be 0.625, below one. The fifth
        // enemy along is therefore hurt by the jump alone, and the last one is never reached.
        Assert.Equal(new[] { 10f }, row[1].Damages);
        Assert.Equal(new[] { 10f, 5f }, row[2].Damages);
        Assert.Equal(new[] { 5f, 2.5f }, row[3].Damages);
        Assert.Equal(new[] { 2.5f, 1.25f }, row[4].Damages);
        Assert.Equal(new[] { 1.25f }, row[5].Damages);
        Assert.Empty(row[6].Hits);
        Assert.All(row.SelectMany(enemy => enemy.Hits), hit => Assert.Equal(DamageSourceType.PlayerIndirect, hit.SourceType));
        Assert.Equal(0, chain.LinesShown);
        var (made, idle) = fixture.PoolCounts();
        Assert.Equal(made, idle);
    }

    [Theory]
    // Strikes and splits, then the damages taken by the enemies round the first one, farthest first. With two splits
    // the second strike jumps on from its target to the nearest enemy: hurt at once, then struck for half.
    [InlineData(0f, 2f, new float[0], new float[0], new float[0])]
    [InlineData(2f, 1f, new[] { 5f }, new float[0], new float[0])]
    [InlineData(2f, 2f, new[] { 5f }, new[] { 5f }, new[] { 5f, 2.5f })]
    public void A_chain_strike_splits_to_the_farthest_enemies_and_without_strikes_draws_and_hurts_nothing(float strikes, float splits,
        float[] farthest, float[] middle, float[] nearest)
    {
        using var fixture = new EffectsFixture((StatType.BulletDamage, 10f), (StatType.BanjoStrikesDamage, 50f),
            (StatType.BanjoStrikes, strikes), (StatType.BanjoSplits, splits), (StatType.BanjoChance, 100f), (StatType.DamageAreaRange, 1f));
        // From the start, far is 2.5 away, mid about 2.26 and near 1, so two splits pick far and
        // mid. The second jump covers the 2.26 from mid to near; far has 3.5 or more to either of
        // them.
        var from = fixture.AddEnemy(Vector2.Zero);
        var near = fixture.AddEnemy(new Vector2(1f, 0f));
        var mid = fixture.AddEnemy(new Vector2(0.5f, -2.2f));
        var far = fixture.AddEnemy(new Vector2(-2.5f, 0f));
        fixture.Processor.ProcessBanjoJumps(from);
        // Without strikes the chain has ended as it started.
        var chain = FindChain(fixture);
        // Each first strike draws one line. The arrays hold at most one damage each, so their
        // lengths add up to the 0, 1 or 2 lines expected.
        Assert.Equal(farthest.Length + middle.Length, chain?.LinesShown ?? 0);
        fixture.Play(2.0);

        Assert.Equal(farthest, far.Damages);
        Assert.Equal(middle, mid.Damages);
        Assert.Equal(nearest, near.Damages);
        Assert.Empty(from.Hits);
        // A null chain had already ended when it was looked for, so it counts as not playing and
        // without lines.
        Assert.False(chain?.IsPlaying ?? false);
        Assert.Equal(0, chain?.LinesShown ?? 0);
    }

    [Fact]
    public void A_strike_whose_target_dies_in_flight_lands_on_it_at_once()
    {
        using var fixture = new EffectsFixture((StatType.BulletDamage, 10f), (StatType.BanjoStrikesDamage, 100f),
            (StatType.BanjoStrikes, 1f), (StatType.BanjoSplits, 1f), (StatType.DamageAreaRange, 1f));
        var from = fixture.AddEnemy(Vector2.Zero);
        var target = fixture.AddEnemy(new Vector2(2f, 0f), hp: 5f);
        fixture.Processor.ProcessBanjoJumps(from);
        // The strike is still on its way after 0.1 seconds, which leaves time to kill the target
        // under it.
        fixture.Play(0.1);
        Assert.Empty(target.Hits);
        // Setting the hit points directly kills the target without recording a hit, so the one
        // seen a frame later can only be the strike.
        target.Hp = 0f;
        fixture.Host.Step();
        Assert.Equal(new[] { 10f }, target.Damages);
    }

    [Fact]
    public void The_push_away_ring_rides_on_the_player_pushes_enemies_out_spares_a_skip_status_and_then_goes()
    {
        using var fixture = new EffectsFixture((StatType.PushAwayOnReloadRange, 3f), (StatType.PushAwayOnReloadStrength, 6f),
            (StatType.DamageAreaRange, 1f));
        var player = new GameObject("player");
        var near = fixture.AddEnemy(new Vector2(1f, 0f));
        var busy = fixture.AddEnemy(new Vector2(-1f, 0f));
        busy.Statuses.AddStatus(StatusType.Skill, 100f);
        // The task is kept and not awaited, because the ring advances only while this test steps
        // the frames.
        var ring = HitProcessor.CreatePushAwayOnReloadAsync(player.Transform);
        var controller = player.GetComponentInChildren<PushAwayOnReloadController>();
        Assert.NotNull(controller);

        fixture.Play(0.25);
        // Moving at the strength of 6 for 0.25 seconds would take the enemy from 1 to 2.5, inside
        // these bounds.
        Assert.InRange(near.At.X, 2.2f, 2.7f);
        Assert.Equal(-1f, busy.At.X);
        // No frame runs between the move and the check, so the ring has to follow as a child of
        // the player, not by an update of its own.
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(10f, controller!.Transform.Position.X);

        fixture.Play(1.5);
        Assert.True(ring.IsCompletedSuccessfully);
        // Unlike the pooled effects, the ring is destroyed when it has finished.
        Assert.False(controller.IsAlive);
    }

    [Fact]
    public void Busy_pools_grow_and_every_effect_comes_back_once_it_has_played()
    {
        using var fixture = new EffectsFixture((StatType.ExplosionRange, 1f), (StatType.DamageAreaRange, 1f),
            (StatType.ExplosionStrength, 1f), (StatType.FuelRange, 1f));
        var before = fixture.PoolCounts();
        // Five more than the prewarmed count are started in both the explosion and the fuel pool,
        // before any frame can bring one back.
        for (int i = 0; i < HitProcessor.EffectPoolPrewarm + 5; i++)
        {
            fixture.Processor.CreateExplode(1f, new Vector3(i * 3f, 0f, 0f));
            fixture.Processor.CreateFuelExplode(new Vector3(i * 3f, 5f, 0f));
        }
        // Both kinds together: 2 × (prewarm + 5) = 30, which holds for a prewarm of 10. Changing
        // that constant means changing this number.
        Assert.Equal(30, fixture.Processor.EffectsPlaying);
        fixture.Play(1.5);

        var after = fixture.PoolCounts();
        // Five extra objects in each of the two pools. They stay in the pools afterwards, so idle
        // has to match the larger count.
        Assert.Equal(before.Made + 10, after.Made);
        Assert.Equal(after.Made, after.Idle);
        Assert.Equal(0, fixture.Processor.EffectsPlaying);
    }

    [Fact]
    public void A_processor_without_pools_counts_its_effects_and_warns_once()
    {
        using var fixture = new CombatFixture();
        using var log = Log.Capture();
        // InitializeAsync is not called here, so the processor has no pools to draw from.
        var processor = new GameObject("hits").AddComponent<HitProcessor>();
        processor.CreateExplode(1f, Vector3.Zero);
        processor.CreateBlackHole(Vector3.Zero, Vector3.UnitX);
        Assert.Equal((1, 1), (processor.ExplosionsStarted, processor.BlackHolesStarted));
        // Two effects were asked for, yet only the first may warn.
        Assert.Single(log.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Returns the first chain still playing, or null when none is. Pooled objects stay under their
    /// pool's holder whether idle or in use, so IsPlaying is what tells a running chain from a
    /// resting one.
    /// </summary>
    private static BanjoJumpController? FindChain(EffectsFixture fixture)
    {
        foreach (var pool in fixture.Processor.EffectPools)
        {
            var holder = pool.PoolParent!;
            for (int i = 0; i < holder.ChildCount; i++)
            {
                if (holder.GetChild(i).GameObject.GetComponent<BanjoJumpController>() is { IsPlaying: true } chain)
                    return chain;
            }
        }
        return null;
    }
}
