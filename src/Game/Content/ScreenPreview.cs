using Containers;
using Content.Levels;
using Engine.Objects;
using Engine.Tasks;
using EntryPoints;
using Systems.Health;
using Systems.Progression;
using UI.Core.UI;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Content;

/// <summary>Opens one screen over the main menu once start-up has finished, for looking at it (the "--open" flag):
/// "settings", "unlocks" (the first weapons as new items), "hud" (the battle HUD, in place of the menu, over a
/// player who lost two of five hearts), "upgrades" (the upgrade shop), "skins" or "bullets" (the shop of the current
/// weapon's skins or of the bullet colours).</summary>
internal static class ScreenPreview
{
    /// <summary>The names "--open" takes.</summary>
    public static readonly string[] Names = { "settings", "unlocks", "hud", "upgrades", "skins", "bullets" };

    /// <summary>Waits for start-up, then opens <paramref name="name"/>.</summary>
    public static async Task OpenAsync(string name)
    {
        await Wait.Until(static () => ProjectEntryPoint.Instance?.Initialization is { IsCompleted: true });
        var ui = UIController.Instance!;
        switch (name)
        {
            case "settings":
                ui.ShowScreen<SettingsScreenController>();
                break;
            case "unlocks":
                var items = new List<IInventoryItem>();
                foreach (var weapon in ProjectEntryPoint.WeaponsTable!.ItemsSettingsList)
                    items.Add(weapon);
                NewUnlocksPopupController.NewUnlocks = items.GetRange(0, Math.Min(3, items.Count));
                ui.ShowScreen<NewUnlocksPopupController>();
                break;
            case "hud":
                ui.HideScreenImmediately<MainMenuScreenController>();
                ui.HideScreenImmediately<CurrencyScreenController>();
                LevelHud.Build(null);
                var player = new GameObject("Preview Player").AddComponent<PlayerHealth>();
                player.Initialize(5);
                player.OnHealthPointsChanged(5);
                player.Heal(-2);
                break;
            case "upgrades":
                InventoryCustomPopupController.TargetItems = ProjectEntryPoint.UpgradesTable!.Settings;
                ui.ShowScreen<InventoryCustomPopupController>();
                break;
            case "skins":
            case "bullets":
                ShopCustomPopupController.TargetItems = name == "skins"
                    ? RuntimeDataContainer.CurrentWeaponSettings?.Skins ?? (IReadOnlyList<IInventoryItem>)Array.Empty<IInventoryItem>()
                    : ProjectEntryPoint.BulletsTable!.ItemsSettingsList;
                ShopCustomPopupController.SelectedItem = name == "skins" ? RuntimeDataContainer.CurrentWeaponSkin : RuntimeDataContainer.BulletsColor;
                ui.ShowScreen<ShopCustomPopupController>();
                break;
        }
    }
}
