using System.Numerics;
using Systems.Health;

namespace Pools.Pool;

/// <summary>A pooled hit-effect object (explosion, jump strike, fuel explosion, black hole) that acts at a place.</summary>
public interface ITargetActionPoolObject : IPoolObject
{
    /// <summary>Plays the effect at <paramref name="position"/>, pushing with <paramref name="moveForce"/> and dealing
    /// <paramref name="damage"/>; <paramref name="fromEnemy"/> is the character it came from, if any. Completes when the
    /// effect has played (cancelled when its object is destroyed first); awaiting it allocates nothing, so effects can
    /// start on every hit.</summary>
    ValueTask ExecuteAsync(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage);
}
