using System.Numerics;
using Containers;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Damage;
using Systems.Health;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Content;

/// <summary>The "--open" looks at the run's end: a run starts from the menu's Play with its offer turned down and, once
/// its controls show, the pause popup opens, the player loses every heart, or the run ends lost with a few upgrades
/// picked.</summary>
internal static class RunPreview
{
    /// <summary>Seconds the run plays before the look.</summary>
    public const float PlaySeconds = 1.5f;

    /// <summary>Starts the run and opens <paramref name="name"/> ("pause", "gameover" or "runend") over it.</summary>
    public static async Task OpenAsync(string name, IUIController ui)
    {
        await ScreenPreview.PlayAsync(ui, turnOfferDown: true);
        await Wait.Until(() => ui.IsScreenShowed<JoysticksScreenController>());
        await Wait.RealSeconds(PlaySeconds);
        switch (name)
        {
            case "pause":
                ui.ShowScreen<PausePopupController>();
                break;
            case "gameover":
                for (int i = 0; i < 1000 && PlayerHealth.Hp > 0; i++)
                {
                    PlayerHealth.TakeDamageStatic(new DamageInfo(1f, Vector2.UnitX, false, DamageSourceType.Enemy));
                    await Wait.NextFrame(Engine.Time.FrameStage.Update);
                }
                break;
            case "runend":
                var cards = ProjectEntryPoint.UpgradesTable!.Settings;
                for (int i = 0; i < Math.Min(3, cards.Count); i++)
                    UpgradesDataContainer.AddPlayerUpgrade(cards[i]);
                RuntimeDataContainer.GameResult = GameResult.Lose;
                ui.ShowScreen<StatisticsPopupController>();
                break;
        }
    }
}
