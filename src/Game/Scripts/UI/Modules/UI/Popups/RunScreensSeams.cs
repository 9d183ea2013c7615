namespace UI.Modules.UI.Popups;

/// <summary>The calls the run's end makes into screens and services that are not part of this build yet; each one
/// does nothing (or answers "not shown") until its screen arrives and the call goes straight to it.</summary>
internal static class RunScreensSeams
{
    /// <summary>Seam: UIController.Instance.IsScreenShowed&lt;ChooseUpgradePopupController&gt;() once the upgrade chooser exists.</summary>
    internal static Func<bool> IsUpgradeChooserShown { get; set; } = static () => false;

    /// <summary>Seam: UIController.Instance.HideScreen&lt;ChooseUpgradePopupController&gt;() once the upgrade chooser exists.</summary>
    internal static Action HideUpgradeChooser { get; set; } = static () => { };

    /// <summary>Seam: UIController.Instance.HideScreen&lt;SuperAdsPopupController&gt;() once the three-upgrades offer exists.</summary>
    internal static Action HideUpgradesOffer { get; set; } = static () => { };

    /// <summary>Seam: UIController.Instance.HideScreen&lt;DicePopupController&gt;() once the dice popup exists.</summary>
    internal static Action HideDicePopup { get; set; } = static () => { };

    /// <summary>Seam: ExpirienceController.AddExpTillNextLevel() once the experience controller exists; it grants the
    /// experience missing to the next player level, so the level-up and its upgrade choice follow.</summary>
    internal static Action AddExpTillNextLevel { get; set; } = static () => { };

    internal static void Reset()
    {
        IsUpgradeChooserShown = static () => false;
        HideUpgradeChooser = static () => { };
        HideUpgradesOffer = static () => { };
        HideDicePopup = static () => { };
        AddExpTillNextLevel = static () => { };
    }
}
