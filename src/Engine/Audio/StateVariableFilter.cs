namespace Engine.Audio;

/// <summary>A resonant state-variable filter (the trapezoidal form, stable while its cutoff moves every sample).</summary>
internal struct StateVariableFilter
{
    private float _low;
    private float _band;

    /// <summary>Filters one sample at a cutoff (clamped below the Nyquist frequency) and a resonance (Q).</summary>
    public float Process(float input, SynthFilter kind, double cutoff, float resonance, int rate)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, rate * 0.45) / rate);
        double k = 1 / Math.Max(0.1, resonance);
        double a1 = 1 / (1 + g * (g + k));
        double v3 = input - _low;
        double v1 = a1 * _band + g * a1 * v3;
        double v2 = _low + g * v1;
        _band = (float)(2 * v1 - _band);
        _low = (float)(2 * v2 - _low);
        return kind switch
        {
            SynthFilter.LowPass => (float)v2,
            SynthFilter.HighPass => (float)(input - k * v1 - v2),
            _ => (float)(k * v1),
        };
    }
}
