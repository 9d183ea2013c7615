namespace Engine.Maths;

/// <summary>One key of an <see cref="AnimationCurve"/>: the value at a time and the slopes arriving at and leaving it
/// (value units per time unit). An infinite tangent makes the curve step instead of blend.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
