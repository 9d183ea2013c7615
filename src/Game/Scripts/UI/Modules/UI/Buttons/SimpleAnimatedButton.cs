using Engine.Tweens;
using Engine.UI;
using Systems.Audio;
using UI.Core.Settings;
using UI.Modules.Extensions;

namespace UI.Modules.UI.Buttons;

/// <summary>The clickable control of every screen: beside the toolkit's button it plays a small real-time tween on
/// pointer down, up, enter and exit (only while its screen's input catcher is set and enabled), and a click on an
/// interactable button plays the click sound and then calls <see cref="OnPointerClickCallback"/>.</summary>
public class SimpleAnimatedButton : BaseAnimatedButton
{
    private AnimatedButtonSettings? _buttonAnimationSettings;
    private Button _button = null!;
    private GraphicRaycaster? _raycaster;

    /// <summary>What a click does; views set it when they show and clear it when they hide.</summary>
    public Action? OnPointerClickCallback { get; set; }

    /// <summary>The toolkit's button beside this component.</summary>
    public Button Button => _button;

    /// <summary>Takes the authored parts; called while the template is built.</summary>
    public void Bind(Button button, AnimatedButtonSettings? settings, GraphicRaycaster? raycaster = null)
    {
        _button = button;
        _buttonAnimationSettings = settings;
        _raycaster = raycaster;
    }

    /// <summary>Sets the button's interactable flag.</summary>
    public void SetInteractible(bool interactable) => _button.Interactable = interactable;

    /// <summary>Sets the input catcher whose state gates the pointer animations.</summary>
    public void SetRaycaster(GraphicRaycaster? raycaster) => _raycaster = raycaster;

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData) => Animate(_buttonAnimationSettings?.PointerDownData);

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData eventData) => Animate(_buttonAnimationSettings?.PointerUpData);

    /// <inheritdoc />
    public override void OnPointerEnter(PointerEventData eventData) => Animate(_buttonAnimationSettings?.PointerEnterData);

    /// <inheritdoc />
    public override void OnPointerExit(PointerEventData eventData) => Animate(_buttonAnimationSettings?.PointerExitData);

    /// <summary>The sound, then the callback; nothing while the button is not interactable.</summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!_button.Interactable)
            return;
        AudioSystem.PlayAudio(_buttonAnimationSettings?.ClickSound);
        OnPointerClickCallback?.Invoke();
    }

    /// <summary>Plays one pointer animation: jumps the button's running tween to its end, then tweens the image's
    /// scale or alpha on real time. Nothing while the input catcher is missing or disabled.</summary>
    public void ProcessAnimation(AnimatedButtonSettingsData data)
    {
        if (_raycaster is null || !_raycaster.Enabled)
            return;
        Tween.Kill(_button, complete: true);
        if (_button.TargetGraphic is not { } image
            || data.SimpleAnimationType is not (UISimpleAnimationType.Scale or UISimpleAnimationType.Fade))
            return;
        _button.TweenImage(image, data.SimpleAnimationType, data.EndValue, data.Duration, data.Ease).SetLink(GameObject);
    }

    private void Animate(AnimatedButtonSettingsData? data)
    {
        if (data is { } animation)
            ProcessAnimation(animation);
    }
}
