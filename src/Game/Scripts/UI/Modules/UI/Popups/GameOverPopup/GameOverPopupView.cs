using Engine.UI;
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
    private readonly ButtonRelays _relays = new();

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
        _relays.Add(respawn, () => Model.OnRespawnClicked?.Invoke()).Add(exit, () => Model.OnExitClicked?.Invoke());
    }

    /// <summary>Relays the buttons, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _relays.Attach();
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying.</summary>
    protected override void OnHiding() => _relays.Detach();
}
