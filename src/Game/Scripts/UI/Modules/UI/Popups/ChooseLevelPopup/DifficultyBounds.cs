using LevelController;
using Systems.CheatsSystem;
using Systems.SaveSystem;

namespace UI.Modules.UI.Popups.ChooseLevelPopup;

/// <summary>How far the difficulty of a level may go: down to 0; up to one past the highest difficulty completed on it
/// (all of them with cheats on), never past its last, and only once the level has been completed (or with cheats on).</summary>
public readonly record struct DifficultyBounds(int Count, int Cap, bool CanRise)
{
    /// <summary>The bounds of <paramref name="level"/> from the saved statistics.</summary>
    public static DifficultyBounds Of(LevelSettigns level)
    {
        var statistic = SaveService.Profile?.Statistic;
        int count = level.DifficultyLevels.Count;
        int maxCompleted = statistic?.GetMaxCompletedDifficultyForLevel(level.Name) ?? 0;
        bool cheats = Cheats.CheatsEnabled;
        int cap = cheats ? count - 1 : Math.Min(maxCompleted + 1, count - 1);
        bool canRise = cheats || (statistic?.GetLevelCompletedCount(level.Name) ?? 0) > 0;
        return new DifficultyBounds(count, cap, canRise);
    }

    /// <summary>The difficulty last played on <paramref name="level"/>, kept inside its difficulties.</summary>
    public static int LastPlayed(LevelSettigns level)
    {
        int last = SaveService.Profile?.Statistic.GetLastPlayedDifficultyLevel(level.Name) ?? 0;
        return Math.Clamp(last, 0, Math.Max(0, level.DifficultyLevels.Count - 1));
    }

    /// <summary>Whether <paramref name="current"/> may step down.</summary>
    public bool CanDecrease(int current) => current > 0;

    /// <summary>Whether <paramref name="current"/> may step up.</summary>
    public bool CanIncrease(int current) => CanRise && current < Cap;
}
