using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimpleCountDownTimerPopup;

/// <summary>The count-down popup's model; it carries nothing beyond the animation settings.</summary>
public sealed class SimpleCountDownTimerPopupModel : BaseScreenModel
{
}
