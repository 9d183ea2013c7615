/*
 * Checks that the settings screen and the player's profile stay in step, and that changes reach
 * the mixer, the localization and the joysticks. HubFixture boots the game and clicks its buttons;
 * OpenSettings and CloseSettings go through the real buttons and confirm the result. Boot has to
 * come before the screen is opened. The persistence tests let the save interval pass, restart the
 * game and read the same values again.
 */
using Engine.Audio;
using Game.Tests.Support;
using Systems.Audio;
using Systems.Localization;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly HubFixture _hub = new();

    public void Dispose() => _hub.Dispose();

    /// <summary>
    /// Looked up anew at each access, as Profile is, so after a Restart the tests do not read a
    /// reference kept from before it.
    /// </summary>
    private static SettingsScreenView Settings => HubFixture.ViewOf<SettingsScreenView>();

    private static PlayerSavesProfile Profile => SaveService.Profile!;

    private void OpenSettings()
    {
        // The click lands on the main menu, so the hub has to be booted and the menu within reach.
        _hub.Click(HubFixture.Menu.OptionsButton);
        _hub.Settle();
        Assert.True(HubFixture.UI.IsScreenShowed<SettingsScreenController>());
    }

    private void CloseSettings()
    {
        _hub.Click(Settings.ExitButton);
        _hub.Settle();
        Assert.False(HubFixture.UI.IsScreenShowed<SettingsScreenController>());
    }

    private static float Level(string parameter)
    {
        AudioEngine.Current.Mixer.GetFloat(parameter, out float decibels);
        return decibels;
    }

    private static string PlayCaption => HubFixture.Menu.PlayButton.GameObject.GetComponentInChildren<Engine.UI.Label>()!.Text;

    [Fact]
    public void Opening_the_settings_starts_every_control_from_the_profile_without_writing_it()
    {
        // The file has to exist before Boot, which loads it. The three numbers differ, so swapped
        // sliders would show.
        File.WriteAllText(_hub.Game.ProfilePath, """
            {"saveId": 3, "_musicVolume": 0.2, "_audioVolume": 0.7, "_joysticksSize": 0.9, "_showDamageNumbers": false}
            """);
        _hub.Boot();
        // Clears whatever start-up may have marked, so a dirty profile at the end can come from
        // opening the screen.
        Profile.IsDirty = false;

        OpenSettings();

        var view = Settings;
        Assert.Equal((0.2f, 0.7f, 0.9f, false),
            (view.MusicSlider.Value, view.VolumeSlider.Value, view.JoystickSizeSlider.Value, view.ShowDamageNumbersToggle.IsOn));
        Assert.True(view.JoystickSizeSlider.GameObject.ActiveSelf);
        Assert.False(Profile.IsDirty);
    }

    [Fact]
    public void Each_control_writes_the_profile_for_every_value_it_passes_and_the_volumes_reach_the_mixer_at_once()
    {
        _hub.Boot();
        OpenSettings();
        var view = Settings;

        foreach (float value in new[] { 0.9f, 0.5f, 0.1f })
        {
            view.VolumeSlider.Value = value;
            // A third of the value keeps the two volumes apart, 0.9 against 0.3, so crossed
            // channels would be noticed. No frame is stepped in this loop: the profile and the
            // mixer must follow within the setter call.
            view.MusicSlider.Value = value / 3f;
            view.JoystickSizeSlider.Value = value;
            Assert.Equal((value, value / 3f, value), (Profile.AudioVolume, Profile.MusicVolume, Profile.JoysticksSize));
            Assert.Equal(DecibelScale.FromLinear(value), Level(AudioMixer.AudioVolume), 3);
            Assert.Equal(DecibelScale.FromLinear(value / 3f), Level(AudioMixer.MusicVolume), 3);
        }
        view.ShowDamageNumbersToggle.IsOn = false;
        Assert.False(Profile.ShowDamageNumbers);
        Assert.True(Profile.IsDirty);
    }

    [Fact]
    public void Volume_and_language_are_saved_and_come_back_after_a_restart()
    {
        _hub.Boot();
        OpenSettings();
        Settings.VolumeSlider.Value = 0.25f;
        Settings.MusicSlider.Value = 0.1f;
        _hub.Click(Settings.LocaleButtons.Single(b => b.Locale == "ru").Button);
        _hub.Step();

        Assert.Equal("ru", LocalizationHelper.LocaleCurrent);
        Assert.Equal("Играть", PlayCaption);
        CloseSettings();
        // The interval is taken in seconds at 60 frames each, and 30 more frames go half a second
        // past it, so the save has to happen before Restart.
        _hub.Step((int)(SaveService.SAVE_INTERVAL * 60f) + 30);

        _hub.Restart();

        // The profile keeps the language by name, "Russian", while the button and LocaleCurrent
        // use the code "ru".
        Assert.Equal((0.25f, 0.1f, "Russian"), (Profile.AudioVolume, Profile.MusicVolume, Profile.Locale));
        Assert.Equal(DecibelScale.FromLinear(0.25f), Level(AudioMixer.AudioVolume), 3);
        Assert.Equal(DecibelScale.FromLinear(0.1f), Level(AudioMixer.MusicVolume), 3);
        Assert.Equal("ru", LocalizationHelper.LocaleCurrent);
        Assert.Equal("Играть", PlayCaption);
        OpenSettings();
        Assert.Equal(0.25f, Settings.VolumeSlider.Value);
    }

    [Fact]
    public void A_language_chosen_alone_is_saved_and_comes_back_after_a_restart()
    {
        _hub.Boot();
        OpenSettings();
        // No slider is moved in this test, so the language click by itself has to lead to a save.
        _hub.Click(Settings.LocaleButtons.Single(b => b.Locale == "ru").Button);
        CloseSettings();
        _hub.Step((int)(SaveService.SAVE_INTERVAL * 60f) + 30);

        _hub.Restart();

        Assert.Equal("Russian", Profile.Locale);
        Assert.Equal("ru", LocalizationHelper.LocaleCurrent);
    }

    [Fact]
    public void After_the_screen_opened_and_closed_several_times_a_language_click_switches_once()
    {
        _hub.Boot();
        for (int i = 0; i < 3; i++)
        {
            OpenSettings();
            CloseSettings();
        }
        OpenSettings();
        int switches = 0;
        // Subscribed after the last opening, so the count covers the click alone. Handlers left
        // over from the three earlier rounds could push it above 1.
        LocalizationHelper.OnLocaleChanged += () => switches++;

        _hub.Click(Settings.LocaleButtons.Single(b => b.Locale == "ru").Button);
        _hub.Step(2);

        Assert.Equal(1, switches);
    }

    [Fact]
    public void A_new_joystick_size_takes_effect_at_once_on_the_gameplay_controls_shown_under_the_settings()
    {
        _hub.Boot();
        HubFixture.UI.ShowScreen<global::UI.Modules.UI.Screens.JoysticksScreen.JoysticksScreenController>();
        OpenSettings();
        var stick = HubFixture.ViewOf<global::UI.Modules.UI.Screens.JoysticksScreen.JoysticksScreenView>().LeftJoystick!;
        // A function and not a value, so each call reads the current width of the stick.
        var size = () => stick.GetComponent<Engine.UI.RectTransform>()!.SizeDelta.X;

        Settings.JoystickSizeSlider.Value = 0f;
        _hub.Step();
        float small = size();
        Settings.JoystickSizeSlider.Value = 1f;
        _hub.Step();

        // The two ends of the slider are compared, and the factor asks for a clear change: from a
        // width of 100 the stick must grow beyond 150.
        Assert.True(size() > small * 1.5f, $"the stick went from {small} to {size()}");
    }

    [Fact]
    public void On_a_PC_the_joystick_size_is_hidden_and_the_rest_works_as_elsewhere()
    {
        _hub.Boot();
        ((DefaultPlatformService)BasePlatformService.Instance!).SetIsPC(true);

        // The platform is switched after Boot, when the service exists, and before this opening,
        // which has to take it into account.
        OpenSettings();
        Assert.False(Settings.JoystickSizeSlider.GameObject.ActiveSelf);
        Settings.VolumeSlider.Value = 0.4f;
        Assert.Equal(0.4f, Profile.AudioVolume);
        Assert.True(AudioSystem.Instance is not null);
    }
}
