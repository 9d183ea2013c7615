using System.Numerics;
using BenchmarkDotNet.Attributes;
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
using Systems.Weapons.Data;

/// <summary>A headless combat frame: 1,000 bodies with health and statuses pushing each other, 2,000 live bullets.</summary>
[MemoryDiagnoser]
public class CombatBenchmarks
{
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
    private BulletsSystem _bullets = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        Engine.Time.GameTime.TimeScale = 1f;
        var table = new StatsTable();
        foreach (var type in Enum.GetValues<StatType>())
            table.AllStatsSettings.Add(new StatData { Name = type.ToString(), Icon = "", Type = type, DefaultValue = 0f });
        new StatsContainer().Initialize(table, new List<StatValue> { new(StatType.BulletSize, 1f, false), new(StatType.BulletDamage, 1f, false), new(StatType.Penetration, 1000f, false) }, null, null, null);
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
        _bullets = new BulletsSystem();
        var data = new RangeWeaponData { MaxShootDistance = 1e9f };
        for (int i = 0; i < 2000; i++)
        {
            var bullet = new GameObject("bullet").AddComponent<BaseBullet>();
            bullet.BulletRadiusSetting = 0.1f;
            bullet.Transform.Position = new Vector3(i % 50 * 1.2f, i / 50 * 0.9f, 0f);
            bullet.SetData(data, mask, static (t, d, p, f) => t.TakeDamage(new DamageInfo(d, f, false, DamageSourceType.PlayerDirect)), static b => { });
            float angle = i * 0.37f;
            bullet.AddForce(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f);
            BulletsSystem.AddBullet(bullet);
        }
        _host.Loop.AddSystem(Engine.Time.FrameStage.Update, 50, _bullets.Update);
        _host.Step(30);
    }

    [Benchmark]
    public void CombatFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
