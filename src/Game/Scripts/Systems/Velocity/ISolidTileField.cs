namespace Systems.Velocity;

/// <summary>The solid cells bodies are pushed out of (the mining field). Cell (x, y) covers [x, x + 1) × [y, y + 1).</summary>
public interface ISolidTileField
{
    /// <summary>True when the cell holds a solid block.</summary>
    bool IsSolid(int x, int y);
}
