using Engine.Maths;

namespace Systems.Upgrades;

/// <summary>The colour of one rarity.</summary>
public struct UpgradeColorRarityPair
{
    /// <summary>The rarity.</summary>
    public UpgradeRarityType Rarity { get; set; }

    /// <summary>Its colour.</summary>
    public Color Color { get; set; }
}
