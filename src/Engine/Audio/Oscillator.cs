namespace Engine.Audio;

/// <summary>
/// A running oscillator of the synthesiser. The square, the saw and the triangle are band-limited: each jump is
/// smoothed by a polynomial band-limited step, and the wave runs at twice the output rate through a half-band
/// low-pass before it is decimated, so bright tones do not fold harmonics above the Nyquist frequency back into the
/// audible range. The sine needs neither; noise is white.
/// </summary>
internal sealed class Oscillator
{
    // A 63-tap half-band low-pass (Blackman-windowed sinc at a quarter of the doubled rate): flat to about 18 kHz,
    // more than 70 dB down from about 26 kHz, at 44.1 kHz output.
    private const int Taps = 63;
    private static readonly float[] HalfBand = MakeHalfBand();
    private static readonly int[] Odd = OddTaps();

    // Each value is kept twice, Taps apart, so the filter reads one straight run without wrapping.
    private readonly float[] _history = new float[Taps * 2];
    private int _at;
    private double _phase;
    private uint _noise;

    public Oscillator(uint seed = 1) => _noise = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next output sample for a frequency of <paramref name="increment"/> cycles per output sample.</summary>
    public float Next(Waveform wave, double increment)
    {
        switch (wave)
        {
            case Waveform.Sine:
            {
                float value = MathF.Sin((float)(_phase * 2 * Math.PI));
                Advance(increment);
                return value;
            }
            case Waveform.Noise:
                return NextNoise();
            default:
                Push(Oversampled(wave, increment / 2));
                Push(Oversampled(wave, increment / 2));
                return Decimated();
        }
    }

    /// <summary>White noise in [-1, 1] (xorshift).</summary>
    public float NextNoise()
    {
        uint x = _noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noise = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    private float Oversampled(Waveform wave, double increment)
    {
        double phase = _phase;
        double dt = Math.Clamp(increment, 1e-9, 0.5);
        double value = wave switch
        {
            Waveform.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, dt) - Blep((phase + 0.5) % 1, dt),
            Waveform.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
            _ => 2 * phase - 1 - Blep(phase, dt),
        };
        Advance(increment);
        return (float)value;
    }

    private void Advance(double increment)
    {
        double phase = _phase + increment;
        _phase = phase - Math.Floor(phase);
    }

    private void Push(float value)
    {
        _history[_at] = value;
        _history[_at + Taps] = value;
        _at = _at + 1 == Taps ? 0 : _at + 1;
    }

    // Half the taps of a half-band filter are zero; the middle one is 1/2 and the rest sit at odd distances from it.
    private float Decimated()
    {
        ReadOnlySpan<float> run = _history.AsSpan(_at, Taps);
        float sum = HalfBand[Taps / 2] * run[Taps / 2];
        foreach (int k in Odd)
            sum += HalfBand[k] * run[k];
        return sum;
    }

    private static int[] OddTaps()
    {
        var taps = new List<int>();
        for (int k = 0; k < Taps; k++)
        {
            if ((k - Taps / 2) % 2 != 0)
                taps.Add(k);
        }
        return taps.ToArray();
    }

    /// <summary>The correction that turns a unit jump at phase 0 into a band-limited step, for a phase
    /// <paramref name="t"/> and a phase increment <paramref name="dt"/>.</summary>
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static float[] MakeHalfBand()
    {
        var taps = new float[Taps];
        int middle = Taps / 2;
        double sum = 0;
        var values = new double[Taps];
        for (int k = 0; k < Taps; k++)
        {
            int n = k - middle;
            double sinc = n == 0 ? 0.5 : Math.Sin(Math.PI * n / 2) / (Math.PI * n);
            double window = 0.42 - 0.5 * Math.Cos(2 * Math.PI * k / (Taps - 1)) + 0.08 * Math.Cos(4 * Math.PI * k / (Taps - 1));
            values[k] = n != 0 && n % 2 == 0 ? 0 : sinc * window;
            sum += values[k];
        }
        for (int k = 0; k < Taps; k++)
            taps[k] = (float)(values[k] / sum);
        return taps;
    }
}
