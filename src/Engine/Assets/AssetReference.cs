using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>A reference to an asset by its stable string id (a plain string in settings files).</summary>
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public readonly record struct AssetReference(string AssetId)
{
    /// <summary>True when the reference names an asset.</summary>
    public bool IsValid => !string.IsNullOrEmpty(AssetId);

    /// <inheritdoc />
    public override string ToString() => AssetId;

    /// <summary>Reference from an id.</summary>
    public static implicit operator AssetReference(string id) => new(id);
}
