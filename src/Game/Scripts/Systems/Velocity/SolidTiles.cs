using Engine.Physics;

namespace Systems.Velocity;

/// <summary>The tile field bodies and paths ask. Until a level puts its mining field here the field is empty.</summary>
public static class SolidTiles
{
    /// <summary>The layer the solid tiles' colliders are on, named in the layers table.</summary>
    public const string TilesLayerName = "Tiles";

    private sealed class EmptyField : ISolidTileField
    {
        public bool IsSolid(int x, int y) => false;

        public bool HasTilesInRange(int x, int y, int range) => false;
    }

    private static LayerMask? _tilesMask;

    /// <summary>The field that has no solid cell.</summary>
    public static ISolidTileField Empty { get; } = new EmptyField();

    /// <summary>The current field.</summary>
    public static ISolidTileField Field { get; set; } = Empty;

    /// <summary>The layers of the solid tiles' colliders, which enemies' line of sight is cast against: the
    /// <see cref="TilesLayerName"/> layer unless a field sets another.</summary>
    public static LayerMask TilesMask
    {
        get
        {
            if (_tilesMask is { } mask)
                return mask;
            int layer = LayerMask.NameToLayer(TilesLayerName);
            if (layer < 0)
                return LayerMask.None;
            _tilesMask = LayerMask.FromLayer(layer);
            return _tilesMask.Value;
        }
        set => _tilesMask = value;
    }

    internal static void Reset()
    {
        Field = Empty;
        _tilesMask = null;
    }
}
