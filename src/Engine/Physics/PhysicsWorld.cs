using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The registered colliders and their grid. A collider is binned by its bounds grown by <see cref="BinMargin"/>, and
/// re-binned only when its bounds leave that margin, so small moves cost one version check per frame. Exact tests always
/// use the collider's current transform.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider2D> _colliders = new(1024);
    private readonly List<Collider2D> _pendingRebin = new(64);
    private SpatialHash _grid;
    private Collider2D[] _candidates = new Collider2D[256];
    private int _stamp;
    private int _nextId;

    public PhysicsWorld(float cellSize = 2f, float binMargin = 0.25f)
    {
        _grid = new SpatialHash(cellSize);
        BinMargin = binMargin;
    }

    public float CellSize => _grid.CellSize;
    public float BinMargin { get; private set; }
    public int Count => _colliders.Count;

    /// <summary>The candidates of the last gather.</summary>
    public ReadOnlySpan<Collider2D> Candidates(int count) => _candidates.AsSpan(0, count);

    // ---- registration ----------------------------------------------------------------------------------------

    public void Add(Collider2D c)
    {
        if (c.RegisteredIn == this) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.RegisteredIn = this;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.UpdateShape();
        SetBins(c);
        _grid.Insert(c);
        if (_grid.EntryCount > _grid.BucketCount * 2) Rebuild(_grid.CellSize, _grid.BucketCount * 4);
    }

    public void Remove(Collider2D c)
    {
        if (c.RegisteredIn != this) return;
        _grid.Remove(c);
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        c.Slot = -1;
        c.RegisteredIn = null;
        if (c.NeedsRebin) _pendingRebin.Remove(c);
        c.NeedsRebin = false;
    }

    /// <summary>Re-reads a collider's shape after one of its own settings changed.</summary>
    public void Refresh(Collider2D c)
    {
        if (c.RegisteredIn != this) return;
        c.UpdateShape();
        Rebin(c);
    }

    public void Configure(float cellSize, float binMargin)
    {
        BinMargin = binMargin;
        Rebuild(cellSize, _grid.BucketCount);
    }

    private void Rebuild(float cellSize, int bucketCount)
    {
        _grid = new SpatialHash(cellSize, bucketCount);
        for (int i = 0; i < _colliders.Count; i++)
        {
            SetBins(_colliders[i]);
            _grid.Insert(_colliders[i]);
        }
    }

    // ---- keeping up with transforms --------------------------------------------------------------------------

    /// <summary>Picks up every collider's transform; re-bins those that left their margin.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.UpdateShapeIfMoved() && !InsideBins(c)) Rebin(c);
        }
        FlushPending();
    }

    /// <summary>Brings a candidate's shape up to date before an exact test; a collider that left its bins is re-binned
    /// after the query (the grid is being walked).</summary>
    public void EnsureCurrent(Collider2D c)
    {
        if (!c.UpdateShapeIfMoved() || c.NeedsRebin || InsideBins(c)) return;
        c.NeedsRebin = true;
        _pendingRebin.Add(c);
    }

    public void FlushPending()
    {
        for (int i = 0; i < _pendingRebin.Count; i++)
        {
            var c = _pendingRebin[i];
            c.NeedsRebin = false;
            if (c.RegisteredIn == this) Rebin(c);
        }
        _pendingRebin.Clear();
    }

    private void Rebin(Collider2D c)
    {
        SetBins(c);
        _grid.Move(c);
    }

    private void SetBins(Collider2D c)
    {
        var margin = new Vector2(BinMargin, BinMargin);
        c.BinMin = c.ShapeMin - margin;
        c.BinMax = c.ShapeMax + margin;
    }

    private static bool InsideBins(Collider2D c) =>
        c.ShapeMin.X >= c.BinMin.X && c.ShapeMin.Y >= c.BinMin.Y && c.ShapeMax.X <= c.BinMax.X && c.ShapeMax.Y <= c.BinMax.Y;

    // ---- gathering candidates --------------------------------------------------------------------------------

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            _stamp = 1;
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].QueryStamp = 0;
        }
        return _stamp;
    }

    /// <summary>Every collider whose bins touch a rectangle, each once; read them with <see cref="Candidates"/>.</summary>
    public int GatherRect(Vector2 min, Vector2 max)
    {
        int stamp = NextStamp();
        int count = 0;
        int x0 = _grid.CellOf(min.X), y0 = _grid.CellOf(min.Y), x1 = _grid.CellOf(max.X), y1 = _grid.CellOf(max.Y);
        if (SpatialHash.CellCount(x0, y0, x1, y1) > CellBudget()) return GatherAll(stamp);
        _grid.GatherCells(x0, y0, x1, y1, min, max, stamp, ref _candidates, ref count);
        _grid.GatherLarge(min, max, stamp, ref _candidates, ref count);
        return count;
    }

    /// <summary>Every collider whose bins touch the capsule a circle sweeps from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> for <paramref name="length"/>, walked one row of cells at a time.</summary>
    public int GatherSwept(Vector2 origin, Vector2 direction, float length, float radius)
    {
        int stamp = NextStamp();
        int count = 0;
        if (!_grid.HasExtent) return 0;
        length = ClipToExtent(origin, length, radius);
        var end = origin + direction * length;
        float cell = _grid.CellSize;
        int y0 = _grid.CellOf(MathF.Min(origin.Y, end.Y) - radius), y1 = _grid.CellOf(MathF.Max(origin.Y, end.Y) + radius);
        int xs0 = _grid.CellOf(MathF.Min(origin.X, end.X) - radius), xs1 = _grid.CellOf(MathF.Max(origin.X, end.X) + radius);
        long rows = y1 - y0 + 1L, columns = xs1 - xs0 + 1L;
        if (rows + columns > CellBudget() || SpatialHash.CellCount(xs0, y0, xs1, y1) > CellBudget() * 4) return GatherAll(stamp);
        for (int y = y0; y <= y1; y++)
        {
            float low = y * cell - radius, high = (y + 1) * cell + radius;
            float t0 = 0, t1 = length;
            if (MathF.Abs(direction.Y) > 1e-6f)
            {
                float a = (low - origin.Y) / direction.Y, b = (high - origin.Y) / direction.Y;
                if (a > b) (a, b) = (b, a);
                t0 = MathF.Max(t0, a);
                t1 = MathF.Min(t1, b);
                if (t0 > t1) continue;
            }
            float xa = origin.X + direction.X * t0, xb = origin.X + direction.X * t1;
            var rowMin = new Vector2(MathF.Min(xa, xb) - radius, MathF.Max(low, MathF.Min(origin.Y, end.Y) - radius));
            var rowMax = new Vector2(MathF.Max(xa, xb) + radius, MathF.Min(high, MathF.Max(origin.Y, end.Y) + radius));
            _grid.GatherCells(_grid.CellOf(rowMin.X), y, _grid.CellOf(rowMax.X), y, rowMin, rowMax, stamp, ref _candidates, ref count);
        }
        _grid.GatherLarge(Vector2.Min(origin, end) - new Vector2(radius), Vector2.Max(origin, end) + new Vector2(radius),
            stamp, ref _candidates, ref count);
        return count;
    }

    /// <summary>Walking more cells than there are grid entries is slower than looking at every collider.</summary>
    private long CellBudget() => Math.Max(64, _grid.EntryCount * 2L);

    private int GatherAll(int stamp)
    {
        int count = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].QueryStamp = stamp;
            SpatialHash.Append(ref _candidates, ref count, _colliders[i]);
        }
        return count;
    }

    /// <summary>A cast never needs to reach past the farthest corner of the cells ever occupied.</summary>
    private float ClipToExtent(Vector2 origin, float length, float radius)
    {
        _grid.GetExtent(out var min, out var max);
        float dx = MathF.Max(MathF.Abs(origin.X - min.X), MathF.Abs(origin.X - max.X));
        float dy = MathF.Max(MathF.Abs(origin.Y - min.Y), MathF.Abs(origin.Y - max.Y));
        return MathF.Min(length, MathF.Sqrt(dx * dx + dy * dy) + radius);
    }
}
