using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Systems.Localization;
using Systems.Stats;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.StatisticsPopup;

/// <summary>The run-end popup's view: the outcome, the character, the score's breakdown, the gold paid, the reputation
/// gained, the changed stats, a row per chosen upgrade, the x2 button and the exit button. The rows of one showing are
/// removed when it hides.</summary>
public sealed class StatisticsPopupView : BaseScreenView<StatisticsPopupModel>
{
    private Material? _defaultMaterial;
    private Label _titleText = null!;
    private Label _statisticsText = null!;
    private Label _scoreText = null!;
    private Label _reputationText = null!;
    private Label _statsText = null!;
    private SimpleAnimatedButton _rewardX2Button = null!;
    private SimpleAnimatedButton _exitButton = null!;
    private Label _menuButtonText = null!;
    private RectTransform _contentUpgrades = null!;
    private Image _characterIcon = null!;
    private Template _shortUpgradeInfoPrefab = null!;
    private readonly List<RectTransform> _forceUpdates = new();
    private readonly List<ShortUpgradeInfo> _spawnedObjects = new();
    private readonly ButtonRelays _relays = new();

    /// <summary>The material of a character icon without its own.</summary>
    public Material? DefaultMaterial => _defaultMaterial;

    /// <summary>"Win" or "Lose".</summary>
    public Label TitleText => _titleText;

    /// <summary>The score's breakdown.</summary>
    public Label StatisticsText => _statisticsText;

    /// <summary>The gold paid.</summary>
    public Label ScoreText => _scoreText;

    /// <summary>The reputation gained.</summary>
    public Label ReputationText => _reputationText;

    /// <summary>The stats that differ from their defaults.</summary>
    public Label StatsText => _statsText;

    /// <summary>The x2 button.</summary>
    public SimpleAnimatedButton RewardX2Button => _rewardX2Button;

    /// <summary>The exit button.</summary>
    public SimpleAnimatedButton ExitButton => _exitButton;

    /// <summary>The exit button's caption.</summary>
    public Label MenuButtonText => _menuButtonText;

    /// <summary>The character's icon.</summary>
    public Image CharacterIcon => _characterIcon;

    /// <summary>The rows of the current showing, in the order of choice.</summary>
    public IReadOnlyList<ShortUpgradeInfo> SpawnedObjects => _spawnedObjects;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Material? defaultMaterial, Label title, Label statistics, Label score, Label reputation, Label stats,
        SimpleAnimatedButton rewardX2, SimpleAnimatedButton exit, Label menuButtonText, RectTransform contentUpgrades,
        Image characterIcon, Template shortUpgradeInfoPrefab, IEnumerable<RectTransform> forceUpdates)
    {
        _defaultMaterial = defaultMaterial;
        _titleText = title;
        _statisticsText = statistics;
        _scoreText = score;
        _reputationText = reputation;
        _statsText = stats;
        _rewardX2Button = rewardX2;
        _exitButton = exit;
        _menuButtonText = menuButtonText;
        _contentUpgrades = contentUpgrades;
        _characterIcon = characterIcon;
        _shortUpgradeInfoPrefab = shortUpgradeInfoPrefab;
        _forceUpdates.AddRange(forceUpdates);
        _relays.Add(rewardX2, () => Model.OnRewardX2Clicked?.Invoke()).Add(exit, () => Model.OnExitClicked?.Invoke());
    }

    /// <summary>Adds one row of the chosen upgrades.</summary>
    public void AddUpgradeRow(Sprite icon, Color frameColor, string name)
    {
        var row = _shortUpgradeInfoPrefab.Instantiate(_contentUpgrades.Transform).GetComponent<ShortUpgradeInfo>()
            ?? throw new InvalidOperationException($"The row template '{_shortUpgradeInfoPrefab.Id}' has no {nameof(ShortUpgradeInfo)}.");
        row.SetData(icon, frameColor, name);
        _spawnedObjects.Add(row);
    }

    /// <summary>Fills the outcome and the changed stats, relays the buttons, lays the lists out at once, then plays the
    /// show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _contentUpgrades.GameObject.SetActive(true);
        _titleText.Text = LocalizationHelper.GetLocalizedString(Model.GameResult.ToString());
        _relays.Attach();
        _statsText.Text = StatsContainer.IsBuilt ? StatsContainer.GetAllStatsText(false) : "";
        foreach (var rect in _forceUpdates)
            LayoutRebuilder.ForceRebuildImmediate(rect);
        return base.ShowAsync(token);
    }

    /// <summary>Removes the rows and stops relaying.</summary>
    protected override void OnHiding() => Clear();

    private void Clear()
    {
        foreach (var row in _spawnedObjects)
            row.GameObject.Destroy();
        _spawnedObjects.Clear();
        _relays.Detach();
    }
}
