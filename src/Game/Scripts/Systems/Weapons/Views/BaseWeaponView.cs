using System.Numerics;
using Engine.Objects;

namespace Systems.Weapons.Views;

/// <summary>The visible weapon in the player's hand, told about each phase of a shot. This base keeps the muzzle and grip
/// points, the aim and the reload marker; the animated looks build on it.</summary>
public class BaseWeaponView : Component
{
    /// <summary>The muzzle: bullets start here.</summary>
    public Transform? WeaponEnd { get; set; }

    /// <summary>The grip point.</summary>
    public Transform? WeaponHand { get; set; }

    /// <summary>Turned toward the aim.</summary>
    public Transform? RotateModelTransform { get; set; }

    /// <summary>Shown while reloading.</summary>
    public GameObject? ReloadIndicator { get; set; }

    public Vector2 Direction { get; protected set; }
    public Vector2 FromPosition { get; protected set; }
    public float MaxDistance { get; protected set; }

    public virtual void Initialize() { }
    public virtual void OnPrepareAttack() { }
    public virtual void OnAttack() { }
    public virtual void OnCanAttackAgain() { }

    public virtual void ReloadStart()
    {
        if (ReloadIndicator is { IsAlive: true, ActiveSelf: false })
            ReloadIndicator.SetActive(true);
    }

    public virtual void ReloadStop()
    {
        if (ReloadIndicator is { IsAlive: true, ActiveSelf: true })
            ReloadIndicator.SetActive(false);
    }

    public virtual void AimStart(Vector2 direction, Transform fromTransform, bool isPlayer, float maxDistance)
    {
        Direction = direction;
        if (RotateModelTransform != null && direction.LengthSquared() > 1e-10f)
            RotateModelTransform.Right = Vector2.Normalize(direction);
        var from = fromTransform.Position;
        FromPosition = new Vector2(from.X, from.Y);
        MaxDistance = maxDistance;
    }
}
