/*
 * Carries one screen's animation values from JSON to the code that plays them: the reader fills
 * the private fields, and the rest of the program sees them through the read-only IScreenSettings
 * properties. ScreenSettingsData fetches an instance by its asset id. The names in the attributes
 * are the data format, so a field may be renamed but its JSON name must stay.
 */
using System.Text.Json.Serialization;
using Engine.Tweens;

namespace UI.Core.Settings;

/// <summary>The authored show and hide animation of a screen.</summary>
public sealed class ScreenSettings : IScreenSettings
{
    [JsonInclude, JsonPropertyName("_simpleAnimationType")]
    private UISimpleAnimationType _simpleAnimationType;

    [JsonInclude, JsonPropertyName("_showTime")]
    private float _showTime;

    [JsonInclude, JsonPropertyName("_hideTime")]
    private float _hideTime;

    [JsonInclude, JsonPropertyName("_additionalValue")]
    private float _additionalValue;

    [JsonInclude, JsonPropertyName("_showEase")]
    private Ease _showEase;

    [JsonInclude, JsonPropertyName("_hideEase")]
    private Ease _hideEase;

    /// <summary>Makes settings (authoring and tests).</summary>
    public ScreenSettings(UISimpleAnimationType type, float showTime, float hideTime, Ease showEase = Ease.Linear,
        Ease hideEase = Ease.Linear, float additionalValue = 0f)
    {
        _simpleAnimationType = type;
        _showTime = showTime;
        _hideTime = hideTime;
        _showEase = showEase;
        _hideEase = hideEase;
        _additionalValue = additionalValue;
    }

    /// <summary>
    /// The JSON reader starts from this empty object. A missing key keeps the field's default, so
    /// settings without any keys mean Fade (0) with both times 0, which shows and hides without a
    /// tween.
    /// </summary>
    [JsonConstructor]
    private ScreenSettings() { }

    /// <inheritdoc />
    public UISimpleAnimationType SimpleAnimationType => _simpleAnimationType;

    /// <inheritdoc />
    public float ShowTime => _showTime;

    /// <inheritdoc />
    public float HideTime => _hideTime;

    /// <inheritdoc />
    public float AdditionalValue => _additionalValue;

    /// <inheritdoc />
    public Ease ShowEase => _showEase;

    /// <inheritdoc />
    public Ease HideEase => _hideEase;
}
