using Characters;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Progression;
using UI.Core.UI;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Content;

/// <summary>Opens one screen over the main menu once start-up has finished, for looking at it (the "--open" flag):
/// "settings", "unlocks" (the first weapons as new items), "play" (presses the menu's Play: a run starts, with its
/// HUD), "play-stop" (the same, then the run stops after a few seconds and the game goes back to the menu) or
/// "enemies" (a run with enemies of every kind round the player, some of them shot dead).</summary>
internal static class ScreenPreview
{
    /// <summary>The names "--open" takes.</summary>
    public static readonly string[] Names = { "settings", "unlocks", "play", "play-stop", "enemies" };

    /// <summary>Seconds of the run "play-stop" plays before it stops.</summary>
    public const float PlayStopSeconds = 3f;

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
            case "enemies":
                ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<MainMenuScreenView>()!.PlayButton.OnPointerClickCallback?.Invoke();
                await Wait.Until(static () => !RuntimeLevelController.IsBusy && PlayerProxy.Instance is not null);
                await Content.Enemies.EnemyPreview.RunAsync();
                break;
            case "play":
            case "play-stop":
                ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<MainMenuScreenView>()!.PlayButton.OnPointerClickCallback?.Invoke();
                if (name == "play")
                    break;
                await Wait.Until(static () => !RuntimeLevelController.IsBusy && ProjectEntryPoint.Instance is not null);
                await Wait.RealSeconds(PlayStopSeconds);
                await RuntimeLevelController.StopLevelAsync(Engine.Application.ExitToken);
                break;
        }
    }
}
