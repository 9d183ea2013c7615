/*
 * Runs the real start-up through GameBootstrap and checks the state a player meets first: menu and
 * currency bar shown, game time stopped, services in place. It then clicks Options with the
 * pointer and expects the settings on top of a menu that stays shown.
 */
using Content;
using Engine.Time;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using Systems.Ads;
using Systems.Audio;
using Systems.Platform;
using UI.Core.UI;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI;

public sealed class StartupScreenTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 1.0 / 60.0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_up_opens_the_main_menu_over_a_still_world_with_the_currency_bar_and_Options_opens_the_settings()
    {
        GameBootstrap.Start();
        // At the fixed step of 1/60 s this gives start-up two seconds to finish.
        _game.Host.Step(120);

        Assert.Contains("GameReady", ProjectEntryPoint.StartupSteps);
        Assert.IsType<MockAdsService>(BaseAdsService.Instance);
        Assert.False(PlatformHelper.IsPC);
        Assert.NotNull(AudioSystem.Instance);
        Assert.False(AudioSystem.Instance!.OnBuySound.IsEmpty);
        AudioSystem.Instance.Mixer.GetFloat(Engine.Audio.AudioMixer.AudioVolume, out float effects);
        // The mixer must already carry the volume of the loaded profile, converted to decibels,
        // before any settings screen has been opened.
        Assert.Equal(Engine.Audio.DecibelScale.FromLinear(global::Systems.SaveSystem.SaveService.Profile!.AudioVolume), effects, 3);
        var ui = UIController.Instance!;
        Assert.True(ui.IsScreenShowed<MainMenuScreenController>());
        Assert.True(ui.IsScreenShowed<CurrencyScreenController>());
        Assert.Equal(0f, GameTime.TimeScale);
        var menu = ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<MainMenuScreenView>()!;

        new PointerDriver(_game.Host).Click(menu.OptionsButton.GameObject.GetComponent<RectTransform>()!);
        _game.Host.Step(30);

        // The button's sound has to start although the time scale is 0.
        Assert.True(AudioSystem.Instance.TryGetLastStart("click", out _));
        Assert.True(ui.IsScreenShowed<SettingsScreenController>());
        Assert.True(ui.IsScreenShowed<MainMenuScreenController>());
    }
}
