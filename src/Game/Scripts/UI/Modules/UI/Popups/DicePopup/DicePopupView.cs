using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;
using EntryPoints;
using Extensions;
using Systems.Localization;
using Systems.Stats;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace UI.Modules.UI.Popups.DicePopup;

/// <summary>The dice popup's view: the three offered stats, the tray, the label with the picked stat and the dice's
/// sum, the wheel (redraw the stats), Throw with the throws left, and Select. Ad marks show on the wheel and on Throw
/// once their free uses are gone.</summary>
public sealed class DicePopupView : BaseScreenView<DicePopupModel>
{
    /// <summary>Real seconds a throw keeps the label following the tray's sum.</summary>
    public const float ThrowWatchSeconds = 8f;

    private readonly List<StatDataViewItem> _instances = new();
    private readonly Action _onReroll;
    private readonly Action _onSelect;
    private readonly Action _onThrow;

    /// <summary>Makes the view with its relay handlers.</summary>
    public DicePopupView()
    {
        _onReroll = () => Model.OnRerollClicked?.Invoke();
        _onSelect = () => Model.OnSelectClicked?.Invoke();
        _onThrow = OnThrowClicked;
    }

    /// <summary>The parent of the stat cells.</summary>
    public RectTransform StatsContent { get; private set; } = null!;

    /// <summary>The stat cell template, carrying a <see cref="StatDataViewItem"/>.</summary>
    public Template ItemPrefab { get; private set; } = null!;

    /// <summary>The wheel's caption.</summary>
    public Label RerollButtonText { get; private set; } = null!;

    /// <summary>The ad mark on Throw.</summary>
    public GameObject DicesAdsImage { get; private set; } = null!;

    /// <summary>The ad mark on the wheel.</summary>
    public GameObject RouletteAdsImage { get; private set; } = null!;

    /// <summary>The label with the throws left.</summary>
    public Label DicesButText { get; private set; } = null!;

    /// <summary>The wheel: redraws the offered stats.</summary>
    public SimpleAnimatedButton RerollButton { get; private set; } = null!;

    /// <summary>Select: takes the sum as the bonus.</summary>
    public SimpleAnimatedButton SelectButton { get; private set; } = null!;

    /// <summary>Throw: one more die.</summary>
    public SimpleAnimatedButton ThrowDiceButton { get; private set; } = null!;

    /// <summary>The tray.</summary>
    public BouncingDice Dice { get; private set; } = null!;

    /// <summary>The label with the picked stat and the current sum.</summary>
    public Label StatValueText { get; private set; } = null!;

    /// <summary>The stat cells of the current offer.</summary>
    public IReadOnlyList<StatDataViewItem> Instances => _instances;

    internal DicePopupModel ScreenModel => Model;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(RectTransform statsContent, Template itemPrefab, Label rerollButtonText, GameObject dicesAdsImage,
        GameObject rouletteAdsImage, Label dicesButText, SimpleAnimatedButton reroll, SimpleAnimatedButton select,
        SimpleAnimatedButton throwDice, BouncingDice dice, Label statValue)
    {
        StatsContent = statsContent;
        ItemPrefab = itemPrefab;
        RerollButtonText = rerollButtonText;
        DicesAdsImage = dicesAdsImage;
        RouletteAdsImage = rouletteAdsImage;
        DicesButText = dicesButText;
        RerollButton = reroll;
        SelectButton = select;
        ThrowDiceButton = throwDice;
        Dice = dice;
        StatValueText = statValue;
    }

