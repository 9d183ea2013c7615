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
    private const int Shooters = 50;

    private sealed class Target : Component, IHealthController
    {
        public int Id;
        public CharacterHealth Health = null!;
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => false;
        public void Heal(float value) => Health.Heal(value);
        public void TakeDamage(DamageInfo info) { Health.TakeDamage(info); Health.Heal(info.Value); }
        public int ID => Id;
        public bool Penetratible => true;
        public bool HasBlood => false;
    }

    private HeadlessHost _host = null!;
    private readonly List<(RangeWeaponController Weapon, Vector2 Aim)> _weapons = new(Shooters);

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
        Bench.BenchStats.Use(new List<StatValue>
        {
            new(StatType.BulletSize, 1f, false), new(StatType.BulletDamage, 1f, false), new(StatType.Penetration, 1000f, false),
            new(StatType.ShootTime, 0.09f, false), new(StatType.AmmoMagSize, 1_000_000f, false), new(StatType.ReloadTime, 1f, false),
            new(StatType.BulletsCount, 5f, false), new(StatType.Spreading, 0.3f, false), new(StatType.BulletSpeed, 1f, false),
        });

        var mask = LayerMask.FromLayer(3);
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("target") { Layer = 3 };
            go.Transform.Position = new Vector3(i % 40 * 1.5f, i / 40 * 1.5f, 0f);
            go.AddComponent<CircleCollider2D>().Radius = 0.5f;
            var health = go.AddComponent<CharacterHealth>();
            health.MaxHP = 1_000_000;
            var target = go.AddComponent<Target>();
            target.Id = i;
            target.Health = health;
            go.AddComponent<StatusesController>().AddStatus(StatusType.Fire, 1e9f);
            var body = go.AddComponent<VelocityController>();
            body.CollideWith = mask;
            body.Damping = 0.1f;
            body.AddForce(new Vector2(i % 3 - 1, i % 5 - 2));
        }

        _ = new PoolsContainer(null);
        var bullets = new BulletsSystem();
        AssetRegistry.Register(new Template("Bullet_Bench", root => root.AddComponent<BaseBullet>().BulletRadiusSetting = 0.1f));
        var skin = new WeaponSkinSetting("BenchSkin", "", "Bullet_Bench");
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var data = new RangeWeaponData { MaxShootDistance = 1e9f, SimulationSpeed = 1f, Mass = 1f, HasLifeTime = true, BulletLifeTime = 1f };
        data.AddForceDatas.Add(new AddForceData { Force = 6f });
        var setting = new WeaponSetting("Bench", WeaponType.Range, data, mask, skin);
        for (int i = 0; i < Shooters; i++)
        {
            var shooter = new GameObject("shooter");
            shooter.Transform.Position = new Vector3(i % 10 * 6f, i / 10 * 11f, 0f);
            var weapon = (RangeWeaponController)setting.GetWeaponControllerInstance();
            weapon.Initialize(setting, shooter.Transform, shooter.Transform, null, null);
            float angle = i * 0.9f;
            _weapons.Add((weapon, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }

        // The shooting components and the composition root: fire whatever can fire, then advance the bullets.
        _host.Loop.AddSystem(Engine.Time.FrameStage.Update, 40, Fire);
        _host.Loop.AddSystem(Engine.Time.FrameStage.Update, 50, bullets.Update);
        // Long enough for every pool to reach its steady size and every hit set its largest capacity.
        _host.Step(1200);
    }

    private void Fire()
    {
        for (int i = 0; i < _weapons.Count; i++)
        {
            var (weapon, aim) = _weapons[i];
            if (weapon.CanAttack)
                _ = weapon.AttackAsync(aim, null, null);
        }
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
        foreach (var (weapon, _) in _weapons)
            weapon.Dispose();
        _host.Dispose();
    }
}
