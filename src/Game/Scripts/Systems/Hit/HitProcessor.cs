using System.Numerics;
using Cameras;
using Characters;
using Systems.Audio;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;
using Systems.Upgrades;

namespace Systems.Hit;

/// <summary>Turns one weapon hit into its consequences: the critical roll, knockback and blood, fire and root, the black
/// hole, the damage, camera shake, explosions, the chain strike and the hit sound. Also owns the percent-chance roll
/// with luck re-rolls that every chance in the game goes through.</summary>
public sealed class HitProcessor : Component
{
    private const float MinForceSquared = 1e-10f;
    private const float BloodLifetime = 5f;
    private const float DefaultKnockbackForceFactor = 10f;

    private static readonly List<DistanceEnemyPair> _targets = new(150);
    private static readonly Comparison<DistanceEnemyPair> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly Queue<GameObject> _onHitVfxPool = new();
    private OnKillNotifier? _subscribedBus;

    /// <summary>The scene's processor.</summary>
    public static HitProcessor? Instance { get; private set; }

    /// <summary>Raised after every applied damage (characters, tiles), with the hit as applied.</summary>
    public static event Action<DamageInfo>? OnTakeDamage;

    /// <summary>Knockback multiplier.</summary>
    public float KnockbackForceFactor { get; set; } = DefaultKnockbackForceFactor;

    /// <summary>Share of the hit force the blood effect drifts with.</summary>
    public float BloodBulletSpeedFactor { get; set; } = 0.33f;

    /// <summary>The on-hit blood effect template; no blood without it.</summary>
    public Template? OnHitVfxBlood { get; set; }

    /// <summary>Enemy layers.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>Sound of a hit on a survivor.</summary>
    public AudioData? HitAudioData { get; set; }

    /// <summary>Sound of any kill.</summary>
    public AudioData? DeadAudioData { get; set; }

    /// <summary>Sound of a hit explosion.</summary>
    public AudioData? ExplodeAudioData { get; set; }

    /// <summary>Counters of the effects started, by kind (the effects themselves plug into the starters).</summary>
    public int ExplosionsStarted { get; private set; }
    public int FuelExplosionsStarted { get; private set; }
    public int BlackHolesStarted { get; private set; }
    public int ChainStrikesStarted { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        SubscribeToKills();
    }

    protected override void OnDestroy()
    {
        if (_subscribedBus is not null)
            _subscribedBus.OnKill -= OnSomeoneDied;
        _subscribedBus = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Listens to the kill bus (again, when the bus was activated after this processor was made).</summary>
    public void SubscribeToKills()
    {
        var bus = OnKillNotifier.Instance;
        if (bus is null || ReferenceEquals(bus, _subscribedBus))
            return;
        if (_subscribedBus is not null)
            _subscribedBus.OnKill -= OnSomeoneDied;
        bus.OnKill += OnSomeoneDied;
        _subscribedBus = bus;
    }

    /// <summary>Raises <see cref="OnTakeDamage"/>; called by everything that applies damage.</summary>
    public static void RaiseTakeDamage(DamageInfo info) => OnTakeDamage?.Invoke(info);

    /// <summary>Rolls a percent chance. Each luck point buys a re-roll after a won coin flip: luck L allows up to
    /// floor(L) + 1 re-rolls. All draws go through the shared random generator, in this order.</summary>
    public static bool CheckRandomChance(float chance)
    {
        if (chance == 0f)
            return false;
        if (GameRandom.Value * 100f < chance)
            return true;
        float luck = StatsContainer.GetStatValue(StatType.Luck);
        if (luck <= 0f)
            return false;
        for (int k = 1; ; k++)
        {
            if (!(GameRandom.Value > 0.5f))
                return false;
            if (GameRandom.Value * 100f < chance)
                return true;
            if (!(luck >= k))
                return false;
        }
    }

    /// <summary>The health controllers of the first <paramref name="count"/> colliders (those without one left out),
    /// farthest from <paramref name="origin"/> first. The list is shared scratch: read it before the next call.</summary>
    public static List<DistanceEnemyPair> OrderByDistance(Vector2 origin, ReadOnlySpan<Collider2D> colliders, int count)
    {
        _targets.Clear();
        for (int i = 0; i < count && i < colliders.Length; i++)
        {
            var health = colliders[i].GetCachedComponent<IHealthController>();
            if (health is null)
                continue;
            var p = health.Transform.Position;
            _targets.Add(new DistanceEnemyPair(health, Vector2.Distance(origin, new Vector2(p.X, p.Y))));
        }
        _targets.Sort(FarthestFirst);
        return _targets;
    }

    /// <summary>Runs one weapon hit on <paramref name="target"/>: the weapons' damage callback.</summary>
    public static void ProcessHit(IHealthController target, float damage, Vector2 impactPoint, Vector2 damageForce)
    {
        var processor = Instance;
        float forceLength = damageForce.Length();
        Vector2 dir = forceLength > 0f ? damageForce / forceLength : Vector2.Zero;
        bool crit = CheckRandomChance(StatsContainer.GetStatValue(StatType.CriticalChance));
        if (crit)
            damage *= StatsContainer.GetStatValue(StatType.CriticalStrength);

        var targetObject = target.Transform.GameObject;
        if (damageForce.LengthSquared() >= MinForceSquared)
        {
            var body = targetObject.GetComponent<VelocityController>();
            if (body is not null)
            {
                var targetPosition = target.Transform.Position2D;
                Vector2 u = BodyMath.Direction(targetPosition - impactPoint);
                impactPoint += dir * (2f * body.Radius) * Vector2.Dot(dir, u);
            }
            if (target.HasBlood && processor is not null)
                processor.StartBlood(impactPoint, dir, damageForce * processor.BloodBulletSpeedFactor);
            var pushable = targetObject.GetComponent<IPushable>();
            if (pushable is not null)
            {
                float factor = processor?.KnockbackForceFactor ?? DefaultKnockbackForceFactor;
                Vector2 push = dir * StatsContainer.GetStatValue(StatType.Knockback) * factor;
                pushable.Push(new Vector3(push, 0f));
            }
        }

        var position = target.Transform.Position;
        var statuses = targetObject.GetComponent<StatusesController>();
        if (statuses is not null)
        {
            if (CheckRandomChance(StatsContainer.GetStatValue(StatType.FireChance)))
                statuses.AddStatus(StatusType.Fire, StatsContainer.GetStatValue(StatType.FireTime));
            if (CheckRandomChance(StatsContainer.GetStatValue(StatType.RootChance)))
                statuses.AddStatus(StatusType.Root, StatsContainer.GetStatValue(StatType.RootTime));
        }

        if (CheckRandomChance(StatsContainer.GetStatValue(StatType.BlackHoleChance)) && BlackHoleCooldown.CooldownReady)
            processor?.CreateBlackHole(position, new Vector3(dir, 0f));

        target.TakeDamage(new DamageInfo(damage, dir, crit, DamageSourceType.PlayerDirect));

        CameraController.Shake(new Vector3(dir * damage, 0f), position);

        if (UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.BulletsExplode) || (crit && CheckRandomChance(StatsContainer.GetStatValue(StatType.CritsExplodeChance))))
        {
            CombatSounds.Play(processor?.ExplodeAudioData);
            processor?.CreateExplode(damage, position);
        }

        if (CheckRandomChance(StatsContainer.GetStatValue(StatType.BanjoChance)))
            processor?.ProcessBanjoJumps(target);

        if (!target.IsDead)
            CombatSounds.Play(processor?.HitAudioData);
    }

