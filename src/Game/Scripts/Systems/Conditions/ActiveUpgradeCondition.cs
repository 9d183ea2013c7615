using System.Text.Json.Serialization;
using Systems.Upgrades;

namespace Systems.Conditions;

/// <summary>Holds when some listed card's being taken in this run matches the authored wish (taken, or not taken) and,
/// when asked, that card is at its last level. Cards are authored by name and found in the upgrades table when it
/// is read.</summary>
public sealed class ActiveUpgradeCondition : ICondition
{
    [JsonInclude, JsonPropertyName("_activeUpgrades")] private bool _activeUpgrades = true;
    [JsonInclude, JsonPropertyName("_upgrades")] private List<string> _upgradeNames = new();
    [JsonInclude, JsonPropertyName("_requiredMaxLevel")] private bool _requiredMaxLevel;

    private List<UpgradeSetting> _upgrades = new();

    /// <summary>An empty condition (settings reader).</summary>
    public ActiveUpgradeCondition() { }

    /// <summary>A condition over <paramref name="upgrades"/>.</summary>
    public ActiveUpgradeCondition(bool activeUpgrades, bool requiredMaxLevel, params UpgradeSetting[] upgrades)
    {
        _activeUpgrades = activeUpgrades;
        _requiredMaxLevel = requiredMaxLevel;
        _upgrades = new List<UpgradeSetting>(upgrades);
        foreach (var upgrade in upgrades)
            _upgradeNames.Add(upgrade.SaveFileName);
    }

    /// <summary>The names of the listed cards, as authored.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> UpgradeNames => _upgradeNames;

    /// <summary>Takes the listed cards from <paramref name="findCard"/> by name; a name it does not know is reported
    /// through <paramref name="unknown"/> and left out.</summary>
    internal void Resolve(Func<string, UpgradeSetting?> findCard, Action<string> unknown)
    {
        _upgrades = new List<UpgradeSetting>(_upgradeNames.Count);
        foreach (string name in _upgradeNames)
        {
            if (findCard(name) is { } card)
                _upgrades.Add(card);
            else
                unknown(name);
        }
    }

    /// <inheritdoc />
    public bool Execute()
    {
        var active = UpgradesDataContainer.ActiveUpgrades;
        foreach (var upgrade in _upgrades)
        {
            if (active.Contains(upgrade) != _activeUpgrades)
                continue;
            if (!_requiredMaxLevel || UpgradesDataContainer.GetLevelOfUpgrade(upgrade) + 1 == upgrade.UpgradeLevels.Count)
                return true;
        }
        return false;
    }
}
