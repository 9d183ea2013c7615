namespace Engine.Audio;

/// <summary>
/// An ADSR volume envelope for a sound of a given length: rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> seconds to the <see cref="Sustain"/> level, holds, and fades to 0 over the last
/// <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with a 2 ms fade at each end so the sound does not click.</summary>
    public static Envelope Flat => new(0.002f, 0f, 1f, 0.002f);

    /// <summary>A sharp start that dies away: for plucks, hits and drums.</summary>
    public static Envelope Percussive => new(0.002f, 0.15f, 0f, 0.01f);

    /// <summary>The level at <paramref name="t"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float LevelAt(float t, float length)
    {
        if (t < 0f || t >= length)
            return 0f;
        float level;
        if (t < Attack)
            level = t / Attack;
        else if (t < Attack + Decay)
            level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else
            level = Sustain;
        float left = length - t;
        if (left < Release)
            level *= left / Release;
        return level;
    }
}
