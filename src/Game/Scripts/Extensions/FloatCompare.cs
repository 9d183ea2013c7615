namespace Extensions;

/// <summary>Float equality with a relative tolerance and a tiny absolute floor.</summary>
public static class FloatCompare
{
    /// <summary>True when the difference is below the larger of 1e-6 times the larger magnitude and eight times
    /// the smallest positive float.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
