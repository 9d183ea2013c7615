using System.Text.Json.Serialization;
using Engine.Art;
using Engine.Assets;
using Systems.Progression;

namespace LevelController;

/// <summary>A playable level: the content object the run builds, its difficulties, and its name, which is both the
/// profile's key for the level's records and the key of its localized title.</summary>
public sealed class LevelSettigns : InventoryItemSetting
{
    [JsonInclude, JsonPropertyName("_levelProxyAsset")]
    private string _levelProxyAsset = "";

    [JsonInclude, JsonPropertyName("_difficultyLevels")]
    private List<DifficultyLevelSettings> _difficultyLevels = new();

    /// <summary>An empty level (settings reader).</summary>
    public LevelSettigns() : base(IconKind.Star) { }

    /// <summary>A level called <paramref name="name"/> built from the template <paramref name="levelProxyAsset"/>.</summary>
    public LevelSettigns(string name, string levelProxyAsset, params DifficultyLevelSettings[] difficulties) : this()
    {
        _name = name;
        _levelProxyAsset = levelProxyAsset;
        _difficultyLevels = new List<DifficultyLevelSettings>(difficulties);
    }

    /// <summary>The level's name as authored.</summary>
    [JsonIgnore]
    public string Name => _name;

    /// <inheritdoc />
    public override string SaveFileName => _name;

    /// <summary>The template of the level's content object, which carries its level proxy.</summary>
    [JsonIgnore]
    public AssetReference LevelProxyAsset => new(_levelProxyAsset);

    /// <summary>The difficulties, indexed from 0 by the run data's chosen difficulty.</summary>
    [JsonIgnore]
    public IReadOnlyList<DifficultyLevelSettings> DifficultyLevels => _difficultyLevels;

    /// <summary>The level's name and kind of asset, as logs show it.</summary>
    public override string ToString() => _name + " (" + nameof(LevelSettigns) + ")";
}
