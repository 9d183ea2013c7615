namespace Engine.Audio;

/// <summary>
/// The master bus's look-ahead peak limiter. Each frame's gain is what the loudest frame of the next
/// <see cref="LookAheadFrames"/> allows (a sliding minimum), released slowly and averaged over the look-ahead, so the
/// gain has reached that value by the time the loud frame leaves the delay line: the output never exceeds the
/// ceiling, the gain glides instead of stepping, and material below the ceiling passes exactly as it came in. Left and
/// right share one gain so the stereo image stays put. Silence reaching a limiter at rest (its delay line silent, its
/// gain fully released) comes out as it went in without the per-frame work: a host that mixes nothing mixes cheaply.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly int _lookAhead;
    private readonly float _ceiling;
    private readonly double _release;
    private readonly float[] _delay;
    private readonly float[] _gains;
    private readonly long[] _minAt;
    private readonly float[] _minValue;
    private int _minHead;
    private int _minCount;
    private double _gainSum;
    private int _gainsBelowOne;
    private double _released = 1;
    private long _frame;
    private long _quietFrames;

    public PeakLimiter(int sampleRate, float ceiling, double lookAheadSeconds, double releaseSeconds)
    {
        _lookAhead = Math.Max(1, (int)Math.Round(lookAheadSeconds * sampleRate));
        _ceiling = ceiling;
        _release = 1 - Math.Exp(-1 / (releaseSeconds * sampleRate));
        _delay = new float[_lookAhead * 2];
        _gains = new float[_lookAhead];
        Array.Fill(_gains, 1f);
        _gainSum = _lookAhead;
        _minAt = new long[_lookAhead];
        _minValue = new float[_lookAhead];
    }

    /// <summary>Frames of look-ahead; the output lags the input by one frame less.</summary>
    public int LookAheadFrames => _lookAhead;

    /// <summary>Limits interleaved stereo in place: what goes in now comes out <see cref="LookAheadFrames"/> − 1
    /// frames later.</summary>
    public void Process(Span<float> interleaved)
    {
        if (AtRest && !interleaved.ContainsAnyExcept(0f))
        {
            PassSilence(interleaved.Length / 2);
            return;
        }
        for (int i = 0; i + 1 < interleaved.Length; i += 2)
        {
            float left = Finite(interleaved[i]), right = Finite(interleaved[i + 1]);
            _quietFrames = left == 0f && right == 0f ? _quietFrames + 1 : 0;
            float loudest = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            float allowed = loudest > _ceiling ? _ceiling / loudest : 1f;
            float gain = SmoothedGain(allowed);

            int slot = (int)(_frame % _lookAhead);
            _delay[2 * slot] = left;
            _delay[2 * slot + 1] = right;
            int oldest = (int)((_frame + 1) % _lookAhead);
            interleaved[i] = _delay[2 * oldest] * gain;
            interleaved[i + 1] = _delay[2 * oldest + 1] * gain;
            _frame++;
        }
    }

    // Only silence in the delay line and no gain left below one: silence in is silence out, and the state after it is
    // what the per-frame work would leave.
    private bool AtRest => _quietFrames >= _lookAhead && _gainsBelowOne == 0 && _released == 1;

    private void PassSilence(int frames)
    {
        _frame += frames;
        _quietFrames += frames;
        // The sliding minimum would hold the last frame's allowed gain, one, alone.
        _minHead = 0;
        _minCount = 1;
        _minAt[0] = _frame - 1;
        _minValue[0] = 1f;
    }

    private float SmoothedGain(float allowed)
    {
        // Sliding minimum of the allowed gains over the look-ahead (a deque of rising minima).
        long expired = _frame - _lookAhead;
        if (_minCount > 0 && _minAt[_minHead] <= expired)
        {
            _minHead = (_minHead + 1) % _lookAhead;
            _minCount--;
        }
        while (_minCount > 0 && _minValue[(_minHead + _minCount - 1) % _lookAhead] >= allowed)
            _minCount--;
        int tail = (_minHead + _minCount) % _lookAhead;
        _minAt[tail] = _frame;
        _minValue[tail] = allowed;
        _minCount++;
        float minimum = _minValue[_minHead];

        // Down at once, back up slowly; never above the minimum, which keeps the ceiling's promise.
        _released = minimum < _released ? minimum : _released + (minimum - _released) * _release;
        if (minimum == 1f && _released > 1 - 1e-5)
            _released = 1;

        // The average over the look-ahead turns each drop into a ramp that ends on time.
        int slot = (int)(_frame % _lookAhead);
        float dropped = _gains[slot];
        float gain = (float)_released;
        _gains[slot] = gain;
        _gainSum += gain - dropped;
        _gainsBelowOne += (gain < 1f ? 1 : 0) - (dropped < 1f ? 1 : 0);
        if (_gainsBelowOne == 0)
        {
            _gainSum = _lookAhead;
            return 1f;
        }
        return (float)Math.Min(_gainSum / _lookAhead, 1.0);
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
