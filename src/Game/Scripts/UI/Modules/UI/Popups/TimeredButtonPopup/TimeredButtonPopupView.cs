using Engine.UI;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.TimeredButtonPopup;

/// <summary>The timered popup's view: the count-down, one button and its caption.</summary>
public sealed class TimeredButtonPopupView : BaseScreenView<TimeredButtonPopupModel>
{
    /// <summary>The seconds left.</summary>
    public Label TimerText { get; private set; } = null!;

    /// <summary>The button's caption.</summary>
    public Label ButtonText { get; private set; } = null!;

    /// <summary>The button.</summary>
    public SimpleAnimatedButton SimpleAnimatedButton { get; private set; } = null!;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Label timerText, Label buttonText, SimpleAnimatedButton button)
    {
        TimerText = timerText;
        ButtonText = buttonText;
        SimpleAnimatedButton = button;
    }
}
