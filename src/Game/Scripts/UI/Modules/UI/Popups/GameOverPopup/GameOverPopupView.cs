using Engine.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.GameOverPopup;

/// <summary>The game-over popup's view: its title, Respawn (for a rewarded ad) and Exit, relayed to the model while
/// the popup shows.</summary>
public sealed class GameOverPopupView : BaseScreenView<GameOverPopupModel>
{
    private Label _titleText = null!;
    private SimpleAnimatedButton _respawnButton = null!;
    private SimpleAnimatedButton _exitButton = null!;
    private readonly Action _onRespawn;
    private readonly Action _onExit;

    /// <summary>Makes the view with its relay handlers.</summary>
    public GameOverPopupView()
    {
        _onRespawn = () => Model.OnRespawnClicked?.Invoke();
        _onExit = () => Model.OnExitClicked?.Invoke();
    }

    /// <summary>The title.</summary>
    public Label TitleText => _titleText;

    /// <summary>Respawn.</summary>
    public SimpleAnimatedButton RespawnButton => _respawnButton;

    /// <summary>Exit.</summary>
    public SimpleAnimatedButton ExitButton => _exitButton;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Label title, SimpleAnimatedButton respawn, SimpleAnimatedButton exit)
    {
        _titleText = title;
        _respawnButton = respawn;
        _exitButton = exit;
    }

    /// <summary>Switches the popup's input on or off.</summary>
    public void SetInput(bool enabled)
    {
        if (Raycaster is { } raycaster)
            raycaster.Enabled = enabled;
    }

    /// <summary>Relays the buttons, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _respawnButton.OnPointerClickCallback = _respawnButton.OnPointerClickCallback.AddOnce(_onRespawn);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.AddOnce(_onExit);
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying, then plays the hide animation.</summary>
    public override Task HideAsync(CancellationToken token)
    {
        StopRelaying();
        return base.HideAsync(token);
    }

    /// <summary>Stops relaying and hides at once.</summary>
    public override void HideImmediately()
    {
        StopRelaying();
        base.HideImmediately();
    }

    private void StopRelaying()
    {
        _respawnButton.OnPointerClickCallback = _respawnButton.OnPointerClickCallback.Without(_onRespawn);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.Without(_onExit);
    }
}
