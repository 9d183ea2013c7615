using Engine;
using Engine.Tasks;
using Engine.Time;
using Pools.Pool;
using Pools.Register;

namespace Pools.PerTypePools;

/// <summary>The pools of one object kind, keyed by the asset id of the template they spawn, so every user of the same
/// template shares one pool.</summary>
public class PerTypePool<TItem> : IPerTypePool where TItem : class, IPoolObject
{
    /// <summary>The pools by asset id.</summary>
    public Dictionary<string, PoolSimpleAsync<TItem>> Pools { get; } = new(10);

    /// <summary>Asset ids whose pool is being prewarmed.</summary>
    public HashSet<string> PoolsLoading { get; } = new();

    /// <summary>The ready pool of <paramref name="guid"/>, created and prewarmed on the first request. Requests that
    /// arrive while it is prewarming wait for it. A prewarm that fails or is cancelled releases the id, so the next
    /// request tries again.</summary>
    public async Task<PoolSimpleAsync<TItem>> GetOrCreatePool(string guid, int numberOfItems, Func<Task<TItem>> spawnFunc,
        PoolAllocationType allocationType)
    {
        if (PoolsLoading.Contains(guid))
            await Wait.Until(() => !PoolsLoading.Contains(guid), Application.ExitToken, FrameStage.Update);

        if (Pools.TryGetValue(guid, out var existing) && existing.Initialized)
            return existing;

        if (existing is null)
        {
            existing = new PoolSimpleAsync<TItem>();
            PoolRegister.TryRegisterPool(existing, this, allocationType, guid);
            Pools[guid] = existing;
        }

        PoolsLoading.Add(guid);
        try
        {
            await existing.InitializeAsync(numberOfItems, spawnFunc);
        }
        finally
        {
            PoolsLoading.Remove(guid);
        }
        return existing;
    }

    /// <summary>The pool registered under <paramref name="guid"/> once any prewarm in progress has ended.</summary>
    public async Task<PoolSimpleAsync<TItem>?> GetPoolUnchecked(string guid)
    {
        if (PoolsLoading.Contains(guid))
            await Wait.Until(() => !PoolsLoading.Contains(guid), Application.ExitToken, FrameStage.Update);
        return Pools.GetValueOrDefault(guid);
    }

    /// <summary>Whether the pool of <paramref name="guid"/> is being prewarmed.</summary>
    public bool IsPoolLoading(string guid) => PoolsLoading.Contains(guid);

    /// <inheritdoc />
    public virtual void RemovePool(string guid) => Pools.Remove(guid);
}
