using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Tests.Characters;
using Systems.Boss;
using Systems.Damage;
using Systems.Health;

namespace Game.Tests.Systems.Boss;

/// <summary>An enemy made in code to carry skills, and what its skills aim at and hit.</summary>
public static class BossKit
{
    public const int TargetLayer = 6;

    public static LayerMask TargetMask => LayerMask.FromLayer(TargetLayer);

    /// <summary>Something with hit points on the target layer that records every hit.</summary>
    public sealed class Target : Component, IHealthController
    {
        public List<DamageInfo> Hits { get; } = new();
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => false;
        public void Heal(float value) { }
        public void TakeDamage(DamageInfo info) => Hits.Add(info);
        public int ID => 0;
        public bool Penetratible => true;
        public bool HasBlood => false;
    }

    public static Target NewTarget(Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject("target") { Layer = TargetLayer };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Target>();
    }

    /// <summary>An enemy with a <typeparamref name="T"/> skill wired to its health and statuses.</summary>
    public static (EnemyKit Enemy, T Skill) NewBoss<T>(Vector3 position, Action<T>? setup = null) where T : BaseCharacterSkill, new()
    {
        var enemy = new EnemyKit(position);
        var skill = new T { Health = enemy.Health, StatusesController = enemy.Statuses };
        setup?.Invoke(skill);
        enemy.Root.AddComponent(skill);
        enemy.Spawn(hp: 100f);
        return (enemy, skill);
    }

    /// <summary>A bullet template that lists every bullet it makes.</summary>
    public static Template BulletTemplate(List<GameObject> made) => new("Test_BossBullet", made.Add);
}
