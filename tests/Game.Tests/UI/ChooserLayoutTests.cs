using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using Systems.Localization;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI.Screen;
using UI.Modules.UI;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace Game.Tests.UI;

/// <summary>Every entry of every chooser and shop, marked in turn, fits: its texts fit their boxes, the description,
/// stats and hint fit their column, and no button leaves the screen or overlaps another, in both languages at both
/// window sizes.</summary>
public sealed class ChooserLayoutTests : IDisposable
{
    private readonly ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    public void Every_entry_fits(string locale, int width, int height)
    {
        var device = (HeadlessGraphicsDevice)Graphics.Device;
        (device.Width, device.Height) = (width, height);
        _game.Start();
        LocalizationHelper.SetLanguage(locale);
        // A locked item shows its hint; an unlocked unbought one its price and Buy.
        SaveService.Profile!.Shop.OnUnlockItem("Bruiser");

        CheckEvery<ChooseCharacterPopupController, ChooseCharacterPopupModel>(HubFixture.ViewOf<ChooseCharacterPopupView>(), width, height);
        CheckEvery<ChooseWeaponPopupController, ChooseWeaponPopupModel>(HubFixture.ViewOf<ChooseWeaponPopupView>(), width, height);
        CheckEvery<ChooseLevelPopupController, ChooseLevelPopupModel>(HubFixture.ViewOf<ChooseLevelPopupView>(), width, height);
        foreach (var weapon in ProjectEntryPoint.WeaponsTable!.ItemsSettingsList)
            CheckShop(weapon.Skins, width, height);
        CheckShop(ProjectEntryPoint.BulletsTable!.ItemsSettingsList, width, height);
        InventoryCustomPopupController.TargetItems = ProjectEntryPoint.UpgradesTable!.Settings;
        CheckEvery<InventoryCustomPopupController, InventoryCustomPopupModel>(HubFixture.ViewOf<InventoryCustomPopupView>(), width, height);
    }

    private void CheckShop(IReadOnlyList<IInventoryItem> items, int width, int height)
    {
        ShopCustomPopupController.TargetItems = items;
        ShopCustomPopupController.SelectedItem = items[0];
        CheckEvery<ShopCustomPopupController, ShopCustomPopupModel>(HubFixture.ViewOf<ShopCustomPopupView>(), width, height);
    }

    private void CheckEvery<TController, TModel>(BaseItemListPopupView<TModel> view, int width, int height)
        where TController : IScreenProvider where TModel : class, IScreenModel
    {
        HubFixture.UI.ShowScreen<TController>();
        _game.Settle();
        var cells = ChooserFixture.Cells(view);
        Assert.NotEmpty(cells);
        for (int i = 0; i < cells.Count; i++)
        {
            // The marked cell's own click, as a player's would reach it once the strip has brought it into view.
            cells[i].Button.OnPointerClickCallback!.Invoke();
            _game.Step(3);
            string what = $"{typeof(TController).Name} entry {i}";
            // The cells sit in the strip, which scrolls them out of sight; the column lays its texts out by their height,
            // so the column is what must hold them.
            var info = view.CurrentSelectedStats.RectTransform.ParentRect!;
            HubLayoutTests.Check(view.GameObject, width, height, ignore: part =>
                part.GetComponent<BaseInventoryItemView>() is not null || (part is Label && part.GetComponent<RectTransform>()!.ParentRect == info));
            float used = 0f;
            foreach (var label in new[] { view.CurrentSelectedDescription, view.CurrentSelectedStats, view.CurrentSelectedDescriptionToUnlock })
                if (label.GameObject.ActiveInHierarchy && label.RectTransform.ParentRect == info)
                    used += label.PreferredHeight + 10f;
            Assert.True(used <= info.Rect.Height + 10.5f, $"{what}: the texts need {used} of {info.Rect.Height}");
            if (view.BuyButton is { GameObject.ActiveInHierarchy: true } buy)
            {
                // The price sits centred in a row that grows with its text; the row must stay on the button.
                var row = buy.Text.RectTransform.ParentRect!;
                float needed = buy.ImageAdditional.RectTransform.Rect.Width + 14f + buy.Text.PreferredWidth;
                Assert.True(needed <= row.Rect.Width, $"{what}: '{buy.Text.Text}' needs {needed} of {row.Rect.Width}");
            }
        }
        HubFixture.UI.HideScreenImmediately<TController>();
        _game.Step();
    }
}
