using Systems.Upgrades;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>One offered card and what a click on it does (nothing for the ad offer's cards).</summary>
public readonly record struct UpgradeButtonData(UpgradeSetting UpgradeSetting, Action? OnClickAction);
