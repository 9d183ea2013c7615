using Characters.PlayerSettings;
using LevelController;
using Systems.Weapons.Settings;

namespace Containers;

/// <summary>The current selection and run state shared by every subsystem. All state is static; the composition root
/// makes one instance, which carries nothing; start-up fills the selections through <see cref="StartupSelection"/>.</summary>
public sealed class RuntimeDataContainer
{
    /// <summary>The chosen difficulty index of the current level.</summary>
    public static int CurrentDifficultyLevel;

    /// <summary>The font of texts shown in levels; null until the interface step of start-up loads it.</summary>
    public static Engine.Text.Font? LevelFont;

    /// <summary>Seconds left of the super magnet.</summary>
    public static float SuperMagnetTimer { get; set; }

    /// <summary>The outcome of the last run.</summary>
    public static GameResult GameResult { get; set; }

    /// <summary>The selected weapon.</summary>
    public static WeaponSetting? CurrentWeaponSettings { get; set; }

    /// <summary>The selected skin of the selected weapon.</summary>
    public static WeaponSkinSetting? CurrentWeaponSkin { get; set; }

    /// <summary>The selected bullet colour.</summary>
    public static BulletColorSetting? BulletsColor { get; set; }

    /// <summary>The selected character.</summary>
    public static PlayerCharacterSettings? CurrentCharacterSettings { get; set; }
    /// <summary>The selected level.</summary>
    public static LevelSettigns? CurrentLevelSettings { get; set; }

    /// <summary>The content of the running run's level; set by the run's start.</summary>
    public static LevelProxy? CurrentLevelView { get; set; }

    internal static void Reset()
    {
        CurrentWeaponSettings = null;
        CurrentWeaponSkin = null;
        BulletsColor = null;
        CurrentCharacterSettings = null;
        CurrentLevelSettings = null;
        CurrentLevelView = null;
        CurrentDifficultyLevel = 0;
        SuperMagnetTimer = 0f;
        GameResult = GameResult.Lose;
        LevelFont = null;
    }
}
