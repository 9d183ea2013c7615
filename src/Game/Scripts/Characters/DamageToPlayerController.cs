using System.Numerics;
using Engine.Objects;
using Systems.Damage;
using Systems.Health;
using Systems.Statuses;
using Systems.Velocity;

namespace Characters;

/// <summary>Hurts the player on contact, every frame the player's body overlaps this enemy's (the player's invincibility
/// limits the rate). A dead enemy, or one under any of its blocking statuses, does not hurt.</summary>
public sealed class DamageToPlayerController : Component
{
    /// <summary>The enemy's body, whose radius is the reach.</summary>
    public VelocityController VelocityController { get; set; } = null!;

    /// <summary>Statuses during which the enemy does not hurt (a rooted beetle cannot bite).</summary>
    public StatusType BlockAttackStatuses { get; set; }

    public StatusesController? StatusesController { get; set; }
    public CharacterHealth? CharacterHealth { get; set; }

    /// <summary>Multiplies the body radius for the reach.</summary>
    public float RadiusFactor { get; set; } = 1f;

    protected override void Update()
    {
        if (StatusesController != null && StatusesController.IsHaveAnyStatusInMask(BlockAttackStatuses))
            return;
        if (CharacterHealth != null && CharacterHealth.IsDead)
            return;
        Vector2 self = Transform.Position2D;
        var player = PlayerProxy.Position;
        Vector2 offset = new Vector2(player.X, player.Y) - self;
        float distance = offset.Length();
        if (distance - PlayerProxy.Width < VelocityController.Radius * RadiusFactor)
            PlayerHealth.TakeDamageStatic(new DamageInfo(1f, BodyMath.Direction(offset, distance), false, DamageSourceType.Enemy));
    }
}
