using System.Text.Json.Serialization;
using Engine.Assets;

namespace LevelController;

/// <summary>One obstacle kind the environment scatters: its template and its weight in the random pick.</summary>
public sealed class EnvironmentObjectSpawnData
{
    /// <summary>Share of the picks, against the sum of every kind's weight.</summary>
    [JsonInclude] public float Weight;

    /// <summary>The obstacle's template (an object with an <see cref="ObstacleView"/>).</summary>
    [JsonInclude] public AssetReference Prefab;
}
