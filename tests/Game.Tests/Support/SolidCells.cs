using Systems.Velocity;

namespace Game.Tests.Support;

/// <summary>A small tile field for tests: the listed cells are solid, and walls can be drawn cell by cell.</summary>
public sealed class SolidCells : ISolidTileField
{
    private readonly HashSet<(int, int)> _solid;

    public SolidCells(params (int, int)[] solid) => _solid = new HashSet<(int, int)>(solid);

    public IReadOnlyCollection<(int X, int Y)> Cells => _solid;

    public bool IsSolid(int x, int y) => _solid.Contains((x, y));

    /// <summary>Makes every cell from (x0, y0) to (x1, y1), both included, solid (a straight row or column).</summary>
    public SolidCells Wall(int x0, int y0, int x1, int y1)
    {
        for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
            for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                _solid.Add((x, y));
        return this;
    }
}
