using System.Text.Json.Serialization;

namespace Systems.Upgrades;

/// <summary>Something an upgrade card does once when it is taken. Authored with a "$type" of "MagnetAds".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
[JsonDerivedType(typeof(MagnetAdsAction), "MagnetAds")]
public interface IAction
{
    /// <summary>Does it.</summary>
    void Execute();
}
