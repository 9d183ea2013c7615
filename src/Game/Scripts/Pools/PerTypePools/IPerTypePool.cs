namespace Pools.PerTypePools;

/// <summary>A set of pools keyed by asset id.</summary>
public interface IPerTypePool
{
    /// <summary>Forgets the pool of <paramref name="guid"/>.</summary>
    void RemovePool(string guid);
}
