using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseWeaponPopup;

/// <summary>The weapon chooser's model: one entry per weapon in table order, the marked row (kept between openings)
/// and the callbacks of its buttons.</summary>
public sealed class ChooseWeaponPopupModel : BaseScreenModel, IItemListPopupModel
{
    /// <summary>One entry per weapon, in table order.</summary>
    public List<ChooseWeaponData> WeaponDatas { get; set; } = new();

    /// <summary>The marked row.</summary>
    public int CurrentSelectedWeaponId { get; set; }

    /// <inheritdoc />
    public Action? OnBuyClicked { get; set; }

    /// <inheritdoc />
    public Action? OnChooseClicked { get; set; }

    /// <inheritdoc />
    public Action? OnCloseButtonClicked { get; set; }

    /// <summary>The skins shop of the current weapon.</summary>
    public Action? OnWeaponSkinsClicked { get; set; }

    /// <summary>The bullet-colour shop.</summary>
    public Action? OnBulletColorClicked { get; set; }
}
