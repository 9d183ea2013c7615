using System.Numerics;
using Characters;
using Characters.Extensions;
using Engine.Objects;

namespace Systems.Weapons.Views;

/// <summary>The visible weapon in the player's hand, told by its controller about each phase of a shot: its model
/// turns toward the aim, a flip-book flashes at each shot and another when it may fire again, and the reload flip-book
/// shows while it reloads. It keeps the last aim for the looks built on it.</summary>
public class BaseWeaponView : Component
{
    /// <summary>The muzzle: bullets start here, and a laser beam.</summary>
    public Transform? WeaponEnd { get; set; }

    /// <summary>The grip point the player's hand holds.</summary>
    public Transform? WeaponHand { get; set; }

    /// <summary>Turned toward the aim.</summary>
    public Transform? RotateModelTransform { get; set; }

    /// <summary>Shown while reloading.</summary>
    public SpriteFrameAnimation? ReloadAnimation { get; set; }

    /// <summary>Played from its start at each shot (none is fine).</summary>
    public SpriteFrameAnimation? OnShootAnimation { get; set; }

    /// <summary>Played from its start when the weapon may fire again (none is fine).</summary>
    public SpriteFrameAnimation? OnReadyAnimation { get; set; }

    /// <summary>The last aim direction.</summary>
    public Vector2 Direction { get; protected set; }

    /// <summary>Where the last aim came from.</summary>
    public Vector2 FromPosition { get; protected set; }

    /// <summary>The last aim's range.</summary>
    public float MaxDistance { get; protected set; }

    /// <summary>Called once after the view is made.</summary>
    public virtual void Initialize() { }

    /// <summary>A shot is about to be fired.</summary>
    public virtual void OnPrepareAttack() { }

    /// <summary>A shot is fired.</summary>
    public virtual void OnAttack() => OnShootAnimation?.Restart();

    /// <summary>The weapon may fire again.</summary>
    public virtual void OnCanAttackAgain() => OnReadyAnimation?.Restart();

    /// <summary>Shows the reload flip-book; called every frame of a reload, so it only switches when needed.</summary>
    public virtual void ReloadStart()
    {
        if (ReloadAnimation is { GameObject: { IsAlive: true, ActiveSelf: false } reload })
            reload.SetActive(true);
    }

    /// <summary>Hides the reload flip-book; called every frame without a reload.</summary>
    public virtual void ReloadStop()
    {
        if (ReloadAnimation is { GameObject: { IsAlive: true, ActiveSelf: true } reload })
            reload.SetActive(false);
    }

    /// <summary>Keeps the aim and turns the model toward it, upright.</summary>
    public virtual void AimStart(Vector2 direction, Transform fromTransform, bool isPlayer, float maxDistance)
    {
        Direction = direction;
        RotateModelTransform?.RotateTowards2D(direction);
        var from = fromTransform.Position;
        FromPosition = new Vector2(from.X, from.Y);
        MaxDistance = maxDistance;
    }
}
