using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Maths;
using Extensions;
using LevelController;
using Systems.Mining;

namespace Content.Levels;

/// <summary>What a level's environment and mining field are made of (settings file "Levels/Environment_&lt;level&gt;"):
/// the ground template and obstacle kinds, the window and scatter values, the field's noise layers, colours, block
/// template and sounds, and the auto-tiler's layer colours.</summary>
public sealed class EnvironmentSettings
{
    [JsonInclude, JsonPropertyName("_groundTilePrefabReference")] private AssetReference _groundTilePrefabReference = new("");
    [JsonInclude, JsonPropertyName("_envirObjects")] private List<EnvironmentObjectSpawnData> _envirObjects = new();
    [JsonInclude, JsonPropertyName("_chanceToSpawnObstacles")] private float _chanceToSpawnObstacles = 0.3f;
    [JsonInclude, JsonPropertyName("_objectsPerTileMinMax")] private Vector2Int _objectsPerTileMinMax = new(0, 3);
    [JsonInclude, JsonPropertyName("_tileSize")] private int _tileSize = 5;
    [JsonInclude, JsonPropertyName("_gridSize")] private Vector2Int _gridSize = new(3, 2);
    [JsonInclude, JsonPropertyName("_centerSkip")] private int _centerSkip = 5;
    [JsonInclude, JsonPropertyName("_seedOffset")] private int _seedOffset = 5;
    [JsonInclude, JsonPropertyName("_defaultColor")] private Color _defaultColor = Color.White;
    [JsonInclude, JsonPropertyName("_goldColor")] private Color _goldColor = Color.White;
    [JsonInclude, JsonPropertyName("_layersColors")] private Color[] _layersColors = [Color.White, Color.White, Color.White];
    [JsonInclude, JsonPropertyName("_noiseLayers")] private NoiseLayer[] _noiseLayers = [];
    [JsonInclude, JsonPropertyName("_noiseLayersGold")] private NoiseLayer[] _noiseLayersGold = [];
    [JsonInclude, JsonPropertyName("_tileReference")] private AssetReference _tileReference = new(BlockTemplate.Id);
    [JsonInclude, JsonPropertyName("_hitBlockClip")] private string _hitBlockClip = "";
    [JsonInclude, JsonPropertyName("_destroyBlockClip")] private string _destroyBlockClip = "";

    public AssetReference GroundTilePrefabReference => _groundTilePrefabReference;
    public IReadOnlyList<EnvironmentObjectSpawnData> EnvirObjects => _envirObjects;
    public float ChanceToSpawnObstacles => _chanceToSpawnObstacles;
    public Vector2Int ObjectsPerTileMinMax => _objectsPerTileMinMax;
    public int TileSize => _tileSize;
    public Vector2Int GridSize => _gridSize;
    public int CenterSkip => _centerSkip;
    public int SeedOffset => _seedOffset;
    public Color DefaultColor => _defaultColor;
    public Color GoldColor => _goldColor;
    public IReadOnlyList<Color> LayersColors => _layersColors;
    public IReadOnlyList<NoiseLayer> NoiseLayers => _noiseLayers;
    public IReadOnlyList<NoiseLayer> NoiseLayersGold => _noiseLayersGold;
    public AssetReference TileReference => _tileReference;

    /// <summary>Asset id of the sound of a hit on a block.</summary>
    public string HitBlockClip => _hitBlockClip;

    /// <summary>Asset id of the sound of a block breaking.</summary>
    public string DestroyBlockClip => _destroyBlockClip;
}
