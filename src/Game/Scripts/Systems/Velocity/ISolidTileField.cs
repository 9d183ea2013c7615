namespace Systems.Velocity;

/// <summary>The solid cells of the mining field, which bodies are pushed out of and paths go around. Cell (x, y) covers
/// [x, x + 1) × [y, y + 1).</summary>
public interface ISolidTileField
{
    /// <summary>True when the cell holds a solid block.</summary>
    bool IsSolid(int x, int y);

    /// <summary>True when any cell of the square [x − range, x + range] × [y − range, y + range] is solid, the centre
    /// included.</summary>
    bool HasTilesInRange(int x, int y, int range)
    {
        for (int dx = -range; dx <= range; dx++)
            for (int dy = -range; dy <= range; dy++)
                if (IsSolid(x + dx, y + dy))
                    return true;
        return false;
    }
}
