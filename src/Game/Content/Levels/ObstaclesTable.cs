using System.Text.Json.Serialization;

namespace Content.Levels;

/// <summary>Every obstacle template the levels scatter (settings file "Levels/Obstacles").</summary>
public sealed class ObstaclesTable
{
    [JsonInclude, JsonPropertyName("_obstacles")] private List<ObstacleSetting> _obstacles = new();

    /// <summary>The obstacles in authored order.</summary>
    public IReadOnlyList<ObstacleSetting> Obstacles => _obstacles;
}
