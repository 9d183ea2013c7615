using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>
/// 2D physics queries over the enabled colliders of active objects (triggers included). Every query writes into a buffer
/// the caller owns and returns how many entries it wrote, stopping at the buffer's length; nothing is allocated.
/// Overlaps come in registration order (<see cref="Collider2D.RegistrationId"/>), casts nearest first with ties in
/// registration order, and a truncated result keeps the first entries of that order.
/// <para>
/// Colliders are found through a grid of <see cref="CellSize"/> cells. Each frame after the late update the grid catches
/// up with every transform (<see cref="SyncTransforms"/>); a collider moved since then is still found exactly as long as
/// it stays within <see cref="BinMargin"/> of where it was last binned. After teleporting colliders, call
/// <see cref="SyncTransforms"/> before querying in the same frame. A collider enabled (or its object activated) is found
/// at once where it stands.
/// </para>
/// <para>
/// Casts that start overlapping a collider report it at distance 0 and fraction 0, at the collider's point nearest the
/// origin, with a normal from the collider toward the origin (from the collider's centre when the origin is inside it,
/// against the direction when the centres coincide). A cast with no direction or no distance is an overlap test at the
/// origin and reports only such hits.
/// </para>
/// </summary>
public static class Physics2D
{
    private const float MinDirection = 1e-6f;
    private static readonly Collider2D[] OneCollider = new Collider2D[1];
    private static readonly RaycastHit2D[] OneHit = new RaycastHit2D[1];

    static Physics2D() => EngineRuntime.OnReset(Reset);

    internal static PhysicsWorld World { get; private set; } = new();

