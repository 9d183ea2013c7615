using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tasks;
using Engine.Time;
using Pools.Pool;
using Pools.Register;

namespace Systems.Blood;

/// <summary>The battle scene's owner of the blood splats on the ground: it places each new splat with a random turn
/// and size, counts the splats' lives down in the update stage and gives the expired ones back to the splat pool
/// (scene-temporary, keyed by the splat template). Splats all live the same time, so they expire oldest first.</summary>
public sealed class BloodController : Component
{
    /// <summary>The prewarm count of the splat pool unless one is authored.</summary>
    public const int DefaultPoolSize = 15;

    private static BloodController? _instance;
    private static bool _warnedMissing;

    private readonly List<BloodView> _instances = new();
    private readonly List<float> _timers = new();
    private readonly List<int> _markToRemove = new();

    /// <summary>The splat template.</summary>
    public AssetReference BloodReference { get; set; }

    /// <summary>Seconds a splat stays.</summary>
    public float BloodDuration { get; set; } = 3f;

    /// <summary>Splats made ahead when the pool is made.</summary>
    public int PoolSize { get; set; } = DefaultPoolSize;

    /// <summary>x: the smallest, y: the largest uniform scale of a splat.</summary>
    public Vector2 SizeRange { get; set; } = new(0.5f, 1f);

    /// <summary>The live splats, oldest first.</summary>
    public IReadOnlyList<BloodView> Instances => _instances;

    /// <summary>The remaining life of each live splat, in the order of <see cref="Instances"/>.</summary>
    public IReadOnlyList<float> Timers => _timers;

    /// <summary>The scene's controller; null outside a battle.</summary>
    public static BloodController? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Drops a splat at <paramref name="position"/>, <paramref name="strenght"/> 1 for a full-size one. With a
    /// ready splat in the pool it falls at once; otherwise once the pool has made one. Without a controller in the scene
    /// nothing falls (logged once).</summary>
    public static void SpawnBlood(Vector3 position, float strenght)
    {
        if (Instance is not { } controller)
        {
            if (!_warnedMissing)
                Log.Warning("Blood was asked for with no blood controller in the scene; no splat falls.");
            _warnedMissing = true;
            return;
        }
        controller.Spawn(position, strenght);
    }

    /// <summary>Gives <paramref name="blood"/> back to the splat pool.</summary>
    public void ReturnBlood(BloodView blood) => Return(blood);

    /// <summary>The size of a splat of <paramref name="strenght"/> from a draw <paramref name="draw"/> of the size range:
    /// the draw times the strength, never below the range's smallest.</summary>
    public static float SplatSize(float draw, float strenght, Vector2 sizeRange) => MathF.Max(draw * strenght, sizeRange.X);

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        _warnedMissing = false;
    }

    /// <summary>Counts the splats' lives down by the scaled frame time and returns the expired ones, which are always
    /// the oldest.</summary>
    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        for (int i = 0; i < _timers.Count; i++)
        {
            float remaining = _timers[i] - dt;
            if (remaining <= 0f)
                _markToRemove.Add(i);
            else
                _timers[i] = remaining;
        }
        for (int k = _markToRemove.Count - 1; k >= 0; k--)
        {
            int index = _markToRemove[k];
            var blood = _instances[index];
            _timers.RemoveAt(index);
            _instances.RemoveAt(index);
            Return(blood);
        }
        _markToRemove.Clear();
    }

    /// <summary>Gives every live splat back, newest first, to the pool as it is now: the teardown never makes a pool
    /// (the run's pools may already be cleared); a splat with no pool to go to goes away with its object.</summary>
    protected override void OnDestroy()
    {
        var pool = ReadyPool();
        for (int i = _instances.Count - 1; i >= 0; i--)
        {
            var blood = _instances[i];
            _timers.RemoveAt(i);
            _instances.RemoveAt(i);
            if (!blood.Exists())
                continue;
            if (pool is not null)
                pool.Push(blood);
            else
                blood.GameObject.Destroy();
        }
        if (_instance == this)
            _instance = null;
    }

    private void Spawn(Vector3 position, float strenght)
    {
        float angle = GameRandom.Range(0f, 360f);
        float size = SplatSize(GameRandom.Range(SizeRange.X, SizeRange.Y), strenght, SizeRange);
        if (ReadyPool() is { } pool && pool.TryPull(out var item))
            Place(item, position, angle, size);
        else
            SpawnBloodAsync(position, angle, size).Forget();
    }

    private async Task SpawnBloodAsync(Vector3 position, float angle, float size)
    {
        var pool = await GetPoolAsync();
        var item = await pool.PullAsync();
        if (!IsAlive)
        {
            pool.Push(item);
            return;
        }
        Place(item, position, angle, size);
    }

    private void Place(IPoolObject item, Vector3 position, float angle, float size)
    {
        var blood = (BloodView)item;
        blood.Transform.Position = position;
        blood.Transform.Angle = angle;
        blood.Transform.LocalScale = new Vector3(size, size, size);
        _instances.Add(blood);
        _timers.Add(BloodDuration);
    }

    private void Return(BloodView blood)
    {
        if (ReadyPool() is { } pool)
            pool.Push(blood);
        else
            ReturnBloodAsync(blood).Forget();
    }

    private async Task ReturnBloodAsync(BloodView blood)
    {
        var pool = await GetPoolAsync();
        pool.Push(blood);
    }

    private PoolSimpleAsync<IPoolObject>? ReadyPool() =>
        BloodReference.IsValid && PoolsContainer.BloodPool.Pools.TryGetValue(BloodReference.AssetId, out var pool) && pool.Initialized
            ? pool
            : null;

    private Task<PoolSimpleAsync<IPoolObject>> GetPoolAsync() =>
        PoolsContainer.BloodPool.GetOrCreatePool(BloodReference.AssetId, PoolSize, SpawnFunc, PoolAllocationType.SceneTemp);

    private Task<IPoolObject> SpawnFunc()
    {
        var template = AssetRegistry.Get<Template>(BloodReference.AssetId);
        var view = template.Instantiate().GetComponent<BloodView>()
            ?? throw new InvalidOperationException($"The splat template '{template.Id}' has no {nameof(BloodView)}.");
        return Task.FromResult<IPoolObject>(view);
    }

    internal static void Reset()
    {
        _instance = null;
        _warnedMissing = false;
    }
}
