using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>A float curve through keyframes, blended between keys with cubic Hermite splines using the keys' tangents.
/// Outside the keys the curve wraps as <see cref="PreWrap"/> and <see cref="PostWrap"/> say. An empty curve evaluates to 0.
/// In JSON: {"keys":[{"time":0,"value":0,"inTangent":0,"outTangent":1}],"preWrap":"Clamp","postWrap":"Clamp"}; missing
/// tangents are 0, missing wrap modes Clamp, and a tangent may be "Infinity" or "-Infinity" for a step.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    /// <summary>Makes a curve through <paramref name="keys"/>, which are sorted by time (keys at equal times keep their order).</summary>
    [JsonConstructor]
    public AnimationCurve(params IReadOnlyList<Keyframe>? keys)
    {
        _keys = [];
        foreach (Keyframe key in keys ?? [])
            AddKey(key);
    }

    /// <summary>The keys, sorted by time.</summary>
    [JsonPropertyName("keys")]
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Behaviour before the first key.</summary>
    [JsonPropertyName("preWrap")]
    [JsonConverter(typeof(JsonStringEnumConverter<CurveWrapMode>))]
    public CurveWrapMode PreWrap { get; set; } = CurveWrapMode.Clamp;

    /// <summary>Behaviour after the last key.</summary>
    [JsonPropertyName("postWrap")]
    [JsonConverter(typeof(JsonStringEnumConverter<CurveWrapMode>))]
    public CurveWrapMode PostWrap { get; set; } = CurveWrapMode.Clamp;

    /// <summary>A flat curve of <paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped curve from (timeStart, valueStart) to (timeEnd, valueEnd), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key, keeping the keys sorted; a key at the time of an existing one goes after it.</summary>
    public void AddKey(Keyframe key)
    {
        int index = _keys.Length;
        while (index > 0 && _keys[index - 1].Time > key.Time)
            index--;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
    }

    /// <summary>The curve's value at <paramref name="time"/>. Does not allocate.</summary>
    public float Evaluate(float time)
    {
        Keyframe[] keys = _keys;
        if (keys.Length == 0)
            return 0f;
        if (keys.Length == 1)
            return keys[0].Value;

        float start = keys[0].Time;
        float end = keys[^1].Time;
        float length = end - start;
        if (time < start)
            time = Wrap(time, start, length, PreWrap);
        else if (time > end)
            time = Wrap(time, start, length, PostWrap);

        if (time <= start)
            return keys[0].Value;
        if (time >= end)
            return keys[^1].Value;

        int next = FindSegmentEnd(keys, time);
        return Hermite(keys[next - 1], keys[next], time);
    }

    /// <summary>Reads a curve from its JSON shape.</summary>
    /// <exception cref="JsonException">The text is not a curve.</exception>
    public static AnimationCurve FromJson(string json) =>
        JsonSerializer.Deserialize<AnimationCurve>(json) ?? throw new JsonException("Expected a curve, found null.");

    /// <summary>Writes the curve in its JSON shape.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);

    private static float Wrap(float time, float start, float length, CurveWrapMode mode)
    {
        if (length <= 0f)
            return start;
        return mode switch
        {
            CurveWrapMode.Loop => start + Mathx.Repeat(time - start, length),
            CurveWrapMode.PingPong => start + Mathx.PingPong(time - start, length),
            _ => time,
        };
    }

    // Index of the first key whose time is above 'time' (keys[0].Time < time < keys[^1].Time holds here).
    private static int FindSegmentEnd(Keyframe[] keys, float time)
    {
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].Time > time)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        float duration = to.Time - from.Time;
        if (duration <= 0f)
            return to.Value;
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        float s = (time - from.Time) / duration;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * from.Value + h10 * from.OutTangent * duration + h01 * to.Value + h11 * to.InTangent * duration;
    }
}
