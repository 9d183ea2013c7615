using Engine;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Systems.Damage;
using Systems.DamageNumbers;
using Systems.Hit;
using Systems.Stats;

namespace Systems.Health;

/// <summary>The hit points of an enemy, an obstacle or a worm segment, with the hit flicker and the bar.</summary>
public sealed class CharacterHealth : Component
{
    /// <summary>The shader property the hit flicker writes.</summary>
    public static readonly int Tint = Shader.TintAmountId;

    private static readonly MaterialPropertyBlock Block = new();

    private readonly SimpleDeathController _fallbackDeath = new();
    private float _currentHP;
    private int _currentMaxHp;
    private int _id;
    private float _animationTimer;
    private bool _isAnimation;
    private CancellationTokenSource? _deadCancellationTokenSource;
    private bool _started;
    private bool _destroyed;

    /// <summary>Authored maximum hit points.</summary>
    public int MaxHP { get; set; } = 10;

    /// <summary>Optional bar over the character.</summary>
    public HealthBar? HealthBar { get; set; }

    /// <summary>The death handling; a plain flag when none is set.</summary>
    public IDeathController DeathController { get => _death ?? _fallbackDeath; set => _death = value; }
    private IDeathController? _death;

    /// <summary>Flicker every renderer of <see cref="MainRenderers"/> instead of <see cref="MainRenderer"/>.</summary>
    public bool MultipleRenderers { get; set; }
    public SpriteRenderer[] MainRenderers { get; set; } = [];
    public SpriteRenderer? MainRenderer { get; set; }

    /// <summary>Seconds of the hit flicker.</summary>
    public float FlickerTime { get; set; } = 0.15f;

    /// <summary>Raised on every applied hit with the damage.</summary>
    public event Action<float>? OnTakeDamage;

    public float CurrentHP => _currentHP;
    public int CurrentMaxHp => _currentMaxHp;
    public int Id => _id;
    public bool IsDead => DeathController.IsDead;
    public CancellationToken DeadCancellationToken =>
        _deadCancellationTokenSource?.Token ?? (_destroyed ? new CancellationToken(canceled: true) : CancellationToken.None);

    /// <summary>The current flicker tint, 0 to 1.</summary>
    public float CurrentTint { get; private set; }

    protected override void Awake()
    {
        if (_started)
            return;
        _started = true;
        _currentHP = MaxHP;
        _currentMaxHp = MaxHP;
        HealthBar?.SetValue(_currentHP, _currentMaxHp);
    }

    /// <summary>Stops the flicker, stores the id, makes the death token and prepares the death handling.</summary>
    public void Initialize(int id)
    {
        Awake();
        _isAnimation = false;
        _animationTimer = 0f;
        _id = id;
        _deadCancellationTokenSource?.Dispose();
        _deadCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken, Application.ExitToken);
        DeathController.Initialize(id);
    }

    /// <summary>Lets go of the death token's source: linked to the application's exit, it would otherwise stay
    /// registered there, with every enemy of every run, until the process ends. The death token of a destroyed
    /// character reads cancelled, as the linked one did.</summary>
    protected override void OnDestroy()
    {
        var source = _deadCancellationTokenSource;
        _deadCancellationTokenSource = null;
        _destroyed = true;
        if (source is null)
            return;
        if (!source.IsCancellationRequested)
            source.Cancel();
        source.Dispose();
    }

    /// <summary>Maximum and current hit points both become <paramref name="hp"/> truncated.</summary>
    public void SetHp(float hp)
    {
        _currentMaxHp = (int)hp;
        _currentHP = _currentMaxHp;
        HealthBar?.SetValue(_currentHP, _currentMaxHp);
    }

    /// <summary>Applies a hit. A dead character still takes hits: the death handling is asked again and dies once.</summary>
    public void TakeDamage(DamageInfo info)
    {
        float damage = info.Value;
        if (info.SourceType != DamageSourceType.Enemy)
            damage += damage * (StatsContainer.GetStatValue(StatType.GlassShard) * StatsContainer.GetStatValue(StatType.GlassShardDamageIncrease));
        info.Value = damage;
        if (damage < 0f)
            return;

        _isAnimation = true;
        _animationTimer = 0f;
        _currentHP -= damage;
        OnTakeDamage?.Invoke(damage);
        HitProcessor.RaiseTakeDamage(info);

        if (_currentHP <= 0f)
        {
            _currentHP = 0f;
            DeathController.Death(info);
            if (_deadCancellationTokenSource is { IsCancellationRequested: false } source)
                source.Cancel();
        }

        DamageNumberController.ShowDamageNumber(Transform.Position, damage, info.IsCrit);
        HealthBar?.SetValue(_currentHP, _currentMaxHp);
    }

    /// <summary>Gives back hit points up to the maximum.</summary>
    public void Heal(float value)
    {
        _currentHP = MathF.Min(_currentHP + value, _currentMaxHp);
        HealthBar?.SetValue(_currentHP, _currentMaxHp);
    }

    /// <summary>Runs the death handling with <paramref name="info"/>.</summary>
    public void Death(DamageInfo info) => DeathController.Death(info);

    protected override void Update()
    {
        if (!_isAnimation)
            return;
        _animationTimer += GameTime.DeltaTime;
        if (_animationTimer >= FlickerTime)
        {
            _animationTimer = FlickerTime;
            _isAnimation = false;
        }
        CurrentTint = FlickerTint(_animationTimer, FlickerTime);
        if (MultipleRenderers)
        {
            for (int i = 0; i < MainRenderers.Length; i++)
                if (MainRenderers[i].GameObject.ActiveSelf)
                    WriteTint(MainRenderers[i], CurrentTint);
        }
        else if (MainRenderer != null)
        {
            WriteTint(MainRenderer, CurrentTint);
        }
    }

    /// <summary>The flicker's tint at <paramref name="timer"/> of <paramref name="flickerTime"/>: up from 0 to 1 and back.
    /// A zero flicker time has no flicker.</summary>
    public static float FlickerTint(float timer, float flickerTime)
    {
        if (flickerTime <= 0f)
            return 0f;
        float t = timer / flickerTime;
        return 2f * (t <= 0.5f ? t : 1f - t);
    }

    private static void WriteTint(SpriteRenderer renderer, float tint)
    {
        Block.SetFloat(Tint, tint);
        renderer.SetPropertyBlock(Block);
        Block.Clear();
    }
}
