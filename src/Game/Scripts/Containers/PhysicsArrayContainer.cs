using Engine.Physics;

namespace Containers;

/// <summary>The two result buffers every non-allocating 2D query of the game writes into. A caller reads its results
/// before it starts another query and never keeps them across a wait; a query that hits more than
/// <see cref="Capacity"/> objects sees only the first ones.</summary>
public static class PhysicsArrayContainer
{
    /// <summary>How many results each buffer holds.</summary>
    public const int Capacity = 150;

    private static RaycastHit2D[]? _raycastHits;
    private static Collider2D[]? _colliders;

    /// <summary>The cast buffer (bodies, enemy movement and avoidance, lasers), made on first use.</summary>
    public static RaycastHit2D[] RaycastHits => _raycastHits ??= new RaycastHit2D[Capacity];

    /// <summary>The overlap buffer (bullets, area damage, the pickaxe, explosions, the aim), made on first use.</summary>
    public static Collider2D[] Colliders => _colliders ??= new Collider2D[Capacity];

    /// <summary>Empties both buffers. A query leaves its results behind it, and a result's collider holds its whole
    /// object tree, so the run's end calls this: otherwise a slot no later query reached would keep a finished run's
    /// blocks, pools and enemies alive for the rest of the process.</summary>
    public static void Release()
    {
        if (_raycastHits is not null)
            Array.Clear(_raycastHits);
        if (_colliders is not null)
            Array.Clear(_colliders);
    }
}
