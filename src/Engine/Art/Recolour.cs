using Engine.Maths;

namespace Engine.Art;

/// <summary>
/// Colour changes over whole buffers: palette swaps (for skins and enemy variants), hue shifts, tints and greying.
/// Fully transparent pixels are left alone, and each pixel keeps its own alpha so soft edges stay soft.
/// </summary>
public static class Recolour
{
    /// <summary>
    /// Replaces every pixel whose red, green and blue are within <paramref name="tolerance"/> (per channel, 0 = exact)
    /// of a key of <paramref name="mapping"/> by that key's value; the first matching key in the mapping's order wins.
    /// Returns the number of pixels changed.
    /// </summary>
    public static int Replace(PixelBuffer target, IReadOnlyDictionary<Color32, Color32> mapping, int tolerance = 0)
    {
        ArgumentNullException.ThrowIfNull(mapping);
        var from = new Color32[mapping.Count];
        var to = new Color32[mapping.Count];
        int n = 0;
        foreach (KeyValuePair<Color32, Color32> pair in mapping)
        {
            from[n] = pair.Key;
            to[n++] = pair.Value;
        }

        int changed = 0;
        Span<uint> pixels = target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            Color32 pixel = Color32.FromPacked(pixels[i]);
            if (pixel.A == 0) continue;
            for (int k = 0; k < n; k++)
            {
                if (!Near(pixel, from[k], tolerance)) continue;
                pixels[i] = new Color32(to[k].R, to[k].G, to[k].B, pixel.A).Packed;
                changed++;
                break;
            }
        }
        return changed;
    }

    /// <summary>Turns every pixel's hue by <paramref name="degrees"/> around the colour wheel, keeping saturation and value.</summary>
    public static void HueShift(PixelBuffer target, float degrees)
    {
        Span<uint> pixels = target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            Color32 pixel = Color32.FromPacked(pixels[i]);
            if (pixel.A == 0) continue;
            pixels[i] = HueShift(pixel, degrees).Packed;
        }
    }

    /// <summary>One colour with its hue turned by <paramref name="degrees"/>.</summary>
    public static Color32 HueShift(Color32 colour, float degrees)
    {
        ToHsv(colour, out float h, out float s, out float v);
        h = (h + degrees) % 360f;
        if (h < 0f) h += 360f;
        return FromHsv(h, s, v, colour.A);
    }

    /// <summary>
    /// Multiplies every pixel by <paramref name="tint"/> (white leaves it as is), blended in by
    /// <paramref name="amount"/> (0..1).
    /// </summary>
    public static void Tint(PixelBuffer target, Color32 tint, float amount = 1f)
    {
        Span<uint> pixels = target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            Color32 pixel = Color32.FromPacked(pixels[i]);
            if (pixel.A == 0) continue;
            var multiplied = new Color32((byte)((pixel.R * tint.R + 127) / 255), (byte)((pixel.G * tint.G + 127) / 255),
                (byte)((pixel.B * tint.B + 127) / 255), pixel.A);
            pixels[i] = Color32.Lerp(pixel, multiplied, amount).Packed;
        }
    }

    /// <summary>Moves every pixel towards its own grey (by perceived brightness) by <paramref name="amount"/> (0..1).</summary>
    public static void Desaturate(PixelBuffer target, float amount = 1f)
    {
        Span<uint> pixels = target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            Color32 pixel = Color32.FromPacked(pixels[i]);
            if (pixel.A == 0) continue;
            byte grey = (byte)MathF.Round(0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B);
            pixels[i] = Color32.Lerp(pixel, new Color32(grey, grey, grey, pixel.A), amount).Packed;
        }
    }

    private static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static void ToHsv(Color32 c, out float h, out float s, out float v)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f) h = 0f;
        else if (max == r) h = 60f * ((g - b) / delta % 6f);
        else if (max == g) h = 60f * ((b - r) / delta + 2f);
        else h = 60f * ((r - g) / delta + 4f);
        if (h < 0f) h += 360f;
    }

    private static Color32 FromHsv(float h, float s, float v, byte alpha)
    {
        float c = v * s;
        float x = c * (1f - MathF.Abs(h / 60f % 2f - 1f));
        float m = v - c;
        (float r, float g, float b) = (int)(h / 60f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color32(Color32.ToByte(r + m), Color32.ToByte(g + m), Color32.ToByte(b + m), alpha);
    }
}
