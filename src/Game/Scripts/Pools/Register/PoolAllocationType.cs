namespace Pools.Register;

/// <summary>How long a pool lives.</summary>
public enum PoolAllocationType
{
    /// <summary>Belongs to the run; cleared at its end.</summary>
    SceneTemp = 0,

    /// <summary>Lives for the process.</summary>
    Persistent = 1,
}
