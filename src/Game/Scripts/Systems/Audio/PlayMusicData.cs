namespace Systems.Audio;

/// <summary>One piece of music: a looped clip per layer, all of one length, with the tempo and metre the scheduler
/// counts its bars by.</summary>
public sealed class PlayMusicData
{
    /// <summary>The layers of the piece, one looped clip each.</summary>
    public List<MusicLayerData> AudioDataLoop { get; set; } = new();

    /// <summary>Tempo in beats per minute.</summary>
    public float BPM { get; set; } = 110f;

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; set; } = 4;

    /// <summary>Length of one loop in bars.</summary>
    public uint LenghtInBars { get; set; } = 28;

    /// <summary>Seconds in one bar: 60 / <see cref="BPM"/> × <see cref="BeatsPerBar"/>.</summary>
    public double BarDuration => 60.0 / BPM * BeatsPerBar;

    /// <summary>Seconds in one loop: <see cref="LenghtInBars"/> × <see cref="BeatsPerBar"/> × 60 / <see cref="BPM"/>.</summary>
    public double GetLenght => LenghtInBars * BeatsPerBar * 60.0 / BPM;

    /// <summary>Whether the piece has any layer to play.</summary>
    public bool _hasAnyTracks => AudioDataLoop.Count > 0;

    /// <summary>Plays the piece (<see cref="MusicSystem.PlayMusic"/>).</summary>
    public void Invoke() => MusicSystem.PlayMusic(this);
}
