using Engine.Maths;

namespace Engine.Art;

/// <summary>
/// Seeded value noise in 2D: the same seed and point always give the same value, on every machine.
/// Used for ground tiles, rock grain and cloud-like textures.
/// </summary>
public static class Noise
{
    /// <summary>Smooth noise in 0..1 at (x, y), with features about one unit apart.</summary>
    public static float Value(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(ix, iy, seed), b = Lattice(ix + 1, iy, seed);
        float c = Lattice(ix, iy + 1, seed), d = Lattice(ix + 1, iy + 1, seed);
        float top = a + (b - a) * sx, bottom = c + (d - c) * sx;
        return top + (bottom - top) * sy;
    }

    /// <summary>
    /// Several octaves of <see cref="Value"/> added together, each at twice the frequency of the one before and
    /// <paramref name="persistence"/> times its weight; the result is normalised to 0..1.
    /// </summary>
    public static float Fractal(float x, float y, int seed, int octaves, float persistence = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f, frequency = 1f;
        for (int i = 0; i < Math.Max(1, octaves); i++)
        {
            sum += Value(x * frequency, y * frequency, seed + i * 1013) * weight;
            total += weight;
            weight *= persistence;
            frequency *= 2f;
        }
        return sum / total;
    }

    /// <summary>
    /// Fills the buffer with fractal noise mapped from <paramref name="low"/> (0) to <paramref name="high"/> (1);
    /// <paramref name="cellSize"/> is the size in pixels of the coarsest features.
    /// </summary>
    public static void Fill(PixelBuffer target, int seed, float cellSize, int octaves, Color32 low, Color32 high, float persistence = 0.5f)
    {
        float scale = cellSize > 0f ? 1f / cellSize : 1f;
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
                target.Set(x, y, Color32.Lerp(low, high, Fractal(x * scale, y * scale, seed, octaves, persistence)));
    }

    /// <summary>A pseudo-random value in 0..1 for a lattice point.</summary>
    internal static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA6Bu;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE35u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h >> 8) * (1f / 16777216f);
        }
    }
}
