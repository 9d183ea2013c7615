using Engine.Assets;
using Engine.Audio;
using Systems.Audio;

namespace Content;

/// <summary>The combat's synthesised sounds, registered by asset id: one shot sound per shipped weapon (the weapons
/// table names them in "_shootAudioData") and the hit processor's hit, death and explosion sounds.</summary>
public static class CombatAudio
{
    /// <summary>A hit on a target that survives.</summary>
    public const string Hit = "Sound_Hit";

    /// <summary>Any kill.</summary>
    public const string Death = "Sound_Death";

    /// <summary>A hit that explodes.</summary>
    public const string Explode = "Sound_Explode";

    /// <summary>The pistol's shot.</summary>
    public const string ShotPistol = "Sound_Shot_Pistol";

    /// <summary>The shotgun's shot.</summary>
    public const string ShotShotgun = "Sound_Shot_Shotgun";

    /// <summary>The automatic's shot.</summary>
    public const string ShotAutomatic = "Sound_Shot_Automatic";

    /// <summary>The boomerang's throw.</summary>
    public const string ShotBoomerang = "Sound_Shot_Boomerang";

    /// <summary>Registers every combat sound with the asset registry.</summary>
    public static void Register()
    {
        AssetRegistry.Register(Hit, new AudioData { Clip = SynthPresets.Hit(), Volume = 0.5f, Priority = 160 });
        AssetRegistry.Register(Death, new AudioData
        {
            Clip = Synth.Mix("death",
                Synth.Sweep("death-drop", Waveform.Square, 420f, 90f, 0.22f, 0.35f, Envelope.Percussive),
                Synth.Noise("death-noise", 0.12f, 0.25f, Envelope.Percussive, 0.4f, 3)),
            Volume = 0.6f,
            Priority = 140,
        });
        AssetRegistry.Register(Explode, new AudioData { Clip = SynthPresets.Explosion(), Volume = 0.7f, Priority = 120 });
        AssetRegistry.Register(ShotPistol, new AudioData
        {
            Clip = Synth.Mix("shot-pistol",
                Synth.Noise("shot-pistol-crack", 0.07f, 0.5f, Envelope.Percussive, 1f, 21),
                Synth.Sweep("shot-pistol-body", Waveform.Square, 700f, 180f, 0.08f, 0.3f, Envelope.Percussive)),
            Volume = 0.45f,
        });
        AssetRegistry.Register(ShotShotgun, new AudioData
        {
            Clip = Synth.Mix("shot-shotgun",
                Synth.Noise("shot-shotgun-blast", 0.16f, 0.6f, Envelope.Percussive, 0.5f, 22),
                Synth.Sweep("shot-shotgun-boom", Waveform.Triangle, 240f, 60f, 0.16f, 0.5f, Envelope.Percussive)),
            Volume = 0.55f,
        });
        AssetRegistry.Register(ShotAutomatic, new AudioData
        {
            Clip = Synth.Mix("shot-automatic",
                Synth.Noise("shot-automatic-crack", 0.045f, 0.45f, Envelope.Percussive, 1f, 23),
                Synth.Sweep("shot-automatic-body", Waveform.Square, 900f, 300f, 0.05f, 0.25f, Envelope.Percussive)),
            Volume = 0.35f,
            Priority = 150,
        });
        AssetRegistry.Register(ShotBoomerang, new AudioData
        {
            Clip = Synth.Sweep("shot-boomerang", Waveform.Triangle, 300f, 900f, 0.18f, 0.4f, Envelope.Percussive),
            Volume = 0.4f,
        });
    }
}
