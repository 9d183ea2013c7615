namespace Engine.Rendering;

/// <summary>
/// The table of named sorting layers. Layers are drawn in the order they were added, "Default" (id 0) first;
/// a layer's id is its place in that order.
/// </summary>
public static class SortingLayers
{
    /// <summary>Name of the layer every renderer starts on.</summary>
    public const string DefaultName = "Default";

    private static readonly List<string> Names = new() { DefaultName };

    static SortingLayers() => EngineRuntime.OnReset(Reset);

    /// <summary>Number of layers.</summary>
    public static int Count => Names.Count;

    /// <summary>Adds a layer drawn above every existing one and returns its id; an existing name returns its id.</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int id = Names.IndexOf(name);
        if (id >= 0) return id;
        Names.Add(name);
        return Names.Count - 1;
    }

    /// <summary>The id of a layer name, or -1 when there is no such layer.</summary>
    public static int IdOf(string name) => Names.IndexOf(name);

    /// <summary>The name of a layer id.</summary>
    public static string NameOf(int id) =>
        IsValid(id) ? Names[id] : throw new ArgumentOutOfRangeException(nameof(id), $"There is no sorting layer {id}.");

    /// <summary>True for an id of the table.</summary>
    public static bool IsValid(int id) => (uint)id < (uint)Names.Count;

    internal static void Reset()
    {
        Names.Clear();
        Names.Add(DefaultName);
    }
}
