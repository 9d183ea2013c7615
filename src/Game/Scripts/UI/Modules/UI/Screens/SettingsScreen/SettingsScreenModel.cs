using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.SettingsScreen;

/// <summary>The settings screen's model: the Exit callback, and the notices the view raises on each language click
/// and volume change.</summary>
public sealed class SettingsScreenModel : BaseScreenModel
{
    /// <summary>Raised by the Exit button.</summary>
    public Action? OnExitClicked { get; set; }

    /// <summary>Raised with the locale of each language click.</summary>
    public Action<string>? OnLanguageItemCliked { get; set; }

    /// <summary>Raised with each new music volume.</summary>
    public Action<float>? OnMusicSliderChanged { get; set; }

    /// <summary>Raised with each new sound-effect volume.</summary>
    public Action<float>? OnAudioSliderChanged { get; set; }
}
