using System.Globalization;
using Characters;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;
using Systems.Audio;
using Systems.Health;
using Systems.Stats;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Screens.SettingsScreen;

namespace LevelController;

/// <summary>
/// The run's experience and player level, shown on the HUD's bar. Experience comes through <see cref="AddExp"/> times
/// the <see cref="StatType.ExperienceMultiplier"/> stat. Reaching the threshold raises the level by one (the rest is
/// kept) and, while the player lives, runs the level-up: the power-up sound, the pause popup (with the settings and
/// the message popup over it) closed at once if it shows, a heal by the
/// <see cref="StatType.Regeneration"/> stat, a one-second push of every enemy away from the player, the
/// three-upgrades offer on every fifth level (the chooser waits for it to close), then the upgrade chooser. The
/// thresholds are 100 for the first level, then 200 times the level reached. The level-up ends with the run: a run
/// that stops meanwhile opens nothing, and the chooser or offer of a run that ends is closed with it.
/// </summary>
public sealed class ExpirienceController : Component
{
    /// <summary>The push of a level-up: how long it lasts in seconds of real time, and its strength.</summary>
    public const float LevelUpPushTime = 1f;
    public const float LevelUpPushForce = 15f;

    private static ExpirienceController? _instance;

    private float _expForNextLevel = UpgradesDataContainer.EXP_FOR_FIRST_LEVEL;
    private float _currentExpirience;
    private int _currentLevel;
    private int _shownLevel = -1;
    private bool _busy;

    /// <summary>All experience of the current run, multiplier applied; the run's score reads it. A new run's
    /// controller starts it again from 0.</summary>
    public static float ExpCounter { get; private set; }

    /// <summary>The live controller; null outside a run.</summary>
    public static ExpirienceController? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Whether the current level is the one that offers the dice instead of cards.</summary>
    public static bool CanShowDice => Instance is { } controller && controller._currentLevel == controller.ShowDiceLevel;

    /// <summary>The level whose chooser offers the dice mini-game.</summary>
    public int ShowDiceLevel { get; set; } = 11;

    /// <summary>The bar filled to the share of the threshold reached.</summary>
    public Image? ExpFillImage { get; set; }

    /// <summary>The current level as a plain number.</summary>
    public Label? LevelNumberText { get; set; }

    /// <summary>The level-up sound.</summary>
    public AudioData? PowerUpAudioData { get; set; }

    /// <summary>The experience the next level needs.</summary>
    public float ExpForNextLevel => _expForNextLevel;

    /// <summary>The experience gathered toward the next level.</summary>
    public float CurrentExpirience => _currentExpirience;

    /// <summary>The player level.</summary>
    public int CurrentLevel => _currentLevel;

    /// <summary>True while the push before a level's chooser runs; no level is gained meanwhile.</summary>
    public bool IsBusy => _busy;

    /// <summary>Adds <paramref name="exp"/> (before the multiplier) to the live controller.</summary>
    public static void AddExp(float exp) => Instance?.AddExpLocal(exp);

    /// <summary>Adds exactly the experience still missing to the next level (before the multiplier).</summary>
    public static void AddExpTillNextLevel()
    {
        if (Instance is { } controller)
            controller.AddExpLocal(controller._expForNextLevel - controller._currentExpirience);
    }

    /// <summary>Adds <paramref name="exp"/> times the experience multiplier. At most one level is gained per call, and
    /// none while a level-up's push runs; a level gained while the player is dead raises the number only.</summary>
    public void AddExpLocal(float exp)
    {
        float gained = StatsContainer.GetStatValue(StatType.ExperienceMultiplier) * exp;
        _currentExpirience += gained;
        ExpCounter += gained;
        if (!_busy && _currentExpirience >= _expForNextLevel)
        {
            _currentExpirience -= _expForNextLevel;
            _currentLevel++;
            if (!PlayerProxy.IsDead)
            {
                OnLevelIncreasedAsync().Forget();
                Refresh();
                return;
            }
        }
        UpgradesDataContainer.PlayerExpirience = _currentExpirience;
        Refresh();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        ExpCounter = 0f;
        Refresh();
    }

    /// <inheritdoc />
    protected override void Start() => Refresh();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        if (UIController.Instance is not { } ui)
            return;
        if (ui.IsScreenShowed<SuperAdsPopupController>())
            ui.HideScreenImmediately<SuperAdsPopupController>();
        if (ui.IsScreenShowed<ChooseUpgradePopupController>())
            ui.HideScreenImmediately<ChooseUpgradePopupController>();
    }

    private async Task OnLevelIncreasedAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        _expForNextLevel = _currentLevel * 200f;
        UpgradesDataContainer.PlayerLevelExpirience = _currentLevel;
        UpgradesDataContainer.PlayerExpirience = _currentExpirience;
        AudioSystem.PlayAudio(PowerUpAudioData);
        if (UIController.Instance is { } screens && screens.IsScreenShowed<PausePopupController>())
        {
            HideAtOnce<SettingsScreenController>(screens);
            HideAtOnce<PausePopupController>(screens);
            HideAtOnce<SimplePopupController>(screens);
        }
        PlayerHealth.HealStatic(StatsContainer.GetStatValue(StatType.Regeneration));
        _busy = true;
        try
        {
            await GlobalForcesController.PushEnemiesAwayAsync(LevelUpPushTime, LevelUpPushForce);
        }
        finally
        {
            _busy = false;
        }
        if (token.IsCancellationRequested || UIController.Instance is not { } ui)
            return;
        if (_currentLevel % 5 == 0)
        {
            ui.ShowScreen<SuperAdsPopupController>();
            while (ui.IsScreenShowed<SuperAdsPopupController>())
                await Wait.NextFrame(FrameStage.Update, token);
        }
        if (token.IsCancellationRequested || !IsAlive)
            return;
        Log.Info("Level up to " + _currentLevel.ToString(CultureInfo.InvariantCulture));
        ui.ShowScreen<ChooseUpgradePopupController>();
    }

    private static void HideAtOnce<T>(IUIController ui) where T : UI.Core.UI.Screen.IScreenProvider
    {
        if (ui.IsScreenShowed<T>())
            ui.HideScreenImmediately<T>();
    }

    private void Refresh()
    {
        if (ExpFillImage is { } bar)
            bar.FillAmount = _expForNextLevel > 0f ? Math.Clamp(_currentExpirience / _expForNextLevel, 0f, 1f) : 0f;
        if (LevelNumberText is { } label && _shownLevel != _currentLevel)
        {
            _shownLevel = _currentLevel;
            label.Text = _currentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal static void Reset()
    {
        _instance = null;
        ExpCounter = 0f;
    }
}
