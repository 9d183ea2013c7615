using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Physics;

/// <summary>
/// The names of the 32 layers. Layer 0 is "Default" until redefined. Names are set by code with <see cref="Define"/>
/// or loaded from a settings JSON of the form <c>{ "Layers": { "8": "Enemies", "9": "Player" } }</c>.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>The name layer 0 has by default.</summary>
    public const string DefaultName = "Default";

    private static readonly string[] Names = NewTable();

    /// <summary>Names a layer; the name may not be used by another layer. An empty name clears the layer.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        int existing = IndexOf(name);
        if (name.Length > 0 && existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer name '{name}' is already used by layer {existing}.", nameof(name));
        Names[layer] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed layer or one out of range.</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>
    /// Replaces the table with the one in a settings JSON (layer 0 stays "Default" unless the file names it).
    /// A broken file is logged and the current table is kept; returns whether it loaded.
    /// </summary>
    public static bool LoadJson(string json, string source = "layer settings")
    {
        var table = NewTable();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("Layers", out var layers)
                || layers.ValueKind != JsonValueKind.Object)
                return Fail(source, "it needs an object \"Layers\" that maps layer numbers to names");
            foreach (var entry in layers.EnumerateObject())
            {
                if (!int.TryParse(entry.Name, out int layer) || (uint)layer >= Count)
                    return Fail(source, $"\"{entry.Name}\" is not a layer number from 0 to 31");
                if (entry.Value.ValueKind != JsonValueKind.String)
                    return Fail(source, $"the name of layer {layer} is not a text");
                table[layer] = entry.Value.GetString()!;
            }
            for (int i = 0; i < Count; i++)
            for (int k = i + 1; k < Count; k++)
                if (table[i].Length > 0 && table[i] == table[k])
                    return Fail(source, $"layer name '{table[i]}' is used by layers {i} and {k}");
        }
        catch (JsonException ex)
        {
            return Fail(source, ex.Message);
        }
        Array.Copy(table, Names, Count);
        return true;
    }

    /// <summary>Loads the table from a settings file; a missing or broken file is logged and the table kept.</summary>
    public static bool LoadFile(string path)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail(path, ex.Message);
        }
        return LoadJson(json, path);
    }

    internal static void Reset() => Array.Copy(NewTable(), Names, Count);

    private static string[] NewTable()
    {
        var table = new string[Count];
        Array.Fill(table, "");
        table[0] = DefaultName;
        return table;
    }

    private static bool Fail(string source, string reason)
    {
        Log.Error($"Could not load the physics layers from {source}: {reason}. The layer names are unchanged.");
        return false;
    }
}
