using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tasks;
using Extensions;
using Systems.Mining;

namespace LevelController;

/// <summary>
/// Keeps the ground under and around the player: a window of square ground cells that follows the player, the mining
/// chunk of each cell and obstacles scattered over cells the first time they are placed. Every update (once
/// initialised) it releases the cells that left the window (their chunks hidden, their ground objects queued for reuse,
/// their obstacles switched off) and, unless a placing pass is still running, starts one that fills the window's
/// missing cells. A cell is named by its lower-left corner in whole world units. A level's content object gets its
/// environment, mining field and auto-tiler from <c>Content.Levels.LevelEnvironmentContent.AddTo</c>.
/// </summary>
public sealed class LevelEnvironment : Component
{
    private readonly Dictionary<Vector2Int, GameObject> _spawnedGrounds = new();
    private readonly Dictionary<Vector2Int, List<ObstacleView>> _spawnedObstacles = new();
    private readonly Queue<GameObject> _pooledGrounds = new();
    private readonly List<Vector2Int> _markToPool = new();
    private Template? _loadedPrefab;
    private bool _initialized;
    private bool _processing;

    /// <summary>The mining field that follows the ground.</summary>
    public TileSpawner? TileSpawner { get; set; }

    /// <summary>The ground cell's template: one world unit square from its origin, scaled up to the cell.</summary>
    public AssetReference GroundTilePrefabReference { get; set; }

    /// <summary>The obstacle kinds and their weights.</summary>
    public List<EnvironmentObjectSpawnData> EnvirObjects { get; set; } = new();

    /// <summary>Chance that a newly placed cell gets obstacles at all.</summary>
    public float ChanceToSpawnObstacles { get; set; } = 0.3f;

    /// <summary>Obstacles tried on a cell: a whole number from X up to Y, Y excluded.</summary>
    public Vector2Int ObjectsPerTileMinMax { get; set; } = new(0, 3);

    /// <summary>The cell edge in world units (also the mining field's chunk size).</summary>
    public int TileSize { get; set; } = 5;

    /// <summary>Cells of the window beyond the first on each axis: (G.x + 1) × (G.y + 1) cells are kept.</summary>
    public Vector2Int GridSize { get; set; } = new(3, 2);

    /// <summary>Ground cells placed now.</summary>
    public IReadOnlyDictionary<Vector2Int, GameObject> SpawnedGrounds => _spawnedGrounds;

    /// <summary>The obstacles of every cell ever placed.</summary>
    public IReadOnlyDictionary<Vector2Int, List<ObstacleView>> SpawnedObstacles => _spawnedObstacles;

    /// <summary>A placing pass is running.</summary>
    public bool IsProcessing => _processing;

    /// <summary>Prepares the mining field with the cell size and loads the ground template; the run start awaits it. A
    /// missing ground template is logged and the cells are placed without ground.</summary>
    public async Task InitAsync()
    {
        TileSpawner?.Initialize(TileSize);
        if (GroundTilePrefabReference.IsValid)
        {
            try
            {
                _loadedPrefab = await AssetRegistry.LoadAsync<Template>(GroundTilePrefabReference);
            }
            catch (KeyNotFoundException)
            {
                // Logged by the registry; the field and the obstacles still work.
            }
        }
        else
        {
            Log.Error("The level environment has no ground template; the ground is not drawn.");
        }
        _initialized = true;
    }

    /// <summary>Fills the window around the player with the missing cells; started without awaiting, once at the level's
    /// start and then by the streaming whenever no pass runs.</summary>
    public void PlaceNewTilesAsyncVoid() => PlaceNewTilesAsync().Forget();

