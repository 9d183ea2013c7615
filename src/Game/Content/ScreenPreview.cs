using Content.Levels;
using Engine.Objects;
using Engine.Tasks;
using EntryPoints;
using Systems.Health;
using Systems.Progression;
using UI.Core.UI;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Content;

/// <summary>Opens one screen over the main menu once start-up has finished, for looking at it (the "--open" flag):
/// "settings", "unlocks" (the first weapons as new items) or "hud" (the battle HUD, in place of the menu, over a
/// player who lost two of five hearts) or "player" (the selected character with its weapon in a small yard, in place
/// of the menu).</summary>
internal static class ScreenPreview
{
    /// <summary>The names "--open" takes.</summary>
    public static readonly string[] Names = { "settings", "unlocks", "hud", "player" };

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
            case "player":
                ui.HideScreenImmediately<MainMenuScreenController>();
                ui.HideScreenImmediately<CurrencyScreenController>();
                await Characters.PlayerPreview.BuildAsync(ui);
                break;
        }
    }
}
