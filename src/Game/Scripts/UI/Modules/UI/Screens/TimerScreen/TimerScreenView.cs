using Engine.UI;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.TimerScreen;

/// <summary>The timer screen's view: one label with the remaining level time.</summary>
public sealed class TimerScreenView : BaseScreenView<TimerScreenModel>
{
    /// <summary>The remaining time as minutes and seconds.</summary>
    public Label TimerText { get; private set; } = null!;

    /// <summary>Takes the template's label; called while the template is built.</summary>
    public void BindContent(Label timerText) => TimerText = timerText;
}
