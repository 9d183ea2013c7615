namespace Engine.Audio;

/// <summary>
/// A gain that follows its target smoothly, sample by sample: two one-pole stages in a row (a critically damped
/// glide of about <see cref="AudioEngine.GainRampSeconds"/> per stage), so a level changed once per frame makes no
/// zipper noise and a jump makes no click. It lands exactly on its target once within a millionth of it.
/// </summary>
internal struct GainRamp
{
    private const double Landed = 1e-6;
    private double _first;
    private double _second;

    /// <summary>The gain now.</summary>
    public readonly float Value => (float)_second;

    /// <summary>Jumps to <paramref name="target"/> (for a gain nothing is heard through yet).</summary>
    public void Snap(float target) => _first = _second = target;

    /// <summary>Fills <paramref name="curve"/> with the gain of each coming sample as it glides to
    /// <paramref name="target"/>; <paramref name="coefficient"/> is the share of the distance covered per sample.</summary>
    public void Fill(Span<float> curve, float target, double coefficient)
    {
        if (_first == target && _second == target)
        {
            curve.Fill(target);
            return;
        }
        for (int i = 0; i < curve.Length; i++)
        {
            _first += coefficient * (target - _first);
            _second += coefficient * (_first - _second);
            if (Math.Abs(_first - target) < Landed && Math.Abs(_second - target) < Landed)
            {
                _first = _second = target;
                curve[i..].Fill(target);
                return;
            }
            curve[i] = (float)_second;
        }
    }
}
