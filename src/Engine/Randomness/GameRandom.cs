using System.Numerics;
using Engine.Maths;

namespace Engine.Randomness;

/// <summary>The one random generator the engine and the game share. Unseeded by default; tests call
/// <see cref="UseSeed"/> or <see cref="Use"/> for repeatable draws, and set <see cref="SeedAtReset"/> so every engine
/// reset starts the same draws. No call allocates.</summary>
public static class GameRandom
{
    // Float ranges draw one of 2^24 + 1 evenly spaced steps so both ends can come out.
    private const int InclusiveSteps = 1 << 24;

    private static IRandomSource _source = new SystemRandomSource();

    /// <summary>A uniform float in [0, 1).</summary>
    public static float Value => _source.NextFloat();

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both ends included
    /// (the order of the two does not matter).</summary>
    public static float Range(float min, float max)
    {
        float t = _source.NextInt(0, InclusiveSteps + 1) / (float)InclusiveSteps;
        return Mathx.LerpUnclamped(min, max, t);
    }

    /// <summary>A uniform whole number in [<paramref name="min"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : _source.NextInt(min, maxExclusive);

    /// <summary>A uniform point inside the circle of radius 1 around the origin.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = _source.NextFloat() * MathF.Tau;
            float radius = MathF.Sqrt(_source.NextFloat());
            (float sin, float cos) = MathF.SinCos(angle);
            return new Vector2(cos * radius, sin * radius);
        }
    }

    /// <summary>A uniform point on the sphere of radius 1 around the origin.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = _source.NextFloat() * 2f - 1f;
            float angle = _source.NextFloat() * MathF.Tau;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            (float sin, float cos) = MathF.SinCos(angle);
            return new Vector3(cos * ring, sin * ring, z);
        }
    }

    /// <summary>Draws from <paramref name="source"/> from now on.</summary>
    public static void Use(IRandomSource source) => _source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Draws from a fresh generator seeded with <paramref name="seed"/>.</summary>
    public static void UseSeed(int seed) => _source = new SystemRandomSource(seed);

    /// <summary>
    /// The seed every engine reset gives the shared random; null (the game) for an unseeded one. Test runs set it once,
    /// so a test draws the same numbers whichever tests ran before it.
    /// </summary>
    public static int? SeedAtReset { get; set; }

    /// <summary>Back to a fresh generator: seeded with <see cref="SeedAtReset"/> when set, unseeded otherwise.</summary>
    internal static void Reset() => _source = SeedAtReset is { } seed ? new SystemRandomSource(seed) : new SystemRandomSource();
}
