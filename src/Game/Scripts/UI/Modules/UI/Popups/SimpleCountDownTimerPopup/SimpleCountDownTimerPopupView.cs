using Engine.UI;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimpleCountDownTimerPopup;

/// <summary>The count-down popup's view: one label with the value fed in.</summary>
public sealed class SimpleCountDownTimerPopupView : BaseScreenView<SimpleCountDownTimerPopupModel>
{
    /// <summary>The value, as a whole number.</summary>
    public Label TimerText { get; private set; } = null!;

    /// <summary>Takes the template's label; called while the template is built.</summary>
    public void BindContent(Label timerText) => TimerText = timerText;
}
