using Engine;
using Engine.Diagnostics;
using Engine.Objects;

namespace Pools.Pool;

/// <summary>Ready objects of one kind, made by an asynchronous spawn function; prewarmed by a count, grows by one when
/// empty and never shrinks. Objects are reused oldest first.</summary>
public class PoolSimpleAsync<T> : IPool where T : class, IPoolObject
{
    private readonly Queue<T> _items = new();

    /// <summary>Makes one new object; supplied by the pool's creator.</summary>
    public Func<Task<T>>? SpawnItemsAction { get; private set; }

    /// <inheritdoc />
    public virtual Transform? PoolParent { get; set; }

    /// <inheritdoc />
    public virtual bool Initialized { get; private set; }

    /// <inheritdoc />
    public virtual CancellationTokenSource? CancellationTokenSource { get; set; }

    /// <summary>The number of ready objects.</summary>
    public int ObjectCount => _items.Count;

    /// <summary>Takes a new linked cancellation source, stores the spawn function and prewarms <paramref name="numItems"/>
    /// objects. The ready queue is not emptied first.</summary>
    public async Task InitializeAsync(int numItems, Func<Task<T>> spawnItem)
    {
        CancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);
        SpawnItemsAction = spawnItem;
        await SpawnItemsAsync(numItems);
        Initialized = true;
    }

    /// <summary>Makes <paramref name="numItems"/> objects one after the other and puts them in the queue. The prewarm
    /// belongs to the pool as it was when it started: once the pool is cleared it ends as cancelled, and an object still
    /// being made stays outside the pool.</summary>
    public async Task SpawnItemsAsync(int numItems)
    {
        CancellationToken token = Token;
        var spawn = SpawnItemsAction ?? throw new InvalidOperationException("The pool has no spawn function.");
        for (int i = 0; i < numItems; i++)
        {
            token.ThrowIfCancellationRequested();
            T item = await spawn();
            token.ThrowIfCancellationRequested();
            Store(item);
        }
    }

    /// <summary>Hands out the oldest ready object, or a new one when none is ready. A pull still waiting for its new
    /// object when the pool is cleared ends as cancelled; the object stays outside the pool. Other failures are logged
    /// with the count of ready objects.</summary>
    /// <exception cref="InvalidOperationException">The pool has not been initialized.</exception>
    public async Task<T> PullAsync()
    {
        try
        {
            if (!Initialized)
                throw new InvalidOperationException("The pool has not been initialized for type " + typeof(T).Name);
            CancellationToken token = Token;
            token.ThrowIfCancellationRequested();
            if (!_items.TryDequeue(out T? item))
            {
                var spawn = SpawnItemsAction ?? throw new InvalidOperationException("The pool has no spawn function.");
                item = await spawn();
                token.ThrowIfCancellationRequested();
                if (PoolParent is not null)
                    item.SetParent(PoolParent);
                item.OnPush();
            }
            item.OnPull();
            return item;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error(exception.Message + " items count " + _items.Count);
            throw;
        }
    }

    /// <summary>Hands out the oldest ready object at once, as <see cref="PullAsync"/> would, when the pool is initialized,
    /// not cleared and has one ready; otherwise false and nothing changes (the caller then uses <see cref="PullAsync"/>).
    /// Pulling this way allocates nothing.</summary>
    public bool TryPull([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? item)
    {
        if (!Initialized || Token.IsCancellationRequested || !_items.TryDequeue(out item))
        {
            item = null;
            return false;
        }
        item.OnPull();
        return true;
    }

    /// <summary>Takes an object back; a pool that is not initialized or was cleared leaves it where it is.</summary>
    public void Push(T item)
    {
        if (!Initialized || CancellationTokenSource is null || CancellationTokenSource.IsCancellationRequested)
            return;
        item.OnPush();
        _items.Enqueue(item);
    }

    /// <inheritdoc />
    public virtual void Clear()
    {
        if (CancellationTokenSource is not null)
        {
            CancellationTokenSource.Cancel();
            CancellationTokenSource.Dispose();
            CancellationTokenSource = null;
        }
        SpawnItemsAction = null;
        Initialized = false;
        _items.Clear();
    }

    private CancellationToken Token => CancellationTokenSource?.Token ?? new CancellationToken(true);

    private void Store(T item)
    {
        if (PoolParent is not null)
            item.SetParent(PoolParent);
        item.OnPush();
        _items.Enqueue(item);
    }
}
