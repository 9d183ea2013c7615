using System.Numerics;
using Characters;
using Containers;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Velocity;

namespace Systems.Hit;

/// <summary>The blast of an exploding hit: over <see cref="GrowTime"/> it grows along its curve to its size, and every
/// enemy it reaches is hurt once, thrown away from its centre; then it shows for <see cref="FadeTime"/> more.</summary>
public sealed class ExplodeController : PooledHitEffect
{
    /// <summary>Seconds the blast grows.</summary>
    public const float GrowTime = 0.15f;

    // Room for a crowd from the start, so a blast in a crowd does not grow its list mid-run.
    private readonly List<IHealthController> _targets = new(64);
    private float _timer;
    private float _size;
    private float _damage;
    private bool _grown;

    /// <summary>The blast's radius over its growth, as a share of its size, by the share of <see cref="GrowTime"/> gone.</summary>
    public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The blast's flip-book.</summary>
    public SpriteFrameAnimation? Animation { get; set; }

    /// <summary>The layers it hurts.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>How hard it throws what it hits.</summary>
    public float Force { get; set; } = 15f;

    /// <summary>Seconds it shows after its growth.</summary>
    public float FadeTime { get; set; } = 0.7f;

    /// <summary>Everything the current blast has hurt.</summary>
    public IReadOnlyList<IHealthController> Targets => _targets;

    /// <inheritdoc />
    protected override void Begin(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage)
    {
        _targets.Clear();
        Animation?.Restart();
        Transform.Position = position;
        Transform.Angle = GameRandom.Range(0, 360);
        _size = StatsContainer.GetStatValue(StatType.ExplosionRange) * StatsContainer.GetStatValue(StatType.DamageAreaRange);
        _damage = damage * StatsContainer.GetStatValue(StatType.ExplosionStrength);
        _timer = 0f;
        _grown = false;
    }

    /// <inheritdoc />
    protected override bool Step(float deltaTime)
    {
        if (!_grown && _timer < GrowTime)
        {
            Grow(deltaTime);
            return false;
        }
        if (!_grown)
        {
            _grown = true;
            _timer = 0f;
        }
        if (_timer >= FadeTime)
            return true;
        _timer += deltaTime;
        return false;
    }

    private void Grow(float deltaTime)
    {
        float radius = ScaleCurve.Evaluate(_timer / GrowTime) * _size;
        Transform.LocalScale = new Vector3(radius, radius, 1f);
        _timer += deltaTime;
        Vector2 centre = Transform.Position2D;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(centre, radius, buffer, EnemyLayerMask);
        // The newly reached are gathered first: a kill may start other effects whose queries reuse the shared buffer.
        int first = _targets.Count;
        for (int i = 0; i < count; i++)
        {
            if (buffer[i].GetCachedComponent<IHealthController>() is { } health && !_targets.Contains(health))
                _targets.Add(health);
        }
        for (int i = first; i < _targets.Count; i++)
        {
            var target = _targets[i];
            Vector2 away = BodyMath.Direction(target.Transform.Position2D - centre);
            target.TakeDamage(new DamageInfo(_damage, away * Force, false, DamageSourceType.PlayerIndirect));
        }
    }
}
