using Containers;
using Engine.Diagnostics;
using Engine.Tasks;
using Engine.Time;
using LevelController;
using LevelController.Survivors;
using UI.Core.UI;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Characters.Actions;

/// <summary>Marks the character as the level's main boss: the wave clock stands still while it lives, and one second
/// of real time after it dies (also while the game is paused) the run is won and the run-end popup opens. A run that
/// ends while the boss lives declares nothing.</summary>
public sealed class SpawnMainBossAction : ICharacterAction
{
    /// <summary>Seconds of real time between the boss's death and the win.</summary>
    public const float WinDelay = 1f;

    public Task ExecuteActionAsync(ICharacterProxy character)
    {
        SurvivorsLevelController.MainBossSpawned = true;
        WinAfterDeathAsync(character).Forget();
        return Task.CompletedTask;
    }

    // The boss's death token is made when the spawner initializes it, after this action started, so it is read anew
    // every frame.
    private static async Task WinAfterDeathAsync(ICharacterProxy boss)
    {
        var run = RuntimeLevelController.LevelToken;
        while (!boss.Health.DeadCancellationToken.IsCancellationRequested)
            await Wait.NextFrame(FrameStage.Update, run);
        await Wait.RealSeconds(WinDelay, run);
        SurvivorsLevelController.MainBossSpawned = false;
        RuntimeDataContainer.GameResult = GameResult.Win;
        if (UIController.Instance is { } ui)
            ui.ShowScreen<StatisticsPopupController>();
        else
            Log.Error("The run is won, but the run-end popup cannot open: there is no screen manager.");
    }
}
