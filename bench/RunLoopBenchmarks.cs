using System.Numerics;
using BenchmarkDotNet.Attributes;
using Characters;
using Containers;
using Content;
using Content.Levels;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using LevelController;
using LevelController.Survivors;
using Systems.Collectables;
using Systems.Damage;
using Systems.Kill;
using Systems.Stats;

/// <summary>A frame of the run's loop at its fullest: the shipped last wave's mix of the Glacier at an enemy count of 5
/// (its cap of 200 live enemies reached and kept), the player racing round a wide circle so stragglers are wrapped to
/// the other side every frame, and (with kills) four kills a second each dropping an orb and making room for the next
/// spawn, the orbs (about 60 at a time) lying where they fell until the player passes and the magnet pulls them in.</summary>
[MemoryDiagnoser, MedianColumn]
public class RunLoopBenchmarks
{
    private const float Orbit = 40f;
    private const float AngularSpeed = 0.6f;

    private static readonly DamageInfo Kill = new(1e6f, Vector2.Zero, false, DamageSourceType.PlayerDirect);

    private HeadlessHost _host = null!;
    private PlayerProxy _player = null!;
    private SpawnController _spawner = null!;
    private float _angle;
    private int _frame;

    /// <summary>Kills a second; with none the wave stands at its cap and nothing new is made.</summary>
    [Params(0, 4)]
    public int KillsPerSecond { get; set; }

    /// <summary>Live enemies after set-up (read by the probe, not measured).</summary>
    public int LiveEnemies => _spawner.EnemiesCount;

    /// <summary>Orbs lying after set-up (read by the probe, not measured).</summary>
    public int LyingOrbs => CollectablesSpawner.Instance?.Instances.Count ?? 0;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        GameTime.TimeScale = 1f;
        CombatContent.Register();
        _ = new PoolsContainer(null);
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        OnKillNotifier.Activate();
        RuntimeLevelController.RenewLevelToken();
        Bench.BenchStats.Use(new List<StatValue>
        {
            new(StatType.EnemyCount, 5f, false), new(StatType.EnemyHealthFactor, 1f, false), new(StatType.EnemySpeedFactor, 1f, false),
            new(StatType.MagnetRange, 2f, false), new(StatType.ExperienceMultiplier, 1f, false),
        });
        _player = new GameObject("player") { Layer = Engine.Physics.LayerMask.NameToLayer("Player") }.AddComponent<PlayerProxy>();
        var settings = SettingsFiles.Load(SurvivorsContent.SettingsFile("Glacier"), () => new SurvivorsLevelSettings());
        var clock = SurvivorsContent.AddTo(new GameObject("level"), settings);
        var last = settings.Waves[^1];
        clock.Waves = [new WaveData(last.TimeBetweenCharactersSpawn, last.WaveCharacterDatas)];
        // One wave that never ends, so the benchmark's frames run at the same pressure however many it takes.
        clock.TimeBetweenWaves = 1e6f;
        _spawner = SpawnController.Instance!;
        // Long enough for the cap to be reached, the pools and lists to reach their steady sizes and the orbs to pile up.
        for (int i = 0; i < 3600; i++)
            Frame();
    }

    [Benchmark]
    public void RunLoopFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Frame()
    {
        _angle += AngularSpeed / 60f;
        _player.Transform.Position = new Vector3(MathF.Cos(_angle) * Orbit, MathF.Sin(_angle) * Orbit, 0f);
        if (KillsPerSecond > 0 && ++_frame % (60 / KillsPerSecond) == 0 && _spawner.EnemiesCount > 0)
            _spawner.SpawnedEnemies[_frame % _spawner.EnemiesCount].Health.TakeDamage(Kill);
        _host.Step();
    }
}
