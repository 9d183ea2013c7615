using System.Numerics;
using Containers;
using Content;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Game.Tests.Support;
using Pools.Register;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Statuses;

namespace Game.Tests.Combat;

/// <summary>A 60-frames-a-second host with the shipped hit processor and its effect pools made, the run's stats
/// (every stat 0 unless given) and enemies that record every hit.</summary>
public sealed class EffectsFixture : GameTestHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>An enemy on the enemy layer: a circle of radius 0.4, statuses and hit points.</summary>
    public sealed class Enemy : Component, IHealthController
    {
        public float Hp = 1000f;
        public List<DamageInfo> Hits { get; } = new();
        public StatusesController Statuses { get; set; } = null!;
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => Hp <= 0f;
        public void Heal(float value) => Hp += value;
        public void TakeDamage(DamageInfo info) { Hits.Add(info); Hp -= info.Value; }
        public int ID => 1;
        public bool Penetratible => true;
        public bool HasBlood => false;
        public Vector2 At => Transform.Position2D;
        public float[] Damages => Hits.Select(hit => hit.Value).ToArray();
    }

    public EffectsFixture(params (StatType Type, float Value)[] stats)
        : base(() => new HeadlessHost(fixedStep: FrameSeconds))
    {
        CombatFixture.ResetCombat();
        CombatFixture.UseStats(stats);
        PoolRegister.Reset();
        _ = new PoolsContainer(new GameObject("Pools").Transform);
        CombatContent.Register();
        Processor = AssetRegistry.Get<Template>(HitEffects.ProcessorId).Instantiate().GetComponent<HitProcessor>()!;
        var pools = Processor.InitializeAsync(CancellationToken.None);
        while (!pools.IsCompleted)
            Host.Step();
        pools.GetAwaiter().GetResult();
    }

    public HitProcessor Processor { get; }

    /// <summary>An enemy at <paramref name="at"/>.</summary>
    public Enemy AddEnemy(Vector2 at, float hp = 1000f)
    {
        var go = new GameObject("enemy") { Layer = HitEffects.EnemyLayer };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var enemy = go.AddComponent<Enemy>();
        enemy.Hp = hp;
        enemy.Statuses = go.AddComponent<StatusesController>();
        Physics2D.SyncTransforms();
        return enemy;
    }

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Play(double seconds) => Host.Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Objects made by every effect pool (they stay under its holder) and how many of them are back in it.</summary>
    public (int Made, int Idle) PoolCounts()
    {
        int made = 0, idle = 0;
        foreach (var pool in Processor.EffectPools)
        {
            made += pool.PoolParent?.ChildCount ?? 0;
            idle += pool.ObjectCount;
        }
        return (made, idle);
    }

    public override void Dispose()
    {
        GameRandom.Reset();
        base.Dispose();
    }
}
