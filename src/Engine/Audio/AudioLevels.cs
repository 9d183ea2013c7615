namespace Engine.Audio;

/// <summary>Level readings of a block of samples: peak, RMS and clipped samples, in linear units or dBFS.</summary>
public static class AudioLevels
{
    /// <summary>A sample at or above this magnitude sits at full scale: in 16-bit output it is the largest code.</summary>
    public const float FullScale = 32767f / 32768f;

    /// <summary>The largest magnitude.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The root mean square; 0 for no samples.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (float s in samples)
            sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>How many samples sit at full scale (see <see cref="FullScale"/>).</summary>
    public static int ClippedSamples(ReadOnlySpan<float> samples)
    {
        int clipped = 0;
        foreach (float s in samples)
        {
            if (MathF.Abs(s) >= FullScale)
                clipped++;
        }
        return clipped;
    }

    /// <summary>A linear level in dBFS (20·log10); negative infinity for 0.</summary>
    public static float ToDecibels(float level) => level > 0f ? 20f * MathF.Log10(level) : float.NegativeInfinity;
}
