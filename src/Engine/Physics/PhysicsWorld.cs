using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// The registered colliders, kept in flat arrays by handle (a slot reused after removal), and their grid. Queries read a
/// candidate's shape, bins, id, layer, stamp and moved flag from these arrays; the collider itself is touched only to
/// report it, and its transform only when the collider's moved flag says its shape is behind. A transform raises the
/// flags of its colliders when it starts to move (itself or through a parent), and the object's layer is copied here
/// when it changes, so looking at a candidate that did not move reads no object at all. A collider is binned by its
/// bounds grown by <see cref="BinMargin"/>, and re-binned only when its bounds leave that margin, so small moves cost
/// one shape update per frame.
/// </summary>
internal sealed class PhysicsWorld
{
    private Collider2D?[] _colliders = new Collider2D?[256];
    private Transform?[] _transforms = new Transform?[256];
    private GameObject?[] _objects = new GameObject?[256];
    private WorldShape[] _shapes = new WorldShape[256];
    private Bins[] _bins = new Bins[256];
    private int[] _ids = new int[256];
    private int[] _layers = new int[256];
    private int[] _stamps = new int[256];
    private bool[] _pending = new bool[256];
    private bool[] _moved = new bool[256];
    private int[] _free = new int[64];
    private int _freeCount;
    private int _highWater;

    private readonly List<int> _pendingRebin = new(64);
    // The handles whose moved flag went up since the last sync (a handle may be listed again after a query caught it up).
    private readonly List<int> _movedList = new(256);
    private SpatialHash _grid;
    private int _stamp;
    private int _nextId;

    public PhysicsWorld(float cellSize = 2f, float binMargin = 0.25f)
    {
        _grid = new SpatialHash(cellSize);
        _grid.Attach(_bins, _stamps);
        BinMargin = binMargin;
    }

    public float CellSize => _grid.CellSize;
    public float BinMargin { get; private set; }
    public int Count { get; private set; }

    /// <summary>The handles of the last gather.</summary>
    public ReadOnlySpan<int> Candidates(int count) => _grid.Found[..count];

    public Collider2D ColliderOf(int handle) => _colliders[handle]!;
    public int IdOf(int handle) => _ids[handle];
    public ref readonly WorldShape ShapeOf(int handle) => ref _shapes[handle];

    /// <summary>The collider's layer: its object's layer, kept up to date by the object.</summary>
    public int LayerOf(int handle) => _layers[handle];

    /// <summary>A candidate's shape at its transform's current state; one that moved out of its bins is re-binned after
    /// the query (the grid is being walked).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref readonly WorldShape Current(int handle)
    {
        if (_moved[handle]) CatchUp(handle);
        return ref _shapes[handle];
    }

    /// <summary>The collider at <paramref name="handle"/> started to move: its shape is read again before the next query
    /// looks at it, and at the next sync at the latest.</summary>
    public void NoteMoved(int handle)
    {
        if (_moved[handle]) return;
        _moved[handle] = true;
        _movedList.Add(handle);
    }

    /// <summary>The object of the collider at <paramref name="handle"/> changed its layer.</summary>
    public void NoteLayer(int handle, int layer) => _layers[handle] = layer;

    private void CatchUp(int handle)
    {
        Update(handle, out var min, out var max);
        if (_pending[handle] || _bins[handle].Contains(min, max)) return;
        _pending[handle] = true;
        _pendingRebin.Add(handle);
    }

    // ---- registration ----------------------------------------------------------------------------------------

    public void Add(Collider2D c)
    {
        if (c.RegisteredIn == this) return;
        if (c.Id == 0) c.Id = ++_nextId;
        int h = TakeHandle();
        c.RegisteredIn = this;
        c.Handle = h;
        _colliders[h] = c;
        _transforms[h] = c.Transform;
        _objects[h] = c.GameObject;
        _ids[h] = c.Id;
        _layers[h] = c.GameObject.Layer;
        c.Transform.AddCollider(this, h);
        Count++;
        Update(h, out _, out _);
        SetBins(h);
        _grid.Note(h, _bins[h], isNew: true);
        RebuildIfCrowded();
    }

