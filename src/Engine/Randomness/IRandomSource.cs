namespace Engine.Randomness;

/// <summary>A stream of uniform random numbers behind <see cref="GameRandom"/>; tests plug in a seeded or scripted one.</summary>
public interface IRandomSource
{
    /// <summary>A uniform float in [0, 1).</summary>
    float NextFloat();

    /// <summary>A uniform whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// callers guarantee min &lt; max.</summary>
    int NextInt(int minInclusive, int maxExclusive);
}
