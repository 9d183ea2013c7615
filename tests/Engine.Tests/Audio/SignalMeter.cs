namespace Engine.Tests.Audio;

/// <summary>Measurements for rendered audio: energy above a frequency, the largest step between samples, single
/// spectral lines.</summary>
internal static class SignalMeter
{
    /// <summary>RMS in dBFS of what lies above <paramref name="cutoffHz"/> (four second-order high-pass stages,
    /// 48 dB per octave), measured from <paramref name="from"/> on so the filter has settled.</summary>
    public static double HighBandDecibels(ReadOnlySpan<float> mono, int sampleRate, double cutoffHz, int from)
    {
        var stages = new Biquad[4];
        for (int i = 0; i < stages.Length; i++)
            stages[i] = Biquad.HighPass(cutoffHz, sampleRate);
        double sum = 0;
        int count = 0;
        for (int n = 0; n < mono.Length; n++)
        {
            double y = mono[n];
            for (int i = 0; i < stages.Length; i++)
                y = stages[i].Process(y);
            if (n >= from)
            {
                sum += y * y;
                count++;
            }
        }
        return 10 * Math.Log10(Math.Max(sum / Math.Max(1, count), 1e-30));
    }

    /// <summary>The largest difference between neighbouring samples in [from, to).</summary>
    public static float LargestStep(ReadOnlySpan<float> mono, int from = 0, int to = int.MaxValue)
    {
        float largest = 0f;
        for (int n = Math.Max(1, from); n < Math.Min(to, mono.Length); n++)
            largest = MathF.Max(largest, MathF.Abs(mono[n] - mono[n - 1]));
        return largest;
    }

    /// <summary>The amplitude of the line at <paramref name="hz"/> (Hann window, Goertzel), 1 for a full-scale sine.</summary>
    public static double LineAmplitude(ReadOnlySpan<float> mono, int sampleRate, double hz)
    {
        int n = mono.Length;
        double w = 2 * Math.PI * hz / sampleRate;
        double coeff = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            double s = mono[i] * hann + coeff * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        double power = s1 * s1 + s2 * s2 - coeff * s1 * s2;
        return 2 * Math.Sqrt(Math.Max(power, 0)) / (n * 0.5);
    }

    /// <summary>The left channel of interleaved stereo.</summary>
    public static float[] Left(ReadOnlySpan<float> interleaved)
    {
        var left = new float[interleaved.Length / 2];
        for (int i = 0; i < left.Length; i++)
            left[i] = interleaved[2 * i];
        return left;
    }

    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

        public static Biquad HighPass(double hz, int rate)
        {
            double w = 2 * Math.PI * hz / rate, alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5)), cos = Math.Cos(w), a0 = 1 + alpha;
            return new Biquad
            {
                _b0 = (1 + cos) / 2 / a0, _b1 = -(1 + cos) / a0, _b2 = (1 + cos) / 2 / a0,
                _a1 = -2 * cos / a0, _a2 = (1 - alpha) / a0,
            };
        }

        public double Process(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }
}
