using System.Text.Json.Serialization;
using Systems.Stats;

namespace Systems.Upgrades;

/// <summary>One level of an upgrade card: the stat modifiers it adds and the localization key of its text.</summary>
public struct UpgradeData
{
    /// <summary>A level with these modifiers.</summary>
    [JsonConstructor]
    public UpgradeData(List<StatValue>? stats, string? description)
    {
        Stats = stats ?? new List<StatValue>();
        Description = description ?? "";
    }

    /// <summary>The modifiers added when the level is taken, in order.</summary>
    public List<StatValue> Stats { get; set; }

    /// <summary>The localization key of the level's text.</summary>
    public string Description { get; set; }
}
