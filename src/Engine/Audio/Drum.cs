namespace Engine.Audio;

/// <summary>A synthesised drum sound for <see cref="LoopBuilder"/>.</summary>
public enum Drum
{
    /// <summary>A low, falling thump.</summary>
    Kick,

    /// <summary>A noise crack over a short tone.</summary>
    Snare,

    /// <summary>A short, bright tick.</summary>
    HiHat,
}
