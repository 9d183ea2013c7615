using Characters.PlayerSettings;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace UI.Modules.UI;

/// <summary>The picture the item lists show for an item: a character's portrait; the drawing registered for the item
/// under <see cref="Prefix"/> and its save name (a weapon without one shows its first skin's, a bullet colour the
/// bullet drawing); else the item's icon.</summary>
public static class ItemPictures
{
    /// <summary>The prefix of the asset id of an item's own drawing.</summary>
    public const string Prefix = "ItemPicture_";

    /// <summary>The asset id of the drawing every bullet colour shows, tinted with its colour.</summary>
    public const string BulletColorPicture = Prefix + "BulletColor";

    /// <summary>The asset id an item's own drawing is registered under.</summary>
    public static string IdOf(string saveFileName) => Prefix + saveFileName;

    /// <summary>The item's picture.</summary>
    public static Sprite Of(IInventoryItem item)
    {
        if (item is PlayerCharacterSettings { Icon: { } portrait })
            return portrait;
        if (AssetRegistry.TryGet(IdOf(item.SaveFileName), out Sprite drawing))
            return drawing;
        if (item is BulletColorSetting && AssetRegistry.TryGet(BulletColorPicture, out drawing))
            return drawing;
        if (item is WeaponSetting { Skins.Count: > 0 } weapon && AssetRegistry.TryGet(IdOf(weapon.Skins[0].SaveFileName), out drawing))
            return drawing;
        return UITheme.Icon(item.UIIcon);
    }

    /// <summary>The material the item's picture is drawn with: a character's own material when it has one, else
    /// <paramref name="fallback"/>.</summary>
    public static Material? MaterialOf(IInventoryItem item, Material? fallback) =>
        item is PlayerCharacterSettings { IsWithCustomMaterial: true, Material: { } material } ? material : fallback;
}
