namespace Systems.Stats;

/// <summary>One stat's description: its localized name key, icon, default and whether lower is better.</summary>
public struct StatData
{
    /// <summary>The localization key of the stat's display name.</summary>
    public string Name { get; set; }

    /// <summary>The id of the stat's icon in the icon set.</summary>
    public string Icon { get; set; }

    /// <summary>The stat described.</summary>
    public StatType Type { get; set; }

    /// <summary>The value before any modifier.</summary>
    public float DefaultValue { get; set; }

    /// <summary>True when a lower value is the better one.</summary>
    public bool IsInvertPositivity { get; set; }
}
