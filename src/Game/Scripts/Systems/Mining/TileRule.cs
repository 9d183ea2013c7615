using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Engine.Rendering;

namespace Systems.Mining;

/// <summary>One authored auto-tile rule: the neighbour mask it answers and the sprite numbers it may draw.</summary>
public sealed partial class TileRule
{
    /// <summary>The rule's own number.</summary>
    [JsonInclude] public int Index;

    /// <summary>The rule's main sprite (authoring only).</summary>
    [JsonIgnore] public Sprite? Sprite;

    /// <summary>Sprite numbers into the layer's sprite list; one is drawn at random.</summary>
    [JsonInclude] public int[] Indexes = [];

    /// <summary>Variant sprites (authoring only).</summary>
    [JsonIgnore] public Sprite[] Sprites = [];

    /// <summary>The neighbours that hold the same layer.</summary>
    [JsonInclude] public NeighborDirection Directions;

    /// <summary>Mirrored variants (authoring only; not read while playing).</summary>
    [JsonInclude] public MirrorTileRule[] Mirrors = [];

    /// <summary>Authoring step: the sprite numbers become every whole number in the names of <see cref="Sprites"/>,
    /// then in the name of <see cref="Sprite"/>, in order.</summary>
    public void FillIndexes()
    {
        var found = new List<int>();
        foreach (var sprite in Sprites)
            AddNumbers(sprite.Name, found);
        if (Sprite is not null)
            AddNumbers(Sprite.Name, found);
        Indexes = found.ToArray();
    }

    private static void AddNumbers(string name, List<int> into)
    {
        foreach (Match match in Digits().Matches(name))
            if (int.TryParse(match.Value, out int number))
                into.Add(number);
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
