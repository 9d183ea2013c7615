using System.Runtime.InteropServices;
using Engine.Maths;

namespace Engine.Art;

/// <summary>
/// A rectangle of RGBA8 pixels in rows from the top, four bytes a pixel, not premultiplied.
/// Writes outside the buffer are ignored; reads outside it give transparent.
/// </summary>
public sealed class PixelBuffer
{
    private readonly byte[] _bytes;

    /// <summary>Makes a transparent buffer of the given size.</summary>
    public PixelBuffer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        _bytes = new byte[checked(width * height * 4)];
    }

    /// <summary>Wraps existing RGBA8 bytes (taken, not copied); their length must be width × height × 4.</summary>
    public PixelBuffer(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ArgumentNullException.ThrowIfNull(rgba);
        RgbaLayout.CheckLength(width, height, rgba.Length, nameof(rgba));
        Width = width;
        Height = height;
        _bytes = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The raw bytes, R, G, B, A for each pixel, rows from the top.</summary>
    public Span<byte> Bytes => _bytes;

    /// <summary>The pixels as packed values (see <see cref="Color32.Packed"/>), rows from the top.</summary>
    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_bytes.AsSpan());

    /// <summary>The backing array, for handing to an uploader without a copy.</summary>
    internal byte[] Array => _bytes;

    /// <summary>True when (x, y) is inside the buffer.</summary>
    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The pixel at (x, y), or transparent outside the buffer.</summary>
    public Color32 Get(int x, int y)
    {
        if (!Contains(x, y)) return Color32.Clear;
        int i = (y * Width + x) * 4;
        return new Color32(_bytes[i], _bytes[i + 1], _bytes[i + 2], _bytes[i + 3]);
    }

    /// <summary>Replaces the pixel at (x, y); ignored outside the buffer.</summary>
    public void Set(int x, int y, Color32 colour)
    {
        if (!Contains(x, y)) return;
        int i = (y * Width + x) * 4;
        _bytes[i] = colour.R;
        _bytes[i + 1] = colour.G;
        _bytes[i + 2] = colour.B;
        _bytes[i + 3] = colour.A;
    }

    /// <summary>
    /// Draws <paramref name="colour"/> over the pixel at (x, y) with its alpha scaled by <paramref name="coverage"/> (0..1);
    /// ignored outside the buffer.
    /// </summary>
    public void Blend(int x, int y, Color32 colour, float coverage = 1f)
    {
        if (!Contains(x, y) || coverage <= 0f) return;
        int alpha = coverage >= 1f ? colour.A : (int)(colour.A * coverage + 0.5f);
        if (alpha <= 0) return;
        int i = (y * Width + x) * 4;
        if (alpha >= 255)
        {
            _bytes[i] = colour.R;
            _bytes[i + 1] = colour.G;
            _bytes[i + 2] = colour.B;
            _bytes[i + 3] = 255;
            return;
        }
        BlendOver(_bytes.AsSpan(i, 4), colour.R, colour.G, colour.B, alpha);
    }

    /// <summary>Sets every pixel to <paramref name="colour"/>.</summary>
    public void Fill(Color32 colour) => Pixels.Fill(colour.Packed);

    /// <summary>Replaces the pixels of a rectangle (clipped to the buffer) with <paramref name="colour"/>.</summary>
    public void Fill(int x, int y, int width, int height, Color32 colour)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        if (x1 <= x0) return;
        Span<uint> pixels = Pixels;
        for (int row = y0; row < y1; row++)
            pixels.Slice(row * Width + x0, x1 - x0).Fill(colour.Packed);
    }

    /// <summary>A deep copy.</summary>
    public PixelBuffer Clone() => new(Width, Height, (byte[])_bytes.Clone());

    /// <summary>A new buffer holding a copy of the given rectangle; parts outside this buffer are transparent.</summary>
    public PixelBuffer Copy(int x, int y, int width, int height)
    {
        var result = new PixelBuffer(width, height);
        result.Blit(this, -x, -y, blend: false);
        return result;
    }

    /// <summary>
    /// Draws all of <paramref name="source"/> with its top-left corner at (x, y), clipped to this buffer.
    /// With <paramref name="blend"/> the source is drawn over the existing pixels by its alpha; without, it replaces them.
    /// </summary>
    public void Blit(PixelBuffer source, int x, int y, bool blend = true) =>
        Blit(source, 0, 0, source.Width, source.Height, x, y, blend);

    /// <summary>
    /// Draws the rectangle (sx, sy, width, height) of <paramref name="source"/> with its top-left corner at (x, y),
    /// clipped to both buffers. With <paramref name="blend"/> it is drawn over the existing pixels by its alpha.
    /// </summary>
    public void Blit(PixelBuffer source, int sx, int sy, int width, int height, int x, int y, bool blend = true)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (sx < 0) { x -= sx; width += sx; sx = 0; }
        if (sy < 0) { y -= sy; height += sy; sy = 0; }
        if (x < 0) { sx -= x; width += x; x = 0; }
        if (y < 0) { sy -= y; height += y; y = 0; }
        width = Math.Min(width, Math.Min(source.Width - sx, Width - x));
        height = Math.Min(height, Math.Min(source.Height - sy, Height - y));
        if (width <= 0 || height <= 0) return;

        // A copy within one buffer may overlap: read from a snapshot.
        byte[] src = ReferenceEquals(source, this) ? (byte[])_bytes.Clone() : source._bytes;
        for (int row = 0; row < height; row++)
        {
            int si = ((sy + row) * source.Width + sx) * 4;
            int di = ((y + row) * Width + x) * 4;
            if (!blend)
            {
                System.Array.Copy(src, si, _bytes, di, width * 4);
                continue;
            }
            for (int col = 0; col < width; col++, si += 4, di += 4)
            {
                int alpha = src[si + 3];
                if (alpha == 0) continue;
                if (alpha == 255)
                {
                    _bytes[di] = src[si];
                    _bytes[di + 1] = src[si + 1];
                    _bytes[di + 2] = src[si + 2];
                    _bytes[di + 3] = 255;
                }
                else
                {
                    BlendOver(_bytes.AsSpan(di, 4), src[si], src[si + 1], src[si + 2], alpha);
                }
            }
        }
    }

    /// <summary>True when every pixel equals the first one (an empty buffer counts as one colour).</summary>
    public bool IsSingleColour()
    {
        ReadOnlySpan<uint> pixels = Pixels;
        if (pixels.Length == 0) return true;
        return pixels.IndexOfAnyExcept(pixels[0]) < 0;
    }

    /// <summary>Source-over blending of a straight-alpha colour onto one straight-alpha pixel.</summary>
    private static void BlendOver(Span<byte> dst, int r, int g, int b, int alpha)
    {
        int dstAlpha = dst[3];
        // Weights in 0..255², kept in integers: source weight a×255, destination weight da×(255−a).
        int srcWeight = alpha * 255;
        int dstWeight = dstAlpha * (255 - alpha);
        int total = srcWeight + dstWeight;
        if (total == 0)
        {
            dst.Clear();
            return;
        }
        int half = total / 2;
        dst[0] = (byte)((r * srcWeight + dst[0] * dstWeight + half) / total);
        dst[1] = (byte)((g * srcWeight + dst[1] * dstWeight + half) / total);
        dst[2] = (byte)((b * srcWeight + dst[2] * dstWeight + half) / total);
        dst[3] = (byte)((total + 127) / 255);
    }
}
