/*
 * Checks the asynchronous object pools and the borrowed scratch collections. Pools are requested
 * by asset id from the static sets of PoolsContainer, prewarmed through a spawn function and
 * recorded in PoolRegister, which clears the scene ones when a run ends. Most spawn functions here
 * wait a frame, so a test can act while work is in flight and then step the host to let it finish.
 * The scratch tests need no host, as lists and dictionaries are borrowed and returned at once.
 */
using System.Runtime.CompilerServices;
using Containers;
using Engine.Objects;
using Engine.Tasks;
using Game.Tests.Support;
using Pools.PerTypePools;
using Pools.Pool;
using Pools.Register;
using Pools.Scope;

namespace Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly GameObject _parent;
    private int _spawned;

    /// <summary>
    /// The fixture is a field initializer and so exists before this body creates game objects. The
    /// container must be built before a test touches its static pool sets.
    /// </summary>
    public PoolTests()
    {
        _parent = new GameObject("PoolsParent");
        _ = new PoolsContainer(_parent.Transform);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Active follows OnPull and OnPush, which tells an item in use from one lying in the pool.
    /// </summary>
    private sealed class Item : IPoolObject
    {
        public readonly GameObject Object = new("Item");
        public bool Active;
        public void SetParent(Transform parent) => Object.Transform.SetParent(parent);
        public void OnPull() => Active = true;
        public void OnPush() => Active = false;
    }

    /// <summary>
    /// Waiting a frame keeps a pull or prewarm unfinished until the host steps. The counter shows
    /// how many items were really made.
    /// </summary>
    private async Task<IPoolObject> SpawnNextFrame()
    {
        await Wait.NextFrame();
        _spawned++;
        return new Item();
    }

    [Fact]
    public void Two_requests_for_one_asset_prewarm_one_pool_and_both_receive_it()
    {
        var set = PoolsContainer.TilePool;
        var first = set.GetOrCreatePool("tile", 3, SpawnNextFrame, PoolAllocationType.SceneTemp);
        // The count of 9 has no effect: this request joins the load already running for the same
        // id, so the first count of 3 decides.
        var second = set.GetOrCreatePool("tile", 9, SpawnNextFrame, PoolAllocationType.SceneTemp);

        _game.Host.Step(6);

        Assert.Equal(3, _spawned);
        Assert.Same(Completed.Of(first), Completed.Of(second));
        Assert.Equal("TilePool_Pool_tile", Completed.Of(first).PoolParent!.GameObject.Name);
        Assert.Same(_parent.Transform, Completed.Of(first).PoolParent!.Parent);
    }

    [Fact]
    public void An_empty_pool_grows_by_one_and_a_cleared_pool_takes_nothing_back()
    {
        // A prewarm of 0 has nothing to wait for, so the pool is ready without a step.
        var pool = Completed.Of(PoolsContainer.CollectablesPool.GetOrCreatePool("orb", 0, SpawnNextFrame, PoolAllocationType.SceneTemp));
        var pull = pool.PullAsync();
        _game.Host.Step(2);
        var item = (Item)Completed.Of(pull);
        Assert.True(item.Active);

        pool.Push(item);
        // ObjectCount counts the items lying in the pool, not those handed out, so it becomes 1
        // only on the push.
        Assert.Equal((1, false), (pool.ObjectCount, item.Active));

        pool.Clear();
        pool.Push(item);
        Assert.Equal(0, pool.ObjectCount);
    }

    [Fact]
    public void Pulling_from_an_uninitialized_pool_fails_with_the_type_and_the_count_in_the_log()
    {
        using var log = new LogRecorder();
        var pull = new PoolSimpleAsync<IPoolObject>().PullAsync();

        // The error is read from the task, where it sits inside an AggregateException. The item
        // count appears in the log but not in the message.
        Assert.Equal("The pool has not been initialized for type IPoolObject", pull.Exception!.InnerException!.Message);
        Assert.Contains("The pool has not been initialized for type IPoolObject items count 0", log.Text);
    }

    [Fact]
    public void A_run_end_clears_scene_pools_and_keeps_persistent_ones()
    {
        var tiles = PoolsContainer.TilePool.GetOrCreatePool("tile", 2, SpawnNextFrame, PoolAllocationType.SceneTemp);
        var numbers = PoolsContainer.DamageNumbersPool.GetOrCreatePool("number", 1, SpawnNextFrame, PoolAllocationType.Persistent);
        _game.Host.Step(4);
        // Kept before the clearing, so that it can be compared later with the new pool's holder.
        var tileHolder = Completed.Of(tiles).PoolParent!.GameObject;
        using var log = new LogRecorder();

        PoolRegister.ClearSceneTempPools();
        _game.Host.Step();

        Assert.False(tileHolder.IsAlive);
        Assert.False(PoolsContainer.TilePool.Pools.ContainsKey("tile"));
        Assert.Contains("Clear scene temp pool TilePool", log.Text);
        // The register is empty although the number pool lives on: the same request below still
        // finds that pool, with its item, in its own set.
        Assert.Empty(PoolRegister.Registrations);
        Assert.Equal(1, Completed.Of(numbers).ObjectCount);
        Assert.Same(Completed.Of(numbers), Completed.Of(PoolsContainer.DamageNumbersPool.GetOrCreatePool("number", 1, SpawnNextFrame, PoolAllocationType.Persistent)));

        var fresh = PoolsContainer.TilePool.GetOrCreatePool("tile", 1, SpawnNextFrame, PoolAllocationType.SceneTemp);
        _game.Host.Step(2);
        // The id is free again after clearing, so the request builds a new pool under a new holder
        // and does not revive the old one.
        Assert.NotSame(Completed.Of(tiles), Completed.Of(fresh));
        Assert.NotSame(tileHolder, Completed.Of(fresh).PoolParent!.GameObject);
    }

    [Fact]
    public void A_pool_forgotten_at_a_run_end_leaves_nothing_registered_with_the_application_exit()
    {
        var source = ForgottenPoolsSource();
        // The second collection picks up objects that became free only once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // A cancellation source linked to the exit token stays reachable through its registration
        // until it is disposed, so every run would leave its pools in memory.
        Assert.False(source.IsAlive, "the forgotten pool's source is still held (by the application's exit token)");
    }

    /// <summary>
    /// Kept out of the caller's frame: if inlined, the local pool references could stay alive there
    /// and hold the source during the collection. Only a weak reference leaves the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ForgottenPoolsSource()
    {
        var pool = PoolsContainer.TilePool.GetOrCreatePool("tile", 1, SpawnNextFrame, PoolAllocationType.SceneTemp);
        _game.Host.Step(3);
        var cleared = Completed.Of(pool);
        PoolRegister.ClearSceneTempPools();
        _game.Host.Step();
        return new WeakReference(cleared.CancellationTokenSource);
    }

    [Theory]
    [InlineData("pull")]
    [InlineData("prewarm")]
    public void Work_still_in_flight_when_the_run_ends_ends_as_cancelled_and_puts_nothing_under_the_destroyed_holder(string work)
    {
        // An empty prewarm gives a finished pool whose holder has no children, so anything found
        // there later came from the work started next.
        var pool = Completed.Of(PoolsContainer.TilePool.GetOrCreatePool("tile", 0, SpawnNextFrame, PoolAllocationType.SceneTemp));
        var holder = pool.PoolParent!;
        Task task = work == "pull" ? pool.PullAsync() : pool.SpawnItemsAsync(3);
        using var log = new LogRecorder();

        PoolRegister.ClearSceneTempPools();
        // Enough frames for the pending spawns to complete after the clearing, which is when a
        // late item could still be put under the holder.
        _game.Host.Step(5);

        // Cancelled and not faulted: the end of a run is a normal way for this work to stop, so no
        // error is logged either.
        Assert.True(task.IsCanceled);
        Assert.Empty(log.Errors);
        Assert.Equal(0, holder.ChildCount);
        Assert.Equal(0, pool.ObjectCount);
    }

    [Fact]
    public void A_second_registration_of_an_asset_id_is_refused_with_the_set_name()
    {
        using var log = new LogRecorder();
        var set = PoolsContainer.BloodPool;
        Assert.True(PoolRegister.TryRegisterPool(new PoolSimpleAsync<IPoolObject>(), set, PoolAllocationType.SceneTemp, "blood"));
        // It is a different pool object, so the refusal rests on the set and asset id. It is
        // reported by the return value and the log, without an exception.
        Assert.False(PoolRegister.TryRegisterPool(new PoolSimpleAsync<IPoolObject>(), set, PoolAllocationType.SceneTemp, "blood"));
        Assert.Contains("Pool already registered for BloodPool", log.Text);
    }

    [Fact]
    public void A_failed_prewarm_releases_the_asset_id_so_the_next_request_retries()
    {
        bool fail = true;
        // The flag is read at each call, so changing it later turns the same function from failing
        // to working. Both tasks are already finished, so no frames are needed.
        Task<IPoolObject> Spawn() => fail ? Task.FromException<IPoolObject>(new InvalidOperationException("no template")) : Task.FromResult<IPoolObject>(new Item());
        var failed = PoolsContainer.BloodPool.GetOrCreatePool("boom", 2, Spawn, PoolAllocationType.SceneTemp);
        Assert.True(failed.IsFaulted);
        // If the loading mark stayed after the failure, the retry would wait for a load that no
        // longer runs.
        Assert.False(PoolsContainer.BloodPool.IsPoolLoading("boom"));

        fail = false;
        var retried = PoolsContainer.BloodPool.GetOrCreatePool("boom", 2, Spawn, PoolAllocationType.SceneTemp);

        Assert.True(Completed.Of(retried).Initialized);
        Assert.Equal(2, Completed.Of(retried).ObjectCount);
    }

    [Fact]
    public void Requests_waiting_on_a_failed_prewarm_retry_it_once_and_share_the_pool()
    {
        int calls = 0;
        async Task<IPoolObject> Spawn()
        {
            await Wait.NextFrame();
            if (++calls == 1)
                throw new InvalidOperationException("no template");
            return new Item();
        }
        var set = PoolsContainer.CollectablesPool;
        var failed = set.GetOrCreatePool("orb", 2, Spawn, PoolAllocationType.SceneTemp);
        var second = set.GetOrCreatePool("orb", 2, Spawn, PoolAllocationType.SceneTemp);
        var third = set.GetOrCreatePool("orb", 2, Spawn, PoolAllocationType.SceneTemp);

        _game.Host.Step(10);

        Assert.True(failed.IsFaulted);
        Assert.Same(Completed.Of(second), Completed.Of(third));
        // Three calls: one failed and ended the first prewarm, then two filled the shared pool. If
        // both waiting requests had retried on their own, there would be five.
        Assert.Equal((2, 3), (Completed.Of(second).ObjectCount, calls));
    }
}

