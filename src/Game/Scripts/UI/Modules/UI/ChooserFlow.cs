using Engine.Tasks;
using LevelController;
using Systems.Progression;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace UI.Modules.UI;

/// <summary>The way Play leads through the choosers into a run, as progression opens them: the character chooser, the
/// weapon chooser, the level chooser, then the run; and the way back from each.</summary>
public static class ChooserFlow
{
    /// <summary>After a weapon (or a character while weapons are closed) is chosen: the level chooser when progression
    /// opens it, else the run starts at once with the current selection.</summary>
    public static void ShowLevelsOrStartRun(CancellationToken token)
    {
        if (ProgressionHelper.CanShowLevels)
            UIController.Instance?.ShowScreen<ChooseLevelPopupController>();
        else
            RuntimeLevelController.StartLevelAsync(token).Forget();
    }

    /// <summary>Back from the weapon chooser: the character chooser when it was on the way, else the main menu.</summary>
    public static void BackFromWeapons()
    {
        if (ProgressionHelper.CanShowCharacters)
            UIController.Instance?.ShowScreen<ChooseCharacterPopupController>();
        else
            UIController.Instance?.ShowScreen<MainMenuScreenController>();
    }

    /// <summary>Back from the level chooser along the way Play came: the weapon chooser when it was on the way, else
    /// as from the weapon chooser.</summary>
    public static void BackFromLevels()
    {
        if (ProgressionHelper.CanShowWeapons)
            UIController.Instance?.ShowScreen<ChooseWeaponPopupController>();
        else
            BackFromWeapons();
    }
}
