using System.Globalization;

namespace Extensions;

/// <summary>Number texts of the stat lists.</summary>
public static class StringExtensions
{
    /// <summary>The display text of a stat number: rounded to two decimals (halves to even), whole numbers without
    /// decimals, otherwise up to two decimals. Always the invariant culture, so every language prints "2.5".</summary>
    public static string FloatToString(float value)
    {
        if (float.IsNaN(value))
            return "NaN";
        if (float.IsPositiveInfinity(value))
            return "∞";
        if (float.IsNegativeInfinity(value))
            return "-∞";
        float rounded = MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;
        float whole = MathF.Round(rounded);
        // A small negative value rounds to -0, which is printed as the plain 0.
        if (MathF.Abs(rounded - whole) < 0.001f)
            return (whole == 0f ? 0f : whole).ToString("0", CultureInfo.InvariantCulture);
        return rounded.ToString("0.##", CultureInfo.InvariantCulture).TrimEnd('.');
    }
}
