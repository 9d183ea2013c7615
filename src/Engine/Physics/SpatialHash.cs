using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A uniform grid of square cells hashed into a fixed number of buckets, listing colliders by their handle (their index in
/// <see cref="PhysicsWorld"/>'s flat arrays). A collider is listed in every cell its bins touch; colliders that would
/// cover too many cells go to a short list every query looks at instead. Distant cells may share a bucket, so gathering
/// checks each listing's bins against the query and dedupes by a per-handle stamp.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Colliders covering more cells than this are kept in the large list.</summary>
    public const int LargeCellLimit = 256;

    /// <summary>Handles each bucket holds in the flat table, after its count; more spill into chains of a shared pool of
    /// nodes, which doubles when it runs out and otherwise recycles, so steady moving allocates nothing.</summary>
    private const int Inline = 3;
    private const int Stride = Inline + 1;

    /// <summary>The cells a handle is listed in.</summary>
    private struct Listing
    {
        public int X0, Y0, X1, Y1;
        public bool Large;
    }

    private readonly int[] _table;
    private readonly int[] _spillHead;
    private int[] _spill = new int[256];
    private int[] _spillNext = new int[256];
    private int _spillUsed;
    private int _spillFree = -1;
    private readonly int _mask;
    private readonly int _rowShift;
    private readonly List<int> _large = new();
    private Listing[] _listings = new Listing[256];
    private int _minCellX = int.MaxValue, _minCellY = int.MaxValue, _maxCellX = int.MinValue, _maxCellY = int.MinValue;

    public SpatialHash(float cellSize, int bucketCount = 4096)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
        _table = new int[bucketCount * Stride];
        _spillHead = new int[bucketCount];
        Array.Fill(_spillHead, -1);
        _mask = bucketCount - 1;
        _rowShift = 32 - BitOperations.Log2((uint)bucketCount);
    }

    public float CellSize { get; }
    public float InverseCellSize { get; }

    /// <summary>Entries across all buckets (a collider counts once per cell).</summary>
    public int EntryCount { get; private set; }

    public int BucketCount => _spillHead.Length;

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

    /// <summary>Lists a handle in the cells of its bins.</summary>
    public void Insert(int handle, in Bins bins)
    {
        if (handle >= _listings.Length) Array.Resize(ref _listings, Math.Max(handle + 1, _listings.Length * 2));
        int x0 = CellOf(bins.Min.X), y0 = CellOf(bins.Min.Y), x1 = CellOf(bins.Max.X), y1 = CellOf(bins.Max.Y);
        ref var listing = ref _listings[handle];
        listing.X0 = x0; listing.Y0 = y0; listing.X1 = x1; listing.Y1 = y1;
        _minCellX = Math.Min(_minCellX, x0); _minCellY = Math.Min(_minCellY, y0);
        _maxCellX = Math.Max(_maxCellX, x1); _maxCellY = Math.Max(_maxCellY, y1);
        listing.Large = CellCount(x0, y0, x1, y1) > LargeCellLimit;
        if (listing.Large)
        {
            _large.Add(handle);
            return;
        }
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            Add(Hash(x, y), handle);
    }

    public void Remove(int handle)
    {
        ref var listing = ref _listings[handle];
        if (listing.Large)
        {
            _large.Remove(handle);
            listing.Large = false;
            return;
        }
        for (int y = listing.Y0; y <= listing.Y1; y++)
        for (int x = listing.X0; x <= listing.X1; x++)
            RemoveOne(Hash(x, y), handle);
    }

    /// <summary>Re-lists a handle whose bins changed; when they cover the same cells nothing needs to change here.</summary>
    public void Move(int handle, in Bins bins)
    {
        ref var listing = ref _listings[handle];
        if (!listing.Large && CellOf(bins.Min.X) == listing.X0 && CellOf(bins.Min.Y) == listing.Y0
            && CellOf(bins.Max.X) == listing.X1 && CellOf(bins.Max.Y) == listing.Y1)
            return;
        Remove(handle);
        Insert(handle, bins);
    }

    public static long CellCount(int x0, int y0, int x1, int y1) => (long)(x1 - x0 + 1) * (y1 - y0 + 1);

    /// <summary>Appends every handle listed in a block of cells whose bins touch a rectangle, each once per stamp.</summary>
    public void GatherCells(int x0, int y0, int x1, int y1, Vector2 min, Vector2 max, Bins[] bins, int[] stamps, int stamp,
        ref int[] into, ref int count)
    {
        var table = _table;
        for (int y = y0; y <= y1; y++)
        {
            uint row = RowStart(y);
            for (int x = x0; x <= x1; x++)
            {
                int bucket = (int)(row + (uint)x) & _mask;
                int at = bucket * Stride;
                int n = table[at];
                if (n == 0) continue;
                int end = at + 1 + Math.Min(n, Inline);
                for (int i = at + 1; i < end; i++)
                {
                    int h = table[i];
                    if (!bins[h].Touches(min, max) || stamps[h] == stamp) continue;
                    stamps[h] = stamp;
                    Append(ref into, ref count, h);
                }
                if (n <= Inline) continue;
                for (int node = _spillHead[bucket]; node >= 0; node = _spillNext[node])
                {
                    int h = _spill[node];
                    if (!bins[h].Touches(min, max) || stamps[h] == stamp) continue;
                    stamps[h] = stamp;
                    Append(ref into, ref count, h);
                }
            }
        }
    }

    /// <summary>Appends the handles too large for the cells whose bins touch a rectangle.</summary>
    public void GatherLarge(Vector2 min, Vector2 max, Bins[] bins, int[] stamps, int stamp, ref int[] into, ref int count)
    {
        for (int i = 0; i < _large.Count; i++)
        {
            int h = _large[i];
            if (stamps[h] == stamp || !bins[h].Touches(min, max)) continue;
            stamps[h] = stamp;
            Append(ref into, ref count, h);
        }
    }

    public static void Append(ref int[] into, ref int count, int handle)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        into[count++] = handle;
    }

    // Cells of a row land in neighbouring buckets, so a query's rows read the flat table in runs.
    private uint RowStart(int y) => ((uint)y * 2654435761u) >> _rowShift;

    private int Hash(int x, int y) => (int)(RowStart(y) + (uint)x) & _mask;

    private void Add(int bucket, int handle)
    {
        int at = bucket * Stride;
        int n = _table[at];
        if (n < Inline)
        {
            _table[at + 1 + n] = handle;
        }
        else
        {
            int node = TakeNode();
            _spill[node] = handle;
            _spillNext[node] = _spillHead[bucket];
            _spillHead[bucket] = node;
        }
        _table[at] = n + 1;
        EntryCount++;
    }

    private void RemoveOne(int bucket, int handle)
    {
        int at = bucket * Stride;
        int n = _table[at];
        int head = _spillHead[bucket];
        for (int i = at + 1; i < at + 1 + Math.Min(n, Inline); i++)
        {
            if (_table[i] != handle) continue;
            if (head >= 0)
            {
                // The newest spilled listing fills the hole.
                _table[i] = _spill[head];
                _spillHead[bucket] = _spillNext[head];
                FreeNode(head);
            }
            else
            {
                _table[i] = _table[at + n];
            }
            Removed(at, n);
            return;
        }
        for (int node = head, previous = -1; node >= 0; previous = node, node = _spillNext[node])
        {
            if (_spill[node] != handle) continue;
            if (previous < 0) _spillHead[bucket] = _spillNext[node];
            else _spillNext[previous] = _spillNext[node];
            FreeNode(node);
            Removed(at, n);
            return;
        }
        throw new InvalidOperationException("A collider was not listed in a cell it was binned in.");
    }

    private void Removed(int at, int n)
    {
        _table[at] = n - 1;
        EntryCount--;
    }

    private void FreeNode(int node)
    {
        _spillNext[node] = _spillFree;
        _spillFree = node;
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
