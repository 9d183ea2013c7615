using Engine.Assets;
using Systems.Audio;

namespace Content.Audio;

/// <summary>
/// Every synthesised sound of the game, one family per file in this folder (<see cref="WeaponSounds"/>,
/// <see cref="HitSounds"/>, <see cref="CharacterSounds"/>, <see cref="UiSounds"/>, <see cref="MiningSounds"/>, <see cref="RunSounds"/>, <see cref="BossSounds"/>, <see cref="DiceSounds"/>). A family lists its sounds by asset id in a <c>Sounds</c> table; a
/// new sound is one method and one row there, a new family one file and one entry in <see cref="Families"/>.
/// Settings tables name sounds by those ids, and code asks <see cref="Sound"/> for them. Each sound is synthesised once
/// per process; every caller gets its own settings over the shared clip.
/// </summary>
internal static class GameAudio
{
    private static readonly (string Id, Func<AudioData> Make)[][] Families =
    [
        WeaponSounds.Sounds,
        HitSounds.Sounds,
        CharacterSounds.Sounds,
        UiSounds.Sounds,
        MiningSounds.Sounds,
        RunSounds.Sounds,
        BossSounds.Sounds,
        DiceSounds.Sounds,
    ];

    private static readonly Dictionary<string, AudioData> Built = new();

    /// <summary>Every sound by asset id, family after family.</summary>
    public static IEnumerable<(string Id, Func<AudioData> Make)> All => Families.SelectMany(family => family);

    /// <summary>The sound of asset id <paramref name="id"/>: its clip, volume and priority.</summary>
    /// <exception cref="KeyNotFoundException">No family has a sound of that id.</exception>
    public static AudioData Sound(string id)
    {
        if (!Built.TryGetValue(id, out AudioData? built))
        {
            foreach (var (soundId, make) in All)
            {
                if (soundId == id)
                    built = make();
            }
            Built[id] = built ?? throw new KeyNotFoundException($"No game sound has the id '{id}'.");
        }
        return new AudioData { Clip = built.Clip, Volume = built.Volume, Priority = built.Priority };
    }

    /// <summary>Registers every sound under its asset id.</summary>
    public static void Register()
    {
        foreach (var (id, _) in All)
            AssetRegistry.Register(id, Sound(id));
    }

    /// <summary>Gives the sound effects player its purchase, run-end and reload sounds.</summary>
    public static void Fill(AudioSystem player)
    {
        player.OnBuySound = Sound(UiSounds.BuyId);
        player.RunEndSound = Sound(UiSounds.RunEndId);
        player.ReloadSound = Sound(WeaponSounds.Reload);
        player.ReloadEndSound = Sound(WeaponSounds.ReloadEnd);
    }
}
