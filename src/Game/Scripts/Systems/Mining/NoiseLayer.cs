using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Maths;

namespace Systems.Mining;

/// <summary>One layer of the field's layered noise: Perlin noise sampled at (scale × cell + offset) / size, shifted by
/// the run's seed, squared <c>_fractals</c> times and weighted. An additive layer adds itself to the running value,
/// any other multiplies it.</summary>
public struct NoiseLayer
{
    [JsonInclude, JsonPropertyName("_offset")] private Vector2 _offset;
    [JsonInclude, JsonPropertyName("_scale")] private float _scale;
    [JsonInclude, JsonPropertyName("_weight")] private float _weight;
    [JsonInclude, JsonPropertyName("_size")] private float _size;
    [JsonInclude, JsonPropertyName("_additive")] private bool _additive;
    [JsonInclude, JsonPropertyName("_fractals")] private int _fractals;

    /// <summary>A layer with these values (the settings reader fills the fields directly).</summary>
    public NoiseLayer(Vector2 offset, float scale, float weight, float size, bool additive, int fractals)
    {
        _offset = offset;
        _scale = scale;
        _weight = weight;
        _size = size;
        _additive = additive;
        _fractals = fractals;
    }

    /// <summary>The layer adds to the running value instead of multiplying it.</summary>
    public readonly bool Additive => _additive;

    /// <summary>The layer's value at cell (<paramref name="x"/>, <paramref name="y"/>) for <paramref name="seed"/>.</summary>
    public readonly float Process(int x, int y, int seed)
    {
        float u = (_scale * x + _offset.X) / _size + SeedShiftX(seed);
        float v = (_scale * y + _offset.Y) / _size + SeedShiftY(seed);
        float n = Noise.Perlin(u, v);
        for (int i = 0; i < _fractals; i++)
            n *= n;
        return n * _weight;
    }

    /// <summary>The seed's shift on x: seed mod 1000, keeping the seed's sign.</summary>
    public static int SeedShiftX(int seed) => seed % 1000;

    /// <summary>The seed's shift on y: (seed × 1000, wrapped to 32 bits) mod 55, keeping the product's sign.</summary>
    public static int SeedShiftY(int seed) => unchecked(seed * 1000) % 55;

    /// <summary>The layers folded in order from 0: additive layers add, the others multiply (so a field whose first
    /// layer multiplies is 0 everywhere).</summary>
    public static float Fold(ReadOnlySpan<NoiseLayer> layers, int x, int y, int seed)
    {
        float value = 0f;
        for (int i = 0; i < layers.Length; i++)
        {
            float layer = layers[i].Process(x, y, seed);
            value = layers[i]._additive ? value + layer : value * layer;
        }
        return value;
    }
}
