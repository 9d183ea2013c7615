namespace Engine.Audio;

/// <summary>A resonant state-variable filter (the trapezoidal form, stable while its cutoff moves every sample).</summary>
internal struct StateVariableFilter
{
    private float _low;
    private float _band;
    private double _cutoff;
    private float _resonance;
    private double _g, _k, _a1;

    /// <summary>Filters one sample at a cutoff (clamped below the Nyquist frequency) and a resonance (Q).</summary>
    public float Process(float input, SynthFilter kind, double cutoff, float resonance, int rate)
    {
        // The coefficients are worked out again only when the cutoff or the resonance moves.
        if (cutoff != _cutoff || resonance != _resonance || _g == 0)
        {
            _cutoff = cutoff;
            _resonance = resonance;
            _g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, rate * 0.45) / rate);
            _k = 1 / Math.Max(0.1, resonance);
            _a1 = 1 / (1 + _g * (_g + _k));
        }
        double g = _g, k = _k, a1 = _a1;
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
