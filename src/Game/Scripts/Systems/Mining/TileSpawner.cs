using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Extensions;
using Pools.Pool;
using Pools.Register;
using Systems.Audio;
using Systems.Damage;
using Systems.Hit;
using Systems.Statistics;
using Systems.Velocity;

namespace Systems.Mining;

/// <summary>
/// The endless field of mineable blocks around the player, one per battle scene. Cells are generated chunk by chunk
/// from the run's seeded layered noise when the level environment places a ground cell; a chunk whose ground leaves
/// the window is hidden (its block objects go back to the pool, its cells are kept, so mined blocks stay mined) and
/// shown again on return. Bodies, paths and the spawner ask it through <see cref="SolidTiles.Field"/>; every query
/// answers for shown chunks only, so a cell of a hidden or missing chunk is empty. Blocks touched by mining are
/// re-tiled in late update, after every update of the frame.
/// </summary>
public sealed class TileSpawner : Component, ISolidTileField
{
    /// <summary>Block objects made when the pool is first needed.</summary>
    public const int PrewarmCount = 100;

    /// <summary>The folded noise above which a cell is solid (and a solid cell is ore).</summary>
    public const float SolidThreshold = 0.5f;

    private static TileSpawner? _instance;

    private readonly Queue<Vector2Int> _updateFromNeighbours = new();
    private readonly HashSet<Vector2Int> _updateFromNeighboursHashSet = new();
    private readonly HashSet<Vector2Int> _retiled = new();
    private readonly Queue<ChunkData> _chunkPool = new();
    private readonly Dictionary<Vector2Int, ChunkData> _chunks = new();
    private readonly Dictionary<Vector2Int, ChunkData> _hidedChunks = new();
    private int _seed;
    private int _chunkSize;
    private PoolSimpleAsync<IPoolObject>? _tilePool;
    private bool _poolMissingReported;

    /// <summary>Cells with |x| + |y| below this are never solid, so the player starts in the open.</summary>
    public int CenterSkip { get; set; } = 5;

    /// <summary>Added to the drawn seed before every noise evaluation.</summary>
    public int SeedOffset { get; set; } = 5;

    /// <summary>The auto-tiler that re-tiles blocks; it reads this field's cells.</summary>
    public TileAutoTiling? AutoTiling
    {
        get => _autoTiling;
        set
        {
            _autoTiling = value;
            if (value is not null)
                value.Field = this;
        }
    }

    private TileAutoTiling? _autoTiling;

    /// <summary>Colour of a plain block.</summary>
    public Color DefaultColor { get; set; } = Color.White;

    /// <summary>Colour of an ore block.</summary>
    public Color GoldColor { get; set; } = Color.White;

    /// <summary>The solid field's layers, folded in order.</summary>
    public NoiseLayer[] NoiseLayers { get; set; } = [];

    /// <summary>The ore field's layers, folded in order.</summary>
    public NoiseLayer[] NoiseLayersGold { get; set; } = [];

    /// <summary>The block object's template.</summary>
    public AssetReference TileReference { get; set; }

    /// <summary>Played on every hit on a block.</summary>
    public AudioData? HitBlockClip { get; set; }

    /// <summary>Played when a block breaks.</summary>
    public AudioData? DestroyBlockClip { get; set; }

    /// <summary>The scene's field, or null.</summary>
    public static TileSpawner? Instance => _instance.Exists() ? _instance : null;

    /// <summary>The edge of a chunk in cells; 0 until <see cref="Initialize"/>.</summary>
    public int ChunkSize => _chunkSize;

    /// <summary>Cells in one chunk.</summary>
    public int VoxelsInChunk => _chunkSize * _chunkSize;

    /// <summary>The value every noise evaluation of this run uses.</summary>
    public int Seed => unchecked(_seed + SeedOffset);

    /// <summary>Chunks shown now.</summary>
    public int LiveChunkCount => _chunks.Count;

    /// <summary>Chunks hidden with their cells kept.</summary>
    public int HiddenChunkCount => _hidedChunks.Count;

