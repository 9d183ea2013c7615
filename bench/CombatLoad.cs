using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Bullets;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;

namespace Bench;

/// <summary>The combat frame's load: 1,000 bodies with health and statuses pushing each other on a 40-wide grid 1.5
/// apart, and 50 weapon controllers firing five-bullet fans every 0.09 s (one-second bullet life, about 2,000 bullets
/// alive) through the hit pipeline, each in its own fixed direction. The shooting and the bullet step run in update.</summary>
internal sealed class CombatLoad
{
    public const int Bodies = 1000;
    public const int Shooters = 50;
    private const string BulletId = "Bullet_Bench";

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

    private readonly List<(RangeWeaponController Weapon, Vector2 Aim)> _weapons = new(Shooters);

    /// <summary>Bullet objects made so far (the bullet pool's growth).</summary>
    public int BulletsMade { get; private set; }

    /// <summary>Builds the load on <paramref name="host"/>'s frame loop (the pools must exist): the bodies and shooters under
    /// <paramref name="parent"/> (or at the scene's root), from <paramref name="origin"/>, their bullets hitting the
    /// layers of <paramref name="bulletMask"/>, with <paramref name="moreStats"/> added to the run's stats.</summary>
    public static CombatLoad Build(EngineHost host, LayerMask bulletMask, Transform? parent = null, Vector3 origin = default,
        IEnumerable<StatValue>? moreStats = null)
    {
        var load = new CombatLoad();
        var stats = new List<StatValue>
        {
            new(StatType.BulletSize, 1f, false), new(StatType.BulletDamage, 1f, false), new(StatType.Penetration, 1000f, false),
            new(StatType.ShootTime, 0.09f, false), new(StatType.AmmoMagSize, 1_000_000f, false), new(StatType.ReloadTime, 1f, false),
            new(StatType.BulletsCount, 5f, false), new(StatType.Spreading, 0.3f, false), new(StatType.BulletSpeed, 1f, false),
        };
        if (moreStats is not null)
            stats.AddRange(moreStats);
        BenchStats.Use(stats);

        var bodies = LayerMask.FromLayer(3);
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("target", parent!) { Layer = 3 };
            go.Transform.LocalPosition = origin + new Vector3(i % 40 * 1.5f, i / 40 * 1.5f, 0f);
            go.AddComponent<CircleCollider2D>().Radius = 0.5f;
            var health = go.AddComponent<CharacterHealth>();
            health.MaxHP = 1_000_000;
            var target = go.AddComponent<Target>();
            target.Id = i;
            target.Health = health;
            go.AddComponent<StatusesController>().AddStatus(StatusType.Fire, 1e9f);
            var body = go.AddComponent<VelocityController>();
            body.CollideWith = bodies;
            body.Damping = 0.1f;
            body.AddForce(new Vector2(i % 3 - 1, i % 5 - 2));
        }

        var bullets = new BulletsSystem();
        AssetRegistry.Register(new Template(BulletId, root =>
        {
            load.BulletsMade++;
            root.AddComponent<BaseBullet>().BulletRadiusSetting = 0.1f;
        }));
        var skin = new WeaponSkinSetting("BenchSkin", "", BulletId);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var data = new RangeWeaponData { MaxShootDistance = 1e9f, SimulationSpeed = 1f, Mass = 1f, HasLifeTime = true, BulletLifeTime = 1f };
        data.AddForceDatas.Add(new AddForceData { Force = 6f });
        var setting = new WeaponSetting("Bench", WeaponType.Range, data, bulletMask, skin);
        for (int i = 0; i < Shooters; i++)
        {
            var shooter = new GameObject("shooter", parent!);
            shooter.Transform.LocalPosition = origin + new Vector3(i % 10 * 6f, i / 10 * 11f, 0f);
            var weapon = (RangeWeaponController)setting.GetWeaponControllerInstance();
            weapon.Initialize(setting, shooter.Transform, shooter.Transform, null, null);
            float angle = i * 0.9f;
            load._weapons.Add((weapon, new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }

        // The shooting components and the composition root: fire whatever can fire, then advance the bullets.
        host.Loop.AddSystem(FrameStage.Update, 40, load.Fire);
        host.Loop.AddSystem(FrameStage.Update, 50, bullets.Update);
        return load;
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

    public void Dispose()
    {
        foreach (var (weapon, _) in _weapons)
            weapon.Dispose();
    }
}
