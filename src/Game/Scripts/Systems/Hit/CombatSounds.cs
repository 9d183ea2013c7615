using Systems.Audio;

namespace Systems.Hit;

/// <summary>The combat's one-shot sounds (shots, hits, kills, fire) go through here to the sound effects player, so a
/// run's sound count can be read back.</summary>
public static class CombatSounds
{
    /// <summary>Sounds asked for since the last reset.</summary>
    public static int PlayedCount { get; private set; }

    /// <summary>The last sound asked for.</summary>
    public static AudioData? LastPlayed { get; private set; }

    /// <summary>Plays <paramref name="data"/>; nothing without a sound.</summary>
    public static void Play(AudioData? data)
    {
        if (data is null || data.IsEmpty)
            return;
        PlayedCount++;
        LastPlayed = data;
        AudioSystem.PlayAudio(data);
    }

    internal static void Reset()
    {
        PlayedCount = 0;
        LastPlayed = null;
    }
}
