using System.Text.Json.Serialization;
using Engine.Maths;
using UI.Core.UI;
using UI.Modules.UI.Screens.BGColorScreen;

namespace UI.Modules.UI.Screens.MainMenuScreen;

/// <summary>A change of the menus' background colour: a tween from <see cref="StartColor"/> to
/// <see cref="TargetColor"/> over <see cref="Duration"/> seconds of real time.</summary>
public readonly record struct ChangeBGColorRequestData(
    [property: JsonPropertyName("StartColor")] Color StartColor,
    [property: JsonPropertyName("TargetColor")] Color TargetColor,
    [property: JsonPropertyName("Duration")] float Duration)
{
    /// <summary>Hands the change to the background-colour screen and restarts that screen, so every request tweens
    /// from its own start colour.</summary>
    public void SendRequest()
    {
        BGColorDataProvider.SetData(Duration, StartColor, TargetColor);
        if (UIController.Instance is not { } ui)
            return;
        if (ui.IsScreenShowed<BGColorScreenController>())
            ui.HideScreenImmediately<BGColorScreenController>();
        ui.ShowScreen<BGColorScreenController>();
    }
}
