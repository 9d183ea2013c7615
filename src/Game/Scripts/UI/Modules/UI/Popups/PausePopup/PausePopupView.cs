using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.PausePopup;

/// <summary>The pause popup's view: Resume, Settings and Exit, relayed to the model while the popup shows.</summary>
public sealed class PausePopupView : BaseScreenView<PausePopupModel>
{
    private SimpleAnimatedButton _settingsButton = null!;
    private SimpleAnimatedButton _exitButton = null!;
    private SimpleAnimatedButton _resumeButton = null!;
    private readonly ButtonRelays _relays = new();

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
        _relays.Add(settings, () => Model.OnSettingsClicked?.Invoke())
            .Add(exit, () => Model.OnExitClicked?.Invoke())
            .Add(resume, () => Model.OnResumeClicked?.Invoke());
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
