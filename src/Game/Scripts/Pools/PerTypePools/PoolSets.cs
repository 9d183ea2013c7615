using Pools.Pool;
using Systems.Weapons.Bullets;

namespace Pools.PerTypePools;

// The six per-kind pool sets. The blood, tile, collectable and damage-number sets narrow to their view types as those
// kinds are built.

/// <summary>Hit-effect objects (explosions, jump strikes, fuel explosions, black holes).</summary>
public sealed class ObjectsPool : PerTypePool<ITargetActionPoolObject>;

/// <summary>Bullets, per bullet template.</summary>
public sealed class BulletsPool : PerTypePool<BaseBullet>;

/// <summary>Blood splats.</summary>
public sealed class BloodPool : PerTypePool<IPoolObject>;

/// <summary>Ground and mining tiles.</summary>
public sealed class TilePool : PerTypePool<IPoolObject>;

/// <summary>Experience orbs and other pick-ups.</summary>
public sealed class CollectablesPool : PerTypePool<IPoolObject>;

/// <summary>Damage numbers; their pool lives for the process.</summary>
public sealed class DamageNumbersPool : PerTypePool<IPoolObject>;
