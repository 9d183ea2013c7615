using Characters.PlayerSettings;
using Containers;
using Engine.Tasks;
using EntryPoints;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace UI.Modules.UI.Popups.ChooseCharacterPopup;

/// <summary>The character chooser: lists every playable character with the one in use marked, buys the marked one,
/// and Choose stores it and moves on to the weapon chooser, the level chooser or straight into a run, as progression
/// allows. Marking stores nothing; Close goes back to the main menu.</summary>
public sealed class ChooseCharacterPopupController
    : BaseItemListPopupController<ChooseCharacterPopupView, ChooseCharacterPopupModel, ChooseCharacterData>
{
    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;

    /// <summary>Makes the controller with its button handlers.</summary>
    public ChooseCharacterPopupController()
    {
        _onChoose = OnChooseClicked;
        _onBuy = () => BuyMarkedAsync().Forget();
        _onClose = OnCloseClicked;
    }

    /// <inheritdoc />
    protected override List<ChooseCharacterData> Entries { get => Model.CharacterDatas; set => Model.CharacterDatas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedCharacterId; set => Model.CurrentSelectedCharacterId = value; }

    /// <inheritdoc />
    protected override ChooseCharacterData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        var characters = ProjectEntryPoint.PlayerCharactersTable?.PlayerCharacters ?? Array.Empty<PlayerCharacterSettings>();
        int inUse = BuildEntries(characters, static character => character == RuntimeDataContainer.CurrentCharacterSettings);
        if (inUse >= 0)
            Model.CurrentSelectedCharacterId = inUse;
        RefreshView();
        Model.OnChooseClicked = Model.OnChooseClicked.AddOnce(_onChoose);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.AddOnce(_onClose);
        Model.OnBuyClicked = Model.OnBuyClicked.AddOnce(_onBuy);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        RefreshView();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        Unsubscribe();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        DestroyCells();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }

    private void Unsubscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.Without(_onChoose);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.Without(_onClose);
        Model.OnBuyClicked = Model.OnBuyClicked.Without(_onBuy);
    }

    // Only an owned, unlocked character is stored; the weapon chooser, else the level chooser, else the run follows.
    private void OnChooseClicked()
    {
        if (MarkedEntry is not { IsAvailable: true, InventoryItem: PlayerCharacterSettings character })
            return;
        SavesHelper.SetSelectedItem(character);
        var ui = UIController.Instance;
        ui?.HideScreen<ChooseCharacterPopupController>();
        if (ProgressionHelper.CanShowWeapons)
            ui?.ShowScreen<ChooseWeaponPopupController>();
        else
            ChooserFlow.ShowLevelsOrStartRun(CancellationTokenSource!.Token);
    }

    private static void OnCloseClicked()
    {
        var ui = UIController.Instance;
        ui?.HideScreen<ChooseCharacterPopupController>();
        ui?.ShowScreen<MainMenuScreenController>();
    }
}
