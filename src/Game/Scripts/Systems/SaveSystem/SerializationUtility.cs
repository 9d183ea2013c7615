using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Systems.SaveSystem;

/// <summary>The profile's JSON text: only the keyed fields, in their order, two-space indent. Reading starts from a
/// default profile and binds field by field, so one bad value keeps its default instead of costing the whole profile.</summary>
public static class SerializationUtility
{
    private static readonly JsonWriterOptions IndentedWriter = new()
    {
        Indented = true,
        IndentSize = 2,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonWriterOptions CompactWriter = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonNodeOptions NodeOptions = new() { PropertyNameCaseInsensitive = false };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The profile as JSON text; indented when <paramref name="prettyPrint"/> is set.</summary>
    public static string Serialize(PlayerSavesProfile profile, bool prettyPrint)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, prettyPrint ? IndentedWriter : CompactWriter))
            ProfileJson.Write(writer, profile);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads a profile from JSON text (normalised first).</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static PlayerSavesProfile Deserialize(string json) => Deserialize(json, out _);

    /// <summary>Reads a profile from JSON text (normalised first); <paramref name="bindFailures"/> counts the values that
    /// had the wrong shape and kept their defaults.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static PlayerSavesProfile Deserialize(string json, out int bindFailures)
    {
        JsonObject root = ParseObject(json);
        var profile = new PlayerSavesProfile();
        bindFailures = ProfileJson.Read(root, profile);
        return profile;
    }

    /// <summary>The one reader of profile texts: normalises <paramref name="json"/>, then parses it, accepting trailing
    /// commas and comments; a key given twice in an object takes its last value.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static JsonObject ParseObject(string json)
    {
        string text = ProcessJsonForDeserialization(json.TrimStart('\uFEFF'));
        using var document = JsonDocument.Parse(text, DocumentOptions);
        if (ToNode(document.RootElement) is not JsonObject root)
            throw new JsonException("The profile text is not a JSON object.");
        return root;
    }

    // Builds the node tree member by member: assigning a name again replaces its value, so the last one wins.
    private static JsonNode? ToNode(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = new JsonObject(NodeOptions);
                foreach (JsonProperty property in element.EnumerateObject())
                    obj[property.Name] = ToNode(property.Value);
                return obj;
            case JsonValueKind.Array:
                var array = new JsonArray(NodeOptions);
                foreach (JsonElement item in element.EnumerateArray())
                    array.Add(ToNode(item));
                return array;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone(), NodeOptions);
        }
    }

    /// <summary>Normalises text from older or foreign writers: a one-element array holding the profile (as an object or
    /// as an escaped string) becomes the profile, and pretty-printed objects become compact.</summary>
    public static string ProcessJsonForDeserialization(string json)
    {
        if (string.IsNullOrEmpty(json))
            return json;
        string trimmed = json.Trim();
        if (trimmed.StartsWith('[') && trimmed.EndsWith(']'))
        {
            try
            {
                if (JsonNode.Parse(trimmed, NodeOptions, DocumentOptions) is JsonArray { Count: > 0 } array)
                {
                    JsonNode? first = array[0];
                    if (first is JsonValue value && value.TryGetValue(out string? inner))
                        return UnwrapString(inner);
                    if (first is JsonObject obj)
                    {
                        string objectText = obj.ToJsonString();
                        return objectText.Contains('\n') ? Compact(objectText) ?? objectText : objectText;
                    }
                }
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
            {
                Log.Warning("Failed to process array JSON: " + exception.Message);
            }
        }
        if (trimmed.Contains('\n') && trimmed.StartsWith('{') && trimmed.EndsWith('}'))
            return Compact(trimmed) ?? json;
        return json;
    }

    private static string UnwrapString(string inner)
    {
        if (inner.Contains('\n') || inner.Contains('\r'))
        {
            string? compact = Compact(inner);
            if (compact is not null)
            {
                inner = compact;
                Log.Info("Minified pretty-printed inner JSON");
            }
            else
            {
                inner = inner.Replace("\n", "").Replace("\r", "").Replace("  ", " ");
            }
        }
        if (inner.Contains("\\\""))
            inner = inner.Replace("\\\"", "\"");
        return inner;
    }

    private static string? Compact(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            using var stream = new MemoryStream();
            using (var writer = new Utf8JsonWriter(stream, CompactWriter))
                document.RootElement.WriteTo(writer);
            return Encoding.UTF8.GetString(stream.ToArray());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
