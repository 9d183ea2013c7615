namespace Pools.Scope;

/// <summary>Spare objects of one type, lent last-in first-out.</summary>
public static class PoolUtility<T> where T : class, new()
{
    private static readonly Stack<T> VALUES = new();

    /// <summary>A spare object, or a new one when none is spare.</summary>
    public static T Pull() => VALUES.TryPop(out T? value) ? value : new T();

    /// <summary>Gives <paramref name="value"/> back unchanged (not emptied). An object already spare is not added twice.</summary>
    public static void Push(T value)
    {
        if (!VALUES.Contains(value))
            VALUES.Push(value);
    }

    internal static int SpareCount => VALUES.Count;
}
