namespace Engine.Randomness;

/// <summary>An <see cref="IRandomSource"/> over <see cref="Random"/>, seeded or not.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    /// <summary>An unseeded source: a different sequence every run.</summary>
    public SystemRandomSource() => _random = new Random();

    /// <summary>A seeded source: the same sequence for the same seed.</summary>
    public SystemRandomSource(int seed) => _random = new Random(seed);

    /// <inheritdoc/>
    public float NextFloat() => _random.NextSingle();

    /// <inheritdoc/>
    public int NextInt(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}
