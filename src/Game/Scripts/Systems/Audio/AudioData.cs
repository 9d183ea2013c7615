using Engine.Audio;

namespace Systems.Audio;

/// <summary>One playable sound: its clip, the priority and the volume the source takes while it starts.</summary>
public sealed class AudioData
{
    /// <summary>The sound; may be absent.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The source's priority while this sound is started (0 most important, 256 least).</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The source's volume (0 to 1) while this sound is started; for music, the layer's volume.</summary>
    public float Volume { get; set; }

    /// <summary>True when there is no clip.</summary>
    public bool IsEmpty => Clip is null;

    /// <summary>The clip's length in seconds, 0 when empty.</summary>
    public float Lenght => Clip is null ? 0f : (float)Clip.Length;
}
