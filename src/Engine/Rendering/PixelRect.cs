namespace Engine.Rendering;

/// <summary>A rectangle in whole pixels, y down from the top-left corner (texture regions, scissor rectangles).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>Right edge (exclusive).</summary>
    public int XMax => X + Width;

    /// <summary>Bottom edge (exclusive).</summary>
    public int YMax => Y + Height;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int w = Math.Min(XMax, other.XMax) - x, h = Math.Min(YMax, other.YMax) - y;
        return w <= 0 || h <= 0 ? new PixelRect(x, y, 0, 0) : new PixelRect(x, y, w, h);
    }
}
