using Characters.PlayerSettings;
using Engine.Maths;
using Engine.Rendering;

namespace UI.Modules.UI.Popups.ChooseCharacterPopup;

/// <summary>The character chooser's view: the cells, and the marked character's portrait (with its own material when
/// it has one), name, description, stats and unlock hint, with Choose, Buy and Close relayed to the model while it
/// shows.</summary>
public sealed class ChooseCharacterPopupView : BaseItemListPopupView<ChooseCharacterPopupModel>
{
    private Material? _defaultMaterial;

    /// <summary>The portrait's material when the character has none of its own.</summary>
    public Material? DefaultMaterial => _defaultMaterial;

    /// <inheritdoc />
    protected override void OnListBound() => _defaultMaterial = CurrentSelectedIcon.Material;

    /// <summary>Shows every cell and the marked character.</summary>
    public void Refresh() => RefreshEntries(Model.CharacterDatas, Model.CurrentSelectedCharacterId, entry =>
    {
        var item = entry.InventoryItem;
        var character = item as PlayerCharacterSettings;
        return new ItemDetails(ItemPictures.Of(item), ItemPictures.MaterialOf(item, _defaultMaterial), Color.White, item.UIName,
            character?.Description ?? "", character?.GetStatsDescription() ?? "");
    });
}
