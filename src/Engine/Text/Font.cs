namespace Engine.Text;

/// <summary>
/// A typeface that can be measured and drawn at any pixel size. Glyphs are addressed by a font-specific index;
/// index 0 is the font's "missing glyph", drawn for characters the font lacks.
/// </summary>
public abstract class Font
{
    // Only the engine's own fonts exist: the atlas relies on how they rasterise.
    private protected Font()
    {
    }

    /// <summary>A readable name for logs, such as the file name.</summary>
    public abstract string Name { get; }

    /// <summary>Ascent, descent and line gap at the given pixel size (the size of the em square).</summary>
    public abstract FontMetrics GetMetrics(float pixelSize);

    /// <summary>The glyph index for a Unicode code point, or 0 when the font has no glyph for it.</summary>
    public abstract int GetGlyphIndex(int codepoint);

    /// <summary>True when the font has its own glyph for the code point.</summary>
    public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

    /// <summary>Advance and bitmap box of a glyph at the given pixel size.</summary>
    public abstract GlyphMetrics GetGlyphMetrics(int glyphIndex, float pixelSize);

    /// <summary>Horizontal adjustment in pixels between two glyphs drawn side by side (usually 0 or negative).</summary>
    public abstract float GetKerning(int leftGlyph, int rightGlyph, float pixelSize);

    /// <summary>
    /// Draws the glyph's coverage (0 to 255) into <paramref name="target"/>, whose first byte is the bitmap's top-left
    /// pixel, rows <paramref name="stride"/> bytes apart. The bitmap has the size <see cref="GetGlyphMetrics"/> gives.
    /// </summary>
    internal abstract void Rasterize(int glyphIndex, float pixelSize, Span<byte> target, int stride);
}
