/*
 * Feeds the same stereo material to two equal limiters, once as a single long block and once in
 * pieces, and expects identical samples. Process works in place and carries its state from call to
 * call, so the pieces must go through one limiter in order.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class PeakLimiterTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static PeakLimiter Make() => new(Rate, 0.9f, 0.005, 0.05);

    // Interleaved stereo: loud bursts (well over the ceiling) and quiet ones, with long silences between them.
    private static float[][] Blocks() =>
    [
        Burst(0.3), Silence(1.5), Silence(0.7), Burst(0.2), Silence(0.01), Silence(2.0), Silence(0.3), Burst(0.1, 0.1f),
        Silence(0.5), Burst(0.1), Silence(1.0), Burst(0.05, 0.1f), Silence(0.5),
    ];

    private static float[] Burst(double seconds, float loudness = 1f)
    {
        var samples = new float[(int)(seconds * Rate) * 2];
        for (int i = 0; i < samples.Length / 2; i++)
        {
            // Full bursts peak near 3 on the left and 2 on the right, far over the 0.9 ceiling;
            // those with loudness 0.1 reach only 0.3 and 0.2 and need no limiting themselves.
            samples[2 * i] = 3f * loudness * MathF.Sin(2 * MathF.PI * 220f * i / Rate);
            samples[2 * i + 1] = -2f * loudness * MathF.Sin(2 * MathF.PI * 330f * i / Rate);
        }
        return samples;
    }

    private static float[] Silence(double seconds) => new float[(int)(seconds * Rate) * 2];

    [Fact]
    public void Silence_mixed_in_blocks_while_the_limiter_rests_leaves_what_follows_as_one_long_block_would()
    {
        float[] whole = Blocks().SelectMany(b => b).ToArray();
        Make().Process(whole);

        PeakLimiter blockwise = Make();
        var pieces = new List<float>();
        foreach (float[] block in Blocks())
        {
            blockwise.Process(block);
            pieces.AddRange(block);
        }

        Assert.Equal(whole, pieces);
        Assert.True(AudioLevels.Peak(whole) <= 0.9f, $"peak {AudioLevels.Peak(whole)}");
    }
}
