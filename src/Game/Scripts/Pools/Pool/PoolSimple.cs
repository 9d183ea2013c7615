using Engine.Objects;

namespace Pools.Pool;

/// <summary>The synchronous twin of <see cref="PoolSimpleAsync{T}"/>.</summary>
public class PoolSimple<T> : IPool where T : class, IPoolObject
{
    private readonly Queue<T> _items = new();
    private Func<T>? _spawnItemsAction;

    /// <inheritdoc />
    public virtual Transform? PoolParent { get; set; }

    /// <inheritdoc />
    public virtual bool Initialized { get; private set; }

    /// <inheritdoc />
    public virtual CancellationTokenSource? CancellationTokenSource { get; set; }

    /// <summary>The number of ready objects.</summary>
    public int ObjectCount => _items.Count;

    /// <summary>Stores the spawn function and makes <paramref name="count"/> objects.</summary>
    public void Initialize(int count, Func<T> spawn)
    {
        _spawnItemsAction = spawn;
        for (int i = 0; i < count; i++)
            _items.Enqueue(spawn());
        Initialized = true;
    }

    /// <summary>A ready object, or a new one.</summary>
    public T Pull()
    {
        if (_items.TryDequeue(out T? item))
            return item;
        var spawn = _spawnItemsAction ?? throw new InvalidOperationException("The pool has not been initialized for type " + typeof(T).Name);
        return spawn();
    }

    /// <summary>Puts an object back.</summary>
    public void Push(T item) => _items.Enqueue(item);

    /// <inheritdoc />
    public virtual void Clear()
    {
        Initialized = false;
        _items.Clear();
    }
}
