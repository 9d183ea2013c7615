using Engine.Objects;
using Pools.PerTypePools;
using Pools.Pool;

namespace Pools.Register;

/// <summary>One registered pool.</summary>
public sealed record PoolRegistrationData(IPool Pool, IPerTypePool PerTypePool, PoolAllocationType AllocationType, string Guid,
    GameObject Holder);
