namespace Engine.Audio;

/// <summary>
/// One clip being played: a source's own clip or one of its one-shots. The engine hears at most
/// <see cref="AudioEngine.MaxVoices"/> of them; a voice that leaves or joins the heard set fades out or in over a few
/// milliseconds instead of stopping or starting mid-wave.
/// </summary>
internal sealed class Voice
{
    /// <summary>The clip it plays.</summary>
    public AudioClip? Clip;

    /// <summary>Read position in frames of the clip.</summary>
    public double Position;

    /// <summary>A one-shot's own gain, fixed when it starts (the source's volume then times its scale).</summary>
    public float Volume = 1f;

    /// <summary>A one-shot's priority, fixed when it starts.</summary>
    public int Priority;

    /// <summary>When it started, in the engine's start order (ties in priority go to the earlier voice).</summary>
    public long Order;

    /// <summary>Whether the engine hears it in this block.</summary>
    public bool Heard;

    /// <summary>Its fade between silenced (0) and heard (1).</summary>
    public float Fade;

    /// <summary>False until the engine has decided once whether it is heard; a voice heard from its start does not
    /// fade in, it starts with its clip.</summary>
    public bool Placed;

    /// <summary>The source it belongs to.</summary>
    public AudioSource Owner = null!;

    /// <summary>The priority the engine ranks it by.</summary>
    public int Rank => ReferenceEquals(this, Owner.MainVoice) ? Owner.Priority : Priority;

    public void Start(AudioClip clip, long order)
    {
        Clip = clip;
        Position = 0;
        Order = order;
        Placed = false;
        Heard = false;
        Fade = 0f;
    }
}
