using Engine.Objects;
using Engine.UI;
using LevelController;
using Systems.Localization;
using Systems.Progression;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The upgrade chooser's view: the row of offered cards, Reroll (with its ad mark once the free rerolls are
/// used up), Select (shown once a card is marked) and Dice (shown only at the dice level).</summary>
public sealed class ChooseUpgradePopupView : BaseScreenView<ChooseUpgradePopupModel>
{
    private readonly UpgradeCardRow _cards = new();
    private readonly Action _onReroll;
    private readonly Action _onSelect;
    private readonly Action _onThrowDice;

    /// <summary>Makes the view with its relay handlers.</summary>
    public ChooseUpgradePopupView()
    {
        _onReroll = () => Model.OnRerollClicked?.Invoke();
        _onSelect = () => Model.OnSelectClicked?.Invoke();
        _onThrowDice = () => Model.OnThrowDiceClicked?.Invoke();
    }

    /// <summary>The card template.</summary>
    public Template UpgradeButtonPrefab { get; private set; } = null!;

    /// <summary>Reroll's caption.</summary>
    public Label RerollButtonText { get; private set; } = null!;

    /// <summary>Reroll.</summary>
    public SimpleAnimatedButton RerollButton { get; private set; } = null!;

    /// <summary>The ad mark on Reroll.</summary>
    public GameObject RerollButtonAdsImage { get; private set; } = null!;

    /// <summary>Select.</summary>
    public SimpleAnimatedButton SelectButton { get; private set; } = null!;

    /// <summary>Dice.</summary>
    public SimpleAnimatedButton ThrowDiceButton { get; private set; } = null!;

    /// <summary>The parent of the cards.</summary>
    public RectTransform Content { get; private set; } = null!;

    /// <summary>The cards of the current offer.</summary>
    public IReadOnlyList<UpgradePopupButtonView> SpawnedButtons => _cards.SpawnedButtons;

    internal ChooseUpgradePopupModel ScreenModel => Model;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Template cardTemplate, Label rerollText, SimpleAnimatedButton reroll, GameObject rerollAdsImage,
        SimpleAnimatedButton select, SimpleAnimatedButton throwDice, RectTransform content)
    {
        UpgradeButtonPrefab = cardTemplate;
        RerollButtonText = rerollText;
        RerollButton = reroll;
        RerollButtonAdsImage = rerollAdsImage;
        SelectButton = select;
        ThrowDiceButton = throwDice;
        Content = content;
    }

    /// <summary>Spawns the offer's cards, unmarked, sets the buttons up, then plays the show animation.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A card has no level left to show (logged naming it).</exception>
    public override Task ShowAsync(CancellationToken token)
    {
        Model.LastClickedButton = -1;
        SelectButton.GameObject.SetActive(false);
        RerollButton.OnPointerClickCallback = RerollButton.OnPointerClickCallback.AddOnce(_onReroll);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.AddOnce(_onSelect);
        ThrowDiceButton.OnPointerClickCallback = ThrowDiceButton.OnPointerClickCallback.AddOnce(_onThrowDice);
        ThrowDiceButton.GameObject.SetActive(ExpirienceController.CanShowDice && ProgressionHelper.CanShowDice);
        _cards.Spawn(UpgradeButtonPrefab, Content, Model.ButtonsData, selected: false);
        bool free = Model.FreeRerolls > 0;
        RerollButtonText.Text = free
            ? LocalizationHelper.GetLocalizedString("FreeRerollsCount") + " " + Model.FreeRerolls.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : LocalizationHelper.GetLocalizedString("Reroll");
        RerollButtonAdsImage.SetActive(!free);
        return base.ShowAsync(token);
    }

    /// <summary>Marks the card at <paramref name="index"/> (and no other) and shows Select; nothing for −1.</summary>
    public void OnSelectSlot(int index)
    {
        if (index < 0)
            return;
        SelectButton.GameObject.SetActive(true);
        for (int i = 0; i < _cards.SpawnedButtons.Count; i++)
            _cards.SpawnedButtons[i].SetSelected(i == index);
    }

    /// <summary>Takes the cards down.</summary>
    protected override void OnHiding() => Detach();

    private void Detach()
    {
        RerollButton.OnPointerClickCallback = RerollButton.OnPointerClickCallback.Without(_onReroll);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.Without(_onSelect);
        ThrowDiceButton.OnPointerClickCallback = ThrowDiceButton.OnPointerClickCallback.Without(_onThrowDice);
        _cards.Clear(Model.ButtonsData);
    }
}
