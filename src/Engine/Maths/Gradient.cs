using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>A colour ramp over [0, 1]: red, green and blue come from colour keys, alpha from separate alpha keys.
/// Before the first key and after the last the end keys' values hold; no colour keys means white, no alpha keys opaque.
/// In JSON: {"colorKeys":[{"time":0,"color":"#FF0000"}],"alphaKeys":[{"time":0,"alpha":1}],"mode":"Blend"}.</summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] _colorKeys;
    private readonly GradientAlphaKey[] _alphaKeys;

    /// <summary>Makes a gradient; keys are sorted by time (keys at equal times keep their order).</summary>
    [JsonConstructor]
    public Gradient(IReadOnlyList<GradientColorKey>? colorKeys, IReadOnlyList<GradientAlphaKey>? alphaKeys,
        GradientMode mode = GradientMode.Blend)
    {
        _colorKeys = SortedCopy(colorKeys, static key => key.Time);
        _alphaKeys = SortedCopy(alphaKeys, static key => key.Time);
        Mode = mode;
    }

    /// <summary>The colour keys, sorted by time.</summary>
    [JsonPropertyName("colorKeys")]
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>The alpha keys, sorted by time.</summary>
    [JsonPropertyName("alphaKeys")]
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>How the space between keys is filled.</summary>
    [JsonPropertyName("mode")]
    [JsonConverter(typeof(JsonStringEnumConverter<GradientMode>))]
    public GradientMode Mode { get; }

    /// <summary>A gradient from one colour (alpha included) to another.</summary>
    public static Gradient Between(Color from, Color to) => new(
        [new GradientColorKey(0f, from), new GradientColorKey(1f, to)],
        [new GradientAlphaKey(0f, from.A), new GradientAlphaKey(1f, to.A)]);

    /// <summary>The colour at <paramref name="time"/>. Does not allocate.</summary>
    public Color Evaluate(float time)
    {
        Color rgb = EvaluateColor(time);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(time));
    }

    /// <summary>Reads a gradient from its JSON shape.</summary>
    /// <exception cref="JsonException">The text is not a gradient.</exception>
    public static Gradient FromJson(string json) =>
        JsonSerializer.Deserialize<Gradient>(json, JsonOptions) ?? throw new JsonException("Expected a gradient, found null.");

    /// <summary>Writes the gradient in its JSON shape.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
    };

    private Color EvaluateColor(float time)
    {
        GradientColorKey[] keys = _colorKeys;
        if (keys.Length == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                if (Mode == GradientMode.Fixed)
                    return keys[i - 1].Color;
                float t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
                return Color.LerpUnclamped(keys[i - 1].Color, keys[i].Color, t);
            }
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        GradientAlphaKey[] keys = _alphaKeys;
        if (keys.Length == 0)
            return 1f;
        if (time <= keys[0].Time)
            return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                if (Mode == GradientMode.Fixed)
                    return keys[i - 1].Alpha;
                float t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
                return Mathx.LerpUnclamped(keys[i - 1].Alpha, keys[i].Alpha, t);
            }
        }
        return keys[^1].Alpha;
    }

    private static T[] SortedCopy<T>(IReadOnlyList<T>? keys, Func<T, float> timeOf)
    {
        if (keys is null)
            return [];
        var sorted = new T[keys.Count];
        for (int i = 0; i < sorted.Length; i++)
        {
            T key = keys[i];
            int j = i;
            while (j > 0 && timeOf(sorted[j - 1]) > timeOf(key))
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = key;
        }
        return sorted;
    }
}