public sealed class ScratchCollectionTests
{
    [Fact]
    public void Borrowed_lists_come_back_last_given_first()
    {
        var a = PoolUtility.PullList<int>();
        var b = PoolUtility.PullList<int>();
        Assert.NotSame(a, b);
        PoolUtility.PushList(a);
        PoolUtility.PushList(b);

        // Last in, first out: b was returned last and so comes back first.
        Assert.Same(b, PoolUtility.PullList<int>());
        Assert.Same(a, PoolUtility.PullList<int>());
    }

    [Fact]
    public void A_scope_left_by_an_exception_returns_its_list_empty_and_a_second_dispose_returns_nothing_more()
    {
        List<string>? borrowed = null;
        // Declared outside the lambda so that it can be disposed a second time after the exception
        // has left the using block.
        var scope = default(ListScope<string>);
        Assert.Throws<InvalidOperationException>((Action)(() =>
        {
            scope = ListScope<string>.Create(out borrowed);
            using (scope)
            {
                borrowed.Add("x");
                throw new InvalidOperationException();
            }
        }));
        scope.Dispose();

        Assert.Empty(borrowed!);
        Assert.Same(borrowed, PoolUtility.PullList<string>());
        // A list returned twice would be handed out by both pulls, and two borrowers would then
        // share it.
        Assert.NotSame(borrowed, PoolUtility.PullList<string>());
    }

    [Fact]
    public void A_copy_of_a_scope_disposed_after_its_list_was_lent_again_leaves_the_new_borrower_alone()
    {
        var scope = ListScope<int>.Create(out var first);
        // The copy still refers to the list after the original has given it back.
        var copy = scope;
        scope.Dispose();
        // Gets the list that was just returned, so the outdated copy and the new borrower now
        // point to the same one.
        using var next = ListScope<int>.Create(out var second);
        second.Add(7);

        copy.Dispose();

        Assert.Same(first, second);
        // The 7 still being there shows the late dispose did not clear the list; the next check
        // shows that it did not return it for lending either.
        Assert.Equal([7], second);
        Assert.NotSame(second, PoolUtility.PullList<int>());
    }

    [Fact]
    public void A_dictionary_scope_returns_its_dictionary_empty()
    {
        // Declared outside the using so that it can be inspected after the scope has emptied and
        // returned it.
        Dictionary<int, int> borrowed;
        using (DictionaryScope<int, int>.Create(out borrowed))
            borrowed[1] = 2;

        Assert.Empty(borrowed);
        Assert.Same(borrowed, PoolUtility.PullDictionary<int, int>());
    }
}
