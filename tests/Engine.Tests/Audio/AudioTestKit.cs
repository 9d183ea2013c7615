using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Small fixtures for mixer tests: clips whose samples tell their own index, and block-wise rendering.</summary>
internal static class AudioTestKit
{
    /// <summary>Mono clip where frame k holds (k + 1) / 100000, so every output sample names the frame it came from.</summary>
    public static AudioClip Ramp(int frames, string name = "ramp")
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
            samples[i] = (i + 1) / 100000f;
        return AudioClip.FromSamples(name, samples);
    }

    public static AudioClip Constant(int frames, float value, string name = "constant")
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return AudioClip.FromSamples(name, samples);
    }

    /// <summary>Renders <paramref name="frames"/> frames in blocks of <paramref name="blockFrames"/> and returns the left channel.</summary>
    public static float[] RenderLeft(AudioEngine engine, int frames, int blockFrames = 512)
    {
        var left = new float[frames];
        var block = new float[blockFrames * 2];
        for (int done = 0; done < frames; done += blockFrames)
        {
            int n = Math.Min(blockFrames, frames - done);
            engine.Render(block.AsSpan(0, n * 2));
            for (int i = 0; i < n; i++)
                left[done + i] = block[2 * i];
        }
        return left;
    }

    public static int FirstNonZero(float[] samples) => Array.FindIndex(samples, s => s != 0f);

    public static int LastNonZero(float[] samples) => Array.FindLastIndex(samples, s => s != 0f);
}
