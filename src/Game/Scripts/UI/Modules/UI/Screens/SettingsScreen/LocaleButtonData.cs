using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Screens.SettingsScreen;

/// <summary>One language button of the settings screen and the language it selects.</summary>
public sealed record LocaleButtonData(SimpleAnimatedButton Button, string Locale);
