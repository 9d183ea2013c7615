using System.Numerics;
using Characters;
using Containers;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using Pools.Pool;
using Pools.Register;
using Systems.Stats;

namespace Systems.Collectables;

/// <summary>The run's experience orbs: every kill drops one where the victim died, and every update (in the update
/// stage) the magnet starts the flight of each lying orb, newest first, that is closer to the player than the
/// <see cref="StatType.MagnetRange"/> stat (all of them while the super magnet runs). Nothing is attracted while the
/// player is dead. The orbs come from a scene-temporary pool of the orb template, made when the spawner starts.</summary>
public sealed class CollectablesSpawner : Component
{
    /// <summary>The orbs made ahead when the pool is made.</summary>
    public const int PrewarmCount = 50;

    private static CollectablesSpawner? _instance;

    private readonly List<CollectableView> _instances = new();
    private readonly Action<CollectableView> _returnToPool;
    private PoolSimpleAsync<IPoolObject>? _pool;
    private bool _initialized;

    /// <summary>Makes the spawner with its way back to the pool.</summary>
    public CollectablesSpawner() => _returnToPool = ReturnToPool;

    /// <summary>The live spawner; null outside a run.</summary>
    public static CollectablesSpawner? Instance => _instance.Exists() ? _instance : null;

    /// <summary>The orb template.</summary>
    public AssetReference RewardPrefab { get; set; }

    /// <summary>The orbs lying on the ground, oldest first.</summary>
    public IReadOnlyList<CollectableView> Instances => _instances;

    /// <summary>Whether the pool is made; orbs drop only after it is.</summary>
    public bool Initialized => _initialized;

    /// <summary>Adds to <paramref name="into"/> every lying orb of the live spawner whose planar distance from
    /// <paramref name="origin"/> is at most <paramref name="radius"/>, oldest first.</summary>
    public static void GetCollectablesInRange(Vector3 origin, float radius, List<CollectableView> into)
    {
        if (Instance is not { } spawner)
            return;
        float limit = radius * radius;
        foreach (var orb in spawner._instances)
        {
            var p = orb.Transform.Position;
            float dx = p.X - origin.X, dy = p.Y - origin.Y;
            if (dx * dx + dy * dy <= limit)
                into.Add(orb);
        }
    }

    /// <summary>Drops an orb worth the victim's experience at <paramref name="position"/>; nothing before the pool is
    /// made. A ready orb drops at once; when the pool has none ready, a new one drops once it is made.</summary>
    public void SpawnReward(Vector3 position, EnemyInfo enemyInfo)
    {
        if (!_initialized || _pool is not { } pool)
            return;
        if (pool.TryPull(out var view))
            Place(view, position, enemyInfo);
        else
            SpawnRewardAsync(pool, position, enemyInfo).Forget();
    }

    /// <summary>Gives a collected orb back to the pool.</summary>
    public void ReturnToPool(CollectableView view)
    {
        if (view.Exists())
            _pool?.Push(view);
    }

    /// <inheritdoc />
    protected override void Awake() => _instance = this;

    /// <inheritdoc />
    protected override void Start() => SetupAsync().Forget();

    /// <inheritdoc />
    protected override void Update()
    {
        if (PlayerProxy.IsDead)
            return;
        bool superMagnet = RuntimeDataContainer.SuperMagnetTimer > 0f;
        float range = StatsContainer.GetStatValue(StatType.MagnetRange);
        var player = PlayerProxy.Position;
        for (int i = _instances.Count - 1; i >= 0; i--)
        {
            var orb = _instances[i];
            if (orb.Blocked)
                continue;
            var p = orb.Transform.Position;
            float dx = p.X - player.X, dy = p.Y - player.Y;
            if (!superMagnet && !(range * range > dx * dx + dy * dy))
                continue;
            orb.Collect();
            _instances.RemoveAt(i);
            orb.Blocked = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var orb in _instances)
            ReturnToPool(orb);
        _instances.Clear();
        if (_instance == this)
            _instance = null;
    }

    private async Task SetupAsync()
    {
        if (!AssetRegistry.TryGet<Template>(RewardPrefab.AssetId, out var template))
        {
            Log.Error($"The orb template '{RewardPrefab}' is not registered; kills drop no experience.");
            return;
        }
        _pool = await PoolsContainer.CollectablesPool.GetOrCreatePool(RewardPrefab.AssetId, PrewarmCount,
            () => Task.FromResult<IPoolObject>(template.Instantiate().GetComponent<CollectableView>()
                ?? throw new InvalidOperationException($"The orb template '{template.Id}' has no {nameof(CollectableView)}.")),
            PoolAllocationType.SceneTemp);
        _initialized = IsAlive;
    }

    private async Task SpawnRewardAsync(PoolSimpleAsync<IPoolObject> pool, Vector3 position, EnemyInfo enemyInfo)
    {
        var view = await pool.PullAsync();
        if (!IsAlive)
        {
            pool.Push(view);
            return;
        }
        Place(view, position, enemyInfo);
    }

    private void Place(IPoolObject view, Vector3 position, EnemyInfo enemyInfo)
    {
        if (view is not ExpRewardView orb)
        {
            Log.Error($"The orb template '{RewardPrefab}' makes no experience orb.");
            return;
        }
        orb.Transform.Position = position;
        orb.Initialize(enemyInfo.Expirience, _returnToPool);
        _instances.Add(orb);
    }

    internal static void Reset() => _instance = null;
}
