namespace Pools.Scope;

/// <summary>A pooled dictionary lent for one block; disposing empties it and gives it back once, whichever copy of the scope is disposed.</summary>
public struct DictionaryScope<TKey, TValue> : IDisposable where TKey : notnull
{
    private Dictionary<TKey, TValue>? _dictionary;
    private readonly int _stamp;

    private DictionaryScope(Dictionary<TKey, TValue> dictionary)
    {
        _dictionary = dictionary;
        _stamp = ScopeLease<Dictionary<TKey, TValue>>.Take(dictionary);
    }

    /// <summary>Borrows a dictionary and returns the scope that holds it.</summary>
    public static DictionaryScope<TKey, TValue> Create(out Dictionary<TKey, TValue> dictionary)
    {
        dictionary = PoolUtility.PullDictionary<TKey, TValue>();
        return new DictionaryScope<TKey, TValue>(dictionary);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_dictionary is null || !ScopeLease<Dictionary<TKey, TValue>>.Release(_dictionary, _stamp))
        {
            _dictionary = null;
            return;
        }
        _dictionary.Clear();
        PoolUtility.PushDictionary(_dictionary);
        _dictionary = null;
    }
}
