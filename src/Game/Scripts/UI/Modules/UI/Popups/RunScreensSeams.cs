namespace UI.Modules.UI.Popups;

/// <summary>The calls the run's end makes into screens and services that are not part of this build yet; each one
/// does nothing (or answers "not shown") until its screen arrives and the call goes straight to it.</summary>
internal static class RunScreensSeams
{
    /// <summary>Seam: UIController.Instance.HideScreen&lt;DicePopupController&gt;() once the dice popup exists.</summary>
    internal static Action HideDicePopup { get; set; } = static () => { };

    internal static void Reset()
    {
        HideDicePopup = static () => { };
    }
}
