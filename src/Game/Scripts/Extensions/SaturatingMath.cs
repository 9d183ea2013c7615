namespace Extensions;

/// <summary>Counter arithmetic that stops at the type's limits instead of wrapping.</summary>
public static class SaturatingMath
{
    /// <summary>a + b, at most <see cref="uint.MaxValue"/>.</summary>
    public static uint Add(uint a, uint b) => a > uint.MaxValue - b ? uint.MaxValue : a + b;

    /// <summary>a + b, held within the range of <see cref="int"/>.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>a − b, held within the range of <see cref="int"/>.</summary>
    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
