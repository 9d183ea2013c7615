using EntryPoints;
using Systems.CheatsSystem;

namespace Systems.Progression;

/// <summary>Whether each progression-gated menu is open: its gate's condition holds now, or everything is unlocked.</summary>
public static class ProgressionHelper
{
    /// <summary>The character chooser.</summary>
    public static bool CanShowCharacters => IsOpen(ProjectEntryPoint.ProgressionSettings?.CharactersWindowData);

    /// <summary>The weapon chooser.</summary>
    public static bool CanShowWeapons => IsOpen(ProjectEntryPoint.ProgressionSettings?.WeaponsWindowData);

    /// <summary>The level chooser.</summary>
    public static bool CanShowLevels => IsOpen(ProjectEntryPoint.ProgressionSettings?.LevelsWindowData);

    /// <summary>The upgrade shop.</summary>
    public static bool CanShowUpgrades => IsOpen(ProjectEntryPoint.ProgressionSettings?.UpgradesWindowData);

    /// <summary>The dice offer.</summary>
    public static bool CanShowDice => IsOpen(ProjectEntryPoint.ProgressionSettings?.DiceWindowData);

    private static bool IsOpen(ProgressionData? gate) => Cheats.AllUnlocked || (gate?.IsOpen ?? false);
}
