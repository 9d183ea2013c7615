using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>The gameplay controls' model: the latest input record, written every frame by the view.</summary>
public sealed class JoysticksScreenModel : BaseScreenModel
{
    /// <summary>The record gameplay reads.</summary>
    public InputData InputData { get; set; }
}
