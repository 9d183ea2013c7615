using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.PausePopup;

/// <summary>The pause popup's view: Resume, Settings and Exit, relayed to the model while the popup shows.</summary>
public sealed class PausePopupView : BaseScreenView<PausePopupModel>
{
    private SimpleAnimatedButton _settingsButton = null!;
    private SimpleAnimatedButton _exitButton = null!;
    private SimpleAnimatedButton _resumeButton = null!;
    private readonly Action _onSettings;
    private readonly Action _onExit;
    private readonly Action _onResume;

    /// <summary>Makes the view with its relay handlers.</summary>
    public PausePopupView()
    {
        _onSettings = () => Model.OnSettingsClicked?.Invoke();
        _onExit = () => Model.OnExitClicked?.Invoke();
        _onResume = () => Model.OnResumeClicked?.Invoke();
    }

    /// <summary>Settings.</summary>
    public SimpleAnimatedButton SettingsButton => _settingsButton;

    /// <summary>Exit.</summary>
    public SimpleAnimatedButton ExitButton => _exitButton;

    /// <summary>Resume.</summary>
    public SimpleAnimatedButton ResumeButton => _resumeButton;

    /// <summary>Takes the template's buttons; called while the template is built.</summary>
    public void BindContent(SimpleAnimatedButton settings, SimpleAnimatedButton exit, SimpleAnimatedButton resume)
    {
        _settingsButton = settings;
        _exitButton = exit;
        _resumeButton = resume;
    }

    /// <summary>Relays the buttons, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _settingsButton.OnPointerClickCallback = _settingsButton.OnPointerClickCallback.AddOnce(_onSettings);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.AddOnce(_onExit);
        _resumeButton.OnPointerClickCallback = _resumeButton.OnPointerClickCallback.AddOnce(_onResume);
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
        _settingsButton.OnPointerClickCallback = _settingsButton.OnPointerClickCallback.Without(_onSettings);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.Without(_onExit);
        _resumeButton.OnPointerClickCallback = _resumeButton.OnPointerClickCallback.Without(_onResume);
    }
}
