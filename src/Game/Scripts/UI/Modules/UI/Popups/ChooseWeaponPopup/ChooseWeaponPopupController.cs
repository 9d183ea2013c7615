using Containers;
using Engine.Tasks;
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
    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;
    private readonly Action _onWeaponSkins;
    private readonly Action _onBulletColor;
    private readonly Action<IInventoryItem> _onSkinChosen;
    private readonly Action<IInventoryItem> _onColorChosen;

    /// <summary>Makes the controller with its button and shop handlers.</summary>
    public ChooseWeaponPopupController()
    {
        _onChoose = OnChooseClicked;
        _onBuy = () => BuyMarkedAsync().Forget();
        _onClose = OnCloseClicked;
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
    protected override void OnInitialize() { }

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
        Subscribe();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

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

    private void Subscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.AddOnce(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.AddOnce(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.AddOnce(_onClose);
        Model.OnWeaponSkinsClicked = Model.OnWeaponSkinsClicked.AddOnce(_onWeaponSkins);
        Model.OnBulletColorClicked = Model.OnBulletColorClicked.AddOnce(_onBulletColor);
    }

    private void Unsubscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.Without(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.Without(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.Without(_onClose);
        Model.OnWeaponSkinsClicked = Model.OnWeaponSkinsClicked.Without(_onWeaponSkins);
        Model.OnBulletColorClicked = Model.OnBulletColorClicked.Without(_onBulletColor);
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

    private void OnChooseClicked()
    {
        if (MarkedEntry is not { IsAvailable: true })
            return;
        SetSelectedSkinOrDefault();
        ChooserFlow.ShowLevelsOrStartRun(CancellationTokenSource!.Token);
        UIController.Instance?.HideScreen<ChooseWeaponPopupController>();
    }

    private static void OnCloseClicked()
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