    public void Remove(Collider2D c)
    {
        if (c.RegisteredIn != this) return;
        int h = c.Handle;
        _bins[h] = Bins.Empty;
        _grid.Forget(h);
        if (_pending[h])
        {
            _pending[h] = false;
            _pendingRebin.Remove(h);
        }
        _moved[h] = false;
        _transforms[h]!.RemoveCollider(this, h);
        _colliders[h] = null;
        _transforms[h] = null;
        _objects[h] = null;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = h;
        Count--;
        c.Handle = -1;
        c.RegisteredIn = null;
    }

    /// <summary>Re-reads a collider's shape after one of its own settings changed.</summary>
    public void Refresh(Collider2D c)
    {
        if (c.RegisteredIn != this) return;
        Update(c.Handle, out _, out _);
        Rebin(c.Handle);
        RebuildIfCrowded();
    }

    public void Configure(float cellSize, float binMargin)
    {
        BinMargin = binMargin;
        _grid = new SpatialHash(cellSize, _grid.BucketCount);
        _grid.Attach(_bins, _stamps);
        for (int h = 0; h < _highWater; h++)
            if (_colliders[h] != null) SetBins(h);
        _grid.Rebuild(_colliders, _highWater);
    }

    /// <summary>Packs the grid anew when enough changed since the last sync that queries would feel it.</summary>
    private void RebuildIfCrowded()
    {
        if (_grid.RecentCount > SpatialHash.RecentLimit) _grid.Rebuild(_colliders, _highWater);
    }

    private int TakeHandle()
    {
        if (_freeCount > 0) return _free[--_freeCount];
        if (_highWater == _colliders.Length)
        {
            int size = _colliders.Length * 2;
            Array.Resize(ref _colliders, size);
            Array.Resize(ref _transforms, size);
            Array.Resize(ref _objects, size);
            Array.Resize(ref _shapes, size);
            Array.Resize(ref _bins, size);
            Array.Resize(ref _ids, size);
            Array.Resize(ref _layers, size);
            Array.Resize(ref _stamps, size);
            Array.Resize(ref _pending, size);
            Array.Resize(ref _moved, size);
            _grid.Attach(_bins, _stamps);
        }
        return _highWater++;
    }

    // ---- keeping up with transforms --------------------------------------------------------------------------

