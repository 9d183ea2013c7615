using Engine.Objects;
using Engine.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The ad offer's view: its three cards, all marked so every stat line shows, with Cancel and Select.</summary>
public sealed class SuperAdsPopupView : BaseScreenView<SuperAdsPopupModel>
{
    private readonly UpgradeCardRow _cards = new();
    private readonly Action _onCancel;
    private readonly Action _onSelect;

    /// <summary>Makes the view with its relay handlers.</summary>
    public SuperAdsPopupView()
    {
        _onCancel = () => Model.OnCancelClicked?.Invoke();
        _onSelect = () => Model.OnSelectClicked?.Invoke();
    }

    /// <summary>The card template.</summary>
    public Template UpgradeButtonPrefab { get; private set; } = null!;

    /// <summary>Cancel.</summary>
    public SimpleAnimatedButton CancelButton { get; private set; } = null!;

    /// <summary>Select: watch the ad for all three cards.</summary>
    public SimpleAnimatedButton SelectButton { get; private set; } = null!;

    /// <summary>The parent of the cards.</summary>
    public RectTransform Content { get; private set; } = null!;

    /// <summary>The cards of the offer.</summary>
    public IReadOnlyList<UpgradePopupButtonView> SpawnedButtons => _cards.SpawnedButtons;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Template cardTemplate, SimpleAnimatedButton cancel, SimpleAnimatedButton select, RectTransform content)
    {
        UpgradeButtonPrefab = cardTemplate;
        CancelButton = cancel;
        SelectButton = select;
        Content = content;
    }

    /// <summary>Spawns the three cards marked, relays the buttons, then plays the show animation.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A card has no level left to show (logged naming it).</exception>
    public override Task ShowAsync(CancellationToken token)
    {
        CancelButton.OnPointerClickCallback = CancelButton.OnPointerClickCallback.AddOnce(_onCancel);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.AddOnce(_onSelect);
        _cards.Spawn(UpgradeButtonPrefab, Content, Model.ButtonsData, selected: true);
        return base.ShowAsync(token);
    }

    /// <summary>Takes the cards down.</summary>
    protected override void OnHiding() => Detach();

    private void Detach()
    {
        CancelButton.OnPointerClickCallback = CancelButton.OnPointerClickCallback.Without(_onCancel);
        SelectButton.OnPointerClickCallback = SelectButton.OnPointerClickCallback.Without(_onSelect);
        _cards.Clear(Model.ButtonsData);
    }
}
