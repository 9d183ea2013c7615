namespace Engine.Audio;

/// <summary>A mixer bus: sources routed to it are scaled by its level and by every parent's level above it.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixer _mixer;
    private float _decibels;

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

    /// <inheritdoc/>
    public override string ToString() => Name;
}
