using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;
using Extensions;

namespace Systems.Mining;

/// <summary>Chooses each block's sprites from its four neighbours: for every drawing layer the block shows, the mask of
/// neighbours that hold that layer picks a rule, and the rule a sprite. Ore counts as a ground neighbour; ground does
/// not count for the ore layer.</summary>
public sealed class TileAutoTiling : Component
{
    /// <summary>Drawing layers: ground, ore and a spare one.</summary>
    public const int LayersCount = 3;

    private const int MaskCount = 16;

    private readonly ShortTileRule?[] _map = new ShortTileRule?[MaskCount];
    private readonly HashSet<Vector2Int> _reportedCells = new();
    private TileRule[] _tileRules = [];

    /// <summary>Sprites of the ground layer, by sprite number.</summary>
    public Sprite[] GroundSprites { get; set; } = [];

    /// <summary>Sprites of the ore layer (and the spare one), by sprite number.</summary>
    public Sprite[] OreSprites { get; set; } = [];

    /// <summary>Tint of each drawing layer.</summary>
    public Color[] LayersColors { get; set; } = [Color.White, Color.White, Color.White];

    /// <summary>The field whose cells are read; set by the field that uses this tiler.</summary>
    public TileSpawner? Field { get; set; }

    /// <summary>The rules, one per neighbour mask; setting them rebuilds the lookup (a mask given twice keeps its first
    /// rule and is logged).</summary>
    public TileRule[] TileRules
    {
        get => _tileRules;
        set
        {
            _tileRules = value ?? [];
            Array.Clear(_map);
            foreach (var rule in _tileRules)
            {
                int mask = (int)rule.Directions;
                if ((uint)mask >= MaskCount)
                {
                    Log.Error($"Auto-tile rule {rule.Index} has the mask {mask}, which no four neighbours make.");
                    continue;
                }
                if (_map[mask] is not null)
                {
                    Log.Error($"Auto-tile mask {mask} is given by two rules; rule {rule.Index} is left out.");
                    continue;
                }
                _map[mask] = new ShortTileRule(rule.Indexes, rule.Sprites, 0f);
            }
        }
    }

    /// <summary>Redraws <paramref name="view"/>'s layers from its neighbours; nothing for an inactive block. A layer
    /// whose mask has no rule keeps what it showed, and its cell is logged once.</summary>
    public void UpdateTile(TileView view)
    {
        if (!view.GameObject.ActiveInHierarchy)
            return;
        var data = view.Data;
        var cell = view.Pos;
        for (int layer = 0; layer < LayersCount; layer++)
        {
            if (!data.HasLayer(layer))
            {
                if (layer < view.SpriteRenderers.Length)
                    view.SpriteRenderers[layer].Enabled = false;
                continue;
            }
            var mask = GetNeighbors(cell, data, layer);
            if (_map[(int)mask] is not { } rule || rule.Indexes.Length == 0)
            {
                if (_reportedCells.Add(cell))
                    Log.Error($"No auto-tile rule for the mask {(int)mask} of layer {layer} at ({cell.X}, {cell.Y}).");
                continue;
            }
            var sprites = layer == 0 ? GroundSprites : OreSprites;
            int number = rule.Indexes[GameRandom.Range(0, rule.Indexes.Length)];
            if ((uint)number >= (uint)sprites.Length || layer >= view.SpriteRenderers.Length)
            {
                if (_reportedCells.Add(cell))
                    Log.Error($"Auto-tile sprite {number} of layer {layer} does not exist (cell ({cell.X}, {cell.Y})).");
                continue;
            }
            view.SetSprite(sprites[number], layer, LayerColor(layer), rule.Angle);
        }
    }

    /// <summary>The mask of the four neighbours of <paramref name="cell"/> that hold drawing layer
    /// <paramref name="layer"/>.</summary>
    public NeighborDirection GetNeighbors(Vector2Int cell, VoxelData data, int layer)
    {
        var mask = NeighborDirection.None;
        if (HasTileAt(cell.X, cell.Y + 1, data, layer)) mask |= NeighborDirection.Top;
        if (HasTileAt(cell.X + 1, cell.Y, data, layer)) mask |= NeighborDirection.Right;
        if (HasTileAt(cell.X, cell.Y - 1, data, layer)) mask |= NeighborDirection.Bottom;
        if (HasTileAt(cell.X - 1, cell.Y, data, layer)) mask |= NeighborDirection.Left;
        return mask;
    }

    /// <summary>The cell holds a block showing drawing layer <paramref name="layer"/>.</summary>
    public bool HasTileAt(int x, int y, VoxelData data, int layer) =>
        Field is { } field && field.ItHasTileLayer(new Vector2Int(x, y), data, layer, 1 << layer);

    private Color LayerColor(int layer) => layer < LayersColors.Length ? LayersColors[layer] : Color.White;
}
