using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>One key of an <see cref="AnimationCurve"/>: the value at a time and the slopes arriving at and leaving it
/// (value units per time unit). An infinite tangent makes the curve step instead of blend.</summary>
[JsonNumberHandling(JsonNumberHandling.AllowNamedFloatingPointLiterals)]
public readonly record struct Keyframe(
    [property: JsonPropertyName("time")] float Time,
    [property: JsonPropertyName("value")] float Value,
    [property: JsonPropertyName("inTangent")] float InTangent = 0f,
    [property: JsonPropertyName("outTangent")] float OutTangent = 0f);
