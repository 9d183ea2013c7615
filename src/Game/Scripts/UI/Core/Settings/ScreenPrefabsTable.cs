using System.Text.Json.Serialization;
using Engine.Diagnostics;
using UI.Core.UI.Screen;

namespace UI.Core.Settings;

/// <summary>The screen table: one row per screen, and the font of in-level texts.</summary>
public sealed class ScreenPrefabsTable
{
    [JsonInclude, JsonPropertyName("_levelFont")]
    private string _levelFont = "";

    [JsonInclude, JsonPropertyName("_screenPrefabs")]
    private List<ScreenSettingsData> _screenPrefabs = new();

    /// <summary>Makes a table (authoring and tests).</summary>
    public ScreenPrefabsTable(IEnumerable<ScreenSettingsData> rows, string levelFont = "")
    {
        _screenPrefabs = new List<ScreenSettingsData>(rows);
        _levelFont = levelFont;
    }

    [JsonConstructor]
    private ScreenPrefabsTable() { }

    /// <summary>The asset id of the in-level font.</summary>
    public string LevelFont => _levelFont;

    /// <summary>The rows in authored order.</summary>
    public IReadOnlyList<ScreenSettingsData> Rows => _screenPrefabs;

    /// <summary>The first row whose template's view serves <typeparamref name="TModel"/>. A row whose template is not
    /// registered is logged and skipped.</summary>
    /// <exception cref="InvalidOperationException">No row serves the model.</exception>
    public ScreenSettingsData GetScreenSettings<TModel>()
    {
        var viewContract = typeof(IScreenView<TModel>);
        foreach (var row in _screenPrefabs)
        {
            if (row.Prefab is not { } prefab)
            {
                Log.Error($"The screen table names the template '{row.PrefabId}', which is not registered.");
                continue;
            }
            if (viewContract.IsAssignableFrom(prefab.ViewType))
                return row;
        }
        throw new InvalidOperationException("Screen View prefab not found for " + typeof(TModel).Name);
    }
}