    /// <summary>Picks up every collider whose transform moved; re-bins the colliders that left their margin.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _movedList.Count; i++)
        {
            int h = _movedList[i];
            if (!_moved[h]) continue; // caught up by a query, or removed
            Update(h, out var min, out var max);
            if (!_bins[h].Contains(min, max)) Rebin(h);
        }
        _movedList.Clear();
        FlushPending();
        if (_grid.NeedsRebuild) _grid.Rebuild(_colliders, _highWater);
    }

    public void FlushPending()
    {
        if (_pendingRebin.Count == 0) return;
        for (int i = 0; i < _pendingRebin.Count; i++)
        {
            int h = _pendingRebin[i];
            _pending[h] = false;
            Rebin(h);
        }
        _pendingRebin.Clear();
        RebuildIfCrowded();
    }

    /// <summary>Copies the collider's freshly computed shape into the flat arrays.</summary>
    private void Update(int h, out Vector2 min, out Vector2 max)
    {
        var c = _colliders[h]!;
        c.UpdateShape();
        _shapes[h] = c.Shape;
        _moved[h] = false;
        min = c.ShapeMin;
        max = c.ShapeMax;
    }

    private void Rebin(int h)
    {
        SetBins(h);
        _grid.Note(h, _bins[h], isNew: false);
    }

    private void SetBins(int h)
    {
        _shapes[h].GetBounds(out var min, out var max);
        var margin = new Vector2(BinMargin, BinMargin);
        _bins[h] = new Bins(min - margin, max + margin);
    }

    // ---- gathering candidates --------------------------------------------------------------------------------

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            _stamp = 1;
            Array.Clear(_stamps);
        }
        return _stamp;
    }

    /// <summary>Every collider whose bins touch a rectangle, each once; read them with <see cref="Candidates"/>.</summary>
    public int GatherRect(Vector2 min, Vector2 max)
    {
        _grid.Begin(NextStamp(), _highWater);
        int x0 = _grid.CellOf(min.X), y0 = _grid.CellOf(min.Y), x1 = _grid.CellOf(max.X), y1 = _grid.CellOf(max.Y);
        if (SpatialHash.CellCount(x0, y0, x1, y1) > CellBudget())
        {
            _grid.GatherAll(_colliders, _highWater, min, max);
            return _grid.FoundCount;
        }
        _grid.GatherBlock(x0, y0, x1, y1, min, max);
        _grid.GatherExtras(min, max);
        return _grid.FoundCount;
    }

    /// <summary>A sweep whose bounds span at most this many cells a side is gathered from its bounds in one block: the few
    /// extra candidates cost less than walking the rows.</summary>
    private const int ShortSweepCells = 3;

    /// <summary>Every collider whose bins touch the capsule a circle sweeps from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> for <paramref name="length"/> (each row of cells by the part of the sweep crossing
    /// it), and every one whose bins touch the sweep's bounds when walking the rows would cost more.</summary>
    public int GatherSwept(Vector2 origin, Vector2 direction, float length, float radius)
    {
        _grid.Begin(NextStamp(), _highWater);
        if (!_grid.HasExtent) return 0;
        float cell = _grid.CellSize;
        if (length > ShortSweepCells * cell) length = ClipToExtent(origin, length, radius);
        var end = origin + direction * length;
        var sweptMin = Vector2.Min(origin, end) - new Vector2(radius);
        var sweptMax = Vector2.Max(origin, end) + new Vector2(radius);
        if (!IsFinite(sweptMin) || !IsFinite(sweptMax)) // an endless sweep of an endless circle
        {
            _grid.GatherAll(_colliders, _highWater, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            return _grid.FoundCount;
        }
        int y0 = _grid.CellOf(sweptMin.Y), y1 = _grid.CellOf(sweptMax.Y);
        int xs0 = _grid.CellOf(sweptMin.X), xs1 = _grid.CellOf(sweptMax.X);
        long rows = y1 - y0 + 1L, columns = xs1 - xs0 + 1L;
        if (rows + columns > CellBudget() || SpatialHash.CellCount(xs0, y0, xs1, y1) > CellBudget() * 4)
        {
            _grid.GatherAll(_colliders, _highWater, sweptMin, sweptMax);
            return _grid.FoundCount;
        }
        if (rows == 1 || columns == 1 || rows * columns <= ShortSweepCells * ShortSweepCells)
        {
            _grid.GatherBlock(xs0, y0, xs1, y1, sweptMin, sweptMax);
        }
        else
        {
            bool level = MathF.Abs(direction.Y) <= 1e-6f;
            float inverseY = 1 / direction.Y;
            for (int y = y0; y <= y1; y++)
            {
                float low = y * cell - radius, high = (y + 1) * cell + radius;
                float t0 = 0, t1 = length;
                if (!level)
                {
                    float a = (low - origin.Y) * inverseY, b = (high - origin.Y) * inverseY;
                    if (a > b) (a, b) = (b, a);
                    t0 = MathF.Max(t0, a);
                    t1 = MathF.Min(t1, b);
                    if (t0 > t1) continue;
                }
                float xa = origin.X + direction.X * t0, xb = origin.X + direction.X * t1;
                var rowMin = new Vector2(MathF.Min(xa, xb) - radius, MathF.Max(low, sweptMin.Y));
                var rowMax = new Vector2(MathF.Max(xa, xb) + radius, MathF.Min(high, sweptMax.Y));
                _grid.GatherRow(y, _grid.CellOf(rowMin.X), _grid.CellOf(rowMax.X), rowMin, rowMax);
            }
        }
        _grid.GatherExtras(sweptMin, sweptMax);
        return _grid.FoundCount;
    }

    /// <summary>Walking more cells than there are grid entries is slower than looking at every collider.</summary>
    private long CellBudget() => Math.Max(64, _grid.EntryCount * 2L);

    /// <summary>Whether both coordinates are finite.</summary>
    internal static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>A cast never needs to reach past the farthest corner of the cells ever occupied.</summary>
    private float ClipToExtent(Vector2 origin, float length, float radius)
    {
        _grid.GetExtent(out var min, out var max);
        float dx = MathF.Max(MathF.Abs(origin.X - min.X), MathF.Abs(origin.X - max.X));
        float dy = MathF.Max(MathF.Abs(origin.Y - min.Y), MathF.Abs(origin.Y - max.Y));
        return MathF.Min(length, MathF.Sqrt(dx * dx + dy * dy) + radius);
    }
}
