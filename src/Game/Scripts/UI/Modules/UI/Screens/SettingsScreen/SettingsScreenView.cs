/*
 * Ties the settings controls to the saved profile, the sound and language systems and the model's
 * callbacks. BindContent must run before ShowAsync, because it fills the control fields and the
 * paired lists of language buttons and handlers. ShowAsync attaches the handlers and then loads
 * the profile's values into the controls; OnHiding detaches the same handlers through Unhook. A
 * volume change goes to the model, the profile and the sound system in that order, while the
 * joystick size and damage numbers go to the profile alone.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.UI;
using Systems.Audio;
using Systems.Localization;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Screens.SettingsScreen;

/// <summary>The settings screen's view. Each control writes the profile and takes effect at once: the music and
/// sound volumes, the joystick size (not on a PC), the damage numbers and the language. Every show starts the
/// controls from the saved values without writing them back.</summary>
public sealed class SettingsScreenView : BaseScreenView<SettingsScreenModel>
{
    private SimpleAnimatedButton _exitButton = null!;
    /// <summary>
    /// Index i here belongs to index i in _localeHandlers, so the two lists must grow or be
    /// reordered together.
    /// </summary>
    private readonly List<LocaleButtonData> _localesButton = new();
    /// <summary>
    /// Each handler closes over its own locale, so an identical lambda written later would not
    /// equal it; Unhook needs these stored instances to take them off.
    /// </summary>
    private readonly List<Action> _localeHandlers = new();
    private Slider _musicSlider = null!;
    private Slider _joystickSizeSlider = null!;
    private Slider _volumeSlider = null!;
    private Toggle _showDamageNumbersToggle = null!;

    private readonly Action _onExit;
    private readonly Action<float> _onMusic;
    private readonly Action<float> _onVolume;
    private readonly Action<float> _onJoystickSize;
    private readonly Action<bool> _onShowDamageNumbers;

    /// <summary>Makes the view with its control handlers.</summary>
    public SettingsScreenView()
    {
        // Model is read at the click, not in the constructor, so the view can be made before it
        // has a model.
        _onExit = () => Model.OnExitClicked?.Invoke();
        _onMusic = OnMusicChanged;
        _onVolume = OnVolumeChanged;
        // The profile is looked up at each change; with none present the new value is dropped. The
        // damage-number handler below works the same way.
        _onJoystickSize = static value =>
        {
            if (SaveService.Profile is { } profile)
                profile.JoysticksSize = value;
        };
        _onShowDamageNumbers = static isOn =>
        {
            if (SaveService.Profile is { } profile)
                profile.ShowDamageNumbers = isOn;
        };
    }

    /// <summary>Exit.</summary>
    public SimpleAnimatedButton ExitButton => _exitButton;

    /// <summary>The language buttons.</summary>
    public IReadOnlyList<LocaleButtonData> LocaleButtons => _localesButton;

    /// <summary>The music volume.</summary>
    public Slider MusicSlider => _musicSlider;

    /// <summary>The sound-effect volume.</summary>
    public Slider VolumeSlider => _volumeSlider;

    /// <summary>The size of the on-screen joysticks.</summary>
    public Slider JoystickSizeSlider => _joystickSizeSlider;

    /// <summary>Damage numbers on or off.</summary>
    public Toggle ShowDamageNumbersToggle => _showDamageNumbersToggle;

    /// <summary>Takes the template's controls; called while the template is built.</summary>
    public void BindContent(SimpleAnimatedButton exit, IEnumerable<LocaleButtonData> locales, Slider music, Slider joystickSize,
        Slider volume, Toggle showDamageNumbers)
    {
        _exitButton = exit;
        _musicSlider = music;
        _joystickSizeSlider = joystickSize;
        _volumeSlider = volume;
        _showDamageNumbersToggle = showDamageNumbers;
        // The loop appends to both lists and nothing clears them, so this is meant to run once per
        // view.
        foreach (LocaleButtonData locale in locales)
        {
            _localesButton.Add(locale);
            string code = locale.Locale;
            _localeHandlers.Add(() => OnLanguageClicked(code));
        }
    }

    /// <summary>Hooks the controls up, starts them from the saved settings, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.AddOnce(_onExit);
        // Removing first keeps a second show without a hide in between from attaching a listener
        // twice, which would handle each change twice.
        RemoveListeners();
        _volumeSlider.OnValueChanged.AddListener(_onVolume);
        _musicSlider.OnValueChanged.AddListener(_onMusic);
        _joystickSizeSlider.OnValueChanged.AddListener(_onJoystickSize);
        _showDamageNumbersToggle.OnValueChanged.AddListener(_onShowDamageNumbers);
        // With no profile, the sliders and the toggle keep the values they already hold.
        PlayerSavesProfile? profile = SaveService.Profile;
        if (profile is not null)
            _showDamageNumbersToggle.SetIsOnWithoutNotify(profile.ShowDamageNumbers);
        // Depends on the platform alone, so it stands outside the profile checks; on a PC the
        // slider is hidden but still bound and given its value.
        _joystickSizeSlider.GameObject.SetActive(!PlatformHelper.IsPC);
        if (profile is not null)
        {
            // The listeners are already attached here, so a notifying setter would run
            // OnMusicChanged and OnVolumeChanged and tell the model of changes the player did not
            // make.
            _joystickSizeSlider.SetValueWithoutNotify(profile.JoysticksSize);
            _musicSlider.SetValueWithoutNotify(profile.MusicVolume);
            _volumeSlider.SetValueWithoutNotify(profile.AudioVolume);
        }
        for (int i = 0; i < _localesButton.Count; i++)
        {
            SimpleAnimatedButton button = _localesButton[i].Button;
            button.OnPointerClickCallback = button.OnPointerClickCallback.AddOnce(_localeHandlers[i]);
        }
        return base.ShowAsync(token);
    }

    /// <summary>Unhooks every control.</summary>
    protected override void OnHiding() => Unhook();

    /// <summary>
    /// Mirrors the wiring in ShowAsync: whatever is hooked there needs its counterpart here, or it
    /// stays attached after the hide.
    /// </summary>
    private void Unhook()
    {
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.Without(_onExit);
        RemoveListeners();
        for (int i = 0; i < _localesButton.Count; i++)
        {
            SimpleAnimatedButton button = _localesButton[i].Button;
            button.OnPointerClickCallback = button.OnPointerClickCallback.Without(_localeHandlers[i]);
        }
    }

    /// <summary>
    /// Used before attaching and on hide, so a new slider or toggle listener needs a line here for
    /// both to work.
    /// </summary>
    private void RemoveListeners()
    {
        _volumeSlider.OnValueChanged.RemoveListener(_onVolume);
        _musicSlider.OnValueChanged.RemoveListener(_onMusic);
        _joystickSizeSlider.OnValueChanged.RemoveListener(_onJoystickSize);
        _showDamageNumbersToggle.OnValueChanged.RemoveListener(_onShowDamageNumbers);
    }

    /// <summary>
    /// The model hears first, so a subscriber that reads the profile in its callback still finds
    /// the old volume. Without a profile the volume reaches MusicSystem but is not stored.
    /// </summary>
    private void OnMusicChanged(float value)
    {
        Model.OnMusicSliderChanged?.Invoke(value);
        if (SaveService.Profile is { } profile)
            profile.MusicVolume = value;
        MusicSystem.SetVolume(value);
    }

    private void OnVolumeChanged(float value)
    {
        Model.OnAudioSliderChanged?.Invoke(value);
        if (SaveService.Profile is { } profile)
            profile.AudioVolume = value;
        AudioSystem.SetVolume(value);
    }

    /// <summary>
    /// The model is told before the language is set, so its subscribers run ahead of the switch.
    /// This method does not write the profile itself; it hands the choice to LocalizationHelper.
    /// </summary>
    private void OnLanguageClicked(string locale)
    {
        Log.Info(locale);
        Model.OnLanguageItemCliked?.Invoke(locale);
        LocalizationHelper.SetLanguage(locale, chosenByPlayer: true);
    }
}
