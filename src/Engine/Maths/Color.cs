using System.Globalization;
using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>A colour with float red, green, blue and alpha channels, normally in [0, 1].
/// In JSON it is written as a hex string ("#RRGGBB" or "#RRGGBBAA").</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly struct Color : IEquatable<Color>
{
    /// <summary>Red channel.</summary>
    public readonly float R;
    /// <summary>Green channel.</summary>
    public readonly float G;
    /// <summary>Blue channel.</summary>
    public readonly float B;
    /// <summary>Alpha channel: 0 is fully transparent, 1 fully opaque.</summary>
    public readonly float A;

    /// <summary>Makes a colour from its channels; alpha defaults to opaque.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Opaque white (1, 1, 1).</summary>
    public static Color White => new(1f, 1f, 1f);
    /// <summary>Opaque black (0, 0, 0).</summary>
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    /// <summary>Opaque red.</summary>
    public static Color Red => new(1f, 0f, 0f);
    /// <summary>Opaque green.</summary>
    public static Color Green => new(0f, 1f, 0f);
    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0f, 0f, 1f);
    /// <summary>Opaque yellow (1, 1, 0).</summary>
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>Opaque cyan.</summary>
    public static Color Cyan => new(0f, 1f, 1f);
    /// <summary>Opaque magenta.</summary>
    public static Color Magenta => new(1f, 0f, 1f);
    /// <summary>Opaque mid grey (0.5, 0.5, 0.5).</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>The same colour with alpha replaced.</summary>
    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Interpolates every channel from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathx.Clamp01(t));

    /// <summary>Interpolates every channel from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> without clamping.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        Mathx.LerpUnclamped(a.R, b.R, t), Mathx.LerpUnclamped(a.G, b.G, t),
        Mathx.LerpUnclamped(a.B, b.B, t), Mathx.LerpUnclamped(a.A, b.A, t));

    /// <summary>Channel-wise product (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Every channel, alpha included, scaled by <paramref name="k"/>.</summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    /// <summary>Channel-wise sum.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Channel-wise difference.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>Converts to 8-bit channels, clamping to [0, 1] and rounding to the nearest step.</summary>
    public static implicit operator Color32(Color c) => Color32.FromFloats(c.R, c.G, c.B, c.A);

    /// <summary>Converts 8-bit channels to floats (0 to 0, 255 to 1).</summary>
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the "#" is optional, hex digits in either case); alpha defaults to opaque.</summary>
    /// <exception cref="FormatException">The text is not such a colour.</exception>
    public static Color FromHex(string hex) =>
        TryParseHex(hex, out Color color)
            ? color
            : throw new FormatException($"'{hex}' is not a colour: expected #RRGGBB or #RRGGBBAA.");

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the "#" is optional, hex digits in either case); false for anything else.</summary>
    public static bool TryParseHex(string? hex, out Color color)
    {
        color = default;
        return hex is not null && TryParseHex(hex.AsSpan(), out color);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the "#" is optional, hex digits in either case); false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        ReadOnlySpan<char> digits = hex;
        if (digits.Length > 0 && digits[0] == '#')
            digits = digits[1..];
        if (digits.Length != 6 && digits.Length != 8
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The colour as "#RRGGBBAA" (upper-case digits), or "#RRGGBB" when <paramref name="includeAlpha"/> is false.</summary>
    public string ToHex(bool includeAlpha = true)
    {
        Color32 c = this;
        return includeAlpha ? $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : $"#{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    /// <summary>Exact channel-wise equality.</summary>
    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Color other && Equals(other);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);
    /// <summary>Exact channel-wise equality.</summary>
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    /// <summary>Exact channel-wise inequality.</summary>
    public static bool operator !=(Color a, Color b) => !a.Equals(b);
    /// <inheritdoc/>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
