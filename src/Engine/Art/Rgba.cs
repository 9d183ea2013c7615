namespace Engine.Art;

/// <summary>A colour of four 8-bit channels (red, green, blue, alpha), not premultiplied.</summary>
public readonly struct Rgba : IEquatable<Rgba>
{
    /// <summary>Red channel.</summary>
    public readonly byte R;
    /// <summary>Green channel.</summary>
    public readonly byte G;
    /// <summary>Blue channel.</summary>
    public readonly byte B;
    /// <summary>Alpha channel; 0 is fully transparent, 255 fully opaque.</summary>
    public readonly byte A;

    /// <summary>Makes a colour from its four channels.</summary>
    public Rgba(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Fully transparent black.</summary>
    public static Rgba Transparent => default;
    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0, 0, 0);
    /// <summary>Opaque white.</summary>
    public static Rgba White => new(255, 255, 255);

    /// <summary>The colour as one 32-bit value whose bytes in memory are R, G, B, A (little-endian).</summary>
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    /// <summary>The colour stored in a packed value (see <see cref="Packed"/>).</summary>
    public static Rgba FromPacked(uint packed) =>
        new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>Makes a colour from a 0xRRGGBB or 0xRRGGBBAA style hex number; six digits mean opaque.</summary>
    public static Rgba FromHex(uint hex, bool hasAlpha = false) => hasAlpha
        ? new((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex)
        : new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    /// <summary>Makes a colour from channels in the range 0..1 (clamped).</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The same colour with another alpha.</summary>
    public Rgba WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>The colour with its red, green and blue scaled by <paramref name="factor"/> (alpha kept).</summary>
    public Rgba Scaled(float factor) =>
        new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    /// <summary>Linear blend of every channel from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1).</summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(
            (byte)MathF.Round(from.R + (to.R - from.R) * t),
            (byte)MathF.Round(from.G + (to.G - from.G) * t),
            (byte)MathF.Round(from.B + (to.B - from.B) * t),
            (byte)MathF.Round(from.A + (to.A - from.A) * t));
    }

    internal static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    /// <inheritdoc/>
    public bool Equals(Rgba other) => Packed == other.Packed;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Rgba other && Equals(other);
    /// <inheritdoc/>
    public override int GetHashCode() => (int)Packed;
    /// <summary>True when all four channels are equal.</summary>
    public static bool operator ==(Rgba left, Rgba right) => left.Equals(right);
    /// <summary>True when any channel differs.</summary>
    public static bool operator !=(Rgba left, Rgba right) => !left.Equals(right);
    /// <inheritdoc/>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
