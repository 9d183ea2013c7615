using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// A uniform grid of square cells hashed into buckets, listing colliders by their handle (their index in
/// <see cref="PhysicsWorld"/>'s flat arrays). Cell (x, y) goes to bucket y * stride + x (wrapped to the bucket count), with
/// the stride set at each rebuild to the width of the listed cells, so a region that fits the table gets a bucket per cell.
/// The listings are packed bucket after bucket, so the cells a query covers in one row are one contiguous run of handles.
/// <para>
/// The packed table is rebuilt when the world syncs; in between, a collider added or re-binned into other cells goes on a
/// short recent list every query looks at, and so does a collider too large for the cells. Listings left behind by a
/// move or a removal are harmless: gathering always checks the handle's current bins against the query (a removed
/// handle's bins touch nothing) and dedupes by a per-handle stamp.
/// </para>
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Colliders covering more cells than this are kept in the large list.</summary>
    public const int LargeCellLimit = 256;

    /// <summary>Beyond this many recent colliders a rebuild is cheaper than every query looking at them.</summary>
    public const int RecentLimit = 32;

    /// <summary>The cells a handle was listed in at the last rebuild.</summary>
    private struct Listing
    {
        public int X0, Y0, X1, Y1;
        public bool Large, Listed;
    }

    private int[] _start;     // bucket b's handles are _handles[_start[b] .. _start[b + 1])
    private int[] _fill;
    private int[] _handles = new int[1024];
    private int _mask;
    private uint _stride = 1;
    private int _listed;
    private int _stale;
    private readonly List<int> _large = new();
    private readonly List<int> _recent = new();
    private bool[] _isRecent = new bool[256];
    private Listing[] _listings = new Listing[256];
    private Bins[] _bins = Array.Empty<Bins>();
    private int[] _stamps = Array.Empty<int>();
    private int[] _found = new int[256];
    private int _stamp;
    private int _count;
    private int _minCellX = int.MaxValue, _minCellY = int.MaxValue, _maxCellX = int.MinValue, _maxCellY = int.MinValue;

    public SpatialHash(float cellSize, int bucketCount = 4096)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
        SetBucketCount(bucketCount);
    }

    public float CellSize { get; }
    public float InverseCellSize { get; }

    /// <summary>Listings across all cells (a collider counts once per cell) plus the recent ones.</summary>
    public int EntryCount => _listed + _recent.Count;

    public int BucketCount => _start.Length - 1;

    /// <summary>Colliders added or moved into other cells since the last rebuild.</summary>
    public int RecentCount => _recent.Count;

    /// <summary>Whether a rebuild would change anything queries see.</summary>
    public bool NeedsRebuild => _recent.Count > 0 || _stale > 64 && _stale * 4 > _listed;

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

    public static long CellCount(int x0, int y0, int x1, int y1) => (long)(x1 - x0 + 1) * (y1 - y0 + 1);

    // ---- changes -------------------------------------------------------------------------------------------------

    /// <summary>Records that a handle is new or its bins changed; it goes on the recent list unless its listing still
    /// covers the cells of its bins.</summary>
    public void Note(int handle, in Bins bins, bool isNew)
    {
        EnsureHandle(handle);
        int x0 = CellOf(bins.Min.X), y0 = CellOf(bins.Min.Y), x1 = CellOf(bins.Max.X), y1 = CellOf(bins.Max.Y);
        GrowExtent(x0, y0, x1, y1);
        ref var listing = ref _listings[handle];
        if (!isNew && listing.Listed
            && (listing.Large || listing.X0 == x0 && listing.Y0 == y0 && listing.X1 == x1 && listing.Y1 == y1))
            return;
        if (_isRecent[handle]) return;
        _isRecent[handle] = true;
        _recent.Add(handle);
    }

    /// <summary>Records that a handle was removed (its bins already touch nothing).</summary>
    public void Forget(int handle)
    {
        EnsureHandle(handle);
        ref var listing = ref _listings[handle];
        if (listing.Listed && !listing.Large) _stale += (int)CellCount(listing.X0, listing.Y0, listing.X1, listing.Y1);
        listing.Listed = false;
        if (!_isRecent[handle]) return;
        _isRecent[handle] = false;
        _recent.Remove(handle);
    }

    /// <summary>Lists every live handle (one whose collider is set) in the cells of its attached bins and clears the
    /// recent list.</summary>
    public void Rebuild(Collider2D?[] colliders, int highWater)
    {
        EnsureHandle(Math.Max(0, highWater - 1));
        var bins = _bins;
        _large.Clear();
        _stale = 0;

        long total = 0;
        int listedMinX = int.MaxValue, listedMaxX = int.MinValue;
        for (int h = 0; h < highWater; h++)
        {
            ref var listing = ref _listings[h];
            bool live = colliders[h] != null;
            // A small listing still covers its cells unless its handle went on the recent list since the last rebuild.
            bool current = listing.Listed && !listing.Large && !_isRecent[h];
            listing.Listed = live;
            if (!live) continue;
            if (!current)
            {
                ref readonly var b = ref bins[h];
                listing.X0 = CellOf(b.Min.X); listing.Y0 = CellOf(b.Min.Y);
                listing.X1 = CellOf(b.Max.X); listing.Y1 = CellOf(b.Max.Y);
                GrowExtent(listing.X0, listing.Y0, listing.X1, listing.Y1);
            }
            long cells = CellCount(listing.X0, listing.Y0, listing.X1, listing.Y1);
            listing.Large = cells > LargeCellLimit;
            if (listing.Large)
            {
                _large.Add(h);
                continue;
            }
            total += cells;
            listedMinX = Math.Min(listedMinX, listing.X0);
            listedMaxX = Math.Max(listedMaxX, listing.X1);
        }
        for (int i = 0; i < _recent.Count; i++) _isRecent[_recent[i]] = false;
        _recent.Clear();
        _stride = listedMinX <= listedMaxX ? (uint)Math.Clamp((long)listedMaxX - listedMinX + 1, 1, BucketCount) : 1;
        if (total > BucketCount * 2L)
        {
            long buckets = BucketCount;
            while (total > buckets * 2) buckets *= 4;
            SetBucketCount((int)Math.Min(buckets, 1 << 24));
        }

        // Bucket indexes are masked below the bucket count and every listing was counted first, so the two passes
        // index the tables without bounds checks.
        var start = _start;
        Array.Clear(start);
        int mask = _mask;
        ref int counts = ref MemoryMarshal.GetArrayDataReference(start);
        for (int h = 0; h < highWater; h++)
        {
            ref readonly var listing = ref _listings[h];
            if (!listing.Listed || listing.Large) continue;
            for (int y = listing.Y0; y <= listing.Y1; y++)
            {
                uint row = RowStart(y);
                for (int x = listing.X0; x <= listing.X1; x++) Unsafe.Add(ref counts, ((int)(row + (uint)x) & mask) + 1)++;
            }
        }
        for (int b = 1; b < start.Length; b++) start[b] += start[b - 1];
        _listed = start[^1];
        if (_handles.Length < _listed) _handles = new int[Math.Max(_listed, _handles.Length * 2)];
        Array.Copy(start, _fill, start.Length);
        ref int fill = ref MemoryMarshal.GetArrayDataReference(_fill);
        ref int handles = ref MemoryMarshal.GetArrayDataReference(_handles);
        for (int h = 0; h < highWater; h++)
        {
            ref readonly var listing = ref _listings[h];
            if (!listing.Listed || listing.Large) continue;
            for (int y = listing.Y0; y <= listing.Y1; y++)
            {
                uint row = RowStart(y);
                for (int x = listing.X0; x <= listing.X1; x++) Unsafe.Add(ref handles, Unsafe.Add(ref fill, (int)(row + (uint)x) & mask)++) = h;
            }
        }
    }

    // ---- gathering -----------------------------------------------------------------------------------------------

    /// <summary>Points gathering at the world's per-handle bins and stamps (again after they grow).</summary>
    public void Attach(Bins[] bins, int[] stamps)
    {
        _bins = bins;
        _stamps = stamps;
    }

    /// <summary>Starts a gather: handles already stamped with <paramref name="stamp"/> are skipped. A gather keeps each
    /// handle at most once, so room for every handle below <paramref name="highWater"/> (and one spare slot the scans
    /// write past the end) is all it ever needs.</summary>
    public void Begin(int stamp, int highWater)
    {
        _stamp = stamp;
        _count = 0;
        if (_found.Length <= highWater) _found = new int[Math.Max(highWater + 1, _found.Length * 2)];
    }

    /// <summary>The handles gathered since <see cref="Begin"/>.</summary>
    public ReadOnlySpan<int> Found => _found.AsSpan(0, _count);

    public int FoundCount => _count;

    /// <summary>Gathers every handle listed in a block of cells whose bins touch a rectangle, each once.</summary>
    public void GatherBlock(int x0, int y0, int x1, int y1, Vector2 min, Vector2 max)
    {
        long cells = (long)x1 - x0 + 1;
        if (cells <= 0 || y1 < y0) return;
        if (cells >= BucketCount)
        {
            _count = Scan(0, _listed, min, max, _count); // every row covers the whole table
            return;
        }
        int n = _count, mask = _mask, width = (int)cells - 1;
        var start = _start;
        for (int y = y0; y <= y1; y++)
        {
            int first = (int)(RowStart(y) + (uint)x0) & mask;
            int last = first + width;
            if (last <= mask)
            {
                n = Scan(start[first], start[last + 1], min, max, n);
                continue;
            }
            n = Scan(start[first], _listed, min, max, n);
            n = Scan(0, start[last - mask], min, max, n);
        }
        _count = n;
    }

    /// <summary>Gathers every handle listed in cells <paramref name="x0"/> to <paramref name="x1"/> of row
    /// <paramref name="y"/> whose bins touch a rectangle, each once.</summary>
    public void GatherRow(int y, int x0, int x1, Vector2 min, Vector2 max) => GatherBlock(x0, y, x1, y, min, max);

    /// <summary>Gathers the large and the recent handles whose bins touch a rectangle.</summary>
    public void GatherExtras(Vector2 min, Vector2 max)
    {
        if (_large.Count > 0) GatherList(_large, min, max);
        if (_recent.Count > 0) GatherList(_recent, min, max);
    }

    /// <summary>Gathers every live handle whose bins touch a rectangle, without the cells.</summary>
    public void GatherAll(Collider2D?[] colliders, int highWater, Vector2 min, Vector2 max)
    {
        for (int h = 0; h < highWater; h++)
            if (colliders[h] != null && _bins[h].Touches(min, max) && _stamps[h] != _stamp)
            {
                _stamps[h] = _stamp;
                Append(h);
            }
    }

    /// <summary>Keeps the handles listed in <c>_handles[from .. to)</c> whose bins touch a rectangle and that are new to
    /// this gather, after the <paramref name="n"/> already found; returns the new count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Scan(int from, int to, Vector2 min, Vector2 max, int n)
    {
        // Listed handles are below the world's high water, which the bins and stamps cover, and Begin made room in the
        // found list for every handle plus the spare slot, so the loop reads and writes without bounds checks.
        ref int handles = ref MemoryMarshal.GetArrayDataReference(_handles);
        ref int found = ref MemoryMarshal.GetArrayDataReference(_found);
        ref Bins bins = ref MemoryMarshal.GetArrayDataReference(_bins);
        ref int stamps = ref MemoryMarshal.GetArrayDataReference(_stamps);
        int stamp = _stamp;
        // Branch-free: every listing is written, and kept only when it is new to this gather and its bins touch.
        for (int i = from; i < to; i++)
        {
            int h = Unsafe.Add(ref handles, i);
            ref readonly var b = ref Unsafe.Add(ref bins, h);
            bool touches = (b.Min.X <= max.X) & (b.Max.X >= min.X) & (b.Min.Y <= max.Y) & (b.Max.Y >= min.Y);
            ref int seen = ref Unsafe.Add(ref stamps, h);
            bool keep = touches & (seen != stamp);
            seen = touches ? stamp : seen;
            Unsafe.Add(ref found, n) = h;
            n += keep ? 1 : 0;
        }
        return n;
    }

    private void GatherList(List<int> list, Vector2 min, Vector2 max)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int h = list[i];
            if (_stamps[h] == _stamp || !_bins[h].Touches(min, max)) continue;
            _stamps[h] = _stamp;
            Append(h);
        }
    }

    private void Append(int handle)
    {
        if (_count == _found.Length) Array.Resize(ref _found, _found.Length * 2);
        _found[_count++] = handle;
    }

    // ---- layout --------------------------------------------------------------------------------------------------

    private uint RowStart(int y) => (uint)y * _stride;

    [MemberNotNull(nameof(_start), nameof(_fill))]
    private void SetBucketCount(int bucketCount)
    {
        bucketCount = (int)BitOperations.RoundUpToPowerOf2((uint)bucketCount);
        _start = new int[bucketCount + 1];
        _fill = new int[bucketCount + 1];
        _mask = bucketCount - 1;
    }

    private void GrowExtent(int x0, int y0, int x1, int y1)
    {
        _minCellX = Math.Min(_minCellX, x0); _minCellY = Math.Min(_minCellY, y0);
        _maxCellX = Math.Max(_maxCellX, x1); _maxCellY = Math.Max(_maxCellY, y1);
    }

    private void EnsureHandle(int handle)
    {
        if (handle < _listings.Length) return;
        int size = Math.Max(handle + 1, _listings.Length * 2);
        Array.Resize(ref _listings, size);
        Array.Resize(ref _isRecent, size);
    }
}
