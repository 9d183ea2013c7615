using Engine.Objects;

namespace Pools.Pool;

/// <summary>An object that lives in a pool.</summary>
public interface IPoolObject
{
    /// <summary>Puts the object under the pool's holder.</summary>
    void SetParent(Transform parent);

    /// <summary>The object is handed out: it becomes active and ready.</summary>
    void OnPull();

    /// <summary>The object is returned: it becomes inactive.</summary>
    void OnPush();
}
