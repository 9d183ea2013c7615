using System.Text.Json.Serialization;
using Engine.Tweens;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>The in-level gold counter's timing: the icon's pop-in, its flight, the counter's shake on arrival and the
/// wait before it fades away.</summary>
public sealed class GoldCounterSettings
{
    /// <summary>Seconds of the icon's pop-in and of the counter's fade-in.</summary>
    [JsonPropertyName("_goldShowTime")]
    public float GoldShowTime { get; init; } = 0.3f;

    /// <summary>Ease of the pop-in.</summary>
    [JsonPropertyName("_goldShowEase")]
    public Ease GoldShowEase { get; init; } = Ease.OutCirc;

    /// <summary>Seconds of the flight.</summary>
    [JsonPropertyName("_goldMoveTime")]
    public float GoldMoveTime { get; init; } = 0.4f;

    /// <summary>Ease of the flight.</summary>
    [JsonPropertyName("_goldMoveEase")]
    public Ease GoldMoveEase { get; init; } = Ease.InQuad;

    /// <summary>Strength of the counter's shake on each arrival.</summary>
    [JsonPropertyName("_goldCollectedShakeScaleStrenght")]
    public float GoldCollectedShakeScaleStrenght { get; init; } = 0.15f;

    /// <summary>Seconds of real time before the counter fades out, and the fade's length.</summary>
    [JsonPropertyName("_delayBeforeHide")]
    public float DelayBeforeHide { get; init; } = 5f;
}
