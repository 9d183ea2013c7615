using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>The colour (red, green and blue; its alpha is ignored) a <see cref="Gradient"/> has at a time in [0, 1].</summary>
public readonly record struct GradientColorKey(
    [property: JsonPropertyName("time")] float Time,
    [property: JsonPropertyName("color")] Color Color);

/// <summary>The opacity a <see cref="Gradient"/> has at a time in [0, 1].</summary>
public readonly record struct GradientAlphaKey(
    [property: JsonPropertyName("time")] float Time,
    [property: JsonPropertyName("alpha")] float Alpha);
