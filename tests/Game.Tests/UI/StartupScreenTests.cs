using Content;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using Systems.Ads;
using Systems.Audio;
using Systems.Platform;
using UI.Core.UI;
using UI.Modules.UI.Popups.SimplePopup;

namespace Game.Tests.UI;

public sealed class StartupScreenTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 1.0 / 60.0);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_up_opens_the_message_popup_and_a_click_closes_it()
    {
        GameBootstrap.Start();
        _game.Host.Step(120);

        Assert.Contains("GameReady", ProjectEntryPoint.StartupSteps);
        Assert.IsType<MockAdsService>(BaseAdsService.Instance);
        Assert.False(PlatformHelper.IsPC);
        Assert.NotNull(AudioSystem.Instance);
        Assert.False(AudioSystem.Instance!.OnBuySound.IsEmpty);
        AudioSystem.Instance.Mixer.GetFloat(Engine.Audio.AudioMixer.AudioVolume, out float effects);
        Assert.Equal(Engine.Audio.DecibelScale.FromLinear(global::Systems.SaveSystem.SaveService.Profile!.AudioVolume), effects, 3);
        Assert.True(UIController.Instance!.IsScreenShowed<SimplePopupController>());
        var view = ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<SimplePopupView>()!;
        Assert.Equal("Welcome!", view.TitleText.Text);

        var pointer = new PointerDriver(_game.Host);
        pointer.Click(view.AcceptButton.GameObject.GetComponent<RectTransform>()!);
        Assert.True(AudioSystem.Instance.TryGetLastStart("click", out _));
        _game.Host.Step(30);
        Assert.False(UIController.Instance.IsScreenShowed<SimplePopupController>());
        Assert.False(view.Canvas.GameObject.ActiveInHierarchy);
    }
}
