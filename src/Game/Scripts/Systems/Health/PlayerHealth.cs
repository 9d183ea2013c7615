using System.Numerics;
using Systems.Audio;
using Engine.Objects;
using Engine.Time;
using Engine.Tweens;
using Systems.Damage;
using Systems.Hit;
using Systems.Stats;
using Systems.Upgrades;
using Systems.Velocity;

namespace Systems.Health;

/// <summary>The player's hearts: every hit costs one heart whatever its value, pushes the player and starts a spell of
/// invincibility.</summary>
public sealed class PlayerHealth : Component, IHealthController, IPushable
{
    private const float PushFactor = 15f;

    private static PlayerHealth? _instance;
    private readonly SimpleDeathController _fallbackDeath = new();
    private IDeathController? _death;
    private int _hp;
    private int _maxHp;
    private float _invincibilityTimer;
    private bool _animStarted;
    private Action? _onBubbleShown;
    private Action? _onBubbleHidden;
    private Action<StatValue>? _onStatUpdated;

    /// <summary>The player's body.</summary>
    public VelocityController? VelocityController { get; set; }
    public AudioData? OnHitSound { get; set; }
    public AudioData? OnDeathSound { get; set; }

    /// <summary>The invincibility bubble; shown while the player cannot be hit.</summary>
    public GameObject? InvincibilityVfx { get; set; }

    /// <summary>Seconds the bubble takes to grow in and to shrink away.</summary>
    public float InvincibilityVfxFadeTime { get; set; } = 0.25f;

    /// <summary>The death handling; a plain flag when none is set.</summary>
    public IDeathController DeathController { get => _death ?? _fallbackDeath; set => _death = value; }

    /// <summary>Raised with (hearts, slots) whenever the hearts change; the hearts view draws them.</summary>
    public static event Action<int, int>? OnHeartsChanged;

    /// <summary>The current player's hearts; 0 without a player.</summary>
    public static int Hp => _instance.Exists() ? _instance!._hp : 0;

    /// <summary>The current player's heart slots; 0 without a player.</summary>
    public static int MaxHp => _instance.Exists() ? _instance!._maxHp : 0;

    /// <summary>Seconds of invincibility left.</summary>
    public float InvincibilityTimer => _invincibilityTimer;

    public CancellationToken DeadCancellationToken => CancellationToken.None;
    public bool IsDead => DeathController.IsDead;
    public int ID => int.MinValue;
    public bool Penetratible => true;
    public bool HasBlood => true;

    /// <summary>Gives the player <paramref name="hearts"/> hearts and slots and makes it the current player; from now
    /// until it is destroyed its slots follow the <see cref="StatType.HealthPoints"/> stat as upgrade cards change it.</summary>
    public void Initialize(int hearts)
    {
        _onStatUpdated ??= OnStatUpdated;
        UpgradesDataContainer.OnStatUpdated -= _onStatUpdated;
        UpgradesDataContainer.OnStatUpdated += _onStatUpdated;
        _hp = hearts;
        _maxHp = hearts;
        _instance = this;
        Redraw();
    }

    /// <summary>A hit on the current player, when there is one.</summary>
    public static void TakeDamageStatic(DamageInfo info)
    {
        if (_instance.Exists())
            _instance!.TakeDamage(info);
    }

    /// <summary>Heals the current player, when there is one.</summary>
    public static void HealStatic(float value)
    {
        if (_instance.Exists())
            _instance!.Heal(value);
    }

    public void TakeDamage(DamageInfo info)
    {
        float mass = VelocityController?.Mass ?? 1f;
        Vector2 push = info.DamageVelocity * 3f / mass;
        if (_invincibilityTimer > 0f || IsDead)
            return;
        Push(new Vector3(push, 0f));
        _hp -= 1;
        Redraw();
        StatsContainer.RemoveAdditionalStat(StatType.GlassShard);
        StatsContainer.RemoveAdditionalStat(StatType.GlassShardDamageIncrease);
        if (_hp <= 0)
        {
            CombatSounds.Play(OnDeathSound);
            DeathController.Death(info);
        }
        else
        {
            CombatSounds.Play(OnHitSound);
            _invincibilityTimer = StatsContainer.GetStatValue(StatType.InvincibilityTime);
        }
    }

    public void Push(Vector3 force) => VelocityController?.AddForce(new Vector2(force.X, force.Y) * PushFactor);

    public void Heal(float value)
    {
        _hp = Math.Min(_hp + (int)value, _maxHp);
        Redraw();
    }

    /// <summary>The heart slots follow the <see cref="StatType.HealthPoints"/> stat: new slots come filled, and the
    /// hearts never exceed the slots.</summary>
    public void OnHealthPointsChanged(float healthPoints)
    {
        int slots = (int)healthPoints;
        if (slots > _maxHp)
            _hp += slots - _maxHp;
        _maxHp = slots;
        _hp = Math.Min(_hp, _maxHp);
        Redraw();
    }

    protected override void Update()
    {
        var bubble = InvincibilityVfx;
        bool hasBubble = bubble != null && bubble.IsAlive;
        float fade = InvincibilityVfxFadeTime;
        if (_invincibilityTimer > 0f)
        {
            _invincibilityTimer -= GameTime.DeltaTime;
            if (hasBubble && !_animStarted && !bubble!.ActiveSelf && _invincibilityTimer > fade)
            {
                _animStarted = true;
                bubble.SetActive(true);
                bubble.Transform.LocalScale = Vector3.Zero;
                bubble.Transform.ScaleTo(1f, fade).SetLink(bubble).OnComplete(_onBubbleShown ??= () => _animStarted = false);
            }
        }
        if (hasBubble && !_animStarted && bubble!.ActiveSelf && _invincibilityTimer < fade)
        {
            _animStarted = true;
            bubble.Transform.ScaleTo(0f, fade).SetLink(bubble).OnComplete(_onBubbleHidden ??= HideBubble);
        }
    }

    private void HideBubble()
    {
        _animStarted = false;
        if (InvincibilityVfx is { IsAlive: true } bubble)
            bubble.SetActive(false);
    }

    private void OnStatUpdated(StatValue stat)
    {
        if (stat.Type == StatType.HealthPoints)
            OnHealthPointsChanged(StatsContainer.GetStatValue(StatType.HealthPoints));
    }

    protected override void OnDestroy()
    {
        if (_onStatUpdated is not null)
            UpgradesDataContainer.OnStatUpdated -= _onStatUpdated;
        if (_instance == this)
            _instance = null;
    }

    private void Redraw() => OnHeartsChanged?.Invoke(_hp, _maxHp);

    internal static void Reset()
    {
        _instance = null;
        OnHeartsChanged = null;
    }
}
