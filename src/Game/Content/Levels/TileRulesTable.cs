using System.Text.Json.Serialization;
using Systems.Mining;

namespace Content.Levels;

/// <summary>The auto-tile rules every level's blocks share (settings file "Levels/TileRules").</summary>
public sealed class TileRulesTable
{
    [JsonInclude, JsonPropertyName("_tileRules")] private TileRule[] _tileRules = [];

    /// <summary>The rules in authored order.</summary>
    public TileRule[] TileRules => _tileRules;
}
