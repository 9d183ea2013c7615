using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Maths;

/// <summary>Reads and writes a <see cref="Color"/> as a JSON hex string such as "#FF8800" or "#FF880080".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <inheritdoc/>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("Expected a colour as a string \"#RRGGBB\" or \"#RRGGBBAA\".");
        string? text = reader.GetString();
        if (!Color.TryParseHex(text, out Color color))
            throw new JsonException($"'{text}' is not a colour: expected \"#RRGGBB\" or \"#RRGGBBAA\".");
        return color;
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
