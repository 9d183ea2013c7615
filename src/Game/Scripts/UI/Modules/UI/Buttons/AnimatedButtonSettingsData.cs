using System.Text.Json.Serialization;
using Engine.Tweens;
using UI.Core.Settings;

namespace UI.Modules.UI.Buttons;

/// <summary>One pointer animation of a button: the kind, its ease and duration, and the target scale or alpha.</summary>
public readonly record struct AnimatedButtonSettingsData(
    [property: JsonPropertyName("SimpleAnimationType")] UISimpleAnimationType SimpleAnimationType,
    [property: JsonPropertyName("Ease")] Ease Ease,
    [property: JsonPropertyName("Duration")] float Duration,
    [property: JsonPropertyName("EndValue")] float EndValue);
