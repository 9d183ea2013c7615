using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.SettingsScreen;

/// <summary>The settings screen, opened over the menu or a popup; its Exit closes it. It leaves the time scale
/// alone.</summary>
public sealed class SettingsScreenController : SubscribedScreenController<SettingsScreenView, SettingsScreenModel>
{
    private readonly Action _onClose = static () => UIController.Instance?.HideScreen<SettingsScreenController>();

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        Model.OnExitClicked = Model.OnExitClicked.AddOnce(_onClose);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe() => Model.OnExitClicked = Model.OnExitClicked.Without(_onClose);
}
