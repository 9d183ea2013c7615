namespace Engine.Maths;

/// <summary>A colour with 8-bit red, green, blue and alpha channels (not premultiplied), as images and the renderer
/// store it. Converts implicitly to and from <see cref="Color"/>.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Fully transparent black.</summary>
    public static Color32 Clear => default;
    /// <summary>Opaque black.</summary>
    public static Color32 Black => new(0, 0, 0);
    /// <summary>Opaque white.</summary>
    public static Color32 White => new(255, 255, 255);

    /// <summary>The colour as one 32-bit value whose bytes in memory are R, G, B, A (little-endian).</summary>
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    /// <summary>The colour stored in a packed value (see <see cref="Packed"/>).</summary>
    public static Color32 FromPacked(uint packed) =>
        new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>Makes a colour from a 0xRRGGBB or, with <paramref name="hasAlpha"/>, a 0xRRGGBBAA number; six digits mean opaque.</summary>
    public static Color32 FromHex(uint hex, bool hasAlpha = false) => hasAlpha
        ? new((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex)
        : new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    /// <summary>Makes a colour from channels in the range 0..1 (clamped, rounded to the nearest step).</summary>
    public static Color32 FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The same colour with another alpha.</summary>
    public Color32 WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>The colour with its red, green and blue scaled by <paramref name="factor"/> (clamped; alpha kept).</summary>
    public Color32 Scaled(float factor) =>
        new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    /// <summary>Blends every channel from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1), t clamped,
    /// rounding to the nearest step.</summary>
    public static Color32 Lerp(Color32 from, Color32 to, float t)
    {
        t = Mathx.Clamp01(t);
        return new(
            (byte)MathF.Round(from.R + (to.R - from.R) * t),
            (byte)MathF.Round(from.G + (to.G - from.G) * t),
            (byte)MathF.Round(from.B + (to.B - from.B) * t),
            (byte)MathF.Round(from.A + (to.A - from.A) * t));
    }

    /// <summary>The colour as "#RRGGBBAA".</summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>A channel in 0..1 as a byte: clamped, then rounded to the nearest of the 256 steps.</summary>
    internal static byte ToByte(float unit) => (byte)MathF.Round(Mathx.Clamp01(unit) * 255f);
}
