using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseLevelPopup;

/// <summary>The level chooser's model: one entry per level in table order, the marked row, the difficulty shown and
/// played, and the callbacks of its buttons.</summary>
public sealed class ChooseLevelPopupModel : BaseScreenModel
{
    /// <summary>One entry per level, in table order.</summary>
    public List<ChooseLevelItemData> LevelDatas { get; set; } = new();

    /// <summary>The marked row.</summary>
    public int CurrentSelectedLevelId { get; set; }

    /// <summary>The difficulty shown and played.</summary>
    public int CurrentDifficultyLevel { get; set; }

    /// <summary>Play.</summary>
    public Action? OnPlayClicked { get; set; }

    /// <summary>Close.</summary>
    public Action? OnCloseButtonClicked { get; set; }

    /// <summary>A difficulty step: true up, false down.</summary>
    public Action<bool>? OnDifficultyLevelClicked { get; set; }
}
