using System.Numerics;
using Characters;
using Containers;
using Engine.Maths;
using Engine.Physics;
using Engine.Time;
using Pools.Scope;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Statuses;
using Systems.Upgrades;
using Systems.Velocity;

namespace Systems.Hit;

/// <summary>The black hole a hit may open: for <see cref="Cooldown"/> seconds it grows along its curve, drifts along the
/// hit, turns, and pulls every enemy within its current size toward its centre, holding them in the black-hole suck
/// (enemies in a skip status are left alone). Then it fades, or, with the collapsing-star upgrade, bursts and hurts
/// everything within its size. At most one opens every <see cref="Cooldown"/> seconds of game time, so a pause does not
/// count.</summary>
public sealed class BlackHoleController : PooledHitEffect
{
    /// <summary>Seconds a black hole pulls, and the least game time between two black holes.</summary>
    public const float Cooldown = 3f;

    private const float DriftFactor = 1.5f;
    private const float SuckSpeed = 2f;
    private const float SuckStatusTime = 0.2f;
    private const float BurstDamageFactor = 2f;

    private enum Phase : byte { Suck, Explode, Fade }

    private Phase _phase;
    private float _timer;
    private float _size;
    private Vector3 _moveForce;

    /// <summary>Game time of the last black hole.</summary>
    public static double BlackHoleLastSpawn { get; private set; } = double.NegativeInfinity;

    /// <summary>True when a black hole may open now.</summary>
    public static bool CooldownReady => BlackHoleLastSpawn + Cooldown < GameTime.Time;

    /// <summary>The hole's size over its pull, by the share of <see cref="Cooldown"/> gone.</summary>
    public AnimationCurve BlackHoleScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The size over the burst, by the share of <see cref="ExplodeTime"/> gone.</summary>
    public AnimationCurve BlackHoleExplodeScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The swirl shown while it pulls.</summary>
    public SpriteFrameAnimation? LoopAnimation { get; set; }

    /// <summary>The close shown when it ends without a burst (on the swirl's renderer).</summary>
    public SpriteFrameAnimation? FadeAnimation { get; set; }

    /// <summary>The burst of the collapsing star (an object of its own).</summary>
    public SpriteFrameAnimation? ExplodeAnimation { get; set; }

    /// <summary>Seconds the object stays after the pull or the burst.</summary>
    public float FadeTime { get; set; } = 0.2f;

    /// <summary>Seconds the burst grows.</summary>
    public float ExplodeTime { get; set; } = 0.2f;

    /// <summary>Degrees a second the hole turns.</summary>
    public float RotationSpeed { get; set; } = 25f;

    /// <summary>The layers it pulls and hurts.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>Enemies in any of these statuses are not pulled.</summary>
    public StatusType EnemyStatusesForSkipSuck { get; set; }

    /// <inheritdoc />
    protected override void Begin(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage)
    {
        BlackHoleLastSpawn = GameTime.Time;
        Transform.Position = position;
        _size = StatsContainer.GetStatValue(StatType.BlackHoleRange) * StatsContainer.GetStatValue(StatType.DamageAreaRange);
        _moveForce = moveForce;
        if (LoopAnimation != null)
        {
            LoopAnimation.Restart();
            LoopAnimation.Enabled = true;
        }
        ExplodeAnimation?.GameObject.SetActive(false);
        if (FadeAnimation != null)
            FadeAnimation.Enabled = false;
        _phase = Phase.Suck;
        _timer = 0f;
    }

    /// <inheritdoc />
    protected override bool Step(float deltaTime)
    {
        switch (_phase)
        {
            case Phase.Suck:
                if (_timer < Cooldown)
                {
                    Pull(deltaTime);
                    return false;
                }
                EndPull();
                return false;
            case Phase.Explode:
                if (_timer < ExplodeTime)
                {
                    SetScale(BlackHoleExplodeScaleCurve.Evaluate(_timer / ExplodeTime) * _size);
                    _timer += deltaTime;
                    return false;
                }
                Burst();
                StartFade();
                return Fade(deltaTime);
            default:
                return Fade(deltaTime);
        }
    }

    private void Pull(float deltaTime)
    {
        float radius = BlackHoleScaleCurve.Evaluate(_timer / Cooldown) * _size;
        SetScale(radius);
        _timer += deltaTime;
        Transform.Position += _moveForce * (DriftFactor * deltaTime);
        var centre = Transform.Position;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), radius, buffer, EnemyLayerMask);
        for (int i = 0; i < count; i++)
        {
            var collider = buffer[i];
            var statuses = collider.GetCachedComponent<StatusesController>();
            if (statuses is null || statuses.IsHaveAnyStatusInMask(EnemyStatusesForSkipSuck))
                continue;
            statuses.AddStatus(StatusType.BlackHoleSuck, SuckStatusTime);
            var target = collider.Transform;
            Vector2 toward = BodyMath.Direction(new Vector2(centre.X, centre.Y) - target.Position2D);
            target.Position += new Vector3(toward * (SuckSpeed * deltaTime), 0f);
        }
        Transform.Angle += RotationSpeed * deltaTime;
    }

    private void EndPull()
    {
        if (UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.BlackHoleExplode))
        {
            LoopAnimation?.GameObject.SetActive(false);
            ExplodeAnimation?.Restart();
            _phase = Phase.Explode;
            _timer = 0f;
            return;
        }
        if (FadeAnimation != null)
        {
            FadeAnimation.Restart();
            FadeAnimation.Enabled = true;
        }
        if (LoopAnimation != null)
            LoopAnimation.Enabled = false;
        StartFade();
    }

    // Everything within the hole's size takes twice the bullet damage. The hits are gathered first: a kill may start
    // other effects whose queries reuse the shared buffer.
    private void Burst()
    {
        var centre = Transform.Position;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), _size, buffer, EnemyLayerMask);
        using var scope = ListScope<IHealthController>.Create(out var hit);
        for (int i = 0; i < count; i++)
        {
            if (buffer[i].GetCachedComponent<IHealthController>() is { } health && !hit.Contains(health))
                hit.Add(health);
        }
        var info = new DamageInfo(StatsContainer.GetStatValue(StatType.BulletDamage) * BurstDamageFactor, Vector2.Zero, false,
            DamageSourceType.Enemy);
        for (int i = 0; i < hit.Count; i++)
            hit[i].TakeDamage(info);
    }

    private void StartFade()
    {
        _phase = Phase.Fade;
        _timer = 0f;
    }

    private bool Fade(float deltaTime)
    {
        if (_timer >= FadeTime)
            return true;
        _timer += deltaTime;
        return false;
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    internal static void ResetCooldown() => BlackHoleLastSpawn = double.NegativeInfinity;
}
