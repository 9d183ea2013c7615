using System.Buffers.Binary;
using Engine.Diagnostics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>A font read from a TrueType or OpenType file, measured and rasterised by stb_truetype.</summary>
public sealed unsafe class TrueTypeFont : Font
{
    // stb_truetype keeps a raw pointer into the file, so the bytes live on the pinned heap for the font's lifetime.
    private readonly byte[] _data;
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    private TrueTypeFont(byte[] pinnedData, StbTrueType.stbtt_fontinfo info, string name)
    {
        _data = pinnedData;
        _info = info;
        Name = name;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    /// <inheritdoc />
    public override string Name { get; }

    /// <summary>Size of the font file in bytes.</summary>
    public int FileSize => _data.Length;

    /// <summary>True when the font has both Latin and Russian letters.</summary>
    public bool CoversLatinAndCyrillic
    {
        get
        {
            foreach (char c in "AZaz09АЯаяЁё")
            {
                if (!HasGlyph(c))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Reads a font from memory. Throws <see cref="InvalidDataException"/> when the bytes are not a usable font.</summary>
    public static TrueTypeFont FromBytes(ReadOnlySpan<byte> data, string name)
    {
        if (!HasSoundTableDirectory(data))
        {
            throw new InvalidDataException($"'{name}' is not a TrueType or OpenType font (bad header or table directory).");
        }

        byte[] pinned = GC.AllocateUninitializedArray<byte>(data.Length, pinned: true);
        data.CopyTo(pinned);
        var info = new StbTrueType.stbtt_fontinfo();
        fixed (byte* bytes = pinned)
        {
            if (StbTrueType.stbtt_InitFont(info, bytes, 0) == 0)
            {
                throw new InvalidDataException($"'{name}' lacks the tables a font needs.");
            }
        }

        return new TrueTypeFont(pinned, info, name);
    }

    /// <summary>Reads a font file; logs an error and returns null when it is missing, unreadable or not a font.</summary>
    public static TrueTypeFont? TryLoad(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot use font file '{path}': {e.Message}");
            return null;
        }
    }

    /// <inheritdoc />
    public override FontMetrics GetMetrics(float pixelSize)
    {
        float scale = Scale(pixelSize);
        return new FontMetrics(_ascent * scale, -_descent * scale, _lineGap * scale);
    }

    /// <inheritdoc />
    public override int GetGlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);

    /// <inheritdoc />
    public override GlyphMetrics GetGlyphMetrics(int glyphIndex, float pixelSize)
    {
        float scale = Scale(pixelSize);
        int advance, bearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyphIndex, &advance, &bearing);
        if (StbTrueType.stbtt_IsGlyphEmpty(_info, glyphIndex) != 0)
        {
            return new GlyphMetrics(advance * scale, 0, 0, 0, 0);
        }

        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        return new GlyphMetrics(advance * scale, x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <inheritdoc />
    public override float GetKerning(int leftGlyph, int rightGlyph, float pixelSize) =>
        StbTrueType.stbtt_GetGlyphKernAdvance(_info, leftGlyph, rightGlyph) * Scale(pixelSize);

    internal override void Rasterize(int glyphIndex, float pixelSize, Span<byte> target, int stride)
    {
        GlyphMetrics metrics = GetGlyphMetrics(glyphIndex, pixelSize);
        if (!metrics.HasInk)
        {
            return;
        }

        if (target.Length < (metrics.Height - 1) * stride + metrics.Width)
        {
            throw new ArgumentException("Target is too small for the glyph.", nameof(target));
        }

        float scale = Scale(pixelSize);
        fixed (byte* output = target)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, output, metrics.Width, metrics.Height, stride, scale, scale, glyphIndex);
        }
    }

    private float Scale(float pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);

    // stb_truetype trusts the offsets it reads, so check that every table the directory lists lies inside the file.
    private static bool HasSoundTableDirectory(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return false;
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        bool knownVersion = version is 0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (!knownVersion || tableCount == 0 || data.Length < 12 + tableCount * 16)
        {
            return false;
        }

        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = data.Slice(12 + i * 16, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
            {
                return false;
            }
        }

        return true;
    }
}