    /// <summary>Sets every object of <paramref name="list"/> that still exists active or inactive.</summary>
    public static void EnableObjectsInList(bool state, List<ObstacleView> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Exists())
                list[i].GameObject.SetActive(state);
    }

    /// <summary>The window's lower-left and upper-right cells for a player at <paramref name="position"/>.</summary>
    public static (Vector2Int Min, Vector2Int Max) GetWindow(Vector3 position, int tileSize, Vector2Int gridSize)
    {
        var corner = IndexExtensions.FloorToMultipleOfX(position.To_int2(), new Vector2Int(tileSize, tileSize));
        var min = new Vector2Int(corner.X - tileSize * gridSize.X / 2, corner.Y - tileSize * gridSize.Y / 2);
        return (min, new Vector2Int(min.X + tileSize * gridSize.X, min.Y + tileSize * gridSize.Y));
    }

    protected override void Update()
    {
        if (!_initialized)
            return;
        FindOutOfRangeTiles();
        if (!_processing)
            PlaceNewTilesAsyncVoid();
    }

    private void FindOutOfRangeTiles()
    {
        var (min, max) = GetWindow(PlayerProxy.Position, TileSize, GridSize);
        foreach (var cell in _spawnedGrounds.Keys)
            if (cell.X < min.X || cell.X > max.X || cell.Y < min.Y || cell.Y > max.Y)
                _markToPool.Add(cell);
        for (int i = 0; i < _markToPool.Count; i++)
        {
            var cell = _markToPool[i];
            TileSpawner?.HideChunk(cell);
            _spawnedGrounds.Remove(cell, out var ground);
            _pooledGrounds.Enqueue(ground!);
            if (_spawnedObstacles.TryGetValue(cell, out var obstacles))
                EnableObjectsInList(false, obstacles);
        }
        _markToPool.Clear();
    }

    private async Task PlaceNewTilesAsync()
    {
        if (!_initialized)
        {
            Log.Error("The level environment places cells before it was initialized.");
            return;
        }
        _processing = true;
        try
        {
            int size = TileSize;
            var (min, _) = GetWindow(PlayerProxy.Position, size, GridSize);
            for (int i = 0; i <= GridSize.X; i++)
            {
                for (int j = 0; j <= GridSize.Y; j++)
                {
                    var cell = new Vector2Int(min.X + i * size, min.Y + j * size);
                    if (_spawnedGrounds.ContainsKey(cell))
                        continue;
                    if (TileSpawner is { } field)
                        await field.TrySpawnChunkAsync(cell);
                    PlaceCell(cell);
                }
            }
        }
        finally
        {
            _processing = false;
        }
    }

    private void PlaceCell(Vector2Int cell)
    {
        int size = TileSize;
        var position = new Vector3(cell.X, cell.Y, 0f);
        if (!_pooledGrounds.TryDequeue(out var ground))
        {
            ground = _loadedPrefab is { } template ? template.Instantiate(Transform) : new GameObject("Ground", Transform);
            ground.Transform.LocalScale = new Vector3(size);
        }
        ground.Transform.Position = position;
        _spawnedGrounds[cell] = ground;

        int count = GameRandom.Range(ObjectsPerTileMinMax.X, ObjectsPerTileMinMax.Y);
        if (_spawnedObstacles.TryGetValue(cell, out var obstacles))
        {
            EnableObjectsInList(true, obstacles);
            return;
        }
        obstacles = new List<ObstacleView>();
        _spawnedObstacles[cell] = obstacles;
        if (GameRandom.Range(0f, 1f) > ChanceToSpawnObstacles || EnvirObjects.Count == 0)
            return;
        float half = size / 2f;
        for (int k = 0; k < count; k++)
        {
            var u = GameRandom.OnUnitSphere;
            var at = new Vector3(position.X + half + u.X * half, position.Y + half + u.Y * half, 0f);
            var atCell = new Vector2Int((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            if (TileSpawner is { } field && field.HasTilesInRange(atCell, 1))
                continue;
            var obstacle = SpawnObstacle(PickObstacle(), at);
            if (obstacle is not null)
                obstacles.Add(obstacle);
        }
    }

    private EnvironmentObjectSpawnData PickObstacle()
    {
        float total = 0f;
        for (int i = 0; i < EnvirObjects.Count; i++)
            total += EnvirObjects[i].Weight;
        float r = GameRandom.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < EnvirObjects.Count; i++)
        {
            sum += EnvirObjects[i].Weight;
            if (sum > r)
                return EnvirObjects[i];
        }
        return EnvirObjects[GameRandom.Range(0, EnvirObjects.Count)];
    }

    private static ObstacleView? SpawnObstacle(EnvironmentObjectSpawnData kind, Vector3 position)
    {
        if (!AssetRegistry.TryGet<Template>(kind.Prefab.AssetId, out var template))
        {
            Log.Error($"Obstacle template '{kind.Prefab.AssetId}' is not registered.");
            return null;
        }
        var obstacle = template.Instantiate(position).GetComponent<ObstacleView>();
        if (obstacle is null)
            Log.Error($"Obstacle template '{kind.Prefab.AssetId}' has no ObstacleView.");
        return obstacle;
    }
}
