using System.Numerics;
using Characters.Extensions;
using Containers;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Systems.Platform;
using Systems.Velocity;
using Systems.Weapons.Controllers;
using Systems.Weapons.Settings;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Characters;

/// <summary>The player's arm and gun, in update: the arm reaches from the shoulder to the gun's grip, the gun turns
/// to the look stick (or to the nearest enemy when automatic aiming applies), the body faces the aim, and the gun
/// fires while it can, the fire button is held (on PC) and the game is not stopped.</summary>
public sealed class PlayerShooting : Component
{
    // An aim this close to straight up or down has no side: the body keeps the side it faces.
    private const float SidelessAim = 1e-5f;

    private IWeaponController? _weaponController;

    /// <summary>On touch controls, a look stick pushed no further than this aims at the nearest enemy.</summary>
    public float AutoTargetTreshhold { get; set; }

    /// <summary>The magazine strip; none when absent.</summary>
    public IWeaponChargesPreview? WeaponChargesPreview { get; set; }

    /// <summary>The body model, mirrored by the sign of its x scale (drawn facing left at a positive scale).</summary>
    public Transform? ModelTransform { get; set; }

    /// <summary>The arm, moved to the grip and turned toward the shoulder.</summary>
    public Transform? HandContainer { get; set; }

    /// <summary>The arm's sprite, flipped upright when the body is mirrored.</summary>
    public SpriteRenderer? HandSpriteRenderer { get; set; }

    /// <summary>The shoulder, local to the player, for the body facing left.</summary>
    public Vector2 HandOriginPoint { get; set; }

    /// <summary>The layers automatic aiming looks for enemies on.</summary>
    public LayerMask CharactersLayer { get; set; }

    /// <summary>The gun in the hand; null until one is given.</summary>
    public IWeaponController? WeaponController => _weaponController;

    /// <summary>The point aiming starts from: the shoulder's height above the player.</summary>
    public Vector2 HandOrigin
    {
        get
        {
            var point = Transform.TransformPoint(new Vector3(0f, HandOriginPoint.Y, 0f));
            return new Vector2(point.X, point.Y);
        }
    }

    /// <summary>Puts a fresh gun of <paramref name="setting"/> into <paramref name="container"/> and aims it left.</summary>
    public void SetWeaponController(WeaponSetting setting, Transform main, Rigidbody2D? body, Transform container)
    {
        var controller = setting.GetWeaponControllerInstance();
        controller.Initialize(setting, container, main, body, WeaponChargesPreview);
        _weaponController = controller;
        controller.Aim(new Vector2(-1f, 0f), Transform, true, controller.MaxDistance);
    }

    /// <summary>Swaps the gun for one of <paramref name="setting"/>.</summary>
    public void OnPlayerWeaponChanged(WeaponSetting setting)
    {
        if (_weaponController is not { } current)
            return;
        current.Dispose();
        current.ReplaceToNew(setting, out var replacement);
        _weaponController = replacement;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_weaponController is not { } weapon)
            return;
        PlaceArm(weapon);
        var input = InputProvider.InputData;
        if (!input.IsAimning)
            return;
        var look = new Vector2(input.LookVector.X, input.LookVector.Y);
        Vector2 aim = BodyMath.Direction(look);
        bool isPC = PlatformHelper.IsPC;
        bool autoAim = InputProvider.Instance is { AutoAim: true } || (!isPC && look.Length() <= AutoTargetTreshhold);
        if (autoAim && CharacterExtensions.TryGetDirection(HandOrigin, weapon.MaxDistance, CharactersLayer,
                PhysicsArrayContainer.Colliders, out Vector2 toEnemy))
            aim = toEnemy;
        Face(aim);
        // The aim carries the weapon's range, so a beam or a swing line drawn from it reaches as far as the weapon.
        if (!weapon.CanAttack || (isPC && !Input.GetMouseButton(MouseButton.Left)))
        {
            weapon.Aim(aim, Transform, true, weapon.MaxDistance);
            return;
        }
        if (GameTime.TimeScale == 0f)
            return;
        weapon.Aim(aim, Transform, true, weapon.MaxDistance);
        weapon.AttackAsync(aim, null, null).Forget();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _weaponController?.Dispose();
    }

    private void PlaceArm(IWeaponController weapon)
    {
        if (HandContainer is not { } arm || weapon.WeaponHandTransform is not { } grip)
            return;
        Vector3 hand = grip.Position;
        arm.Position = hand;
        float side = ModelTransform is { } model && model.LocalScale.X < 0f ? -1f : 1f;
        Vector3 shoulder = Transform.TransformPoint(new Vector3(HandOriginPoint.X * side, HandOriginPoint.Y, 0f));
        arm.Right = BodyMath.Direction(new Vector2(shoulder.X - hand.X, shoulder.Y - hand.Y));
    }

    /// <summary>Whether a body mirrored by <paramref name="modelScaleX"/> (facing left while positive) turns to face
    /// <paramref name="aim"/>: when the aim points to the other side and is not straight up or down. An aim with no
    /// side (x zero or within float error of it) leaves the body as it is.</summary>
    public static bool TurnsToward(float modelScaleX, Vector2 aim)
    {
        int aimSide = aim.X > SidelessAim ? 1 : aim.X < -SidelessAim ? -1 : 0;
        int facing = modelScaleX > 0f ? -1 : 1;
        return aimSide != 0 && facing != aimSide && MathF.Abs(aim.Y) < 1f;
    }

    private void Face(Vector2 aim)
    {
        if (ModelTransform is not { } model)
            return;
        var scale = model.LocalScale;
        if (!TurnsToward(scale.X, aim))
            return;
        model.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        if (HandSpriteRenderer is { } handSprite)
            handSprite.FlipY = -scale.X < 0f;
    }
}
