using Engine.Objects;
using Pools.Pool;

namespace Systems.Collectables;

/// <summary>The base of every pooled pick-up: lying on the ground until collected, then blocked (being collected)
/// until it goes back to its pool.</summary>
public abstract class CollectableView : Component, IPoolObject
{
    /// <summary>The pick-up is being collected and must not be collected again.</summary>
    public bool Blocked { get; set; }

    /// <summary>Gives the pick-up back to its pool.</summary>
    public Action<CollectableView>? ReturnToPoolAction { get; private set; }

    /// <summary>Stores the way back to the pool.</summary>
    public void Initialize(Action<CollectableView> returnToPool) => ReturnToPoolAction = returnToPool;

    /// <inheritdoc />
    public virtual void SetParent(Transform parent) => Transform.SetParent(parent);

    /// <summary>Starts collecting the pick-up.</summary>
    public abstract void Collect();

    /// <inheritdoc />
    public virtual void OnPull() { }

    /// <inheritdoc />
    public virtual void OnPush() => Blocked = false;
}
