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

    private Systems.Hit.HitProcessor? _hits;

    /// <summary>Hit effects playing after set-up (read by the probe, not measured).</summary>
    public int EffectsPlaying => _hits?.EffectsPlaying ?? 0;

    /// <summary>The combat frame with every special upgrade switched on and every hit rolling effects: each hit explodes
    /// (half its damage round it), may open a black hole (a sure roll, held to one every 3 s, bursting at its end) and
    /// starts a chain strike on one roll in five (half the bullet's damage, three jumps); the shipped hit processor plays
    /// them from its pools.</summary>
    [GlobalSetup(Target = nameof(CombatFrameWithEffects))]
    public void SetupEffects()
    {
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        Engine.Time.GameTime.TimeScale = 1f;
        Pools.Register.PoolRegister.Reset();
        _ = new PoolsContainer(null);
        Content.CombatContent.Register();
        _load = Bench.CombatLoad.Build(_host, LayerMask.FromLayer(3), moreStats: new StatValue[]
        {
            new(StatType.BulletDamage, 3f, false), new(StatType.CriticalChance, 5f, false), new(StatType.CriticalStrength, 2f, false),
            new(StatType.CritsExplodeChance, 100f, false), new(StatType.ExplosionRange, 2f, false), new(StatType.ExplosionStrength, 0.5f, false),
            new(StatType.DamageAreaRange, 1f, false), new(StatType.BlackHoleChance, 100f, false), new(StatType.BlackHoleRange, 3f, false),
            new(StatType.BanjoChance, 20f, false), new(StatType.BanjoStrikes, 3f, false), new(StatType.BanjoStrikesDamage, 50f, false),
            new(StatType.BanjoSplits, 1f, false), new(StatType.FuelRange, 3f, false), new(StatType.FireTime, 3f, false),
        });
        Systems.Upgrades.UpgradesDataContainer.AddPlayerUpgrade(new Systems.Upgrades.UpgradeSetting("Bench", Systems.Upgrades.UpgradeRarityType.Common)
        {
            SpecialUpgradesTypes = Enum.GetValues<Systems.Upgrades.SpecialUpgradesType>(),
        });
        _hits = AssetRegistry.Get<Template>(Content.HitEffects.ProcessorId).Instantiate().GetComponent<Systems.Hit.HitProcessor>()!;
        var pools = _hits.InitializeAsync(CancellationToken.None);
        while (!pools.IsCompleted)
            _host.Step();
        // Long enough for every effect pool, and every list an effect keeps, to reach the size the steady stream needs.
        _host.Step(3600);
    }

    [Benchmark]
    public void CombatFrameWithEffects() => _host.Step();

    [GlobalCleanup(Target = nameof(CombatFrameWithEffects))]
    public void CleanupEffects()
    {
        _load?.Dispose();
        _host.Dispose();
    }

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
