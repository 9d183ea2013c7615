using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace Characters.PlayerSettings;

/// <summary>The playable characters, in chooser order; the first is the one a new player starts with.</summary>
public sealed class PlayerCharactersTable : IInventoryItemsTable<PlayerCharacterSettings>
{
    [JsonInclude, JsonPropertyName("_playerCharacters")]
    private List<PlayerCharacterSettings> _playerCharacters = new();

    public PlayerCharactersTable() { }

    public PlayerCharactersTable(params PlayerCharacterSettings[] characters) =>
        _playerCharacters = new List<PlayerCharacterSettings>(characters);

    /// <summary>The characters in authored order.</summary>
    public IReadOnlyList<PlayerCharacterSettings> PlayerCharacters => _playerCharacters;

    /// <inheritdoc />
    public IReadOnlyList<PlayerCharacterSettings> ItemsSettingsList => _playerCharacters;

    /// <inheritdoc />
    public bool TryGetItemSettingsBySaveFileName(string saveFileName, out PlayerCharacterSettings? item) =>
        ItemsTable.TryGet(_playerCharacters, saveFileName, out item);

    /// <summary>Reads a characters table from JSON and checks every price (<see cref="PurchasableItem.Validate"/>) and
    /// that every character names a player template; faults are logged naming the character, which stays in the
    /// table. Null, with the error logged, for a broken file.</summary>
    public static PlayerCharactersTable? Parse(string json, string sourceName)
    {
        if (!SettingsJson.TryParse<PlayerCharactersTable>(json, sourceName, out var table))
            return null;
        table.Validate(sourceName);
        return table;
    }

    /// <summary>Reads <paramref name="path"/> as <see cref="Parse"/> does.</summary>
    public static PlayerCharactersTable? Load(string path)
    {
        if (!SettingsJson.TryLoad<PlayerCharactersTable>(path, out var table))
            return null;
        table.Validate(path);
        return table;
    }

    private void Validate(string sourceName)
    {
        foreach (var character in _playerCharacters)
        {
            character.PurchasableItem.Validate($"{sourceName}: {character.SaveFileName}");
            if (!character.PlayerProxyPrefab.IsValid)
                Log.Error($"{sourceName}: character \"{character.SaveFileName}\" names no player template; it cannot be played.");
        }
    }
}