    /// <summary>A kill: a player kill with the fuel upgrade sets the area on fire; every kill plays the death sound.</summary>
    public void OnSomeoneDied(KilledData killedData)
    {
        var source = killedData.DamageInfo.SourceType;
        if (source != DamageSourceType.Enemy && source != DamageSourceType.Fire && UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.FuelDeathFireExplode))
            CreateFuelExplode(killedData.Pos);
        CombatSounds.Play(DeadAudioData);
    }

    // The effect starters. The pooled effects (explosion, fuel explosion, black hole, chain strike) plug in here: each
    // starter will pull its effect from the pool, await it and return it. Until they exist a starter only counts the
    // start (and the black hole keeps its cooldown), so nothing visible happens.

    /// <summary>Starts an explosion of <paramref name="damage"/> at <paramref name="position"/>.</summary>
    public void CreateExplode(float damage, Vector3 position) => ExplosionsStarted++;

    /// <summary>Starts a fuel explosion at <paramref name="position"/>.</summary>
    public void CreateFuelExplode(Vector3 position) => FuelExplosionsStarted++;

    /// <summary>Starts a black hole at <paramref name="position"/> drifting along <paramref name="moveForce"/>.</summary>
    public void CreateBlackHole(Vector3 position, Vector3 moveForce)
    {
        BlackHoleCooldown.MarkSpawned();
        BlackHolesStarted++;
    }

    /// <summary>Starts the chain strike from <paramref name="target"/>.</summary>
    public void ProcessBanjoJumps(IHealthController target) => ChainStrikesStarted++;

    /// <summary>Starts the push-away ring around <paramref name="parent"/> (an empty magazine with the upgrade).</summary>
    public static void CreatePushAwayOnReloadAsync(Transform parent)
    {
        // The push-away ring plugs in here with the other hit effects.
    }

    private void StartBlood(Vector2 impactPoint, Vector2 dir, Vector2 drift)
    {
        if (OnHitVfxBlood is null)
            return;
        RunBloodAsync(impactPoint, dir, drift).Forget();
    }

    private async Task RunBloodAsync(Vector2 impactPoint, Vector2 dir, Vector2 drift)
    {
        GameObject effect;
        if (!_onHitVfxPool.TryDequeue(out effect!) || !effect.IsAlive)
            effect = OnHitVfxBlood!.Instantiate(new Vector3(impactPoint, 0f), 0f, null);
        effect.Transform.Position = new Vector3(impactPoint, 0f);
        if (dir != Vector2.Zero)
            effect.Transform.Right = dir;
        effect.SetActive(true);
        var token = DestroyCancellationToken;
        try
        {
            while (effect.IsAlive && effect.ActiveSelf)
            {
                effect.Transform.Position += new Vector3(drift * GameTime.DeltaTime, 0f);
                await Wait.NextFrame(FrameStage.Update, token);
            }
            await Wait.Seconds(BloodLifetime, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!effect.IsAlive)
            return;
        effect.SetActive(false);
        _onHitVfxPool.Enqueue(effect);
    }

    internal static void Reset()
    {
        Instance = null;
        OnTakeDamage = null;
        _targets.Clear();
    }
}
