namespace Engine.Text;

/// <summary>Where one glyph's bitmap sits at one pixel size, in whole pixels, relative to the pen on the baseline.</summary>
/// <param name="Advance">How far the pen moves right after the glyph.</param>
/// <param name="OffsetX">Left edge of the bitmap relative to the pen.</param>
/// <param name="OffsetY">Top edge of the bitmap relative to the baseline (negative is above it; y grows down).</param>
/// <param name="Width">Bitmap width; 0 for glyphs with no ink, such as a space.</param>
/// <param name="Height">Bitmap height; 0 for glyphs with no ink.</param>
public readonly record struct GlyphMetrics(float Advance, int OffsetX, int OffsetY, int Width, int Height)
{
    /// <summary>True when the glyph has pixels to draw.</summary>
    public bool HasInk => Width > 0 && Height > 0;
}
