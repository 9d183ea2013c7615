/*
 * Maps a curve to and from JSON through two private classes that mirror the JSON shape, so the
 * serializer does the parsing and the curve itself only sees finished keys. Reading fills those
 * classes, turns each entry into a keyframe and builds the curve; writing takes the same path
 * backwards. Property names are fixed by attributes, so a naming policy in the caller's options
 * does not change them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>Reads and writes an <see cref="AnimationCurve"/> as
/// {"keys":[{"time":0,"value":0,"inTangent":0,"outTangent":1}],"preWrap":"Clamp","postWrap":"Clamp"}.
/// Missing tangents are 0, missing wrap modes are Clamp, and tangents may be "Infinity" or "-Infinity" for steps.</summary>
public sealed class AnimationCurveJsonConverter : JsonConverter<AnimationCurve>
{
    public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        CurveData data = JsonSerializer.Deserialize<CurveData>(ref reader, options)
            ?? throw new JsonException("Expected a curve object, found null.");
        // A missing or null "keys" gives length 0, so the loop below never touches the null array.
        var keys = new Keyframe[data.Keys?.Length ?? 0];
        for (int i = 0; i < keys.Length; i++)
        {
            KeyData key = data.Keys![i] ?? throw new JsonException($"Curve key {i} is null.");
            keys[i] = new Keyframe(key.Time, key.Value, key.InTangent, key.OutTangent);
        }
        // The constructor sorts by time, so keys may come in any order in the JSON.
        return new AnimationCurve(keys) { PreWrap = data.PreWrap, PostWrap = data.PostWrap };
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        var keys = new KeyData[value.Keys.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            Keyframe key = value.Keys[i];
            keys[i] = new KeyData { Time = key.Time, Value = key.Value, InTangent = key.InTangent, OutTangent = key.OutTangent };
        }
        JsonSerializer.Serialize(writer, new CurveData { Keys = keys, PreWrap = value.PreWrap, PostWrap = value.PostWrap }, options);
    }

    private sealed class CurveData
    {
        [JsonPropertyName("keys")]
        public KeyData?[]? Keys { get; set; }

        /// <summary>
        /// Left out, this stays at the enum's zero value, Clamp; reordering CurveWrapMode would
        /// change that default.
        /// </summary>
        [JsonPropertyName("preWrap")]
        [JsonConverter(typeof(JsonStringEnumConverter<CurveWrapMode>))]
        public CurveWrapMode PreWrap { get; set; }

        [JsonPropertyName("postWrap")]
        [JsonConverter(typeof(JsonStringEnumConverter<CurveWrapMode>))]
        public CurveWrapMode PostWrap { get; set; }
    }

    /// <summary>
    /// Without this, writing a step's infinite tangent would throw, as JSON numbers cannot express
    /// infinity.
    /// </summary>
    [JsonNumberHandling(JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed class KeyData
    {
        [JsonPropertyName("time")]
        public float Time { get; set; }

        [JsonPropertyName("value")]
        public float Value { get; set; }

        [JsonPropertyName("inTangent")]
        public float InTangent { get; set; }

        [JsonPropertyName("outTangent")]
        public float OutTangent { get; set; }
    }
}
