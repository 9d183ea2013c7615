using Engine.Audio;

namespace Systems.Hit;

/// <summary>Plays the combat's one-shot sounds (shots, hits, kills, reloads) through one shared source.</summary>
public static class CombatSounds
{
    private static AudioSource? _source;

    /// <summary>Sounds played since start (or the last reset); tests read it.</summary>
    public static int PlayedCount { get; private set; }

    /// <summary>The last sound played.</summary>
    public static AudioClip? LastPlayed { get; private set; }

    /// <summary>Plays <paramref name="clip"/> once; nothing without a clip.</summary>
    public static void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip is null)
            return;
        PlayedCount++;
        LastPlayed = clip;
        _source ??= new AudioSource();
        _source.PlayOneShot(clip, volume);
    }

    internal static void Reset()
    {
        _source = null;
        PlayedCount = 0;
        LastPlayed = null;
    }

}