    /// <summary>Select, Throw and the stat label hidden until a stat is picked, the buttons relayed, then the show
    /// animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        SelectButton.GameObject.SetActive(false);
        RerollButton.OnPointerClickCallback = RerollButton.OnPointerClickCallback.AddOnce(_onReroll);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.AddOnce(_onSelect);
        ThrowDiceButton.OnPointerClickCallback = ThrowDiceButton.OnPointerClickCallback.AddOnce(_onThrow);
        ClearPick();
        return base.ShowAsync(token);
    }

    /// <summary>One cell per offered stat, its name revealed from under the mask, marked when it is the picked one.</summary>
    public void SpawnCells()
    {
        foreach (var (key, data) in Model.ButtonsData.OrderBy(entry => entry.Key))
        {
            var cell = ItemPrefab.Instantiate(StatsContent.Transform).GetComponent<StatDataViewItem>()
                ?? throw new InvalidOperationException($"The stat cell template '{ItemPrefab.Id}' has no {nameof(StatDataViewItem)}.");
            cell.SetText(StatName(data.StatType));
            cell.SimpleAnimatedButton.OnPointerClickCallback = cell.SimpleAnimatedButton.OnPointerClickCallback.AddOnce(data.OnClickAction);
            cell.SetSelected(key == Model.LastClickedButton);
            _instances.Add(cell);
        }
    }

    /// <summary>Takes the stat cells down.</summary>
    public void RemoveCells()
    {
        for (int i = 0; i < _instances.Count; i++)
        {
            var cell = _instances[i];
            if (Model.ButtonsData.TryGetValue(i, out var data))
                cell.SimpleAnimatedButton.OnPointerClickCallback = cell.SimpleAnimatedButton.OnPointerClickCallback.Without(data.OnClickAction);
            if (cell.GameObject.IsAlive)
                cell.GameObject.Destroy();
        }
        _instances.Clear();
    }

    /// <summary>Marks the cell <paramref name="key"/> alone, shows the stat with the sum, Throw and the throws left.</summary>
    public void OnStatPicked(int key)
    {
        for (int i = 0; i < _instances.Count; i++)
            _instances[i].SetSelected(i == key);
        WriteStatValue();
        StatValueText.GameObject.SetActive(true);
        ThrowDiceButton.GameObject.SetActive(true);
        DicesButText.GameObject.SetActive(true);
        RefreshButtons();
    }

    /// <summary>No stat picked: the stat label empty, Throw and the throws left hidden.</summary>
    public void ClearPick()
    {
        StatValueText.Text = string.Empty;
        StatValueText.GameObject.SetActive(false);
        ThrowDiceButton.GameObject.SetActive(false);
        DicesButText.GameObject.SetActive(false);
        RefreshButtons();
    }

    /// <summary>The wheel's caption and ad mark, Select, the throws left with Throw's ad mark, and the stat label, as
    /// the model stands.</summary>
    public void RefreshButtons()
    {
        bool freeWheel = Model.FreeRerolls > 0;
        RouletteAdsImage.SetActive(!freeWheel);
        RerollButtonText.Text = freeWheel
            ? Model.FreeRerolls.ToString(CultureInfo.InvariantCulture) + " " + LocalizationHelper.GetLocalizedString("Free Wheels")
            : LocalizationHelper.GetLocalizedString("Run Wheel for ADs");
        RerollButton.GameObject.SetActive(true);
        SelectButton.GameObject.SetActive(Model.LastClickedButton >= 0 && Model.DicesThrowed > 0);
        bool freeThrows = Model.DicesThrowed < Model.MaxDices;
        DicesButText.Text = freeThrows
            ? LocalizationHelper.GetLocalizedString("Dices Left: ") + (Model.MaxDices - Model.DicesThrowed).ToString(CultureInfo.InvariantCulture)
            : LocalizationHelper.GetLocalizedString("For ADs");
        DicesAdsImage.SetActive(!freeThrows);
        StatValueText.GameObject.SetActive(Model.DicesThrowed > 0);
    }

    /// <summary>One more die into the tray; for <see cref="ThrowWatchSeconds"/> of real time the bonus and the stat
    /// label follow the tray's sum every frame, and the last sum is logged.</summary>
    public async Task ThrowDiceAsync(CancellationToken token)
    {
        Dice.ThrowDice();
        double start = GameTime.UnscaledTime;
        while (GameTime.UnscaledTime - start < ThrowWatchSeconds)
        {
            FollowScore();
            await Wait.NextFrame(FrameStage.Update, token);
        }
        FollowScore();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "value: {0}, stat{1}", Model.StatValue.Value, Model.StatValue.Type));
    }

    /// <summary>Takes the cells down.</summary>
    protected override void OnHiding() => Detach();

    private void OnThrowClicked()
    {
        Model.OnThrowDiceClicked?.Invoke();
        RefreshButtons();
    }

    private void FollowScore()
    {
        var bonus = Model.StatValue;
        float score = Dice.GetScore();
        if (bonus.Value == score && StatValueText.Text.Length > 0)
            return;
        bonus.Value = score;
        Model.StatValue = bonus;
        WriteStatValue();
    }

    private void WriteStatValue() =>
        StatValueText.Text = StatName(Model.StatValue.Type) + " " + StringExtensions.FloatToString(Model.StatValue.Value);

    private static string StatName(StatType type) =>
        ProjectEntryPoint.StatsTable is { } table
            ? LocalizationHelper.GetLocalizedString(table.GetDataForType(type).Name)
            : type.ToString();

    private void Detach()
    {
        RemoveCells();
        RerollButton.OnPointerClickCallback = RerollButton.OnPointerClickCallback.Without(_onReroll);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.Without(_onSelect);
        ThrowDiceButton.OnPointerClickCallback = ThrowDiceButton.OnPointerClickCallback.Without(_onThrow);
        StatValueText.Text = string.Empty;
    }
}
