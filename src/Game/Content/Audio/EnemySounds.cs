using Engine.Assets;
using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The enemies' synthesised sounds, registered by asset id.</summary>
public static class EnemySounds
{
    /// <summary>A fire tick on a burning enemy.</summary>
    public const string Fire = "Sound_Fire";

    /// <summary>Registers every enemy sound with the asset registry.</summary>
    public static void Register()
    {
        AssetRegistry.Register(Fire, new AudioData
        {
            Clip = Synth.Mix("fire",
                Synth.Noise("fire-crackle", 0.14f, 0.35f, Envelope.Percussive, 0.7f, 31),
                Synth.Sweep("fire-whoosh", Waveform.Triangle, 180f, 90f, 0.14f, 0.2f, Envelope.Percussive)),
            Volume = 0.3f,
            Priority = 200,
        });
    }
}
