using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Assets;

/// <summary>
/// One registry of assets keyed by string id: templates, settings, sprites, sounds, fonts. Loads complete at once
/// (everything is made by code or read at start), but callers await them so loading could become real later.
/// </summary>
public static class AssetRegistry
{
    private static readonly Dictionary<string, object> Entries = new(StringComparer.Ordinal);

    /// <summary>The folder settings files are read from (the game's Assets folder next to the executable).</summary>
    public static string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Registers (or replaces) an asset under an id.</summary>
    public static void Register(string id, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(asset);
        Entries[id] = asset;
    }

    /// <summary>Registers a template under its id.</summary>
    public static Template Register(Template template)
    {
        Register(template.Id, template);
        return template;
    }

    /// <summary>Whether an asset of that id is registered.</summary>
    public static bool Contains(string id) => !string.IsNullOrEmpty(id) && Entries.ContainsKey(id);

    /// <summary>Looks up an asset of a type.</summary>
    public static bool TryGet<T>(string id, out T asset) where T : class
    {
        if (!string.IsNullOrEmpty(id) && Entries.TryGetValue(id, out var found) && found is T typed) { asset = typed; return true; }
        asset = null!;
        return false;
    }

    /// <summary>The asset of a type; throws naming the id when it is missing or of another type.</summary>
    public static T Get<T>(string id) where T : class
    {
        if (TryGet<T>(id, out var asset)) return asset;
        throw new KeyNotFoundException(Missing<T>(id));
    }

    private static string Missing<T>(string? id)
    {
        if (string.IsNullOrEmpty(id)) return $"An empty asset reference was asked for as a {typeof(T).Name}.";
        return Entries.TryGetValue(id, out var found)
            ? $"Asset '{id}' is a {found.GetType().Name}, not a {typeof(T).Name}."
            : $"Asset '{id}' is not registered.";
    }

    /// <summary>Loads an asset by reference; a missing one is logged and faults the task.</summary>
    public static Task<T> LoadAsync<T>(AssetReference reference) where T : class
    {
        if (TryGet<T>(reference.AssetId, out var asset)) return Task.FromResult(asset);
        var ex = new KeyNotFoundException(Missing<T>(reference.AssetId));
        Log.Error(ex.Message);
        return Task.FromException<T>(ex);
    }

    /// <summary>Instantiates a registered template by reference; a missing one is logged and faults the task.</summary>
    public static async Task<GameObject> InstantiateAsync(AssetReference reference, Vector3 position = default, float angle = 0, Transform? parent = null)
    {
        var template = await LoadAsync<Template>(reference);
        return template.Instantiate(position, angle, parent);
    }

    internal static void Reset() => Entries.Clear();
}
