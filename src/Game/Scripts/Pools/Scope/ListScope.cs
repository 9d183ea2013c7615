namespace Pools.Scope;

/// <summary>A pooled list lent for one block: <c>using var scope = ListScope&lt;T&gt;.Create(out var list);</c>.
/// Disposing empties the list and gives it back once, whichever copy of the scope is disposed and however often.</summary>
public struct ListScope<T> : IDisposable
{
    private List<T>? _list;
    private readonly int _stamp;

    private ListScope(List<T> list)
    {
        _list = list;
        _stamp = ScopeLease<List<T>>.Take(list);
    }

    /// <summary>Borrows a list and returns the scope that holds it.</summary>
    public static ListScope<T> Create(out List<T> list)
    {
        list = PoolUtility.PullList<T>();
        return new ListScope<T>(list);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_list is null || !ScopeLease<List<T>>.Release(_list, _stamp))
        {
            _list = null;
            return;
        }
        _list.Clear();
        PoolUtility.PushList(_list);
        _list = null;
    }
}
