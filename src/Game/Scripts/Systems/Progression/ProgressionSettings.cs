using System.Text.Json.Serialization;

namespace Systems.Progression;

/// <summary>The menu gates of progression: the character, weapon and level choosers, the upgrade shop and the dice.</summary>
public sealed class ProgressionSettings
{
    [JsonInclude, JsonPropertyName("_charactersWindowData")]
    private ProgressionData _charactersWindowData = new(new UnlockableItem(true));

    [JsonInclude, JsonPropertyName("_weaponsWindowData")]
    private ProgressionData _weaponsWindowData = new(new UnlockableItem(true));

    [JsonInclude, JsonPropertyName("_upgradesWindowData")]
    private ProgressionData _upgradesWindowData = new(new UnlockableItem(true));

    [JsonInclude, JsonPropertyName("_levelsWindowData")]
    private ProgressionData _levelsWindowData = new(new UnlockableItem(true));

    [JsonInclude, JsonPropertyName("_diceWindowData")]
    private ProgressionData _diceWindowData = new(new UnlockableItem(true));

    /// <summary>Makes the settings (authoring and tests); missing gates are open.</summary>
    public ProgressionSettings(ProgressionData? characters = null, ProgressionData? weapons = null, ProgressionData? upgrades = null,
        ProgressionData? levels = null, ProgressionData? dice = null)
    {
        _charactersWindowData = characters ?? _charactersWindowData;
        _weaponsWindowData = weapons ?? _weaponsWindowData;
        _upgradesWindowData = upgrades ?? _upgradesWindowData;
        _levelsWindowData = levels ?? _levelsWindowData;
        _diceWindowData = dice ?? _diceWindowData;
    }

    [JsonConstructor]
    private ProgressionSettings() { }

    /// <summary>The character chooser's gate.</summary>
    public ProgressionData CharactersWindowData => _charactersWindowData;

    /// <summary>The weapon chooser's gate.</summary>
    public ProgressionData WeaponsWindowData => _weaponsWindowData;

    /// <summary>The upgrade shop's gate.</summary>
    public ProgressionData UpgradesWindowData => _upgradesWindowData;

    /// <summary>The level chooser's gate.</summary>
    public ProgressionData LevelsWindowData => _levelsWindowData;

    /// <summary>The dice offer's gate.</summary>
    public ProgressionData DiceWindowData => _diceWindowData;
}
