using Containers;
using Engine;
using Engine.Diagnostics;
using Engine.Objects;
using Pools.PerTypePools;
using Pools.Pool;

namespace Pools.Register;

/// <summary>The record of every pool as scene-temporary or persistent; the scene-temporary ones are cleared at a run's end.</summary>
public static class PoolRegister
{
    private static readonly List<PoolRegistrationData> _poolRegistrationDatas = new();

    /// <summary>The records, oldest first.</summary>
    public static IReadOnlyList<PoolRegistrationData> Registrations => _poolRegistrationDatas;

    /// <summary>Records <paramref name="pool"/> and gives it a holder object named after its set under the pools'
    /// parent. An asset id already on record logs an error and returns false.</summary>
    public static bool TryRegisterPool(IPool pool, IPerTypePool perTypePool, PoolAllocationType allocationType, string guid)
    {
        string setName = perTypePool.GetType().Name;
        for (int i = 0; i < _poolRegistrationDatas.Count; i++)
        {
            if (_poolRegistrationDatas[i].Guid == guid)
            {
                Log.Error("Pool already registered for " + setName);
                return false;
            }
        }
        var holder = new GameObject(setName + "_Pool_" + guid, PoolsContainer.PoolsParent);
        pool.PoolParent = holder.Transform;
        _poolRegistrationDatas.Add(new PoolRegistrationData(pool, perTypePool, allocationType, guid, holder));
        return true;
    }

    /// <summary>Clears and forgets every scene-temporary pool (destroying its holder with the objects under it), then
    /// empties the register; persistent pools stay in their sets and keep working.</summary>
    public static void ClearSceneTempPools()
    {
        for (int i = _poolRegistrationDatas.Count - 1; i >= 0; i--)
        {
            var data = _poolRegistrationDatas[i];
            if (data.AllocationType != PoolAllocationType.SceneTemp)
                continue;
            data.Pool.Clear();
            data.PerTypePool.RemovePool(data.Guid);
            if (data.Holder.IsAlive)
                data.Holder.Destroy();
            // A source of its own, not linked to the application's exit: a linked one would stay registered there, one
            // for every pool of every run, for as long as the process lives, though nothing asks this pool for anything.
            data.Pool.CancellationTokenSource = new CancellationTokenSource();
            Log.Info("Clear scene temp pool " + data.PerTypePool.GetType().Name);
        }
        _poolRegistrationDatas.Clear();
    }

    internal static void Reset() => _poolRegistrationDatas.Clear();
}
