using Engine.Objects;
using Pools.PerTypePools;

namespace Containers;

/// <summary>The six per-kind pool sets, built once by the composition root and reached through statics.</summary>
public sealed class PoolsContainer
{
    private static PoolsContainer? _instance;

    private readonly Transform? _poolsParent;
    private readonly ObjectsPool _objectsPoolPool;
    private readonly BulletsPool _bulletsPool;
    private readonly BloodPool _bloodPool;
    private readonly TilePool _tilePool;
    private readonly CollectablesPool _collectablesPool;
    private readonly DamageNumbersPool _damageNumbersPool;

    /// <summary>Builds the sets (objects, bullets, blood, tiles, collectables, damage numbers) and publishes itself.</summary>
    public PoolsContainer(Transform? poolsParent)
    {
        _objectsPoolPool = new ObjectsPool();
        _bulletsPool = new BulletsPool();
        _bloodPool = new BloodPool();
        _tilePool = new TilePool();
        _collectablesPool = new CollectablesPool();
        _damageNumbersPool = new DamageNumbersPool();
        _poolsParent = poolsParent;
        _instance = this;
    }

    /// <summary>Hit-effect objects.</summary>
    public static ObjectsPool ObjectsPool => Published._objectsPoolPool;

    /// <summary>Bullets.</summary>
    public static BulletsPool BulletsPool => Published._bulletsPool;

    /// <summary>Blood splats.</summary>
    public static BloodPool BloodPool => Published._bloodPool;

    /// <summary>Tiles.</summary>
    public static TilePool TilePool => Published._tilePool;

    /// <summary>Collectables.</summary>
    public static CollectablesPool CollectablesPool => Published._collectablesPool;

    /// <summary>Damage numbers.</summary>
    public static DamageNumbersPool DamageNumbersPool => Published._damageNumbersPool;

    /// <summary>The parent of every pool's holder; null before the container is built.</summary>
    public static Transform? PoolsParent => _instance is { _poolsParent: { } parent } && parent.GameObject.IsAlive ? parent : null;

    private static PoolsContainer Published =>
        _instance ?? throw new InvalidOperationException("The pools are read before the composition root built them.");

    internal static void Reset() => _instance = null;
}
