using Systems.Upgrades;

namespace Game.Tests.Support;

/// <summary>Switches special behaviours on the way a run does: by taking an upgrade card that carries them.</summary>
public static class PlayerUpgrades
{
    /// <summary>Takes a card without levels that carries <paramref name="types"/>; nothing for none.</summary>
    public static void SwitchOn(params SpecialUpgradesType[] types)
    {
        if (types.Length > 0)
            UpgradesDataContainer.AddPlayerUpgrade(new UpgradeSetting("Special upgrades", UpgradeRarityType.Common) { SpecialUpgradesTypes = types });
    }

    /// <summary>Takes a card carrying <paramref name="type"/> when <paramref name="on"/>.</summary>
    public static void SwitchOn(SpecialUpgradesType type, bool on)
    {
        if (on)
            SwitchOn(type);
    }
}