    /// <summary>Cells waiting for this frame's re-tiling.</summary>
    public int QueuedRetileCount => _updateFromNeighbours.Count;

    protected override void Awake()
    {
        _instance = this;
        SolidTiles.Field = this;
    }

    /// <summary>Stores the chunk size and draws the run's seed from [int.MinValue + offset, int.MaxValue − offset).</summary>
    public void Initialize(int chunkSize)
    {
        _chunkSize = chunkSize;
        _seed = GameRandom.Range(int.MinValue + SeedOffset, int.MaxValue - SeedOffset);
    }

    /// <summary>Uses <paramref name="seed"/> as the drawn seed (tests and benchmarks repeat a field with it).</summary>
    internal void SetSeed(int seed) => _seed = seed;

    /// <summary>Per axis, chunk size × floor(coordinate / chunk size).</summary>
    public Vector2Int GetChunkMin(Vector2Int cell) =>
        IndexExtensions.FloorToMultipleOfX(cell, new Vector2Int(_chunkSize, _chunkSize));

    /// <summary>The cell relative to its chunk's minimum.</summary>
    public static Vector2Int GetLocalInVolume(Vector2Int world, Vector2Int min) => new(world.X - min.X, world.Y - min.Y);

    // ---- Queries: shown chunks only ----

    /// <summary>The cell holds a block.</summary>
    public bool IsSolidVoxel(Vector2Int cell) => TryGetVoxel(cell.X, cell.Y, out var voxel) && voxel.IsSolid;

    /// <summary>The voxel holds a block.</summary>
    public static bool IsSolidVoxel(VoxelData voxel) => voxel.IsSolid;

    /// <summary>The cell holds a block.</summary>
    public bool HasTile(Vector2Int cell) => IsSolidVoxel(cell);

    /// <summary>The cell (<paramref name="x"/>, <paramref name="y"/>) holds a block.</summary>
    public bool HasTile(int x, int y) => TryGetVoxel(x, y, out var voxel) && voxel.IsSolid;

    /// <inheritdoc />
    bool ISolidTileField.IsSolid(int x, int y) => HasTile(x, y);

    /// <summary>Any cell of the square [x − r, x + r] × [y − r, y + r], the centre included, holds a block.</summary>
    public bool HasTilesInRange(int x, int y, int range)
    {
        for (int dx = -range; dx <= range; dx++)
            for (int dy = -range; dy <= range; dy++)
                if (HasTile(x + dx, y + dy))
                    return true;
        return false;
    }

    /// <inheritdoc cref="HasTilesInRange(int, int, int)" />
    public bool HasTilesInRange(Vector2Int cell, int range) => HasTilesInRange(cell.X, cell.Y, range);

    /// <summary>How many cells of the square around <paramref name="cell"/> hold a block.</summary>
    public int GetTilesInRangeCount(Vector2Int cell, int range)
    {
        int count = 0;
        for (int dx = -range; dx <= range; dx++)
            for (int dy = -range; dy <= range; dy++)
                if (HasTile(cell.X + dx, cell.Y + dy))
                    count++;
        return count;
    }

    /// <summary>The solid cells of the square around <paramref name="cell"/>, the centre included, x offset outer and
    /// y offset inner, each from −range to range. Enumerating allocates nothing.</summary>
    public SolidCellsInRange GetTilesInRange(Vector2Int cell, int range) => new(this, cell, range);

    /// <summary>The cell's chunk is shown.</summary>
    public bool IsChunkExist(Vector2Int cell) => _chunkSize > 0 && _chunks.ContainsKey(GetChunkMin(cell));

    /// <summary>The cell's chunk is shown, the cell holds a block and its layers share a bit with
    /// <paramref name="targetLayer"/>. The voxel and layer arguments are not read.</summary>
    public bool ItHasTileLayer(Vector2Int cell, VoxelData data, int layer, int targetLayer) =>
        TryGetVoxel(cell.X, cell.Y, out var voxel) && voxel.IsSolid && (voxel.Layer & targetLayer) != 0;

