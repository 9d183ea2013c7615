using System.Text.Json;
using System.Text.Json.Serialization;

namespace Characters.Actions;

/// <summary>Reads and writes a <see cref="ICharacterAction"/> as a JSON object whose "type" property names the action
/// (for example <c>{"type": "SetHpAction", "_hp": 400}</c>); the other properties are the action's fields. A missing
/// or unknown type is an authoring error: the read fails with a message naming the known types, and the settings
/// reader reports it with the JSON path of the action, which names its wave.</summary>
public sealed class CharacterActionJsonConverter : JsonConverter<ICharacterAction>
{
    /// <summary>The property that names the action.</summary>
    public const string TypeProperty = "type";

    private static readonly Dictionary<string, Type> Types = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(SetHpAction)] = typeof(SetHpAction),
        [nameof(IncreaseSpeedForTimeAction)] = typeof(IncreaseSpeedForTimeAction),
        [nameof(MoveToTPlayerAction)] = typeof(MoveToTPlayerAction),
        [nameof(WormSegmentsAction)] = typeof(WormSegmentsAction),
        [nameof(SpawnMainBossAction)] = typeof(SpawnMainBossAction),
        [nameof(SequenceAction)] = typeof(SequenceAction),
        [nameof(ParallelAction)] = typeof(ParallelAction),
    };

    private static readonly string KnownTypes = string.Join(", ", Types.Keys);

    /// <summary>The name every action is written with, which is also its type name.</summary>
    public static string NameOf(ICharacterAction action) => action.GetType().Name;

    public override ICharacterAction? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A character action is an object with a \"{TypeProperty}\" ({KnownTypes}), not a {reader.TokenType}.");

        string? name = FindTypeName(reader);
        if (name is null)
            throw new JsonException($"A character action has no \"{TypeProperty}\"; it is one of {KnownTypes}.");
        if (!Types.TryGetValue(name, out var type))
            throw new JsonException($"Unknown character action type \"{name}\"; the known types are {KnownTypes}.");

        try
        {
            return (ICharacterAction?)JsonSerializer.Deserialize(ref reader, type, options);
        }
        catch (JsonException inner) when (inner.Path is not null)
        {
            // A fault inside the action (a nested action, a bad field) is reported from the action's own place in the
            // file, so the message still leads to its wave.
            string reason = inner.Message;
            int tail = reason.IndexOf(" Path: ", StringComparison.Ordinal);
            if (tail > 0)
                reason = reason[..tail];
            throw new JsonException($"{reason} (at {inner.Path} inside this {type.Name})", inner);
        }
    }

    public override void Write(Utf8JsonWriter writer, ICharacterAction value, JsonSerializerOptions options)
    {
        using var fields = JsonSerializer.SerializeToDocument(value, value.GetType(), options);
        writer.WriteStartObject();
        writer.WriteString(TypeProperty, NameOf(value));
        foreach (var field in fields.RootElement.EnumerateObject())
            field.WriteTo(writer);
        writer.WriteEndObject();
    }

    // Looks ahead on a copy of the reader for the object's own "type" string.
    private static string? FindTypeName(Utf8JsonReader reader)
    {
        int depth = reader.CurrentDepth;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == depth)
                return null;
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != depth + 1)
                continue;
            bool isType = string.Equals(reader.GetString(), TypeProperty, StringComparison.OrdinalIgnoreCase);
            reader.Read();
            if (isType)
                return reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            reader.Skip();
        }
        return null;
    }
}
