using System.Globalization;
using Containers;
using Engine.Diagnostics;
using Engine.Tasks;
using EntryPoints;
using Extensions;
using LevelController;
using Systems.Ads;
using Systems.Audio;
using Systems.Currency;
using Systems.Localization;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Weapons.Settings;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Screens.SettingsScreen;

namespace UI.Modules.UI.Popups.StatisticsPopup;

/// <summary>Every run ends here. As it opens, the run is saved into the lifetime statistics and paid out (its score
/// times the run's gold factor, in gold), and the items the run has unlocked are found; it shows the score's
/// breakdown, the reputation gained, the chosen upgrades and the changed stats. The x2 button pays once more for a
/// rewarded ad; leaving goes to the new unlocks when there are any, else back to the menu with a forced save. Each
/// showing leaves once and pays its x2 at most once.</summary>
public sealed class StatisticsPopupController : SubscribedScreenController<StatisticsPopupView, StatisticsPopupModel>
{
    private readonly List<string> _oldUnlocks = new();
    private readonly List<IInventoryItem> _newUnlocks = new();
    private int _score;
    private bool _left;
    private bool _rewardAsked;
    private readonly Action _onExit;
    private readonly Action _onRewardX2;

    /// <summary>Makes the controller with its handlers.</summary>
    public StatisticsPopupController()
    {
        _onExit = Leave;
        _onRewardX2 = OnRewardX2Clicked;
    }

    /// <summary>The gold this showing paid for the run (before an x2).</summary>
    public int Score => _score;

    /// <summary>The items this run has unlocked, in table order.</summary>
    public IReadOnlyList<IInventoryItem> NewUnlocks => _newUnlocks;

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        _left = false;
        _rewardAsked = false;
        var ui = UIController.Instance;
        if (ui?.IsScreenShowed<ChooseUpgradePopupController>() == true)
            ui.HideScreen<ChooseUpgradePopupController>();
        ui?.HideScreen<SettingsScreenController>();
        ui?.HideScreen<PausePopupController>();
        if (ui?.IsScreenShowed<DicePopupController>() == true)
            ui.HideScreen<DicePopupController>();
        if (ui?.IsScreenShowed<SuperAdsPopupController>() == true)
            ui.HideScreen<SuperAdsPopupController>();

        _oldUnlocks.Clear();
        foreach (var item in UnlockableItems())
        {
            if (SavesHelper.IsItemUnlocked(item))
                _oldUnlocks.Add(item.SaveFileName);
        }
        int reputationBefore = SavesHelper.CalculateReputation();
        Log.Info("_oldUnlocks count " + _oldUnlocks.Count);
        Model.GameResult = RuntimeDataContainer.GameResult;
        MusicSystem.StopAllMusic();

        PayOut();

        int reputationAfter = SavesHelper.CalculateReputation();
        View.ReputationText.Text = LocalizationHelper.GetLocalizedString("Reputation+")
            + (reputationAfter - reputationBefore).ToString(CultureInfo.InvariantCulture);

        FindNewUnlocks();
        View.MenuButtonText.Text = _newUnlocks.Count > 0
            ? "<color=#FFFF00>" + LocalizationHelper.GetLocalizedString("New Items Unlocked") + "</color>"
            : LocalizationHelper.GetLocalizedString("To Menu");
        Log.Info("_newUnlocks count " + _newUnlocks.Count);

