using Engine.Randomness;

namespace Game.Tests.Support;

/// <summary>A random source that hands out fixed whole-number draws (each kept inside the asked range), then the
/// lowest; float draws are always 0.</summary>
public sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    public float NextFloat() => 0f;

    public int NextInt(int minInclusive, int maxExclusive) =>
        _draws.TryDequeue(out int draw) ? Math.Clamp(draw, minInclusive, maxExclusive - 1) : minInclusive;
}
