namespace Systems.Upgrades;

/// <summary>Something that reacts when one of its cards is taken.</summary>
public interface IUpgradesListener
{
    /// <summary>The cards it reacts to.</summary>
    IReadOnlyList<UpgradeSetting> UpgradesToListen { get; }

    /// <summary>Called when one of them is taken.</summary>
    void OnUpgrade();
}
