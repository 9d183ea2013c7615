namespace Systems.Audio;

/// <summary>The layers the music plays in step: each screen that needs quiet turns one of them down.</summary>
public enum MusicLayerType
{
    /// <summary>The tune: lead, chords and bass.</summary>
    Melody = 0,

    /// <summary>The beat.</summary>
    Drums = 1,
}
