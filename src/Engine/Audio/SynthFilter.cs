namespace Engine.Audio;

/// <summary>The filter a <see cref="SynthLayer"/> runs its oscillator through.</summary>
public enum SynthFilter
{
    /// <summary>No filter.</summary>
    None,

    /// <summary>Keeps what lies below the cutoff: darker, duller.</summary>
    LowPass,

    /// <summary>Keeps what lies above the cutoff: thinner, brighter.</summary>
    HighPass,

    /// <summary>Keeps a band around the cutoff, narrower as the resonance rises: a cracking, ringing or whooshing
    /// colour for noise.</summary>
    BandPass,
}
