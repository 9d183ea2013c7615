using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Systems.Bullets;

/// <summary>An area that damages everything on its layers around it at a fixed period, sized by the area and bullet-size
/// stats; its model is scaled to the area.</summary>
public sealed class DamageOverTime : Component
{
    private const float ResizeThreshold = 0.01f;

    // Only these areas use it and their updates never nest, so the damage calls cannot overwrite it mid-loop.
    private static readonly Collider2D[] Hits = new Collider2D[150];

    private float _timer;

    /// <summary>Layers whose colliders take the damage.</summary>
    public LayerMask TargetLayers { get; set; }

    /// <summary>Radius of the area before the stats.</summary>
    public float DamageRadius { get; set; } = 1f;

    /// <summary>Seconds between two damage ticks.</summary>
    public float TimeBetweenShots { get; set; } = 0.5f;

    /// <summary>The visible area, scaled to the size.</summary>
    public Transform? Model { get; set; }

    /// <summary>The area's radius: the authored radius times the area-range and bullet-size stats.</summary>
    public float Size => DamageRadius * StatsContainer.GetStatValue(StatType.DamageAreaRange) * StatsContainer.GetStatValue(StatType.BulletSize);

    protected override void Update()
    {
        float size = Size;
        _timer += GameTime.DeltaTime;
        if (_timer >= TimeBetweenShots)
        {
            int count = Physics2D.OverlapCircle(Transform.Position2D, size, Hits, TargetLayers);
            float damage = count > 0 ? StatsContainer.GetStatValue(StatType.BulletDamage) : 0f;
            for (int i = 0; i < count; i++)
                Hits[i].GetCachedComponent<IHealthController>()?.TakeDamage(new DamageInfo(damage, Vector2.Zero, false, DamageSourceType.DOT));
            Array.Clear(Hits, 0, count);
            _timer = 0f;
        }
        if (Model is { } model && MathF.Abs(model.LocalScale.X - size) > ResizeThreshold)
            model.LocalScale = new Vector3(size);
    }
}
