using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Tasks;
using Extensions;
using Systems.Stats;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using Systems.Audio;
using UI.Modules.UI.Popups.DicePopup;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>
/// The upgrade chooser of every level-up: the world stands still while it shows three cards, or four with a chance
/// that grows with the <see cref="StatType.Luck"/> stat. A click marks a card; Select adds the marked card to the run
/// (<see cref="UpgradesDataContainer.AddPlayerUpgrade"/>), starts the world again and closes the chooser. Reroll draws
/// a new offer: free while the <see cref="StatType.FreeRerollsCount"/> stat's rerolls last, then for a rewarded ad.
/// Nothing can be pressed while an ad's answer or a redraw is pending, and a pick that names no offered card is
/// logged and leaves the chooser open with the world still stopped.
/// </summary>
public sealed class ChooseUpgradePopupController : UpgradeOfferPopupController<ChooseUpgradePopupView, ChooseUpgradePopupModel>
{
    /// <summary>The chance of a fourth card at a luck of 0, and what each point of luck adds.</summary>
    public const float FourthCardChance = 0.1f;

    /// <summary>The music's melody volume while the chooser (or the ad offer) is open: the drums carry on alone.</summary>
    public const float DuckedMelodyVolume = 0.06f;

    private readonly Action _onReroll;
    private readonly Action _onThrowDice;
    private readonly Action _onSelect;
    private bool _rerollPending;

    /// <summary>Makes the controller with its handlers.</summary>
    public ChooseUpgradePopupController()
    {
        _onReroll = OnRerollClicked;
        _onThrowDice = OnThrowDiceClicked;
        _onSelect = OnSelectClicked;
    }

    /// <inheritdoc />
    protected override Dictionary<int, UpgradeButtonData> OfferedCards => Model.ButtonsData;

    /// <inheritdoc />
    protected override void PrepareOpening()
    {
        _rerollPending = false;
        PrepareOffer();
    }

    // The world stops, the free rerolls are read, and a fresh offer of three or four cards is drawn.
    private void PrepareOffer()
    {
        TimeExtensions.SetTimeScale(0f);
        Model.FreeRerolls = (int)StatsContainer.GetStatValue(StatType.FreeRerollsCount);
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, DuckedMelodyVolume);
        Model.OnRerollClicked = Model.OnRerollClicked.AddOnce(_onReroll);
        Model.OnThrowDiceClicked = Model.OnThrowDiceClicked.AddOnce(_onThrowDice);
        Model.OnSelectClicked = Model.OnSelectClicked.AddOnce(_onSelect);
        Model.LastClickedButton = -1;
        float draw = GameRandom.Value;
        int count = draw < StatsContainer.GetStatValue(StatType.Luck) * FourthCardChance + FourthCardChance ? 4 : 3;
        var cards = UpgradesDataContainer.GetRandomUpgrades(count);
        for (int i = 0; i < cards.Count; i++)
        {
            int index = i;
            Model.ButtonsData[i] = new UpgradeButtonData(cards[i], () => OnUpgradeClickAction(index));
        }
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnRerollClicked = Model.OnRerollClicked.Without(_onReroll);
        Model.OnThrowDiceClicked = Model.OnThrowDiceClicked.Without(_onThrowDice);
        Model.OnSelectClicked = Model.OnSelectClicked.Without(_onSelect);
    }

    private void OnUpgradeClickAction(int index)
    {
        Model.LastClickedButton = index;
        View.OnSelectSlot(index);
    }

    private void OnSelectClicked()
    {
        int index = Model.LastClickedButton;
        if (index < 0)
            return;
        if (!Model.ButtonsData.TryGetValue(index, out var data))
        {
            Log.Error("OnUpgradeClickAction wrong index " + index + ", buttons count " + Model.ButtonsData.Count);
            return;
        }
        Model.OnSelectClicked = Model.OnSelectClicked.Without(_onSelect);
        TimeExtensions.SetTimeScale(1f);
        UpgradesDataContainer.AddPlayerUpgrade(data.UpgradeSetting);
        UIController.Instance?.HideScreen<ChooseUpgradePopupController>();
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
    }

    private void OnRerollClicked()
    {
        if (_rerollPending)
            return;
        _rerollPending = true;
        if (Model.FreeRerolls > 0)
        {
            Model.FreeRerolls--;
            RerollAsync().Forget();
            return;
        }
        View.SetInput(false);
        AskRewardedAd(() =>
        {
            View.SetInput(true);
            RerollAsync().Forget();
        }, () =>
        {
            View.SetInput(true);
            _rerollPending = false;
        });
    }

    // A fresh offer in place of the shown one: the popup stays shown, only its cards and animation are redone, and
    // the free rerolls left are kept although the stat is read again.
    private async Task RerollAsync()
    {
        try
        {
            Unsubscribe();
            View.HideImmediately();
            Model.ButtonsData.Clear();
            int freeRerolls = Model.FreeRerolls;
            PrepareOffer();
            Model.FreeRerolls = freeRerolls;
            await View.ShowAsync(CancellationTokenSource!.Token);
        }
        finally
        {
            _rerollPending = false;
        }
    }

    // The dice mini-game takes this level-up's offer's place; it starts the world again itself when it closes.
    private void OnThrowDiceClicked()
    {
        if (_rerollPending || UIController.Instance is not { } ui)
            return;
        Unsubscribe();
        ui.ShowScreen<DicePopupController>();
        ui.HideScreen<ChooseUpgradePopupController>();
    }
}
