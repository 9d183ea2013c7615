using Engine.Input;
using Engine.Objects;
using Engine.Time;
using Engine.UI;
using Systems.CheatsSystem;
using Systems.Localization;
using Systems.Platform;
using Systems.Progression;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.SimplePopup;

namespace UI.Modules.UI.Screens.MainMenuScreen;

/// <summary>The main menu's view: six buttons relayed to the model while the menu shows, the leaderboard's loading
/// image, the two background-colour requests, and the hidden gate that offers the debug mode after a quick run of
/// presses on an invisible button or on <see cref="CheatKey"/>.</summary>
public sealed class MainMenuScreenView : BaseScreenView<MainMenuScreenModel>
{
    /// <summary>The key that counts as a press of the hidden gate.</summary>
    public const Key CheatKey = Key.F12;

    /// <summary>Presses of the hidden gate beyond the first, each within <see cref="CheatPressInterval"/> of the one
    /// before, needed to bring up the prompt: the prompt comes on the press that takes the count past this.</summary>
    public const int CheatPressesThreshold = 5;

    /// <summary>Seconds of real time within which a press continues the run of presses.</summary>
    public const float CheatPressInterval = 0.5f;

    private SimpleAnimatedButton _playButton = null!;
    private SimpleAnimatedButton _creditsButton = null!;
    private SimpleAnimatedButton _achievementsButton = null!;
    private SimpleAnimatedButton _leaderboardsButton = null!;
    private GameObject _leaderboardsLoadingImage = null!;
    private SimpleAnimatedButton _optionsButton = null!;
    private SimpleAnimatedButton _upgradesButton = null!;
    private ChangeBGColorRequestData _gameStartBGColor;
    private ChangeBGColorRequestData _toAnotherScreenBGColor;
    private Button _cheatsButton = null!;
    private int _cheatClicksCount;
    private float _lastCLickTime = float.NegativeInfinity;

    private readonly Action _onPlay;
    private readonly Action _onCredits;
    private readonly Action _onAchievements;
    private readonly Action _onLeaderboards;
    private readonly Action _onOptions;
    private readonly Action _onUpgrades;
    private readonly Action _onCheatPressed;

    /// <summary>Makes the view with its relay handlers.</summary>
    public MainMenuScreenView()
    {
        _onPlay = () => Model.OnPlayClicked?.Invoke();
        _onCredits = () => Model.OnCreditsClicked?.Invoke();
        _onAchievements = () => Model.OnAchievementsClicked?.Invoke();
        _onLeaderboards = () => Model.OnLeaderboardsClicked?.Invoke();
        _onOptions = () => Model.OnOptionsClicked?.Invoke();
        _onUpgrades = () => Model.OnUpgradesClicked?.Invoke();
        _onCheatPressed = OnCheatPressed;
    }

    /// <summary>The background change sent whenever the menu opens.</summary>
    public ChangeBGColorRequestData GameStartBGColorRequest => _gameStartBGColor;

    /// <summary>The background change sent when Play is pressed.</summary>
    public ChangeBGColorRequestData ToAnotherScreenBGColorRequest => _toAnotherScreenBGColor;

    /// <summary>Play.</summary>
    public SimpleAnimatedButton PlayButton => _playButton;

    /// <summary>Upgrades.</summary>
    public SimpleAnimatedButton UpgradesButton => _upgradesButton;

    /// <summary>Options.</summary>
    public SimpleAnimatedButton OptionsButton => _optionsButton;

    /// <summary>Leaderboards.</summary>
    public SimpleAnimatedButton LeaderboardsButton => _leaderboardsButton;

    /// <summary>Achievements.</summary>
    public SimpleAnimatedButton AchievementsButton => _achievementsButton;

    /// <summary>Credits.</summary>
    public SimpleAnimatedButton CreditsButton => _creditsButton;

    /// <summary>The invisible button of the hidden gate.</summary>
    public Button CheatsButton => _cheatsButton;

    /// <summary>The image shown while the leaderboard is fetched.</summary>
    public GameObject LeaderboardsLoadingImage => _leaderboardsLoadingImage;

    /// <summary>Takes the template's buttons and images; called while the template is built.</summary>
    public void BindContent(SimpleAnimatedButton play, SimpleAnimatedButton credits, SimpleAnimatedButton achievements,
        SimpleAnimatedButton leaderboards, GameObject leaderboardsLoadingImage, SimpleAnimatedButton options,
        SimpleAnimatedButton upgrades, Button cheats)
    {
        _playButton = play;
        _creditsButton = credits;
        _achievementsButton = achievements;
        _leaderboardsButton = leaderboards;
        _leaderboardsLoadingImage = leaderboardsLoadingImage;
        _optionsButton = options;
        _upgradesButton = upgrades;
        _cheatsButton = cheats;
    }

