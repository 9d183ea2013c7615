namespace Pools.Scope;

/// <summary>Shortcuts over <see cref="PoolUtility{T}"/> for lists, hash sets and dictionaries.</summary>
public static class PoolUtility
{
    /// <summary>Borrows a list.</summary>
    public static List<T> PullList<T>() => PoolUtility<List<T>>.Pull();

    /// <summary>Gives a list back; the caller empties it first.</summary>
    public static void PushList<T>(List<T> list) => PoolUtility<List<T>>.Push(list);

    /// <summary>Borrows a hash set.</summary>
    public static HashSet<T> PullHashSet<T>() => PoolUtility<HashSet<T>>.Pull();

    /// <summary>Gives a hash set back; the caller empties it first.</summary>
    public static void PushHashSet<T>(HashSet<T> set) => PoolUtility<HashSet<T>>.Push(set);

    /// <summary>Borrows a dictionary.</summary>
    public static Dictionary<TKey, TValue> PullDictionary<TKey, TValue>() where TKey : notnull =>
        PoolUtility<Dictionary<TKey, TValue>>.Pull();

    /// <summary>Gives a dictionary back; the caller empties it first.</summary>
    public static void PushDictionary<TKey, TValue>(Dictionary<TKey, TValue> dictionary) where TKey : notnull =>
        PoolUtility<Dictionary<TKey, TValue>>.Push(dictionary);
}
