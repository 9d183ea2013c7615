using BenchmarkDotNet.Attributes;
using Engine.Audio;

namespace Bench.Audio;

/// <summary>The mixer at its voice cap: 64 heard voices (looping clips and overlapping one-shots on 32 sources, through
/// the effects and music groups while their levels glide) and some 16 more silenced past the cap, rendered in the sound
/// device's 1,024-frame buffers through the master limiter.</summary>
[MemoryDiagnoser, MedianColumn]
public class MixerBenchmarks
{
    private readonly float[] _buffer = new float[1024 * 2];
    private AudioEngine _engine = null!;
    private readonly List<AudioSource> _sources = new();
    private AudioClip _shot = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new AudioEngine();
        AudioClip loop = Synth.Tone("loop", Waveform.Saw, 110f, 2f, 0.1f);
        _shot = SynthPresets.Hit();
        for (int i = 0; i < 32; i++)
        {
            var source = new AudioSource(_engine)
            {
                Clip = loop, Loop = true, Priority = i, Volume = 0.5f, Pitch = 1f + i * 0.01f,
                OutputGroup = i % 2 == 0 ? _engine.Mixer.Effects : _engine.Mixer.Music,
            };
            source.Play();
            _sources.Add(source);
        }
        for (int i = 0; i < 200; i++)
            Step();
    }

    // Nine one-shots a buffer, each lasting about five buffers: some 48 on top of the 32 clips, 80 voices, 64 heard.
    private void Step()
    {
        _frame++;
        for (int i = 0; i < 9; i++)
            _sources[(_frame * 9 + i) % _sources.Count].PlayOneShot(_shot, 0.3f);
        _engine.Mixer.SetFloat(AudioMixer.AudioVolume, -6f * (_frame % 2));
        _engine.Render(_buffer);
    }

    [Benchmark]
    public void RenderBuffer() => Step();
}
