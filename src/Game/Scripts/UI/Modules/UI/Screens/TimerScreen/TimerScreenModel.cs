using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.TimerScreen;

/// <summary>The timer screen's model; it carries nothing beyond the animation settings.</summary>
public sealed class TimerScreenModel : BaseScreenModel
{
}
