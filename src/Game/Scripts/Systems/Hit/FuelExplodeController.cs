using System.Numerics;
using Containers;
using Engine.Maths;
using Engine.Physics;
using Systems.Health;
using Systems.Stats;
using Systems.Statuses;

namespace Systems.Hit;

/// <summary>The fuel burst of a kill: over <see cref="GrowTime"/> it grows along its curve to its size and sets every
/// enemy it reaches on fire for the burn time.</summary>
public sealed class FuelExplodeController : PooledHitEffect
{
    /// <summary>Seconds the burst grows.</summary>
    public const float GrowTime = 0.15f;

    private float _timer;
    private float _size;

    /// <summary>The burst's radius over its growth, as a share of its size, by the share of <see cref="GrowTime"/> gone.</summary>
    public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The layers it sets on fire.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <inheritdoc />
    protected override void Begin(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage)
    {
        Transform.Position = position;
        _size = StatsContainer.GetStatValue(StatType.FuelRange) * StatsContainer.GetStatValue(StatType.DamageAreaRange);
        _timer = 0f;
    }

    /// <inheritdoc />
    protected override bool Step(float deltaTime)
    {
        if (_timer >= GrowTime)
            return true;
        float radius = ScaleCurve.Evaluate(_timer / GrowTime) * _size;
        Transform.LocalScale = new Vector3(radius, radius, 1f);
        _timer += deltaTime;
        float burn = StatsContainer.GetStatValue(StatType.FireTime);
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(Transform.Position2D, radius, buffer, EnemyLayerMask);
        for (int i = 0; i < count; i++)
            buffer[i].GetCachedComponent<StatusesController>()?.AddStatus(StatusType.Fire, burn);
        return false;
    }
}