    /// <summary>Takes the two authored background changes; called while the template is built.</summary>
    public void BindBackground(ChangeBGColorRequestData gameStart, ChangeBGColorRequestData toAnotherScreen)
    {
        _gameStartBGColor = gameStart;
        _toAnotherScreenBGColor = toAnotherScreen;
    }

    /// <summary>While the leaderboard is fetched the whole menu ignores input and the loading image shows.</summary>
    public void SetLeaderboardsLoading(bool loading)
    {
        if (Raycaster is { } raycaster)
            raycaster.Enabled = !loading;
        _leaderboardsLoadingImage.SetActive(loading);
    }

    /// <summary>Relays the buttons, shows Leaderboards only where the platform has one and Upgrades only once
    /// progression opens the shop, arms the hidden gate, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        SubscribeButtons();
        ShowAllowedButtons();
        _cheatsButton.OnClick.RemoveListener(_onCheatPressed);
        _cheatsButton.OnClick.AddListener(_onCheatPressed);
        return base.ShowAsync(token);
    }

    /// <summary>Disarms the gate and the buttons, then plays the hide animation.</summary>
    public override Task HideAsync(CancellationToken token)
    {
        _cheatsButton.OnClick.RemoveListener(_onCheatPressed);
        UnsubscribeButtons();
        return base.HideAsync(token);
    }

    /// <summary>Disarms the buttons and hides at once.</summary>
    public override void HideImmediately()
    {
        UnsubscribeButtons();
        base.HideImmediately();
    }

    /// <summary>Each frame while the menu shows: a press of the gate's key counts, and Leaderboards and Upgrades follow
    /// what allows them (a sign-in that ends later, the debug switches flipped on the menu).</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(CheatKey))
            OnCheatPressed();
        ShowAllowedButtons();
    }

    private void ShowAllowedButtons()
    {
        _leaderboardsButton.GameObject.SetActive(PlatformHelper.LeaderboardAllowed);
        _upgradesButton.GameObject.SetActive(ProgressionHelper.CanShowUpgrades);
    }

    /// <summary>One press of the hidden gate. Ignored while the debug mode is on; a press soon enough after the
    /// previous one adds to the run, any other starts it again; a run long enough offers the debug mode.</summary>
    public void OnCheatPressed()
    {
        if (Cheats.CheatsEnabled)
            return;
        float now = (float)GameTime.RealtimeSinceStartup;
        _cheatClicksCount = now - _lastCLickTime <= CheatPressInterval ? _cheatClicksCount + 1 : 0;
        _lastCLickTime = now;
        if (_cheatClicksCount <= CheatPressesThreshold)
            return;
        _cheatClicksCount = 0;
        SimplePopupController.SetPopupData(Cheats.EnableCheatMode, null, LocalizationHelper.GetLocalizedString("Yes"),
            LocalizationHelper.GetLocalizedString("No"), LocalizationHelper.GetLocalizedString("Enable Cheats?"));
        UIController.Instance?.ShowScreen<SimplePopupController>();
    }

    private void SubscribeButtons()
    {
        _playButton.OnPointerClickCallback = _playButton.OnPointerClickCallback.AddOnce(_onPlay);
        _creditsButton.OnPointerClickCallback = _creditsButton.OnPointerClickCallback.AddOnce(_onCredits);
        _achievementsButton.OnPointerClickCallback = _achievementsButton.OnPointerClickCallback.AddOnce(_onAchievements);
        _leaderboardsButton.OnPointerClickCallback = _leaderboardsButton.OnPointerClickCallback.AddOnce(_onLeaderboards);
        _optionsButton.OnPointerClickCallback = _optionsButton.OnPointerClickCallback.AddOnce(_onOptions);
        _upgradesButton.OnPointerClickCallback = _upgradesButton.OnPointerClickCallback.AddOnce(_onUpgrades);
    }

    private void UnsubscribeButtons()
    {
        _playButton.OnPointerClickCallback = _playButton.OnPointerClickCallback.Without(_onPlay);
        _creditsButton.OnPointerClickCallback = _creditsButton.OnPointerClickCallback.Without(_onCredits);
        _achievementsButton.OnPointerClickCallback = _achievementsButton.OnPointerClickCallback.Without(_onAchievements);
        _leaderboardsButton.OnPointerClickCallback = _leaderboardsButton.OnPointerClickCallback.Without(_onLeaderboards);
        _optionsButton.OnPointerClickCallback = _optionsButton.OnPointerClickCallback.Without(_onOptions);
        _upgradesButton.OnPointerClickCallback = _upgradesButton.OnPointerClickCallback.Without(_onUpgrades);
    }
}
