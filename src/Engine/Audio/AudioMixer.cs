namespace Engine.Audio;

/// <summary>
/// The game's mixer: a master group with a music and an effects group under it, each with a level in decibels
/// exposed by name ("MasterVolume", "MusicVolume", "AudioVolume"), and an optional mute while the window is unfocused.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Exposed parameter: the master group's level.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>Exposed parameter: the music group's level.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Exposed parameter: the effects group's level.</summary>
    public const string AudioVolume = "AudioVolume";

    /// <summary>Creates a mixer with every level at 0 dB.</summary>
    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", null);
        Music = new AudioMixerGroup(this, "Music", Master);
        Effects = new AudioMixerGroup(this, "Effects", Master);
    }

    /// <summary>The group everything ends in.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>The group for music layers.</summary>
    public AudioMixerGroup Music { get; }

    /// <summary>The group for sound effects.</summary>
    public AudioMixerGroup Effects { get; }

    /// <summary>When true, the whole mix is silent while the application is out of focus
    /// (<see cref="Application.IsFocused"/>). Off by default.</summary>
    public bool MuteWhenUnfocused { get; set; }

    internal float FocusGain => MuteWhenUnfocused && !Application.IsFocused ? 0f : 1f;

    private GainRamp _focusRamp;
    private readonly float[] _focusCurve = new float[AudioEngine.BlockFrames];
    private long _focusBlock = long.MinValue;

    /// <summary>The focus mute's gain for each frame of mixing block <paramref name="block"/>, gliding like a level.</summary>
    internal ReadOnlySpan<float> FocusCurve(long block, int frames, double rampCoefficient)
    {
        Span<float> curve = _focusCurve.AsSpan(0, frames);
        if (_focusBlock == block)
            return curve;
        if (_focusBlock != block - 1)
            _focusRamp.Snap(FocusGain);
        _focusBlock = block;
        _focusRamp.Fill(curve, FocusGain, rampCoefficient);
        return curve;
    }

    /// <summary>Sets an exposed parameter in decibels (clamped to [-80, +20]); false for an unknown name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        AudioMixerGroup? group = GroupOf(name);
        if (group is null)
            return false;
        group.Decibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        AudioMixerGroup? group = GroupOf(name);
        decibels = group?.Decibels ?? 0f;
        return group is not null;
    }

    private AudioMixerGroup? GroupOf(string name) => name switch
    {
        MasterVolume => Master,
        MusicVolume => Music,
        AudioVolume => Effects,
        _ => null,
    };
}
