using Pools.Pool;

namespace Pools.PerTypePools;

// The six per-kind pool sets. Their item type narrows to the concrete pooled kind (bullet, blood view, tile view,
// collectable view, damage-number view, hit-effect object) as each of those kinds is built.

/// <summary>Hit-effect objects (explosions, jump strikes, fuel explosions, black holes).</summary>
public sealed class ObjectsPool : PerTypePool<IPoolObject>;

/// <summary>Bullets, per bullet template.</summary>
public sealed class BulletsPool : PerTypePool<IPoolObject>;

/// <summary>Blood splats.</summary>
public sealed class BloodPool : PerTypePool<IPoolObject>;

/// <summary>Ground and mining tiles.</summary>
public sealed class TilePool : PerTypePool<IPoolObject>;

/// <summary>Experience orbs and other pick-ups.</summary>
public sealed class CollectablesPool : PerTypePool<IPoolObject>;

/// <summary>Damage numbers; their pool lives for the process.</summary>
public sealed class DamageNumbersPool : PerTypePool<IPoolObject>;