        TimeExtensions.SetTimeScale(0f);
        Model.OnExitClicked = Model.OnExitClicked.AddOnce(_onExit);
        Model.OnRewardX2Clicked = Model.OnRewardX2Clicked.AddOnce(_onRewardX2);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        AudioSystem.PlayOnRunEndSound();
        View.SetInput(true);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnExitClicked = Model.OnExitClicked.Without(_onExit);
        Model.OnRewardX2Clicked = Model.OnRewardX2Clicked.Without(_onRewardX2);
    }

    // Saves the run, pays its score times the gold factor (truncated toward zero) and fills the character, the
    // breakdown, the gold and the upgrade rows.
    private void PayOut()
    {
        var statistics = RuntimeStatistics.Instance;
        statistics?.OnLevelCompleteSaveStatistics();
        int raw = statistics?.CalculateScore() ?? 0;
        float goldFactor = StatsContainer.IsBuilt ? StatsContainer.GetStatValue(StatType.GoldFactor) : 1f;
        _score = (int)(raw * goldFactor);
        PlayerCurrencyWallet.AddCurrency(_score, CurrencyType.Gold);

        if (RuntimeDataContainer.CurrentCharacterSettings is { } character)
        {
            View.CharacterIcon.Sprite = ItemPictures.Of(character);
            View.CharacterIcon.Material = ItemPictures.MaterialOf(character, View.DefaultMaterial);
        }
        View.StatisticsText.Text = statistics?.CalculateScoreText() ?? "";
        View.ScoreText.Text = _score.ToString(CultureInfo.InvariantCulture);
        var upgrades = ProjectEntryPoint.UpgradesTable;
        foreach (var card in Systems.Upgrades.UpgradesDataContainer.AllChoosenUpgrades)
            View.AddUpgradeRow(ItemPictures.Of(card), upgrades?.GetColorForRarity(card.Rarity) ?? Engine.Maths.Color.White, card.UIName);
    }

    // The items not unlocked before this run whose condition holds now, in table order; then the new skins of the
    // weapons that were unlocked before (a weapon this run unlocks brings its skins in later).
    private void FindNewUnlocks()
    {
        _newUnlocks.Clear();
        foreach (var item in Items())
        {
            if (IsNewUnlock(item))
                _newUnlocks.Add(item);
        }
        if (ProjectEntryPoint.WeaponsTable is not { } weapons)
            return;
        foreach (var weapon in weapons.ItemsSettingsList)
        {
            if (!_oldUnlocks.Contains(weapon.SaveFileName))
                continue;
            foreach (var skin in weapon.Skins)
            {
                if (IsNewUnlock(skin))
                    _newUnlocks.Add(skin);
            }
        }
    }

    private bool IsNewUnlock(IInventoryItem item) =>
        !_oldUnlocks.Contains(item.SaveFileName) && item.UnlockableItem.UnlockCondition is { } condition && condition.TryUnlock();

    // The items in the order the popup examines them: upgrade cards, weapons, characters, bullet colours, levels.
    private static IEnumerable<IInventoryItem> Items()
    {
        if (ProjectEntryPoint.UpgradesTable is { } upgrades)
            foreach (var card in upgrades.Settings)
                yield return card;
        if (ProjectEntryPoint.WeaponsTable is { } weapons)
            foreach (var weapon in weapons.ItemsSettingsList)
                yield return weapon;
        if (ProjectEntryPoint.PlayerCharactersTable is { } characters)
            foreach (var character in characters.ItemsSettingsList)
                yield return character;
        if (ProjectEntryPoint.BulletsTable is { } bullets)
            foreach (var color in bullets.ItemsSettingsList)
                yield return color;
        if (ProjectEntryPoint.LevelsTable is { } levels)
            foreach (var level in levels.ItemsSettingsList)
                yield return level;
    }

    // Every item as above, then the skins of each weapon that counts as unlocked.
    private static IEnumerable<IInventoryItem> UnlockableItems()
    {
        foreach (var item in Items())
            yield return item;
        if (ProjectEntryPoint.WeaponsTable is not { } weapons)
            yield break;
        foreach (WeaponSetting weapon in weapons.ItemsSettingsList)
        {
            if (!SavesHelper.IsItemUnlocked(weapon))
                continue;
            foreach (var skin in weapon.Skins)
                yield return skin;
        }
    }

    private void OnRewardX2Clicked()
    {
        if (_left || _rewardAsked)
            return;
        if (BaseAdsService.Instance is not { } ads)
        {
            Log.Warning("No ad service: the doubled gold cannot be offered.");
            return;
        }
        _rewardAsked = true;
        View.SetInput(false);
        ads.TryShowRewardedAd(OnRewardGranted, OnRewardRefused);
    }

    private void OnRewardGranted()
    {
        if (!_rewardAsked || _left)
            return;
        View.SetInput(true);
        PlayerCurrencyWallet.AddCurrency(_score, CurrencyType.Gold);
        Leave();
    }

    private void OnRewardRefused()
    {
        if (_left)
            return;
        _rewardAsked = false;
        View.SetInput(true);
    }

    private void Leave()
    {
        if (_left)
            return;
        _left = true;
        var ui = UIController.Instance;
        if (_newUnlocks.Count == 0)
        {
            RuntimeLevelController.StopLevelAsync(CancellationTokenSource!.Token).Forget();
            SaveService.ForceSaveNow();
        }
        else
        {
            NewUnlocksPopupController.NewUnlocks = _newUnlocks.ToArray();
            ui?.ShowScreen<NewUnlocksPopupController>();
        }
        ui?.HideScreen<StatisticsPopupController>();
    }
}
