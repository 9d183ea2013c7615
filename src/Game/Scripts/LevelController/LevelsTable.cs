using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace LevelController;

/// <summary>Every playable level, in display order (settings file "LevelsTable").</summary>
public sealed class LevelsTable : IInventoryItemsTable<LevelSettigns>
{
    [JsonInclude, JsonPropertyName("_levelSettings")]
    private List<LevelSettigns> _levelSettings = new();

    /// <summary>An empty table (settings reader).</summary>
    public LevelsTable() { }

    /// <summary>A table of these levels.</summary>
    public LevelsTable(params LevelSettigns[] levels) => _levelSettings = new List<LevelSettigns>(levels);

    /// <inheritdoc />
    [JsonIgnore]
    public IReadOnlyList<LevelSettigns> ItemsSettingsList => _levelSettings;

    /// <inheritdoc />
    public bool TryGetItemSettingsBySaveFileName(string saveFileName, out LevelSettigns? item) =>
        ItemsTable.TryGet(_levelSettings, saveFileName, out item);

    /// <summary>Reads <paramref name="path"/>; a level without difficulties or without a content object is an
    /// authoring error naming it (it stays listed, and a run refuses to start on it), and every price is checked.
    /// Null, with the error logged, for a broken file.</summary>
    public static LevelsTable? Load(string path)
    {
        if (!SettingsJson.TryLoad<LevelsTable>(path, out var table))
            return null;
        table.Validate(path);
        return table;
    }

    private void Validate(string sourceName)
    {
        foreach (var level in _levelSettings)
        {
            if (level.DifficultyLevels.Count == 0)
                Log.Error($"{sourceName}: level \"{level.Name}\" has no difficulties; a run cannot start on it.");
            if (!level.LevelProxyAsset.IsValid)
                Log.Error($"{sourceName}: level \"{level.Name}\" names no content object; a run cannot start on it.");
            level.PurchasableItem.Validate($"{sourceName}: {level.SaveFileName}");
        }
    }
}