    /// <summary>What the cell of a shown chunk holds.</summary>
    public VoxelData GetVoxelAt(Vector2Int cell)
    {
        ref var chunk = ref LiveChunk(cell, out int index);
        return chunk.Voxels[index];
    }

    /// <summary>The block object of a cell of a shown chunk (null for an empty cell).</summary>
    public TileView? GetTileViewAt(Vector2Int cell)
    {
        ref var chunk = ref LiveChunk(cell, out int index);
        return chunk.Tiles![index];
    }

    /// <summary>Writes what the cell of a shown chunk holds.</summary>
    public void SetVoxelForPos(Vector2Int cell, VoxelData data)
    {
        ref var chunk = ref LiveChunk(cell, out int index);
        chunk.Voxels[index] = data;
    }

    /// <summary>Writes the block object of a cell of a shown chunk.</summary>
    public void SetTileForPos(Vector2Int cell, TileView? view)
    {
        ref var chunk = ref LiveChunk(cell, out int index);
        chunk.Tiles![index] = view;
    }

    private bool TryGetVoxel(int x, int y, out VoxelData voxel)
    {
        // Before the size is known there is no chunk, and no division by it.
        if (_chunkSize > 0)
        {
            var min = GetChunkMin(new Vector2Int(x, y));
            if (_chunks.TryGetValue(min, out var chunk))
            {
                voxel = chunk.Voxels[IndexOf(x, y, min)];
                return true;
            }
        }
        voxel = default;
        return false;
    }

