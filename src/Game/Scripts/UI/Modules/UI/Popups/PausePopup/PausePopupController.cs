using Containers;
using Engine.Tasks;
using Extensions;
using LevelController;
using Systems.Localization;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace UI.Modules.UI.Popups.PausePopup;

/// <summary>Stops the run while it shows. Resume lets the world go on unless another screen that stops it is up;
/// Settings opens over it; Exit asks "Are you sure?" and then ends the run as lost through the run-end popup.</summary>
public sealed class PausePopupController : SubscribedScreenController<PausePopupView, PausePopupModel>
{
    private readonly Action _onExit;
    private readonly Action _onSettings;
    private readonly Action _onResume;

    /// <summary>Makes the controller with its handlers.</summary>
    public PausePopupController()
    {
        _onExit = OnExitClicked;
        _onSettings = static () => UIController.Instance?.ShowScreen<SettingsScreenController>();
        _onResume = () => ResumeAsync().Forget();
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        TimeExtensions.SetTimeScale(0f);
        Model.OnExitClicked = Model.OnExitClicked.AddOnce(_onExit);
        Model.OnSettingsClicked = Model.OnSettingsClicked.AddOnce(_onSettings);
        Model.OnResumeClicked = Model.OnResumeClicked.AddOnce(_onResume);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnExitClicked = Model.OnExitClicked.Without(_onExit);
        Model.OnSettingsClicked = Model.OnSettingsClicked.Without(_onSettings);
        Model.OnResumeClicked = Model.OnResumeClicked.Without(_onResume);
    }

    private static async Task ResumeAsync()
    {
        if (UIController.Instance is not { } ui)
            return;
        await ui.HideScreenAsync<PausePopupController>();
        if (!IsAnotherStopShown(ui))
            TimeExtensions.SetTimeScale(1f);
    }

    /// <summary>Whether a screen is shown that holds the world still itself and sets it going again when it closes:
    /// the ad offer, the upgrade chooser, the game-over or the run-end popup.</summary>
    internal static bool IsAnotherStopShown(IUIController ui) =>
        ui.IsScreenShowed<SuperAdsPopupController>()
        || ui.IsScreenShowed<ChooseUpgradePopupController>()
        || ui.IsScreenShowed<GameOverPopupController>()
        || ui.IsScreenShowed<StatisticsPopupController>();

    private static void OnExitClicked()
    {
        SimplePopupController.SetPopupData(EndRunAsLost, null, LocalizationHelper.GetLocalizedString("Yes"),
            LocalizationHelper.GetLocalizedString("Cancel"), LocalizationHelper.GetLocalizedString("Are you sure?"));
        UIController.Instance?.ShowScreen<SimplePopupController>();
    }

    // The confirmed Exit: every popup of the run goes, the run counts as lost and the run-end popup takes over with the
    // world still held. The message popup hides itself after the click.
    private static void EndRunAsLost()
    {
        if (UIController.Instance is not { } ui)
            return;
        ui.HideScreen<PausePopupController>();
        if (ui.IsScreenShowed<SuperAdsPopupController>())
            ui.HideScreen<SuperAdsPopupController>();
        if (ui.IsScreenShowed<ChooseUpgradePopupController>())
            ui.HideScreen<ChooseUpgradePopupController>();
        if (ui.IsScreenShowed<DicePopupController>())
            ui.HideScreen<DicePopupController>();
        RuntimeDataContainer.GameResult = GameResult.Lose;
        ui.ShowScreen<StatisticsPopupController>();
        ui.HideScreen<JoysticksScreenController>();
    }
}
