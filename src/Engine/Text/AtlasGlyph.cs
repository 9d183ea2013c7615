namespace Engine.Text;

/// <summary>A glyph stored in a <see cref="GlyphAtlas"/>: where its pixels are and how to place it.</summary>
/// <param name="Page">Index of the atlas page that holds the pixels.</param>
/// <param name="X">Left of the glyph's rectangle in the page, in pixels.</param>
/// <param name="Y">Top of the glyph's rectangle in the page, in pixels.</param>
/// <param name="Width">Rectangle width; 0 for glyphs with no ink.</param>
/// <param name="Height">Rectangle height; 0 for glyphs with no ink.</param>
/// <param name="OffsetX">Left of the bitmap relative to the pen.</param>
/// <param name="OffsetY">Top of the bitmap relative to the baseline (y grows down).</param>
/// <param name="Advance">How far the pen moves after the glyph.</param>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, float Advance)
{
    /// <summary>True when the glyph has pixels to draw.</summary>
    public bool HasInk => Width > 0 && Height > 0;
}
