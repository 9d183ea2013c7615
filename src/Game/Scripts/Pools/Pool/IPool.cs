using Engine.Objects;

namespace Pools.Pool;

/// <summary>What every pool offers its register.</summary>
public interface IPool
{
    /// <summary>The holder transform of the pool's objects.</summary>
    Transform? PoolParent { get; set; }

    /// <summary>True once the prewarm has completed.</summary>
    bool Initialized { get; }

    /// <summary>Cancels pending work, drops the spawn function and the ready objects.</summary>
    void Clear();

    /// <summary>The pool's cancellation source, linked to application exit.</summary>
    CancellationTokenSource? CancellationTokenSource { get; set; }
}
