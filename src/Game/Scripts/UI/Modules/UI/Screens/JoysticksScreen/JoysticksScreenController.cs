using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>The gameplay controls: two on-screen sticks, or keyboard and mouse on PC. When the screens are built it
/// makes the input provider, which from then on hands out the model's latest record.</summary>
public sealed class JoysticksScreenController : BaseScreenController<JoysticksScreenView, JoysticksScreenModel>
{
    private InputProvider? _inputProvider;

    /// <summary>The provider this screen made.</summary>
    public InputProvider? Provider => _inputProvider;

    /// <inheritdoc />
    protected override void OnInitialize()
    {
        var model = Model;
        _inputProvider = new InputProvider(() => model.InputData);
    }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;
}