    private ref ChunkData LiveChunk(Vector2Int cell, out int index)
    {
        if (_chunkSize <= 0)
            throw new InvalidOperationException("The mining field is read before it was initialized.");
        var min = GetChunkMin(cell);
        ref var chunk = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_chunks, min);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref chunk))
            throw new InvalidOperationException($"The chunk of cell ({cell.X}, {cell.Y}) is not shown.");
        index = IndexOf(cell.X, cell.Y, min);
        return ref chunk;
    }

    private int IndexOf(int x, int y, Vector2Int min) => (x - min.X) + _chunkSize * (y - min.Y);

    // ---- Chunks ----

    /// <summary>Makes the chunk holding <paramref name="cell"/> shown: generated the first time, shown again with its
    /// kept cells after a hide; a shown chunk is left alone. Yields only while the block pool has to grow.</summary>
    public async Task TrySpawnChunkAsync(Vector2Int cell)
    {
        if (_chunkSize <= 0)
        {
            Log.Error("A chunk was asked for before the mining field was initialized.");
            return;
        }
        var min = GetChunkMin(cell);
        if (_chunks.ContainsKey(min))
            return;
        if (_hidedChunks.TryGetValue(min, out var hidden))
            await ShowChunkAsync(min, hidden);
        else
            await GenerateChunkAsync(min);
    }

    private async Task GenerateChunkAsync(Vector2Int min)
    {
        var chunk = new ChunkData(VoxelsInChunk);
        _chunks[min] = chunk;
        int seed = Seed;
        for (int x = 0; x < _chunkSize; x++)
        {
            for (int y = 0; y < _chunkSize; y++)
            {
                var cell = new Vector2Int(min.X + x, min.Y + y);
                int index = x + _chunkSize * y;
                if (Math.Abs(cell.X) + Math.Abs(cell.Y) < CenterSkip
                    || NoiseLayer.Fold(NoiseLayers, cell.X, cell.Y, seed) <= SolidThreshold)
                    continue;
                bool ore = NoiseLayer.Fold(NoiseLayersGold, cell.X, cell.Y, seed) > SolidThreshold;
                var data = ore ? VoxelData.Ore : VoxelData.Ground;
                var view = await PullTileAsync();
                if (view is not null)
                    PlaceInShownChunk(min, chunk, view, cell, data, index);
                chunk.Voxels[index] = data;
            }
        }
    }

    private async Task ShowChunkAsync(Vector2Int min, ChunkData hidden)
    {
        hidden.Tiles = new TileView?[VoxelsInChunk];
        for (int x = 0; x < _chunkSize; x++)
        {
            for (int y = 0; y < _chunkSize; y++)
            {
                int index = x + _chunkSize * y;
                var data = hidden.Voxels[index];
                if (!data.IsSolid)
                    continue;
                var view = await PullTileAsync();
                if (view is null)
                    continue;
                // A damaged block comes back whole.
                Place(view, new Vector2Int(min.X + x, min.Y + y), data);
                hidden.Tiles[index] = view;
            }
        }
        _hidedChunks.Remove(min);
        _chunks[min] = hidden;
    }

    // A chunk can be hidden while its generation waits for the pool; its cells are still filled in, but a block that
    // arrives after the hide goes straight back.
    private void PlaceInShownChunk(Vector2Int min, ChunkData chunk, TileView view, Vector2Int cell, VoxelData data, int index)
    {
        if (!_chunks.TryGetValue(min, out var current) || !ReferenceEquals(current.Voxels, chunk.Voxels))
        {
            PushTile(view);
            return;
        }
        Place(view, cell, data);
        chunk.Tiles![index] = view;
    }

    private void Place(TileView view, Vector2Int cell, VoxelData data)
    {
        view.Transform.Position = new Vector3(cell.X, cell.Y, 0f);
        view.Color = data.HasLayer(1) ? GoldColor : DefaultColor;
        view.SetData(data, cell);
        QueueRetile(cell);
    }

    /// <summary>Hides the shown chunk holding <paramref name="cell"/>: its block objects go back to the pool, its cells
    /// are kept for when it is shown again.</summary>
    public void HideChunk(Vector2Int cell)
    {
        if (_chunkSize <= 0)
            return;
        var min = GetChunkMin(cell);
        if (_hidedChunks.ContainsKey(min) || !_chunks.Remove(min, out var chunk))
            return;
        ReturnTiles(chunk);
        chunk.Tiles = null;
        _hidedChunks[min] = chunk;
    }

    private void ReturnTiles(ChunkData chunk)
    {
        if (chunk.Tiles is not { } tiles)
            return;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] is { } view)
                PushTile(view);
            tiles[i] = null;
        }
    }

    private async ValueTask<TileView?> PullTileAsync()
    {
        var pool = _tilePool;
        if (pool is null)
        {
            pool = await GetPoolAsync();
            if (pool is null)
                return null;
        }
        if (pool.TryPull(out var ready))
            return (TileView)ready;
        return (TileView)await pool.PullAsync();
    }

    private async Task<PoolSimpleAsync<IPoolObject>?> GetPoolAsync()
    {
        if (!TileReference.IsValid || !AssetRegistry.TryGet<Template>(TileReference.AssetId, out var template))
        {
            if (!_poolMissingReported)
                Log.Error($"The mining field's block template '{TileReference.AssetId}' is not registered; the blocks are not drawn.");
            _poolMissingReported = true;
            return null;
        }
        _tilePool = await PoolsContainer.TilePool.GetOrCreatePool(TileReference.AssetId, PrewarmCount,
            () => Task.FromResult<IPoolObject>(template.Instantiate().GetComponent<TileView>()
                ?? throw new InvalidOperationException($"The block template '{template.Id}' has no TileView.")),
            PoolAllocationType.SceneTemp);
        return _tilePool;
    }

    private void PushTile(TileView view)
    {
        if (view.Exists())
            _tilePool?.Push(view);
    }

    // ---- Mining ----

    /// <summary>After every hit on a block: the hit sound; when the block has no points left, the ore report (for the
    /// player's pickaxe only), the break sound, and the cell emptied and queued for re-tiling.</summary>
    public static void OnMine(TileView view, Vector2Int cell, DamageSourceType source)
    {
        var field = Instance;
        if (field is null)
            return;
        CombatSounds.Play(field.HitBlockClip);
        if (view.Hp > 0f)
            return;
        if (source == DamageSourceType.PlayerPickaxe && view.Data.IsOre)
            RuntimeStatistics.Instance?.OnGoldCollected(new Vector3(cell.X, cell.Y, 0f));
        CombatSounds.Play(field.DestroyBlockClip);
        field.QueueRetile(cell);
        field.RemoveBlock(cell);
    }

    private void RemoveBlock(Vector2Int cell)
    {
        TileView? view = null;
        if (_chunkSize > 0)
        {
            var min = GetChunkMin(cell);
            ref var chunk = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_chunks, min);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref chunk))
            {
                int index = IndexOf(cell.X, cell.Y, min);
                chunk.Voxels[index] = VoxelData.Empty;
                view = chunk.Tiles![index];
                chunk.Tiles[index] = null;
            }
        }
        if (view is null)
        {
            Log.Error("cant find voxel at " + $"int2({cell.X}, {cell.Y})");
            return;
        }
        PushTile(view);
    }

    private void QueueRetile(Vector2Int cell)
    {
        if (_updateFromNeighboursHashSet.Add(cell))
            _updateFromNeighbours.Enqueue(cell);
    }

    /// <summary>Re-tiles the 3 × 3 neighbourhood of every cell queued this frame, in queue order; a block in several
    /// neighbourhoods is re-tiled once.</summary>
    protected override void LateUpdate() => RetileQueued();

    internal void RetileQueued()
    {
        var tiling = AutoTiling;
        while (_updateFromNeighbours.TryDequeue(out var cell))
        {
            if (tiling is null)
                continue;
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dy = -1; dy <= 1; dy++)
                {
                    var around = new Vector2Int(cell.X + dx, cell.Y + dy);
                    if (_retiled.Add(around) && TryGetShownTile(around, out var view))
                        tiling.UpdateTile(view);
                }
            }
        }
        _updateFromNeighboursHashSet.Clear();
        _retiled.Clear();
    }

    private bool TryGetShownTile(Vector2Int cell, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TileView? view)
    {
        view = null;
        if (_chunkSize <= 0)
            return false;
        var min = GetChunkMin(cell);
        if (!_chunks.TryGetValue(min, out var chunk))
            return false;
        int index = IndexOf(cell.X, cell.Y, min);
        if (!chunk.Voxels[index].IsSolid)
            return false;
        view = chunk.Tiles![index];
        return view is not null;
    }

    protected override void OnDestroy()
    {
        foreach (var chunk in _chunks.Values)
            ReturnTiles(chunk);
        _chunks.Clear();
        _hidedChunks.Clear();
        _chunkPool.Clear();
        if (ReferenceEquals(SolidTiles.Field, this))
            SolidTiles.Field = SolidTiles.Empty;
        if (_instance == this)
            _instance = null;
    }

    internal static void Reset()
    {
        _instance = null;
    }

    /// <summary>The solid cells of a square of the field, enumerated without allocating.</summary>
    public readonly struct SolidCellsInRange
    {
        private readonly TileSpawner _field;
        private readonly Vector2Int _centre;
        private readonly int _range;

        internal SolidCellsInRange(TileSpawner field, Vector2Int centre, int range)
        {
            _field = field;
            _centre = centre;
            _range = range;
        }

        /// <summary>Starts the enumeration.</summary>
        public Enumerator GetEnumerator() => new(_field, _centre, _range);

        /// <summary>Walks the square, x offset outer, y offset inner.</summary>
        public struct Enumerator
        {
            private readonly TileSpawner _field;
            private readonly Vector2Int _centre;
            private readonly int _range;
            private int _dx;
            private int _dy;

            internal Enumerator(TileSpawner field, Vector2Int centre, int range)
            {
                _field = field;
                _centre = centre;
                _range = range;
                _dx = -range;
                _dy = -range - 1;
            }

            /// <summary>The current solid cell.</summary>
            public Vector2Int Current => new(_centre.X + _dx, _centre.Y + _dy);

            /// <summary>Moves to the next solid cell.</summary>
            public bool MoveNext()
            {
                while (_dx <= _range)
                {
                    if (++_dy > _range)
                    {
                        _dy = -_range - 1;
                        _dx++;
                        continue;
                    }
                    if (_field.HasTile(_centre.X + _dx, _centre.Y + _dy))
                        return true;
                }
                return false;
            }
        }
    }
}
