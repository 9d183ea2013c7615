namespace Engine.Audio;

/// <summary>Conversions between linear gain and decibels as the mixer uses them.</summary>
public static class DecibelScale
{
    /// <summary>The level that means silence: at or below it the gain is exactly 0.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer parameter accepts (a gain of 10); higher values are clamped to it.</summary>
    public const float Max = 20f;

    /// <summary>The level a linear volume stands for: 20·log10(volume) above 0.001, otherwise <see cref="Silence"/>.</summary>
    public static float FromLinear(float volume) =>
        volume > 0.001f ? MathF.Max(Silence, 20f * MathF.Log10(volume)) : Silence;

    /// <summary>The gain of a level: 0 at or below <see cref="Silence"/>, 10^(dB/20) otherwise.</summary>
    public static float ToGain(float decibels) =>
        decibels > Silence ? MathF.Pow(10f, decibels / 20f) : 0f;

    /// <summary>Clamps a level to [<see cref="Silence"/>, <see cref="Max"/>]; NaN counts as silence.</summary>
    public static float Clamp(float decibels) =>
        float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Max);
}
