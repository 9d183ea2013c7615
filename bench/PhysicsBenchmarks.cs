/*
 * Setup draws bodies, queries and steps from one random stream and gives both sides equal copies,
 * so their totals can be compared. EngineFrame moves the transforms, syncs them and then queries;
 * AetherFrame moves tree proxies, then queries through callbacks that test each candidate and pass
 * hits to Insert. Those callbacks receive only a proxy id, so the query itself travels in the
 * _query fields, which are set before each tree query. Each side keeps its own positions and frame
 * counter, and both get their motion from Walk.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using AetherAabb = nkast.Aether.Physics2D.Collision.AABB;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherTree = nkast.Aether.Physics2D.Collision.DynamicTree<int>;

/// <summary>
/// One frame of a crowd: 1,000 circles on a random walk in a 100 x 100 area, then 2,000 circle overlaps (radius 1.5)
/// and 1,000 short circle casts (radius 0.3, distance 2) into 150-entry buffers. The engine's grid is measured against
/// Aether's dynamic AABB tree doing the same exact tests on its candidates and reporting the same hits (setup checks
/// that both count the same), with the same motion: a fixed table of steps walked forward for half a cycle of frames
/// and back for the other half, so every run sees the same spread of positions however many frames it measures.
/// The engine side also pays for moving its transforms and picking them up, which a game on the engine does every frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 30)]
public class PhysicsBenchmarks
{
    private const int Bodies = 1000, Overlaps = 2000, Casts = 1000, BufferLength = 150;
    private const float Area = 100, BodyRadius = 0.4f, Step = 0.05f, OverlapRadius = 1.5f, CastRadius = 0.3f, CastDistance = 2f;
    /// <summary>
    /// StepTableSize has to stay a power of two, because Walk wraps its index by masking with
    /// StepTableSize - 1.
    /// </summary>
    private const int HalfCycle = 64, StepTableSize = 4096;

    private HeadlessHost _host = null!;
    private readonly CircleCollider2D[] _colliders = new CircleCollider2D[Bodies];
    private readonly Vector2[] _enginePositions = new Vector2[Bodies];
    private readonly Vector2[] _aetherPositions = new Vector2[Bodies];
    private readonly Vector2[] _overlapCentres = new Vector2[Overlaps];
    private readonly Vector2[] _castOrigins = new Vector2[Casts];
    private readonly Vector2[] _castDirections = new Vector2[Casts];
    private readonly Collider2D[] _colliderBuffer = new Collider2D[BufferLength];
    private readonly RaycastHit2D[] _hitBuffer = new RaycastHit2D[BufferLength];
    private readonly Vector2[] _homes = new Vector2[Bodies];
    private readonly Vector2[] _steps = new Vector2[StepTableSize];
    /// <summary>
    /// Separate counters let either side run any number of frames alone; the two are comparable
    /// only when both have run equally many.
    /// </summary>
    private int _engineFrame, _aetherFrame;

    private readonly AetherTree _tree = new();
    private readonly int[] _proxies = new int[Bodies];
    /// <summary>
    /// Entry i of these four buffers describes one hit of the current query; entries from
    /// _queryCount on are left over from earlier queries.
    /// </summary>
    private readonly int[] _idBuffer = new int[BufferLength];
    private readonly float[] _distanceBuffer = new float[BufferLength];
    private readonly Vector2[] _pointBuffer = new Vector2[BufferLength];
    private readonly Vector2[] _normalBuffer = new Vector2[BufferLength];
    /// <summary>
    /// Made once in Setup, so passing them to thousands of queries a frame allocates no delegates.
    /// </summary>
    private nkast.Aether.Physics2D.Collision.BroadPhaseQueryCallback _overlapCallback = null!, _castCallback = null!;
    private Vector2 _queryCentre, _queryDirection;
    private int _queryCount;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // A fixed seed repeats the same scene in every process. It must not be zero, since the
        // shifts and xors in Next would then yield zero forever.
        uint seed = 777;
        for (int i = 0; i < Bodies; i++)
        {
            var p = new Vector2(Next(ref seed) * Area, Next(ref seed) * Area);
            _homes[i] = _enginePositions[i] = _aetherPositions[i] = p;
            var go = new GameObject("body" + i);
            go.Transform.Position2D = p;
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = BodyRadius;
            _colliders[i] = c;
            var box = Bounds(p, BodyRadius);
            _proxies[i] = _tree.AddProxy(ref box);
            // The tree reports proxy ids, so each proxy carries its body index, which the
            // callbacks use to look up the position.
            _tree.SetUserData(_proxies[i], i);
        }
        for (int i = 0; i < Overlaps; i++) _overlapCentres[i] = new Vector2(Next(ref seed) * Area, Next(ref seed) * Area);
        for (int i = 0; i < Casts; i++)
        {
            _castOrigins[i] = new Vector2(Next(ref seed) * Area, Next(ref seed) * Area);
            float a = Next(ref seed) * MathF.Tau;
            _castDirections[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        // Maps [0, 1) to [-1, 1) and scales it, so a body moves at most 0.05 along each axis per
        // frame.
        for (int i = 0; i < StepTableSize; i++)
            _steps[i] = new Vector2((Next(ref seed) * 2 - 1) * Step, (Next(ref seed) * 2 - 1) * Step);
        _overlapCallback = AetherOverlapCandidate;
        _castCallback = AetherCastCandidate;
        Physics2D.SyncTransforms();

        // Both sides run their frame 0 here, from the same homes with the same steps, so the
        // totals compare identical positions. Measuring then starts at frame 1.
        int engine = EngineFrame(), aether = AetherFrame();
        if (engine != aether)
            throw new InvalidOperationException($"The two sides disagree: the engine found {engine} hits, Aether {aether}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "Engine spatial hash: one frame")]
    public int EngineFrame()
    {
        int frame = _engineFrame++;
        for (int i = 0; i < Bodies; i++)
        {
            Walk(ref _enginePositions[i], i, frame);
            _colliders[i].Transform.Position2D = _enginePositions[i];
        }
        // Has to come after all moves and before the queries, so that they see this frame's
        // positions.
        Physics2D.SyncTransforms();

        int total = 0;
        for (int i = 0; i < Overlaps; i++)
            total += Physics2D.OverlapCircle(_overlapCentres[i], OverlapRadius, _colliderBuffer, LayerMask.All);
        for (int i = 0; i < Casts; i++)
            total += Physics2D.CircleCast(_castOrigins[i], CastRadius, _castDirections[i], CastDistance, _hitBuffer, LayerMask.All);
        // Returning the total keeps the query work from being optimised away and gives Setup its
        // number to compare.
        return total;
    }

    [Benchmark(Description = "Aether dynamic tree: one frame")]
    public int AetherFrame()
    {
        int frame = _aetherFrame++;
        for (int i = 0; i < Bodies; i++)
        {
            var before = _aetherPositions[i];
            Walk(ref _aetherPositions[i], i, frame);
            var box = Bounds(_aetherPositions[i], BodyRadius);
            // The tree takes the displacement as well as the new box, so the old position is kept
            // before Walk overwrites it.
            var moved = _aetherPositions[i] - before;
            _tree.MoveProxy(_proxies[i], ref box, new AetherVector2(moved.X, moved.Y));
        }

        int total = 0;
        for (int i = 0; i < Overlaps; i++)
        {
            _queryCentre = _overlapCentres[i];
            // Insert counts on from this value, so without the reset hits of the previous query
            // would stay in the list.
            _queryCount = 0;
            var box = Bounds(_queryCentre, OverlapRadius);
            _tree.Query(_overlapCallback, ref box);
            total += _queryCount;
        }
        for (int i = 0; i < Casts; i++)
        {
            _queryCentre = _castOrigins[i];
            _queryDirection = _castDirections[i];
            _queryCount = 0;
            var end = _queryCentre + _queryDirection * CastDistance;
            // Encloses the whole sweep: the box around both end centres, grown by the radius. From
            // (10, 10) along (1, 0) it spans 9.7 to 12.3 in x and 9.7 to 10.3 in y.
            var box = new AetherAabb(
                new AetherVector2(MathF.Min(_queryCentre.X, end.X) - CastRadius, MathF.Min(_queryCentre.Y, end.Y) - CastRadius),
                new AetherVector2(MathF.Max(_queryCentre.X, end.X) + CastRadius, MathF.Max(_queryCentre.Y, end.Y) + CastRadius));
            _tree.Query(_castCallback, ref box);
            total += _queryCount;
        }
        return total;
    }

    private bool AetherOverlapCandidate(int proxy)
    {
        int id = _tree.GetUserData(proxy);
        var query = WorldShape.Circle(_queryCentre, OverlapRadius);
        // The tree compares only boxes, so a candidate in a corner can still miss the circle. Hits
        // use their id as the key and so end up in id order.
        if (ShapeMath.Overlaps(query, WorldShape.Circle(_aetherPositions[id], BodyRadius)))
            Insert(id, id, default, default);
        // True tells the tree to go on; false would end the query at this candidate.
        return true;
    }

    private bool AetherCastCandidate(int proxy)
    {
        int id = _tree.GetUserData(proxy);
        var target = WorldShape.Circle(_aetherPositions[id], BodyRadius);
        // A cast that starts inside a target is a hit at distance 0, with its normal and point
        // worked out from the start position instead of a sweep.
        if (ShapeMath.Overlaps(WorldShape.Circle(_queryCentre, CastRadius), target))
        {
            var normal = ShapeMath.StartNormal(target, _queryCentre, _queryDirection);
            var point = ShapeMath.ClosestPoint(target, _queryCentre);
            Insert(id, 0, point, normal);
        }
        else if (ShapeMath.CircleCast(target, _queryCentre, CastRadius, _queryDirection, CastDistance, out float at, out var normal))
        {
            // The contact lies one cast radius from the stopped centre, against the normal.
            // Casting from (0, 0) along (1, 0) at a body at (2, 0), the centre stops at 1.3 and
            // the point is (1.6, 0).
            Insert(id, at, _queryCentre + _queryDirection * at - normal * CastRadius, normal);
        }
        return true;
    }

    /// <summary>The same bounded sorted insert the engine does (by distance, then id), keeping what a hit reports.</summary>
    private void Insert(int id, float key, Vector2 point, Vector2 normal)
    {
        int at = _queryCount;
        while (at > 0 && (_distanceBuffer[at - 1] > key || _distanceBuffer[at - 1] == key && _idBuffer[at - 1] > id)) at--;
        // With a full buffer, a hit that sorts after all 150 entries is dropped.
        if (at >= BufferLength) return;
        // When full, shifting starts at the last slot, so the furthest entry is overwritten and
        // the count stays at 150.
        int last = Math.Min(_queryCount, BufferLength - 1);
        for (int i = last; i > at; i--)
        {
            _idBuffer[i] = _idBuffer[i - 1];
            _distanceBuffer[i] = _distanceBuffer[i - 1];
            _pointBuffer[i] = _pointBuffer[i - 1];
            _normalBuffer[i] = _normalBuffer[i - 1];
        }
        _idBuffer[at] = id;
        _distanceBuffer[at] = key;
        _pointBuffer[at] = point;
        _normalBuffer[at] = normal;
        _queryCount = Math.Min(_queryCount + 1, BufferLength);
    }

    /// <summary>One frame of a body's walk: forward through its steps for half a cycle, back for the other half, and home
    /// again when a cycle starts.</summary>
    private void Walk(ref Vector2 p, int body, int frame)
    {
        int phase = frame % (2 * HalfCycle);
        // Starting again from home discards the rounding error that a cycle of additions and
        // subtractions leaves.
        if (phase == 0) p = _homes[body];
        if (phase < HalfCycle) p += _steps[(body * 31 + phase) & (StepTableSize - 1)];
        else p -= _steps[(body * 31 + 2 * HalfCycle - 1 - phase) & (StepTableSize - 1)];
    }

    private static AetherAabb Bounds(Vector2 centre, float radius) =>
        new(new AetherVector2(centre.X - radius, centre.Y - radius), new AetherVector2(centre.X + radius, centre.Y + radius));

    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // Keeps the top 24 bits, which a float holds exactly, and divides by 2^24, so the result
        // is at least 0 and below 1.
        return (state >> 8) * (1f / 16777216f);
    }
}
