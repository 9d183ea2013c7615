using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Systems.Health;
using Systems.Stats;
using Systems.Weapons.Settings;

namespace Characters;

/// <summary>The hub of the player object and the facts about the player the rest of the game reads every frame: where
/// it is, where its shots start, whether it is dead and how wide it is. The position is copied in update; while no
/// player exists the player counts as dead and the last position stays.</summary>
public sealed class PlayerProxy : Component
{
    /// <summary>The player's body radius for contact damage.</summary>
    public const float Width = 0.85f;

    private static PlayerProxy? _instance;
    private static Vector3 _playerPosition;

    /// <summary>Movement.</summary>
    public PlayerMovement? Movement { get; set; }

    /// <summary>Aiming and firing.</summary>
    public PlayerShooting? Shooting { get; set; }

    /// <summary>The body's data handed to the gun.</summary>
    public Rigidbody2D? MainRigidbody { get; set; }

    /// <summary>The hearts.</summary>
    public PlayerHealth? PlayerHealth { get; set; }

    /// <summary>The death handling given to the hearts when the player starts.</summary>
    public IDeathController? CharacterDeathController { get; set; }

    /// <summary>Where the gun's view is put.</summary>
    public Transform? WeaponContainer { get; set; }

    /// <summary>The current player; null when there is none or it was destroyed.</summary>
    public static PlayerProxy? Instance => _instance.Exists() ? _instance : null;

    /// <summary>The player's position as last copied (kept after the player is gone).</summary>
    public static new Vector3 Position => _playerPosition;

    /// <summary>True when there is no live player, else whether its hearts ran out.</summary>
    public static bool IsDead => Instance is not { } player || (player.PlayerHealth is { } health && health.IsDead);

    /// <summary>Where the player's shots start (z 0); the last position when there is no player.</summary>
    public static Vector3 HandOrigin
    {
        get
        {
            if (Instance is { Shooting: { } shooting })
            {
                Vector2 hand = shooting.HandOrigin;
                return new Vector3(hand.X, hand.Y, 0f);
            }
            return _playerPosition;
        }
    }

    /// <summary>Gives the player its gun (once, right after it is spawned).</summary>
    public void SetWeapon(WeaponSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var shooting = Shooting ?? throw new InvalidOperationException("The player has no shooting to hold a weapon.");
        shooting.SetWeaponController(setting, Transform, MainRigidbody, WeaponContainer ?? Transform);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        _playerPosition = Transform.Position;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayerHealth is not { } health)
            return;
        if (CharacterDeathController is { } death)
            health.DeathController = death;
        health.DeathController.Initialize(health.ID);
        health.Initialize((int)StatsContainer.GetStatValue(StatType.HealthPoints));
    }

    /// <inheritdoc />
    protected override void Update() => _playerPosition = Transform.Position;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _playerPosition = Transform.Position;
            _instance = null;
        }
    }

    internal static void Reset()
    {
        _instance = null;
        _playerPosition = Vector3.Zero;
    }
}
