using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.BGColorScreen;

/// <summary>The background-colour screen behind the menus; each show replays the last requested colour change.</summary>
public sealed class BGColorScreenController : BaseScreenController<BGColorScreenView, BGColorScreenModel>
{
    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        BGColorDataProvider.UpdateModel(Model);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;
}
