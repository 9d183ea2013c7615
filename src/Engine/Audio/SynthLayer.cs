namespace Engine.Audio;

/// <summary>
/// One layer of a synthesised sound for <see cref="Synth.Render"/>: an oscillator or noise whose pitch and filter
/// cutoff glide from a start to an end value, shaped by an envelope that rises over <see cref="Attack"/>, holds for
/// <see cref="Hold"/> and then dies away exponentially, reaching −60 dB after <see cref="Decay"/> seconds, where the
/// layer ends: a sound built from layers fades out completely instead of being cut. A shot, say, is a short band-passed
/// noise crack over a low sine thump with a falling pitch, and a longer dark noise tail.
/// </summary>
public sealed record SynthLayer
{
    /// <summary>The oscillator's shape; <see cref="Waveform.Noise"/> ignores the pitch.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>The starting pitch in Hz.</summary>
    public float Hz { get; init; } = 440f;

    /// <summary>The pitch it glides to; 0 keeps <see cref="Hz"/>.</summary>
    public float EndHz { get; init; }

    /// <summary>Seconds in which the pitch covers about two thirds of its glide (evenly in musical pitch); 0 glides
    /// evenly over the whole layer.</summary>
    public float PitchGlide { get; init; }

    /// <summary>The layer's peak level (before the filter's colour).</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Seconds after the sound's start at which this layer starts.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds of the rise from silence.</summary>
    public float Attack { get; init; } = 0.001f;

    /// <summary>Seconds at full level before the decay.</summary>
    public float Hold { get; init; }

    /// <summary>Seconds of the exponential decay down to −60 dB, where the layer ends.</summary>
    public float Decay { get; init; } = 0.2f;

    /// <summary>The filter.</summary>
    public SynthFilter Filter { get; init; }

    /// <summary>The filter's starting cutoff (or centre) in Hz.</summary>
    public float Cutoff { get; init; } = 2000f;

    /// <summary>The cutoff it glides to; 0 keeps <see cref="Cutoff"/>.</summary>
    public float EndCutoff { get; init; }

    /// <summary>Seconds in which the cutoff covers about two thirds of its glide; 0 glides evenly over the layer.</summary>
    public float CutoffGlide { get; init; }

    /// <summary>The filter's resonance (its Q): 0.7 is smooth, higher rings and narrows a band-pass.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Saturation before the envelope: 0 is clean, 1 warm, 4 and more hard and growling.</summary>
    public float Drive { get; init; }

    /// <summary>The noise seed, so two noise layers can differ.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the sound's start to this layer's end.</summary>
    public float End => Delay + Attack + Hold + Decay;
}
