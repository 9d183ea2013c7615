namespace Engine.Text;

/// <summary>
/// One alpha-only image of a <see cref="GlyphAtlas"/>: one byte of coverage per pixel, rows <see cref="Width"/> bytes
/// apart. A window backend uploads it as a texture again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class AtlasPage
{
    private byte[] _pixels;

    internal AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new byte[width * height];
    }

    /// <summary>Width in pixels; fixed for the page's life.</summary>
    public int Width { get; }

    /// <summary>Height in pixels; it doubles when the page grows.</summary>
    public int Height { get; private set; }

    /// <summary>Goes up by one on every change of size or pixels.</summary>
    public int Version { get; private set; }

    /// <summary>The coverage bytes, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    internal Span<byte> Writable(int x, int y) => _pixels.AsSpan(y * Width + x);

    internal void MarkChanged() => Version++;

    internal void GrowTo(int height)
    {
        Array.Resize(ref _pixels, Width * height);
        Height = height;
        Version++;
    }
}
