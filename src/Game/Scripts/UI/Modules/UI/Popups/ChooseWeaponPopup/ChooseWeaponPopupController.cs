using Containers;
using EntryPoints;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Weapons.Settings;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace UI.Modules.UI.Popups.ChooseWeaponPopup;

/// <summary>The weapon chooser: lists every weapon with the one in use marked; marking an owned, unlocked weapon makes
/// it the weapon in use at once, with its stored skin (else its first); buys the marked one; opens the shops of the
/// current weapon's skins and of the bullet colours over itself; Choose moves on to the level chooser or straight into
/// a run, Close back to the character chooser or the main menu.</summary>
public sealed class ChooseWeaponPopupController
    : BaseItemListPopupController<ChooseWeaponPopupView, ChooseWeaponPopupModel, ChooseWeaponData>
{
    private readonly Action _onWeaponSkins;
    private readonly Action _onBulletColor;
    private readonly Action<IInventoryItem> _onSkinChosen;
    private readonly Action<IInventoryItem> _onColorChosen;

    /// <summary>Makes the controller with its shop handlers.</summary>
    public ChooseWeaponPopupController()
    {
        _onWeaponSkins = OnWeaponSkinsClicked;
        _onBulletColor = OnBulletColorClicked;
        _onSkinChosen = OnSkinChosen;
        _onColorChosen = OnColorChosen;
    }

    /// <inheritdoc />
    protected override List<ChooseWeaponData> Entries { get => Model.WeaponDatas; set => Model.WeaponDatas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedWeaponId; set => Model.CurrentSelectedWeaponId = value; }

    /// <inheritdoc />
    protected override ChooseWeaponData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        var weapons = ProjectEntryPoint.WeaponsTable?.ItemsSettingsList ?? Array.Empty<WeaponSetting>();
        int inUse = BuildEntries(weapons, static weapon => weapon == RuntimeDataContainer.CurrentWeaponSettings);
        if (inUse >= 0)
            Model.CurrentSelectedWeaponId = inUse;
        View.ShowBulletColor(RuntimeDataContainer.BulletsColor);
        SetSelectedSkinOrDefault();
        RefreshView();
        SubscribeButtons(true);
        return Task.CompletedTask;
    }

    /// <summary>Takes the shop handlers off the shop, then disposes the base.</summary>
    public override void Dispose()
    {
        ShopCustomPopupController.OnChooseItem -= _onSkinChosen;
        ShopCustomPopupController.OnChooseItem -= _onColorChosen;
        base.Dispose();
    }

    /// <inheritdoc />
    protected override void OnItemClicked(int id)
    {
        Mark(id);
        SetSelectedSkinOrDefault();
        RefreshView();
    }

    /// <summary>A weapon just bought is marked, so it becomes the weapon in use, as marking an owned one does.</summary>
    protected override void OnMarkedBought() => SetSelectedSkinOrDefault();

    /// <inheritdoc />
    protected override void SubscribeButtons(bool subscribe)
    {
        base.SubscribeButtons(subscribe);
        Model.OnWeaponSkinsClicked = subscribe ? Model.OnWeaponSkinsClicked.AddOnce(_onWeaponSkins) : Model.OnWeaponSkinsClicked.Without(_onWeaponSkins);
        Model.OnBulletColorClicked = subscribe ? Model.OnBulletColorClicked.AddOnce(_onBulletColor) : Model.OnBulletColorClicked.Without(_onBulletColor);
    }

    // The marked weapon, when it is owned and unlocked, becomes the weapon in use, with its stored skin or else its
    // first (not stored). A weapon the player cannot use yet is only looked at: the selection stays as it was.
    private void SetSelectedSkinOrDefault()
    {
        if (MarkedEntry is { IsAvailable: true, InventoryItem: WeaponSetting weapon })
        {
            SavesHelper.SetSelectedItem(weapon);
            RuntimeDataContainer.CurrentWeaponSkin = SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? stored)
                ? stored
                : weapon.Skins.Count > 0 ? weapon.Skins[0] : null;
            View.ShowSkin(RuntimeDataContainer.CurrentWeaponSkin);
            return;
        }
        View.ShowSkin(MarkedEntry?.InventoryItem is WeaponSetting { Skins.Count: > 0 } preview ? preview.Skins[0] : null);
    }

    /// <summary>The marked weapon, when it can be used, stays the weapon in use; the level chooser or the run follows.</summary>
    protected override void OnChooseClicked()
    {
        if (MarkedEntry is not { IsAvailable: true })
            return;
        SetSelectedSkinOrDefault();
        ChooserFlow.ShowLevelsOrStartRun(CancellationTokenSource!.Token);
        UIController.Instance?.HideScreen<ChooseWeaponPopupController>();
    }

    /// <summary>Back to the character chooser or the main menu.</summary>
    protected override void OnCloseClicked()
    {
        ChooserFlow.BackFromWeapons();
        UIController.Instance?.HideScreen<ChooseWeaponPopupController>();
    }

    // The current weapon's skins in the shop over the chooser; only for an owned, unlocked weapon.
    private void OnWeaponSkinsClicked()
    {
        if (MarkedEntry is not { IsAvailable: true } || RuntimeDataContainer.CurrentWeaponSettings is not { } weapon)
            return;
        ShopCustomPopupController.TargetItems = weapon.Skins;
        ShopCustomPopupController.OnChooseItem -= _onSkinChosen;
        ShopCustomPopupController.OnChooseItem += _onSkinChosen;
        ShopCustomPopupController.SelectedItem = RuntimeDataContainer.CurrentWeaponSkin;
        UIController.Instance?.ShowScreen<ShopCustomPopupController>();
    }

    private void OnBulletColorClicked()
    {
        ShopCustomPopupController.TargetItems = ProjectEntryPoint.BulletsTable?.ItemsSettingsList ?? Array.Empty<BulletColorSetting>();
        ShopCustomPopupController.OnChooseItem -= _onColorChosen;
        ShopCustomPopupController.OnChooseItem += _onColorChosen;
        ShopCustomPopupController.SelectedItem = RuntimeDataContainer.BulletsColor;
        UIController.Instance?.ShowScreen<ShopCustomPopupController>();
    }

    private void OnSkinChosen(IInventoryItem item)
    {
        if (item is WeaponSkinSetting skin)
        {
            SavesHelper.SetSelectedItem(skin);
            View.ShowSkin(skin);
        }
        ShopCustomPopupController.OnChooseItem -= _onSkinChosen;
        RefreshView();
    }

    private void OnColorChosen(IInventoryItem item)
    {
        if (item is BulletColorSetting color)
        {
            SavesHelper.SetSelectedItem(color);
            View.ShowBulletColor(color);
        }
        ShopCustomPopupController.OnChooseItem -= _onColorChosen;
    }
}
