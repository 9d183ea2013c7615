using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.LoadingScreen;

/// <summary>The loading screen that covers a run's start and stop: each show starts the bar empty and puts the tips
/// text into its line.</summary>
public sealed class LoadingScreenController : BaseScreenController<LoadingScreenView, LoadingScreenModel>
{
    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        View.ProgressBarFillImage.FillAmount = 0f;
        View.LoadingTipsText.Text = LoadingScreenModel.TipsText;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;
}
