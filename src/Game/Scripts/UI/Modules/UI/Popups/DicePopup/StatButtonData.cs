using Systems.Stats;

namespace UI.Modules.UI.Popups.DicePopup;

/// <summary>One stat the dice popup offers, with what its cell's click does.</summary>
public readonly record struct StatButtonData(StatType StatType, Action OnClickAction);
