namespace Systems.Upgrades;

/// <summary>How rare an upgrade card is; the chooser tints the card's frame with the rarity's colour.</summary>
public enum UpgradeRarityType
{
    /// <summary>Common.</summary>
    Common = 0,
    /// <summary>Rare.</summary>
    Rare = 1,
    /// <summary>Epic.</summary>
    Epic = 2,
    /// <summary>Legendary.</summary>
    Legendary = 3,
}
