using Engine.Assets;
using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The mining field's synthesised sounds, registered by asset id: a dry stone tick for every hit on a block
/// and a crumbling crunch when it breaks.</summary>
public static class MiningAudio
{
    /// <summary>A hit on a block.</summary>
    public const string BlockHit = "Sound_Block_Hit";

    /// <summary>A block breaking.</summary>
    public const string BlockBreak = "Sound_Block_Break";

    /// <summary>Registers both sounds.</summary>
    public static void Register()
    {
        AssetRegistry.Register(BlockHit, new AudioData
        {
            Clip = Synth.Mix("block-hit",
                Synth.Noise("block-hit-tick", 0.05f, 0.5f, Envelope.Percussive, 0.6f, 31),
                Synth.Sweep("block-hit-knock", Waveform.Triangle, 520f, 260f, 0.06f, 0.35f, Envelope.Percussive)),
            Volume = 0.35f,
            Priority = 170,
        });
        AssetRegistry.Register(BlockBreak, new AudioData
        {
            Clip = Synth.Mix("block-break",
                Synth.Noise("block-break-crumble", 0.22f, 0.55f, new Envelope(0.002f, 0.2f, 0f, 0.02f), 0.35f, 32),
                Synth.Noise("block-break-crack", 0.04f, 0.5f, Envelope.Percussive, 1f, 33),
                Synth.Sweep("block-break-thud", Waveform.Sine, 180f, 60f, 0.18f, 0.45f, Envelope.Percussive)),
            Volume = 0.5f,
            Priority = 150,
        });
    }
}
