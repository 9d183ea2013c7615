using System.Numerics;
using BenchmarkDotNet.Attributes;
using Containers;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Systems.Bullets;
using Systems.Damage;
using Systems.Health;
using Systems.Statuses;
using Systems.Stats;
using Systems.Velocity;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;

/// <summary>A headless combat frame: 1,000 bodies with health and statuses pushing each other, and about 2,000 live
/// bullets fired by 50 weapon controllers (five-bullet fans every 0.1 s, one-second bullet life) through the hit
/// pipeline.</summary>
[MemoryDiagnoser, MedianColumn]
public class CombatBenchmarks
{
    private HeadlessHost _host = null!;
    private Bench.CombatLoad? _load;

    /// <summary>Live bullets after set-up (read by the probe, not measured).</summary>
    public int LiveBullets => BulletsSystem.LiveCount;

    private readonly Bench.EnemyArena _arena = new();

    /// <summary>Enemies killed during set-up (read by the probe, not measured).</summary>
    public int ArenaKills => _arena.Kills;

    [GlobalSetup(Target = nameof(CombatFrame))]
    public void Setup()
    {
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        Engine.Time.GameTime.TimeScale = 1f;
        _ = new PoolsContainer(null);
        _load = Bench.CombatLoad.Build(_host, LayerMask.FromLayer(3));
        // Long enough for every pool to reach its steady size and every hit set its largest capacity.
        _host.Step(1200);
    }

    [Benchmark]
    public void CombatFrame() => _host.Step();

    [GlobalSetup(Target = nameof(EnemyCombatFrame))]
    public void SetupEnemies()
    {
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        _arena.Build(_host, bulletDamage: 0.15f);
        // Long enough for every pool, path buffer and list to reach its steady size.
        _host.Step(1200);
    }

    /// <summary>The enemy fight of <see cref="Bench.EnemyArena"/>: 1,000 enemies chasing, casting sight lines and
    /// finding paths, biting, bouncing off each other, burning, dying and being replaced, under ~2,000 bullets.</summary>
    [Benchmark]
    public void EnemyCombatFrame() => _host.Step();

    [GlobalCleanup(Target = nameof(EnemyCombatFrame))]
    public void CleanupEnemies()
    {
        _arena.Dispose();
        _host.Dispose();
    }

    [GlobalCleanup(Target = nameof(CombatFrame))]
    public void Cleanup()
    {
        _load?.Dispose();
        _host.Dispose();
    }
}
