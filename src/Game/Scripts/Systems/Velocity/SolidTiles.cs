namespace Systems.Velocity;

/// <summary>The tile field bodies ask. Until a level puts its mining field here the field is empty.</summary>
public static class SolidTiles
{
    private sealed class EmptyField : ISolidTileField
    {
        public bool IsSolid(int x, int y) => false;
    }

    /// <summary>The field that has no solid cell.</summary>
    public static ISolidTileField Empty { get; } = new EmptyField();

    /// <summary>The current field.</summary>
    public static ISolidTileField Field { get; set; } = Empty;

    internal static void Reset() => Field = Empty;
}
