/*
 * Defines what callers need to set up, aim and fire a weapon without knowing its class, including
 * an optional preview of its charges.
 */
using System.Numerics;
using Engine.Objects;
using Systems.Weapons.Settings;

namespace Systems.Weapons.Controllers;

/// <summary>The player's gun as the shooting code sees it.</summary>
public interface IWeaponController : IDisposable
{
    Transform? WeaponEndTransform { get; }
    Transform? WeaponHandTransform { get; }
    float MaxDistance { get; }
    bool CanAttack { get; }
    void ReplaceToNew(WeaponSetting weaponSetting, out IWeaponController weaponController);
    void Initialize(WeaponSetting weaponSettings, Transform weaponContainer, Transform mainTransform, object? rigidbody, IWeaponChargesPreview? weaponChargesPreview);
    Task AttackAsync(Vector2 direction, Action? onAttackStart, Action? onAttackEnd);
    void Aim(Vector2 direction, Transform fromTransform, bool isPlayer, float maxDistance);
    /// <summary>
    /// RangeWeaponController returns a bare new instance here, carrying over no setting or pool, so
    /// call Initialize on the result before attacking.
    /// </summary>
    IWeaponController Clone();
}
