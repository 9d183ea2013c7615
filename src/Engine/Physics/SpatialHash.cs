using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A uniform grid of square cells hashed into a fixed number of buckets. A collider is listed in every cell its binned
/// bounds touch; colliders that would cover too many cells go to a short list every query looks at instead.
/// Distant cells may share a bucket, so callers dedupe and test exactly.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Colliders covering more cells than this are kept in the large list.</summary>
    public const int LargeCellLimit = 256;

    /// <summary>A listing: the collider and a copy of its binned bounds, so far entries are skipped without touching the
    /// collider itself.</summary>
    private struct Entry
    {
        public Collider2D Collider;
        public Vector2 Min, Max;
    }

    /// <summary>Listings each bucket holds in the flat table; more spill into chains of a shared pool of nodes, which
    /// doubles when it runs out and otherwise recycles, so steady moving allocates nothing.</summary>
    private const int Inline = 4;

    private Entry[] _inline;
    private int[] _counts;
    private int[] _spillHead;
    private Entry[] _spill = new Entry[256];
    private int[] _spillNext = new int[256];
    private int _spillUsed;
    private int _spillFree = -1;
    private int _mask;
    private int _rowShift;
    private readonly List<Collider2D> _large = new();
    private int _minCellX = int.MaxValue, _minCellY = int.MaxValue, _maxCellX = int.MinValue, _maxCellY = int.MinValue;

    public SpatialHash(float cellSize, int bucketCount = 4096)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
        _inline = new Entry[bucketCount * Inline];
        _counts = new int[bucketCount];
        _spillHead = new int[bucketCount];
        Array.Fill(_spillHead, -1);
        _mask = bucketCount - 1;
        _rowShift = 32 - System.Numerics.BitOperations.Log2((uint)bucketCount);
    }

    public float CellSize { get; }
    public float InverseCellSize { get; }

    /// <summary>Entries across all buckets (a collider counts once per cell).</summary>
    public int EntryCount { get; private set; }

    public int BucketCount => _counts.Length;

    /// <summary>Whether anything has ever been added (the occupied extent is meaningful).</summary>
    public bool HasExtent => _minCellX <= _maxCellX;

    /// <summary>The world rectangle covering every cell ever occupied.</summary>
    public void GetExtent(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(_minCellX * CellSize, _minCellY * CellSize);
        max = new Vector2((_maxCellX + 1) * CellSize, (_maxCellY + 1) * CellSize);
    }

    public int CellOf(float coordinate)
    {
        float scaled = coordinate * InverseCellSize;
        if (!(scaled > -1e9f)) return -1_000_000_000; // also catches NaN
        if (scaled > 1e9f) return 1_000_000_000;
        return (int)MathF.Floor(scaled);
    }

    /// <summary>Lists a collider in the cells of its binned bounds.</summary>
    public void Insert(Collider2D c)
    {
        int x0 = CellOf(c.BinMin.X), y0 = CellOf(c.BinMin.Y), x1 = CellOf(c.BinMax.X), y1 = CellOf(c.BinMax.Y);
        c.CellX0 = x0; c.CellY0 = y0; c.CellX1 = x1; c.CellY1 = y1;
        _minCellX = Math.Min(_minCellX, x0); _minCellY = Math.Min(_minCellY, y0);
        _maxCellX = Math.Max(_maxCellX, x1); _maxCellY = Math.Max(_maxCellY, y1);
        if (CellCount(x0, y0, x1, y1) > LargeCellLimit)
        {
            c.InLargeList = true;
            _large.Add(c);
            return;
        }
        c.InLargeList = false;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            Add(Hash(x, y), c);
    }

    public void Remove(Collider2D c)
    {
        if (c.InLargeList)
        {
            _large.Remove(c);
            c.InLargeList = false;
            return;
        }
        for (int y = c.CellY0; y <= c.CellY1; y++)
        for (int x = c.CellX0; x <= c.CellX1; x++)
            RemoveOne(Hash(x, y), c);
    }

    /// <summary>Re-lists a collider whose binned bounds changed; in the same cells only the listed bounds change.</summary>
    public void Move(Collider2D c)
    {
        int x0 = CellOf(c.BinMin.X), y0 = CellOf(c.BinMin.Y), x1 = CellOf(c.BinMax.X), y1 = CellOf(c.BinMax.Y);
        if (x0 != c.CellX0 || y0 != c.CellY0 || x1 != c.CellX1 || y1 != c.CellY1 || c.InLargeList)
        {
            Remove(c);
            Insert(c);
            return;
        }
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            ref var e = ref Find(Hash(x, y), c, out _);
            e.Min = c.BinMin;
            e.Max = c.BinMax;
        }
    }

    public static long CellCount(int x0, int y0, int x1, int y1) => (long)(x1 - x0 + 1) * (y1 - y0 + 1);

    /// <summary>Appends every collider listed in a block of cells whose bins touch a rectangle, each once per query.</summary>
    public void GatherCells(int x0, int y0, int x1, int y1, Vector2 min, Vector2 max, int stamp, ref Collider2D[] into, ref int count)
    {
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            int bucket = Hash(x, y);
            int n = Math.Min(_counts[bucket], Inline);
            for (int i = 0; i < n; i++)
                Consider(ref _inline[bucket * Inline + i], min, max, stamp, ref into, ref count);
            for (int node = _spillHead[bucket]; node >= 0; node = _spillNext[node])
                Consider(ref _spill[node], min, max, stamp, ref into, ref count);
        }
    }

    private static void Consider(ref Entry e, Vector2 min, Vector2 max, int stamp, ref Collider2D[] into, ref int count)
    {
        if (e.Min.X > max.X || e.Max.X < min.X || e.Min.Y > max.Y || e.Max.Y < min.Y) return;
        var c = e.Collider;
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        Append(ref into, ref count, c);
    }

    /// <summary>Appends the colliders too large for the cells whose bins touch a rectangle.</summary>
    public void GatherLarge(Vector2 min, Vector2 max, int stamp, ref Collider2D[] into, ref int count)
    {
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp || !c.BinsTouch(min, max)) continue;
            c.QueryStamp = stamp;
            Append(ref into, ref count, c);
        }
    }

    public static void Append(ref Collider2D[] into, ref int count, Collider2D c)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        into[count++] = c;
    }

    // Cells of a row land in neighbouring buckets, so a query's rows read the flat table in runs.
    private int Hash(int x, int y) => (int)((((uint)y * 2654435761u) >> _rowShift) + (uint)x) & _mask;

    /// <summary>The listing of a collider in a bucket; <paramref name="node"/> is its spill node, or -1 in the flat table.</summary>
    private ref Entry Find(int bucket, Collider2D c, out int node)
    {
        int n = Math.Min(_counts[bucket], Inline);
        for (int i = 0; i < n; i++)
        {
            ref var e = ref _inline[bucket * Inline + i];
            if (e.Collider == c) { node = -1; return ref e; }
        }
        for (node = _spillHead[bucket]; node >= 0; node = _spillNext[node])
            if (_spill[node].Collider == c) return ref _spill[node];
        throw new InvalidOperationException("A collider was not listed in a cell it was binned in.");
    }

    private void Add(int bucket, Collider2D c)
    {
        var entry = new Entry { Collider = c, Min = c.BinMin, Max = c.BinMax };
        int n = _counts[bucket];
        if (n < Inline)
        {
            _inline[bucket * Inline + n] = entry;
        }
        else
        {
            int node = TakeNode();
            _spill[node] = entry;
            _spillNext[node] = _spillHead[bucket];
            _spillHead[bucket] = node;
        }
        _counts[bucket] = n + 1;
        EntryCount++;
    }

    private void RemoveOne(int bucket, Collider2D c)
    {
        ref var e = ref Find(bucket, c, out _);
        int n = _counts[bucket];
        int head = _spillHead[bucket];
        if (head >= 0)
        {
            // The newest spilled listing fills the hole.
            e = _spill[head];
            _spillHead[bucket] = _spillNext[head];
            _spill[head] = default;
            _spillNext[head] = _spillFree;
            _spillFree = head;
        }
        else
        {
            ref var last = ref _inline[bucket * Inline + n - 1];
            e = last;
            last = default;
        }
        _counts[bucket] = n - 1;
        EntryCount--;
    }

    private int TakeNode()
    {
        if (_spillFree >= 0)
        {
            int free = _spillFree;
            _spillFree = _spillNext[free];
            return free;
        }
        if (_spillUsed == _spill.Length)
        {
            Array.Resize(ref _spill, _spill.Length * 2);
            Array.Resize(ref _spillNext, _spillNext.Length * 2);
        }
        return _spillUsed++;
    }
}
