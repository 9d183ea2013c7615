using Containers;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.StatisticsPopup;

/// <summary>The run-end popup's model: the callbacks of its two buttons and the run's outcome.</summary>
public sealed class StatisticsPopupModel : BaseScreenModel
{
    /// <summary>Raised by the exit button ("To Menu" or "New Items Unlocked").</summary>
    public Action? OnExitClicked { get; set; }

    /// <summary>Raised by the x2 button.</summary>
    public Action? OnRewardX2Clicked { get; set; }

    /// <summary>The outcome of the run shown.</summary>
    public GameResult GameResult { get; set; }
}
