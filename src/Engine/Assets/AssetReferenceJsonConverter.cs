using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>Reads and writes an <see cref="AssetReference"/> as its asset id string; null reads as no reference.</summary>
public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
{
    /// <inheritdoc/>
    public override AssetReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.String => new AssetReference(reader.GetString() ?? ""),
            JsonTokenType.Null => new AssetReference(""),
            _ => throw new JsonException("Expected an asset id as a string."),
        };

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.AssetId);
}
