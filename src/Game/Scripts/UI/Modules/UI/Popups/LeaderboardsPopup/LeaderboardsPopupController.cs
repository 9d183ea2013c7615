using Extensions;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Screens.SettingsScreen;

namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>The leaderboard over the main menu, opened by the menu after a successful fetch. It holds the world still
/// while it shows; Settings opens the settings over it, Exit closes it.</summary>
public sealed class LeaderboardsPopupController : SubscribedScreenController<LeaderboardsPopupView, LeaderboardsPopupModel>
{
    private readonly Action _onSettings;
    private readonly Action _onExit;

    /// <summary>Makes the controller with its handlers.</summary>
    public LeaderboardsPopupController()
    {
        _onSettings = static () => UIController.Instance?.ShowScreen<SettingsScreenController>();
        _onExit = static () => UIController.Instance?.HideScreen<LeaderboardsPopupController>();
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        TimeExtensions.SetTimeScale(0f);
        Model.OnSettingsClicked = Model.OnSettingsClicked.AddOnce(_onSettings);
        Model.OnExitClicked = Model.OnExitClicked.AddOnce(_onExit);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnSettingsClicked = Model.OnSettingsClicked.Without(_onSettings);
        Model.OnExitClicked = Model.OnExitClicked.Without(_onExit);
    }
}
