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

    private Collider2D[]?[] _buckets;
    private int[] _counts;
    private int _mask;
    private readonly List<Collider2D> _large = new();
    private int _minCellX = int.MaxValue, _minCellY = int.MaxValue, _maxCellX = int.MinValue, _maxCellY = int.MinValue;

    public SpatialHash(float cellSize, int bucketCount = 4096)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
        _buckets = new Collider2D[]?[bucketCount];
        _counts = new int[bucketCount];
        _mask = bucketCount - 1;
    }

    public float CellSize { get; }
    public float InverseCellSize { get; }

    /// <summary>Entries across all buckets (a collider counts once per cell).</summary>
    public int EntryCount { get; private set; }

    public int BucketCount => _buckets.Length;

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

    /// <summary>Re-lists a collider whose binned bounds changed; nothing happens when it stays in the same cells.</summary>
    public void Move(Collider2D c)
    {
        int x0 = CellOf(c.BinMin.X), y0 = CellOf(c.BinMin.Y), x1 = CellOf(c.BinMax.X), y1 = CellOf(c.BinMax.Y);
        if (x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Empties every bucket and sizes the table anew (the caller inserts again).</summary>
    public void Clear(int bucketCount)
    {
        _buckets = new Collider2D[]?[bucketCount];
        _counts = new int[bucketCount];
        _mask = bucketCount - 1;
        _large.Clear();
        EntryCount = 0;
    }

    public static long CellCount(int x0, int y0, int x1, int y1) => (long)(x1 - x0 + 1) * (y1 - y0 + 1);

    /// <summary>Appends every collider listed in a block of cells (and the large list) not yet seen by this query.</summary>
    public void GatherCells(int x0, int y0, int x1, int y1, int stamp, ref Collider2D[] into, ref int count)
    {
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            int bucket = Hash(x, y);
            var items = _buckets[bucket];
            int n = _counts[bucket];
            for (int i = 0; i < n; i++)
            {
                var c = items![i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                Append(ref into, ref count, c);
            }
        }
    }

    public void GatherLarge(int stamp, ref Collider2D[] into, ref int count)
    {
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            Append(ref into, ref count, c);
        }
    }

    public static void Append(ref Collider2D[] into, ref int count, Collider2D c)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        into[count++] = c;
    }

    private int Hash(int x, int y) => (int)((uint)(x * 73856093) ^ (uint)(y * 19349663)) & _mask;

    private void Add(int bucket, Collider2D c)
    {
        var items = _buckets[bucket];
        if (items == null) _buckets[bucket] = items = new Collider2D[4];
        else if (_counts[bucket] == items.Length) Array.Resize(ref _buckets[bucket], items.Length * 2);
        _buckets[bucket]![_counts[bucket]++] = c;
        EntryCount++;
    }

    private void RemoveOne(int bucket, Collider2D c)
    {
        var items = _buckets[bucket];
        int n = _counts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (items![i] != c) continue;
            items[i] = items[n - 1];
            items[n - 1] = null!;
            _counts[bucket] = n - 1;
            EntryCount--;
            return;
        }
    }
}
