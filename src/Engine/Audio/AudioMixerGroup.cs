namespace Engine.Audio;

/// <summary>A mixer bus: sources routed to it are scaled by its level and by every parent's level above it. A change
/// of level glides over a few milliseconds, sample by sample.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer _mixer;
    private float _decibels;
    private GainRamp _ramp;
    private readonly float[] _curve = new float[AudioEngine.BlockFrames];
    private long _lastBlock = long.MinValue;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        _mixer = mixer;
        Name = name;
        Parent = parent;
        Gain = 1f;
    }

    /// <summary>The group's name ("Master", "Music", "Effects").</summary>
    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level in decibels, clamped to [-80, +20].</summary>
    public float Decibels
    {
        get => _decibels;
        set
        {
            _decibels = DecibelScale.Clamp(value);
            Gain = DecibelScale.ToGain(_decibels);
        }
    }

    /// <summary>The group's own linear gain, from <see cref="Decibels"/>.</summary>
    public float Gain { get; private set; }

    /// <summary>The gain a source routed here gets: this group's gain times every parent's, and 0 while the
    /// mixer is muted for lost focus.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = _mixer.FocusGain;
            for (AudioMixerGroup? g = this; g is not null; g = g.Parent)
                gain *= g.Gain;
            return gain;
        }
    }

    /// <summary>The gain of each frame of mixing block <paramref name="block"/>: this group's gliding gain times the
    /// parent's curve (the master's times the focus mute). Worked out once per block; a group nothing was heard through
    /// in the block before jumps to its level.</summary>
    internal ReadOnlySpan<float> Curve(long block, int frames, double rampCoefficient)
    {
        if (_lastBlock == block)
            return _curve.AsSpan(0, frames);
        bool wasSilent = _lastBlock != block - 1;
        _lastBlock = block;
        ReadOnlySpan<float> above = Parent is null
            ? _mixer.FocusCurve(block, frames, rampCoefficient)
            : Parent.Curve(block, frames, rampCoefficient);
        Span<float> curve = _curve.AsSpan(0, frames);
        if (wasSilent)
            _ramp.Snap(Gain);
        _ramp.Fill(curve, Gain, rampCoefficient);
        for (int i = 0; i < frames; i++)
            curve[i] *= above[i];
        return curve;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
