using System.Text.Json.Serialization;
using Engine.Assets;

namespace UI.Core.Settings;

/// <summary>One row of the screen table: the animation settings, the view template and the sorting of one screen.
/// The settings and the template are named by their asset ids.</summary>
public sealed class ScreenSettingsData
{
    [JsonInclude, JsonPropertyName("_screenSettings")]
    private string _screenSettings = "";

    [JsonInclude, JsonPropertyName("_prefab")]
    private string _prefab = "";

    [JsonInclude, JsonPropertyName("_overrideSorting")]
    private bool _overrideSorting;

    [JsonInclude, JsonPropertyName("_sortingLayer")]
    private int _sortingLayer;

    /// <summary>Makes a row (authoring and tests).</summary>
    public ScreenSettingsData(string screenSettings, string prefab, bool overrideSorting = false, int sortingLayer = 0)
    {
        _screenSettings = screenSettings;
        _prefab = prefab;
        _overrideSorting = overrideSorting;
        _sortingLayer = sortingLayer;
    }

    [JsonConstructor]
    private ScreenSettingsData() { }

    /// <summary>The asset id of the animation settings.</summary>
    public string ScreenSettingsId => _screenSettings;

    /// <summary>The asset id of the view template.</summary>
    public string PrefabId => _prefab;

    /// <summary>The screen's animation settings.</summary>
    public ScreenSettings ScreenSettings => AssetRegistry.Get<ScreenSettings>(_screenSettings);

    /// <summary>The view template.</summary>
    public ScreenViewTemplate? Prefab => AssetRegistry.TryGet<ScreenViewTemplate>(_prefab, out var template) ? template : null;

    /// <summary>Whether the screen's canvas overrides the main canvas's sorting.</summary>
    public bool OverrideSorting => _overrideSorting;

    /// <summary>The sorting order within the canvas's layer while <see cref="OverrideSorting"/> is set.</summary>
    public int SortingLayer => _sortingLayer;
}
