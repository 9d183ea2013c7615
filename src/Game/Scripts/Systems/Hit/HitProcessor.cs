using System.Numerics;
using Cameras;
using Containers;
using Engine.Assets;
using Pools.Pool;
using Pools.Register;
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

    /// <summary>Effect objects each pool is prewarmed with at a run's start.</summary>
    public const int EffectPoolPrewarm = 10;

    private readonly Queue<GameObject> _onHitVfxPool = new();
    private readonly Dictionary<ITargetActionPoolObject, EffectPlay> _plays = new();
    private OnKillNotifier? _subscribedBus;
    private PoolSimpleAsync<ITargetActionPoolObject>? _explodePool;
    private PoolSimpleAsync<ITargetActionPoolObject>? _banjoPool;
    private PoolSimpleAsync<ITargetActionPoolObject>? _fuelExplodePool;
    private PoolSimpleAsync<ITargetActionPoolObject>? _blackHolePool;
    private bool _warnedNoPools;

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

    /// <summary>The explosion template.</summary>
    public AssetReference ExplodeControllerReference { get; set; }

    /// <summary>The chain-strike template.</summary>
    public AssetReference BanjoJumpControllerReference { get; set; }

    /// <summary>The fuel-explosion template.</summary>
    public AssetReference FuelExplodeControllerReference { get; set; }

    /// <summary>The black-hole template.</summary>
    public AssetReference BlackHoleReference { get; set; }

    /// <summary>The push-away ring template.</summary>
    public Template? PushAwayOnReloadPrefab { get; set; }

    /// <summary>Enemy layers.</summary>
    public LayerMask EnemyLayerMask { get; set; }

    /// <summary>Sound of a hit on a survivor.</summary>
    public AudioData? HitAudioData { get; set; }

    /// <summary>Sound of any kill.</summary>
    public AudioData? DeadAudioData { get; set; }

    /// <summary>Sound of a hit explosion.</summary>
    public AudioData? ExplodeAudioData { get; set; }

    /// <summary>Counters of the effects started, by kind.</summary>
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

        if (CheckRandomChance(StatsContainer.GetStatValue(StatType.BlackHoleChance)) && BlackHoleController.CooldownReady)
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

    /// <summary>Makes the four effect pools, each keyed by its template's asset id and prewarmed with
    /// <see cref="EffectPoolPrewarm"/> objects for this run: explosion, chain strike, fuel explosion, black hole. A
    /// template that is not registered is logged and its effect stays off for the run.</summary>
    public async Task InitializeAsync(CancellationToken token)
    {
        _explodePool = await CreateEffectPoolAsync(ExplodeControllerReference, token);
        _banjoPool = await CreateEffectPoolAsync(BanjoJumpControllerReference, token);
        _fuelExplodePool = await CreateEffectPoolAsync(FuelExplodeControllerReference, token);
        _blackHolePool = await CreateEffectPoolAsync(BlackHoleReference, token);
    }

    /// <summary>Starts an explosion of <paramref name="damage"/> at <paramref name="position"/>.</summary>
    public void CreateExplode(float damage, Vector3 position)
    {
        ExplosionsStarted++;
        StartEffect(_explodePool, null, position, Vector3.Zero, damage);
    }

    /// <summary>Starts a fuel explosion at <paramref name="position"/>.</summary>
    public void CreateFuelExplode(Vector3 position)
    {
        FuelExplosionsStarted++;
        StartEffect(_fuelExplodePool, null, position, Vector3.Zero, 0f);
    }

    /// <summary>Starts a black hole at <paramref name="position"/> drifting along <paramref name="moveForce"/>.</summary>
    public void CreateBlackHole(Vector3 position, Vector3 moveForce)
    {
        BlackHolesStarted++;
        StartEffect(_blackHolePool, null, position, moveForce, 0f);
    }

    /// <summary>Starts the chain strike from <paramref name="target"/>.</summary>
    public void ProcessBanjoJumps(IHealthController target)
    {
        ChainStrikesStarted++;
        StartEffect(_banjoPool, target, target.Transform.Position, Vector3.Zero, 0f);
    }

    /// <summary>Starts the push-away ring around <paramref name="parent"/> (an empty magazine with the upgrade): made at
    /// the parent's place and carried by it, it pushes until its time is up and then destroys itself.</summary>
    public static async Task CreatePushAwayOnReloadAsync(Transform parent)
    {
        if (Instance is not { PushAwayOnReloadPrefab: { } prefab } processor)
            return;
        var position = parent.Position;
        var ring = prefab.Instantiate(position, 0f, null);
        ring.Transform.SetParent(parent, keepWorldPosition: true);
        if (ring.GetComponent<PushAwayOnReloadController>() is not { } controller)
        {
            Log.Error("The push-away ring template has no " + nameof(PushAwayOnReloadController) + ": " + ring.Name);
            ring.Destroy();
            return;
        }
        processor.PushAwayRingsStarted++;
        processor.PushAwayRingsPlaying++;
        try
        {
            await controller.StartAtPosition(position);
        }
        finally
        {
            processor.PushAwayRingsPlaying--;
        }
    }

    /// <summary>The effect pools of this run, in the order they are made (none before <see cref="InitializeAsync"/>).</summary>
    public IEnumerable<PoolSimpleAsync<ITargetActionPoolObject>> EffectPools
    {
        get
        {
            if (_explodePool is not null) yield return _explodePool;
            if (_banjoPool is not null) yield return _banjoPool;
            if (_fuelExplodePool is not null) yield return _fuelExplodePool;
            if (_blackHolePool is not null) yield return _blackHolePool;
        }
    }

    /// <summary>Push-away rings started this run.</summary>
    public int PushAwayRingsStarted { get; private set; }

    /// <summary>Push-away rings still pushing.</summary>
    public int PushAwayRingsPlaying { get; private set; }

    /// <summary>Effects started and not yet back in their pools.</summary>
    public int EffectsPlaying { get; private set; }

    private static async Task<PoolSimpleAsync<ITargetActionPoolObject>?> CreateEffectPoolAsync(AssetReference reference,
        CancellationToken token)
    {
        string id = reference.AssetId;
        if (!reference.IsValid || !AssetRegistry.TryGet<Template>(id, out var template))
        {
            Log.Error("Hit effect template not found for '" + id + "'; that effect is off for this run.");
            return null;
        }
        var pool = await PoolsContainer.ObjectsPool.GetOrCreatePool(id, EffectPoolPrewarm, () => SpawnEffect(template),
            PoolAllocationType.SceneTemp);
        token.ThrowIfCancellationRequested();
        return pool;
    }

    private static Task<ITargetActionPoolObject> SpawnEffect(Template template)
    {
        var instance = template.Instantiate();
        if (instance.GetComponent<ITargetActionPoolObject>() is { } effect)
            return Task.FromResult(effect);
        instance.Destroy();
        throw new InvalidOperationException("The hit effect template '" + template.Id + "' has no " + nameof(ITargetActionPoolObject) + ".");
    }

    // Pulls an effect, plays it and gives it back once it has played. A ready effect is taken and awaited without
    // allocating (the continuation is made once per effect object); an empty pool makes one more first.
    private void StartEffect(PoolSimpleAsync<ITargetActionPoolObject>? pool, IHealthController? fromEnemy, Vector3 position,
        Vector3 moveForce, float damage)
    {
        if (pool is null)
        {
            if (!_warnedNoPools)
                Log.Warning("The hit effects' pools are not made for this run; effects are skipped.");
            _warnedNoPools = true;
            return;
        }
        if (pool.TryPull(out var effect))
            Play(pool, effect, fromEnemy, position, moveForce, damage);
        else
            PullAndPlayAsync(pool, fromEnemy, position, moveForce, damage).Forget();
    }

    private async Task PullAndPlayAsync(PoolSimpleAsync<ITargetActionPoolObject> pool, IHealthController? fromEnemy, Vector3 position,
        Vector3 moveForce, float damage)
    {
        ITargetActionPoolObject effect;
        try
        {
            effect = await pool.PullAsync();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        Play(pool, effect, fromEnemy, position, moveForce, damage);
    }

    private void Play(PoolSimpleAsync<ITargetActionPoolObject> pool, ITargetActionPoolObject effect, IHealthController? fromEnemy,
        Vector3 position, Vector3 moveForce, float damage)
    {
        if (!_plays.TryGetValue(effect, out var play))
            _plays[effect] = play = new EffectPlay(this, effect);
        play.Pool = pool;
        EffectsPlaying++;
        try
        {
            play.Task = effect.ExecuteAsync(fromEnemy, position, moveForce, damage);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "A hit effect failed to start");
            play.Task = default;
        }
        if (play.Task.IsCompleted)
            play.Completed();
        else
            play.Task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(play.OnCompleted);
    }

    /// <summary>The running play of one pooled effect object, kept with the object and reused at every start.</summary>
    private sealed class EffectPlay
    {
        private readonly HitProcessor _owner;
        private readonly ITargetActionPoolObject _effect;

        public EffectPlay(HitProcessor owner, ITargetActionPoolObject effect)
        {
            _owner = owner;
            _effect = effect;
            OnCompleted = Completed;
        }

        public PoolSimpleAsync<ITargetActionPoolObject>? Pool;
        public ValueTask Task;
        public readonly Action OnCompleted;

        // The play ended: back to the pool, unless it was cut short by the object's destruction (the run's end).
        public void Completed()
        {
            _owner.EffectsPlaying--;
            var task = Task;
            Task = default;
            try
            {
                task.GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "A hit effect failed while it played");
            }
            Pool?.Push(_effect);
        }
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