    /// <summary>The side of the grid's square cells in world units (default 2). Changing it re-bins every collider.</summary>
    public static float CellSize
    {
        get => World.CellSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a finite number above zero.");
            World.Configure(value, World.BinMargin);
        }
    }

    /// <summary>How far a collider may move between grid updates and still be found (default 0.25 world units).</summary>
    public static float BinMargin
    {
        get => World.BinMargin;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The margin must be a finite number of zero or more.");
            World.Configure(World.CellSize, value);
        }
    }

    /// <summary>Brings the grid up to date with every collider's transform (runs each frame on its own).</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    internal static void Reset()
    {
        World = new PhysicsWorld();
        PhysicsLayers.Reset();
    }

    // ---- overlaps ----------------------------------------------------------------------------------------------

    /// <summary>Colliders on <paramref name="mask"/> that overlap or touch a circle.</summary>
    public static int OverlapCircle(Vector2 center, float radius, Collider2D[] results, LayerMask mask) =>
        OverlapCircle(center, radius, results.AsSpan(), mask);

    /// <summary>Colliders on <paramref name="mask"/> that overlap or touch a circle.</summary>
    public static int OverlapCircle(Vector2 center, float radius, Span<Collider2D> results, LayerMask mask)
    {
        CheckSize(radius, nameof(radius));
        return Overlap(WorldShape.Circle(center, radius), results, mask);
    }

    /// <summary>The first collider (in registration order) overlapping a circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask mask) =>
        First(OverlapCircle(center, radius, OneCollider.AsSpan(), mask));

    /// <summary>Colliders on <paramref name="mask"/> that overlap or touch a box of a size turned by an angle in degrees.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, Collider2D[] results, LayerMask mask) =>
        OverlapBox(center, size, angle, results.AsSpan(), mask);

    /// <summary>Colliders on <paramref name="mask"/> that overlap or touch a box of a size turned by an angle in degrees.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, Span<Collider2D> results, LayerMask mask)
    {
        CheckSize(size.X, nameof(size));
        CheckSize(size.Y, nameof(size));
        if (!float.IsFinite(angle)) return 0;
        return Overlap(WorldShape.Box(center, size * 0.5f, angle), results, mask);
    }

    /// <summary>The first collider (in registration order) overlapping a box, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, LayerMask mask) =>
        First(OverlapBox(center, size, angle, OneCollider.AsSpan(), mask));

    /// <summary>Colliders on <paramref name="mask"/> that contain a point (edges included).</summary>
    public static int OverlapPoint(Vector2 point, Collider2D[] results, LayerMask mask) =>
        Overlap(WorldShape.Circle(point, 0), results.AsSpan(), mask);

    /// <summary>Colliders on <paramref name="mask"/> that contain a point (edges included).</summary>
    public static int OverlapPoint(Vector2 point, Span<Collider2D> results, LayerMask mask) =>
        Overlap(WorldShape.Circle(point, 0), results, mask);

    /// <summary>The first collider (in registration order) containing a point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask mask) =>
        First(OverlapPoint(point, OneCollider.AsSpan(), mask));

    private static Collider2D? First(int count)
    {
        var found = count > 0 ? OneCollider[0] : null;
        OneCollider[0] = null!;
        return found;
    }

    private static int Overlap(in WorldShape query, Span<Collider2D> results, LayerMask mask)
    {
        if (results.Length == 0 || mask.Value == 0 || !PhysicsWorld.IsFinite(query.Center)) return 0;
        var world = World;
        world.FlushPending();
        query.GetBounds(out var min, out var max);
        var candidates = world.Candidates(world.GatherRect(min, max));
        var found = FoundScratch(results.Length);
        bool circle = query.Kind == ShapeKind.Circle;
        int count = 0;
        for (int i = 0; i < candidates.Length; i++)
        {
            int h = candidates[i];
            if (!mask.Contains(world.LayerOf(h))) continue;
            ref readonly var shape = ref world.Current(h);
            bool overlaps = circle && shape.Kind == ShapeKind.Circle
                ? Vector2.DistanceSquared(query.Center, shape.Center) <= (query.Radius + shape.Radius) * (query.Radius + shape.Radius)
                : ShapeMath.Overlaps(query, shape);
            if (!overlaps) continue;
            count = InsertInOrder(found, count, new Found(world.IdOf(h), h));
        }
        for (int i = 0; i < count; i++) results[i] = world.ColliderOf(found[i].Handle);
        world.FlushPending();
        return count;
    }

    /// <summary>A collider an overlap found: its order and its handle.</summary>
    private readonly record struct Found(int Id, int Handle);

    private static Found[] _found = new Found[256];

    private static Span<Found> FoundScratch(int length)
    {
        if (_found.Length < length) _found = new Found[Math.Max(length, _found.Length * 2)];
        return _found.AsSpan(0, length);
    }

    private static int InsertInOrder(Span<Found> found, int count, Found f)
    {
        int at = count;
        while (at > 0 && found[at - 1].Id > f.Id) at--;
        if (at >= found.Length) return count;
        int last = Math.Min(count, found.Length - 1);
        for (int i = last; i > at; i--) found[i] = found[i - 1];
        found[at] = f;
        return Math.Min(count + 1, found.Length);
    }

    // ---- casts -------------------------------------------------------------------------------------------------

    /// <summary>Sweeps a circle along a direction for a distance; hits nearest first.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, RaycastHit2D[] results, LayerMask mask) =>
        CircleCast(origin, radius, direction, distance, results.AsSpan(), mask);

    /// <summary>Sweeps a circle along a direction for a distance; hits nearest first.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, Span<RaycastHit2D> results, LayerMask mask)
    {
        CheckSize(radius, nameof(radius));
        return Cast(origin, radius, direction, distance, results, mask);
    }

    /// <summary>The nearest hit of a circle cast, or a value without a collider.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask) =>
        FirstHit(CircleCast(origin, radius, direction, distance, OneHit.AsSpan(), mask));

    /// <summary>Casts a ray (a circle of radius 0) along a direction for a distance; hits nearest first.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, float distance, RaycastHit2D[] results, LayerMask mask) =>
        Cast(origin, 0, direction, distance, results.AsSpan(), mask);

    /// <summary>Casts a ray (a circle of radius 0) along a direction for a distance; hits nearest first.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, float distance, Span<RaycastHit2D> results, LayerMask mask) =>
        Cast(origin, 0, direction, distance, results, mask);

    /// <summary>The nearest hit of a ray, or a value without a collider.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        FirstHit(Cast(origin, 0, direction, distance, OneHit.AsSpan(), mask));

    private static RaycastHit2D FirstHit(int count)
    {
        var found = count > 0 ? OneHit[0] : default;
        OneHit[0] = default;
        return found;
    }

    private static int Cast(Vector2 origin, float radius, Vector2 direction, float distance, Span<RaycastHit2D> results, LayerMask mask)
    {
        if (results.Length == 0 || mask.Value == 0 || !PhysicsWorld.IsFinite(origin) || !PhysicsWorld.IsFinite(direction) || float.IsNaN(distance)) return 0;
        float length = direction.Length();
        if (float.IsPositiveInfinity(length)) // too long to measure in a float: only where it points matters
        {
            direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            length = direction.Length();
        }
        bool sweep = length > MinDirection && distance > 0;
        // A cast that goes nowhere still has a direction: it settles the normal when the origin is a centre.
        var unit = length > MinDirection ? direction / length : Vector2.Zero;
        float reach = sweep ? distance : 0;

        var world = World;
        world.FlushPending();
        int gathered = sweep
            ? world.GatherSwept(origin, unit, reach, radius)
            : world.GatherRect(origin - new Vector2(radius), origin + new Vector2(radius));
        var candidates = world.Candidates(gathered);
        var caster = WorldShape.Circle(origin, radius);
        var hits = HitScratch(results.Length);
        int count = 0;
        for (int i = 0; i < candidates.Length; i++)
        {
            int h = candidates[i];
            if (!mask.Contains(world.LayerOf(h))) continue;
            ref readonly var shape = ref world.Current(h);
            if (shape.Kind == ShapeKind.Circle && Misses(shape, origin, radius, unit, sweep)) continue;
            float at;
            Vector2 normal, point;
            if (ShapeMath.Overlaps(caster, shape))
            {
                at = 0;
                normal = ShapeMath.StartNormal(shape, origin, unit);
                point = ShapeMath.ClosestPoint(shape, origin);
            }
            else if (sweep && ShapeMath.CircleCast(shape, origin, radius, unit, reach, out at, out normal))
            {
                point = origin + unit * at - normal * radius;
            }
            else continue;
            count = InsertInOrder(hits, count, new Hit(at, world.IdOf(h), h, point, normal));
        }
        bool fractions = sweep && float.IsFinite(distance);
        for (int i = 0; i < count; i++)
        {
            ref readonly var hit = ref hits[i];
            float fraction = fractions ? hit.Distance / distance : 0;
            results[i] = new RaycastHit2D(world.ColliderOf(hit.Handle), hit.Point, hit.Normal, hit.Distance, fraction);
        }
        world.FlushPending();
        return count;
    }

    /// <summary>A quick no for a circle the cast neither starts in nor heads toward (the exact tests would say the same).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Misses(in WorldShape circle, Vector2 origin, float radius, Vector2 unit, bool sweep)
    {
        var m = origin - circle.Center;
        float reach = circle.Radius + radius;
        float c = m.LengthSquared() - reach * reach;
        return c > 0 && (!sweep || Vector2.Dot(m, unit) > 0);
    }

    /// <summary>A hit a cast found, kept without its collider while the hits are sorted.</summary>
    private readonly record struct Hit(float Distance, int Id, int Handle, Vector2 Point, Vector2 Normal);

    private static Hit[] _hits = new Hit[256];

    private static Span<Hit> HitScratch(int length)
    {
        if (_hits.Length < length) _hits = new Hit[Math.Max(length, _hits.Length * 2)];
        return _hits.AsSpan(0, length);
    }

    private static int InsertInOrder(Span<Hit> hits, int count, in Hit hit)
    {
        int at = count;
        while (at > 0 && Before(hit, hits[at - 1])) at--;
        if (at >= hits.Length) return count;
        int last = Math.Min(count, hits.Length - 1);
        for (int i = last; i > at; i--) hits[i] = hits[i - 1];
        hits[at] = hit;
        return Math.Min(count + 1, hits.Length);
    }

    private static bool Before(in Hit a, in Hit b) => a.Distance < b.Distance || a.Distance == b.Distance && a.Id < b.Id;

    private static void CheckSize(float value, string name)
    {
        if (value < 0) throw new ArgumentOutOfRangeException(name, value, "Sizes of queries may not be negative.");
    }
}
