using Engine.Rendering;
using Engine.UI;
using Systems.Audio;
using Systems.Progression;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace UI.Modules.UI.Popups.NewUnlocksPopup;

/// <summary>The new-unlocks popup's view: the item's icon and name, the condition that was met, how many items are
/// left, and Next.</summary>
public sealed class NewUnlocksPopupView : BaseScreenView<NewUnlocksPopupModel>
{
    private Material? _defaultMaterial;
    private Image _icon = null!;
    private Label _titleText = null!;
    private Label _descriptionText = null!;
    private Label _itemsLeftText = null!;
    private Label _buttonText = null!;
    private SimpleAnimatedButton _nextButton = null!;
    private AudioData? _onNextItemSound;
    private readonly Action _onNext;

    /// <summary>Makes the view with its relay handler.</summary>
    public NewUnlocksPopupView() => _onNext = () => Model.OnNextClicked?.Invoke();

    /// <summary>The item's icon.</summary>
    public Image Icon => _icon;

    /// <summary>"Unlocked" and the item's name.</summary>
    public Label TitleText => _titleText;

    /// <summary>The condition that was met.</summary>
    public Label DescriptionText => _descriptionText;

    /// <summary>How many items are left.</summary>
    public Label ItemsLeftText => _itemsLeftText;

    /// <summary>Next's caption.</summary>
    public Label ButtonText => _buttonText;

    /// <summary>Next.</summary>
    public SimpleAnimatedButton NextButton => _nextButton;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Material? defaultMaterial, Image icon, Label title, Label description, Label itemsLeft, Label buttonText,
        SimpleAnimatedButton next, AudioData? onNextItemSound)
    {
        _defaultMaterial = defaultMaterial;
        _icon = icon;
        _titleText = title;
        _descriptionText = description;
        _itemsLeftText = itemsLeft;
        _buttonText = buttonText;
        _nextButton = next;
        _onNextItemSound = onNextItemSound;
    }

    /// <summary>Shows one item's texts and icon and plays the page sound.</summary>
    public void ShowItem(IInventoryItem item, string title, string description, string itemsLeft)
    {
        _titleText.Text = title;
        _descriptionText.Text = description;
        _itemsLeftText.Text = itemsLeft;
        _icon.Sprite = ItemPictures.Of(item);
        _icon.Material = ItemPictures.MaterialOf(item, _defaultMaterial);
        _icon.Color = ShopCustomItemData.ColorOf(item);
        AudioSystem.PlayAudio(_onNextItemSound);
    }

    /// <summary>Relays Next, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _nextButton.OnPointerClickCallback = _nextButton.OnPointerClickCallback.AddOnce(_onNext);
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying Next.</summary>
    protected override void OnHiding() => _nextButton.OnPointerClickCallback = _nextButton.OnPointerClickCallback.Without(_onNext);
}
