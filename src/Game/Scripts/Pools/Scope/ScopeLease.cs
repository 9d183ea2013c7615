namespace Pools.Scope;

/// <summary>Which scope holds each collection lent through a scope. A scope is a value, so a copy of it can outlive the
/// lending; only the holder's stamp gives the collection back, so a stale copy disposed after the collection was lent
/// again does nothing. Taking and releasing allocate nothing once a collection has been lent before.</summary>
internal static class ScopeLease<TCollection> where TCollection : class
{
    private static readonly Dictionary<TCollection, int> Holders = new(ReferenceEqualityComparer.Instance);
    private static int _lastStamp;

    /// <summary>Records a new holder of <paramref name="collection"/> and returns its stamp (never 0).</summary>
    public static int Take(TCollection collection)
    {
        _lastStamp = _lastStamp == int.MaxValue ? 1 : _lastStamp + 1;
        Holders[collection] = _lastStamp;
        return _lastStamp;
    }

    /// <summary>True, once, for the holder with <paramref name="stamp"/>: the collection may then be given back.</summary>
    public static bool Release(TCollection collection, int stamp)
    {
        if (!Holders.TryGetValue(collection, out int holder) || holder != stamp)
            return false;
        Holders.Remove(collection);
        return true;
    }
}
