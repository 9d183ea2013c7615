using Containers;
using Engine.Maths;
using Engine.UI;
using Systems.Localization;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Weapons.Settings;
using UI.Modules.Extensions;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.ChooseWeaponPopup;

/// <summary>The weapon chooser's view: the cells, the marked weapon (or its stored skin) with description and stats,
/// the buttons of the skins and bullet-colour shops with the current skin and colour on them, and Choose, Buy, Close,
/// skins and bullet colour relayed to the model while it shows.</summary>
public sealed class ChooseWeaponPopupView : BaseItemListPopupView<ChooseWeaponPopupModel>
{
    /// <summary>The key of the heading before a skin's stats.</summary>
    public const string SkinStatsKey = "Skin Stats: ";

    private SimpleAnimatedButton _bulletColorButton = null!;
    private SimpleAnimatedButton _weaponSkinsButton = null!;
    private Image _bulletColorIcon = null!;
    private Image _weaponSkinsIcon = null!;

    private readonly Action _onBulletColor;
    private readonly Action _onWeaponSkins;

    /// <summary>Makes the view with the relays of its two shop buttons.</summary>
    public ChooseWeaponPopupView()
    {
        _onBulletColor = () => Model.OnBulletColorClicked?.Invoke();
        _onWeaponSkins = () => Model.OnWeaponSkinsClicked?.Invoke();
    }

    /// <summary>The bullet-colour shop's button.</summary>
    public SimpleAnimatedButton BulletColorButton => _bulletColorButton;

    /// <summary>The skins shop's button.</summary>
    public SimpleAnimatedButton WeaponSkinsButton => _weaponSkinsButton;

    /// <summary>The bullet colour in use, on its button.</summary>
    public Image BulletColorIcon => _bulletColorIcon;

    /// <summary>The current skin, on its button.</summary>
    public Image WeaponSkinsIcon => _weaponSkinsIcon;

    /// <summary>Takes the template's shop buttons and their pictures; called while the template is built.</summary>
    public void BindShops(SimpleAnimatedButton bulletColorButton, SimpleAnimatedButton weaponSkinsButton, Image bulletColorIcon,
        Image weaponSkinsIcon)
    {
        _bulletColorButton = bulletColorButton;
        _weaponSkinsButton = weaponSkinsButton;
        _bulletColorIcon = bulletColorIcon;
        _weaponSkinsIcon = weaponSkinsIcon;
    }

    /// <summary>Shows <paramref name="color"/> on its button, in its own colour; nothing for none.</summary>
    public void ShowBulletColor(BulletColorSetting? color)
    {
        _bulletColorIcon.GameObject.SetActive(color is not null);
        if (color is null)
            return;
        _bulletColorIcon.Sprite = ItemPictures.Of(color);
        _bulletColorIcon.Color = color.Color;
    }

    /// <summary>Shows <paramref name="skin"/> on the skins button; nothing for none.</summary>
    public void ShowSkin(WeaponSkinSetting? skin)
    {
        _weaponSkinsIcon.GameObject.SetActive(skin is not null);
        if (skin is not null)
            _weaponSkinsIcon.Sprite = ItemPictures.Of(skin);
    }

    /// <summary>Shows every cell and the marked weapon: an owned, unlocked weapon with a stored skin shows the skin's
    /// picture, name and stats; the skins button takes input only for an owned, unlocked weapon with skins.</summary>
    public void Refresh()
    {
        RefreshEntries(Model.WeaponDatas, Model.CurrentSelectedWeaponId, static entry =>
        {
            var weapon = (WeaponSetting)entry.InventoryItem;
            string extra = "";
            IInventoryItem shown = weapon;
            if (entry.IsAvailable && SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? skin))
            {
                shown = skin;
                string skinStats = skin.GetStatsDescription();
                if (!string.IsNullOrWhiteSpace(skinStats))
                    extra = HexColorExtensions.UNLOCKS_COLOR + LocalizationHelper.GetLocalizedString(SkinStatsKey)
                        + HexColorExtensions.END_COLOR_KEY + skinStats;
            }
            return new ItemDetails(ItemPictures.Of(shown), null, Color.White, shown.UIName, weapon.Description,
                weapon.GetStatsDescription() + extra);
        });
        bool skins = Model.WeaponDatas.Count > 0
            && Model.WeaponDatas[Math.Clamp(Model.CurrentSelectedWeaponId, 0, Model.WeaponDatas.Count - 1)] is
                { IsAvailable: true, InventoryItem: WeaponSetting { Skins.Count: > 0 } };
        _weaponSkinsButton.SetInteractible(skins);
    }

    /// <inheritdoc />
    protected override void RelayButtons(bool attach)
    {
        base.RelayButtons(attach);
        Relay(_bulletColorButton, _onBulletColor, attach);
        Relay(_weaponSkinsButton, _onWeaponSkins, attach);
    }
}
