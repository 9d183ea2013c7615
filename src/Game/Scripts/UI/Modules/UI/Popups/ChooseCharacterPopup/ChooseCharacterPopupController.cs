using Characters.PlayerSettings;
using Containers;
using EntryPoints;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace UI.Modules.UI.Popups.ChooseCharacterPopup;

/// <summary>The character chooser: lists every playable character with the one in use marked, buys the marked one,
/// and Choose stores it and moves on to the weapon chooser, the level chooser or straight into a run, as progression
/// allows. Marking stores nothing; Close goes back to the main menu.</summary>
public sealed class ChooseCharacterPopupController
    : BaseItemListPopupController<ChooseCharacterPopupView, ChooseCharacterPopupModel, ChooseCharacterData>
{
    /// <inheritdoc />
    protected override List<ChooseCharacterData> Entries { get => Model.CharacterDatas; set => Model.CharacterDatas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedCharacterId; set => Model.CurrentSelectedCharacterId = value; }

    /// <inheritdoc />
    protected override ChooseCharacterData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        var characters = ProjectEntryPoint.PlayerCharactersTable?.PlayerCharacters ?? Array.Empty<PlayerCharacterSettings>();
        int inUse = BuildEntries(characters, static character => character == RuntimeDataContainer.CurrentCharacterSettings);
        if (inUse >= 0)
            Model.CurrentSelectedCharacterId = inUse;
        RefreshView();
        SubscribeButtons(true);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        RefreshView();
        return Task.CompletedTask;
    }

    /// <summary>Stores the marked character when it is owned and unlocked, then the weapon chooser, else the level
    /// chooser, else the run follows.</summary>
    protected override void OnChooseClicked()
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

    /// <summary>Back to the main menu.</summary>
    protected override void OnCloseClicked()
    {
        var ui = UIController.Instance;
        ui?.HideScreen<ChooseCharacterPopupController>();
        ui?.ShowScreen<MainMenuScreenController>();
    }
}
