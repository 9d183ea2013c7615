using System.Numerics;
using Engine.Maths;

namespace Engine.Tweens;

/// <summary>
/// The offsets of punches and shakes as pure functions of the progress. Both start and end at zero, so the
/// punched or shaken value always returns to where it started.
/// </summary>
internal static class Oscillation
{
    /// <summary>
    /// A punch: <paramref name="vibrato"/> swings over the duration, fading linearly to nothing. Swings away from the
    /// punch direction are scaled by <paramref name="elasticity"/> (0: never goes back past the start, 1: full swing).
    /// </summary>
    public static Vector3 Punch(Vector3 punch, float t, int vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f) return Vector3.Zero;
        float wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return punch * (wave * (1f - t));
    }

    /// <summary>Shake segments for a duration: <paramref name="vibrato"/> shakes per second, at least two.</summary>
    public static int ShakeSegments(float duration, int vibrato) =>
        Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)));

    /// <summary>
    /// A shake: the offset moves in straight lines between random points within <paramref name="strength"/>, each one
    /// roughly opposite the previous (off by up to <paramref name="randomness"/> degrees). The points come from
    /// <paramref name="seed"/>, so the same seed gives the same shake. With <paramref name="fadeOut"/> they shrink to
    /// nothing towards the end.
    /// </summary>
    public static Vector3 Shake(Vector3 strength, float t, int segments, float randomness, bool fadeOut, int seed)
    {
        if (!(t > 0f) || t >= 1f) return Vector3.Zero;
        float x = t * segments;
        int i = (int)x;
        float f = x - i;
        return Vector3.Lerp(Waypoint(strength, i, segments, randomness, fadeOut, seed),
            Waypoint(strength, i + 1, segments, randomness, fadeOut, seed), f);
    }

    private static Vector3 Waypoint(Vector3 strength, int k, int segments, float randomness, bool fadeOut, int seed)
    {
        if (k <= 0 || k >= segments) return Vector3.Zero;
        float amplitude = fadeOut ? 1f - k / (float)segments : 1f;
        float spread = Math.Clamp(randomness, 0f, 180f) * Mathx.Deg2Rad;
        float angle = Hash01(seed, 0) * 2f * MathF.PI + k * MathF.PI + (Hash01(seed, k) * 2f - 1f) * spread;
        float depth = Hash01(seed, k + 104729) * 2f - 1f;
        return new Vector3(MathF.Cos(angle) * strength.X, MathF.Sin(angle) * strength.Y, depth * strength.Z) * amplitude;
    }

    private static float Hash01(int seed, int k)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)k * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / 16777216f);
    }
}
