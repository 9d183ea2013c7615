/*
 * Checks the wave clock of SurvivorsLevelController: the countdown, wave changes, spawn pace and
 * cap, weighted draws, unique characters, wrapping and spawn places. A test sets Clock.Waves and
 * any stats, curve or random source first, then moves time on with Run or Host.Step and reads
 * Clock, Spawner and the timer values. Quiet waves keep ordinary enemies out where they would blur
 * the result, and scripted or seeded random sources make the draws repeatable.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Randomness;
using Game.Tests.Combat;
using Game.Tests.Support;
using LevelController;
using LevelController.Survivors;
using Systems.Stats;
using Systems.Velocity;
using UI.Modules.UI.Screens.TimerScreen;

namespace Game.Tests.LevelController.Survivors;

public sealed class WaveClockTests : WaveFixture
{
    private readonly List<float> _remaining = new();

    /// <summary>
    /// Collects the remaining seconds as they are raised, so the last entry is the current reading
    /// and the count shows whether the clock still reports.
    /// </summary>
    public WaveClockTests() => TimerDataContainer.OnTimerValueChanged += _remaining.Add;

    [Fact]
    public void Three_waves_count_180_seconds_down_change_wave_every_minute_then_the_clock_stops()
    {
        Clock.Waves = [Quiet(), Quiet(), Quiet()];

        Run(1f);
        Assert.Equal(180f, Clock.TimeWavesSum);
        Assert.Equal(179f, _remaining[^1], 3);
        Assert.Equal(1f / 180f, TimerDataContainer.TimerT, 4);

        // Sampling half a second past a minute avoids the exact frame of the change: 60.5 seconds
        // is wave 1, counted from 0, and 120.5 is wave 2.
        Run(59.5f);
        Assert.Equal(1, Clock.CurrentWave);
        Run(60f);
        Assert.Equal(2, Clock.CurrentWave);
        Run(59f);
        Assert.True(Clock.Enabled);
        Assert.Equal(0.5f, _remaining[^1], 0.01f);

        // This brings the run to 180.5 seconds, just past the sum of three 60 second waves.
        Run(1f);
        Assert.False(Clock.Enabled);
        int raised = _remaining.Count;
        Run(5f);
        Assert.Equal(raised, _remaining.Count);
        Assert.Equal(2, Clock.CurrentWave);
    }

    [Fact]
    public void While_the_main_boss_lives_the_clock_stands_at_one_wave_and_reads_zero()
    {
        Clock.Waves = [Quiet(), Quiet(), Quiet()];
        Run(30f);
        SurvivorsLevelController.MainBossSpawned = true;

        // At 61 seconds the second wave would have begun. With the boss flag set, Timer is held at
        // 60 and the wave stays 0, even after 100 seconds more.
        Run(31f);
        Assert.Equal(60f, Clock.Timer);
        Assert.Equal(0f, _remaining[^1]);
        Assert.Equal(0f, TimerDataContainer.TimerT);
        Run(100f);
        Assert.True(Clock.Enabled);
        Assert.Equal(0, Clock.CurrentWave);
    }

    [Fact]
    public void The_main_boss_flag_is_cleared_when_a_level_is_made_and_when_it_ends()
    {
        SurvivorsLevelController.MainBossSpawned = true;
        var next = new Engine.Objects.GameObject("next").AddComponent<SurvivorsLevelController>();
        Assert.False(SurvivorsLevelController.MainBossSpawned);

        SurvivorsLevelController.MainBossSpawned = true;
        next.GameObject.Destroy();
        Host.Step();
        Assert.False(SurvivorsLevelController.MainBossSpawned);
    }

    /// <summary>
    /// Five times the cap of 48 would be 240, yet 200 is expected, so the cap doesn't simply grow
    /// in step with the enemy count.
    /// </summary>
    [Theory]
    [InlineData(1f, 48)]
    [InlineData(5f, 200)]
    public void A_wave_fills_the_arena_up_to_its_cap(float enemyCount, int cap)
    {
        CombatFixture.UseStats((StatType.EnemyCount, enemyCount), (StatType.EnemyHealthFactor, 1f));
        // A curve value of 0.001 shrinks the pause to almost nothing, which leaves the cap as the
        // limit after 30 seconds, not the pace.
        Clock.EnemiesSpawnTimeFilledCurve = AnimationCurve.Constant(0f, 1f, 0.001f);
        Clock.Waves = [Wave(1f, (Enemy, 1))];

        Run(30f);

        Assert.Equal(cap, Spawner.EnemiesCount);
        Assert.All(Live, e => Assert.Equal(10f, e.Health.CurrentHP));
    }

    [Fact]
    public void Spawns_are_paced_by_the_base_pause_over_the_enemy_count_and_the_fill_curve()
    {
        CombatFixture.UseStats((StatType.EnemyCount, 2f), (StatType.EnemyHealthFactor, 1.5f));
        Clock.EnemiesSpawnTimeFilledCurve = AnimationCurve.Constant(0f, 1f, 2f);
        Clock.Waves = [Wave(2f, (Enemy, 1))];

        // A spawn every 2 / 2 x 2 = 2 s: the first at once, then at 2, 4 and 6 s.
        Run(6.5f);

        Assert.Equal(4, Spawner.EnemiesCount);
        Assert.All(Live, e => Assert.Equal(15f, e.Health.CurrentHP));
    }

    /// <summary>
    /// With weights 2, 0, 1 the running sums are 2, 2, 3, so draw 2 passes over the first two
    /// entries and takes the third. An entry of weight 0 is not picked while others have weight;
    /// when all weights are 0, the first entry is the answer.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 0, 0)]
    [InlineData(new[] { 1, 1 }, 0, 0)]
    [InlineData(new[] { 1, 1 }, 1, 1)]
    [InlineData(new[] { 1, 3 }, 0, 0)]
    [InlineData(new[] { 1, 3 }, 1, 1)]
    [InlineData(new[] { 1, 3 }, 3, 1)]
    [InlineData(new[] { 0, 2 }, 0, 1)]
    [InlineData(new[] { 2, 0, 1 }, 2, 2)]
    public void A_draw_below_the_weights_sum_picks_the_first_entry_whose_running_sum_is_above_it(int[] weights, int draw, int picked)
    {
        var entries = weights.Select((w, i) => new WaveCharacterData("Entry" + i, w)).ToList();
        GameRandom.Use(ScriptedRandom.Whole(draw));

        Assert.Equal("Entry" + picked, SurvivorsLevelController.GetWaveCharacter(entries).Setting.AssetId);
    }

    [Fact]
    public void Over_many_picks_each_entry_comes_in_proportion_to_its_weight()
    {
        var entries = new List<WaveCharacterData> { new("Light", 1), new("Heavy", 3) };
        GameRandom.UseSeed(13);

        int heavy = Enumerable.Range(0, 4000).Count(_ => SurvivorsLevelController.GetWaveCharacter(entries).Setting.AssetId == "Heavy");

        // Heavy holds 3 of 4 parts, so 3000 of 4000 picks are expected, with 150 either way
        // allowed.
        Assert.InRange(heavy, 2850, 3150);
    }

    [Fact]
    public void A_unique_character_at_chance_100_comes_at_its_share_of_the_wave()
    {
        Clock.Waves = [Quiet(new UniqueCharacterData(Other, 100f, 0.5f, 0.5f))];

        // Min and max are both 0.5, which fixes the spawn at 30 seconds; the checks at 29.5 and
        // 30.5 enclose it.
        Run(29.5f);
        Assert.Equal(0, Spawner.EnemiesCount);
        Run(1f);
        var boss = Assert.Single(Live);
        Assert.Equal(30f, boss.Health.CurrentHP);
    }

    /// <summary>
    /// The chance is in percent and the draw a fraction: 0.2 counts as 20 and is below 25, 0.3
    /// counts as 30 and is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.3f, 0)]
    public void A_unique_character_at_chance_25_comes_only_when_the_draw_is_below_it(float draw, int spawned)
    {
        GameRandom.Use(new ScriptedRandom(draw));
        Clock.Waves = [Quiet(new UniqueCharacterData(Other, 25f, 0f, 0f))];

        Run(1f);

        Assert.Equal(spawned, Spawner.EnemiesCount);
    }

    /// <summary>
    /// The wrap box reaches 18 to the side and 10 up and down. The first case lies exactly on its
    /// right edge, the second just inside both limits, the third on the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(18f, 0f, true)]
    [InlineData(17.9f, 9.9f, false)]
    [InlineData(-5f, -10f, true)]
    public void Enemies_on_or_beyond_the_wrap_box_come_back_on_the_other_side(float x, float y, bool wrapped)
    {
        Clock.Waves = [Quiet()];
        // The player stands away from the origin, so a wrap worked out around the world's centre
        // would fail.
        Player.Transform.Position = new Vector3(100f, 50f, 0f);
        Host.Step();
        var enemy = new Characters.EnemyKit(new Vector3(100f + x, 50f + y, 0f)).Spawn();
        int moved = 0;
        enemy.Proxy.OnMoveToOtherSideCallback += () => moved++;

        Host.Step();

        // The enemy returns along the opposite direction, scaled by the spawn box of 12 by 7. From
        // (18, 0) the direction is (1, 0), so it lands at (88, 50); from (-5, -10) it lands near
        // (105.37, 56.26).
        var n = Vector2.Normalize(new Vector2(x, y));
        var expected = wrapped ? new Vector3(100f - n.X * 12f, 50f - n.Y * 7f, 0f) : new Vector3(100f + x, 50f + y, 0f);
        Assert.Equal(expected.X, enemy.Root.Transform.Position.X, 3);
        Assert.Equal(expected.Y, enemy.Root.Transform.Position.Y, 3);
        Assert.Equal(wrapped ? 1 : 0, moved);
    }

    [Fact]
    public void A_spawn_point_on_a_solid_tile_is_tried_again_until_free_ground_comes()
    {
        // The wall covers the whole spawn box around the player, so no try can succeed.
        var everywhere = new SolidCells().Wall(-30, -30, 30, 30);
        SolidTiles.Field = everywhere;
        Clock.Waves = [Wave(1f, (Enemy, 1))];

        Run(2f);
        Assert.Equal(0, Spawner.EnemiesCount);

        // Freeing the upper half in mid-run shows that the wave loop kept trying. Row 0 is still
        // solid, hence the lowest free height of 1.
        SolidTiles.Field = new SolidCells().Wall(-30, -30, 30, 0);
        Run(2f);
        Assert.NotEqual(0, Spawner.EnemiesCount);
        Assert.All(Live, e => Assert.True(e.Transform.Position.Y >= 1f));
    }

    [Fact]
    public void The_spawn_point_lies_on_one_side_of_the_box_around_the_player()
    {
        Player.Transform.Position = new Vector3(3f, -2f, 0f);
        Host.Step();
        GameRandom.UseSeed(5);

        for (int i = 0; i < 200; i++)
        {
            Assert.True(Clock.TryGetRandomSpawnPosition(out var p));
            float dx = p.X - 3f, dy = p.Y + 2f;
            // Points use the middle half of each side: at 12 to the left or right the height stays
            // within 3.5, and at 7 above or below the width stays within 6.
            bool side = MathF.Abs(MathF.Abs(dx) - 12f) < 1e-4f && MathF.Abs(dy) <= 3.5f + 1e-4f;
            bool topOrBottom = MathF.Abs(MathF.Abs(dy) - 7f) < 1e-4f && MathF.Abs(dx) <= 6f + 1e-4f;
            Assert.True(side || topOrBottom, $"({dx}, {dy}) is on no side");
        }
    }

    [Fact]
    public void A_stopped_run_ends_every_wave_loop()
    {
        Clock.Waves = [Wave(1f, (Enemy, 1))];
        Run(3f);
        int spawned = Spawner.EnemiesCount;

        // A loop that went on would add about one enemy a second over the next ten.
        RuntimeLevelController.CancelLevelToken();
        Run(10f);

        Assert.Equal(spawned, Spawner.EnemiesCount);
    }
}
