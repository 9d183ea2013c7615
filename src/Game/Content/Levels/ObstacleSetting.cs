using System.Text.Json.Serialization;

namespace Content.Levels;

/// <summary>One obstacle template: its asset id, its look, the radius bodies bounce off and, for one that bullets can
/// break, its hit points (0 for an obstacle that cannot be destroyed).</summary>
public sealed class ObstacleSetting
{
    [JsonInclude, JsonPropertyName("_id")] private string _id = "";
    [JsonInclude, JsonPropertyName("_look")] private ObstacleLook _look;
    [JsonInclude, JsonPropertyName("_radius")] private float _radius = 0.5f;
    [JsonInclude, JsonPropertyName("_health")] private int _health;

    /// <summary>An empty row (settings reader).</summary>
    public ObstacleSetting() { }

    /// <summary>A row with these values.</summary>
    public ObstacleSetting(string id, ObstacleLook look, float radius, int health)
    {
        _id = id;
        _look = look;
        _radius = radius;
        _health = health;
    }

    /// <summary>The template's asset id.</summary>
    public string Id => _id;

    /// <summary>What it looks like.</summary>
    public ObstacleLook Look => _look;

    /// <summary>The body's radius in world units.</summary>
    public float Radius => _radius;

    /// <summary>Hit points; 0 when it cannot be destroyed.</summary>
    public int Health => _health;
}
