using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.MainMenuScreen;

/// <summary>The main menu's model: one callback per button, raised by the view on a click.</summary>
public sealed class MainMenuScreenModel : BaseScreenModel
{
    /// <summary>Play.</summary>
    public Action? OnPlayClicked { get; set; }

    /// <summary>Options: the settings screen.</summary>
    public Action? OnOptionsClicked { get; set; }

    /// <summary>Achievements.</summary>
    public Action? OnAchievementsClicked { get; set; }

    /// <summary>Credits.</summary>
    public Action? OnCreditsClicked { get; set; }

    /// <summary>Upgrades: the permanent-upgrade shop.</summary>
    public Action? OnUpgradesClicked { get; set; }

    /// <summary>Leaderboards.</summary>
    public Action? OnLeaderboardsClicked { get; set; }
}
