using System.Text.Json.Serialization;
using Systems.Audio;

namespace UI.Modules.UI.Buttons;

/// <summary>A button's pointer animations and click sound. The sound is made by code and set after loading.</summary>
public sealed class AnimatedButtonSettings
{
    private AudioData _clickSound = new();

    [JsonInclude, JsonPropertyName("_pointerDownData")]
    private AnimatedButtonSettingsData _pointerDownData;

    [JsonInclude, JsonPropertyName("_pointerUpData")]
    private AnimatedButtonSettingsData _pointerUpData;

    [JsonInclude, JsonPropertyName("_pointerEnterData")]
    private AnimatedButtonSettingsData _pointerEnterData;

    [JsonInclude, JsonPropertyName("_pointerExitData")]
    private AnimatedButtonSettingsData _pointerExitData;

    /// <summary>Makes settings (authoring and tests).</summary>
    public AnimatedButtonSettings(AudioData clickSound, AnimatedButtonSettingsData pointerDown, AnimatedButtonSettingsData pointerUp,
        AnimatedButtonSettingsData pointerEnter, AnimatedButtonSettingsData pointerExit)
    {
        _clickSound = clickSound;
        _pointerDownData = pointerDown;
        _pointerUpData = pointerUp;
        _pointerEnterData = pointerEnter;
        _pointerExitData = pointerExit;
    }

    [JsonConstructor]
    private AnimatedButtonSettings() { }

    /// <summary>The sound of a click.</summary>
    [JsonIgnore]
    public AudioData ClickSound { get => _clickSound; set => _clickSound = value; }

    /// <summary>Animation on pointer down.</summary>
    public AnimatedButtonSettingsData PointerDownData => _pointerDownData;

    /// <summary>Animation on pointer up.</summary>
    public AnimatedButtonSettingsData PointerUpData => _pointerUpData;

    /// <summary>Animation when the pointer enters.</summary>
    public AnimatedButtonSettingsData PointerEnterData => _pointerEnterData;

    /// <summary>Animation when the pointer leaves.</summary>
    public AnimatedButtonSettingsData PointerExitData => _pointerExitData;
}
