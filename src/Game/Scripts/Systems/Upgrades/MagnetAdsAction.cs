using System.Text.Json.Serialization;
using Containers;

namespace Systems.Upgrades;

/// <summary>Adds time to the super magnet, which pulls every orb to the player while it runs.</summary>
public sealed class MagnetAdsAction : IAction
{
    [JsonInclude, JsonPropertyName("_time")] private float _time = 60f;

    /// <summary>An action of 60 s (settings reader).</summary>
    public MagnetAdsAction() { }

    /// <summary>An action of <paramref name="time"/> seconds.</summary>
    public MagnetAdsAction(float time) => _time = time;

    /// <inheritdoc />
    public void Execute() => RuntimeDataContainer.SuperMagnetTimer += _time;
}
