using System.Text.Json.Serialization;

namespace Content.Characters;

/// <summary>The player's pickaxe (settings file "Pickaxe"): reach, tick, strength and its swing.</summary>
public sealed class PickaxeSettings
{
    [JsonInclude, JsonPropertyName("_searchRange")] private float _searchRange = 2f;
    [JsonInclude, JsonPropertyName("_tick")] private float _tick = 0.5f;
    [JsonInclude, JsonPropertyName("_strength")] private float _strength = 1f;
    [JsonInclude, JsonPropertyName("_animated")] private bool _animated = true;
    [JsonInclude, JsonPropertyName("_startAngle")] private float _startAngle = 0f;
    [JsonInclude, JsonPropertyName("_rotationStrength")] private float _rotationStrength = 180f;

    /// <summary>Reach in world units.</summary>
    public float SearchRange => _searchRange;

    /// <summary>Seconds between two ticks.</summary>
    public float Tick => _tick;

    /// <summary>Hit points one tick takes off each block in reach.</summary>
    public float Strength => _strength;

    /// <summary>Whether mining ticks swing the pickaxe.</summary>
    public bool Animated => _animated;

    /// <summary>The swung pickaxe's resting angle in degrees.</summary>
    public float StartAngle => _startAngle;

    /// <summary>Degrees of one swing.</summary>
    public float RotationStrength => _rotationStrength;
}
