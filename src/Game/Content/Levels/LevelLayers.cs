using Engine.Rendering;

namespace Content.Levels;

/// <summary>The names of the layers the level's objects use, and the game's sorting layers in drawing order.</summary>
public static class LevelLayers
{
    /// <summary>Physics layer of the mining blocks.</summary>
    public const string Tiles = "Tiles";

    /// <summary>Physics layer of the obstacles.</summary>
    public const string Obstacles = "Obstacles";

    /// <summary>Sorting layer of the ground cells, under everything.</summary>
    public const string GroundSorting = "Ground";

    /// <summary>Sorting layer of the mining blocks, over the ground.</summary>
    public const string BlocksSorting = "Blocks";

    /// <summary>Sorting layer of the effects that lie on the ground (black holes, fire rings), under the characters.</summary>
    public const string GroundEffectsSorting = "GroundEffects";

    /// <summary>Sorting layer of characters, obstacles and weapons.</summary>
    public const string WorldSorting = "World";

    /// <summary>Sorting layer of bullets and effects, over the world.</summary>
    public const string EffectsSorting = "Effects";

    /// <summary>Adds the sorting layers in drawing order; run before any content asks for one by name.</summary>
    public static void RegisterSortingLayers()
    {
        SortingLayers.Add(GroundSorting);
        SortingLayers.Add(BlocksSorting);
        SortingLayers.Add(GroundEffectsSorting);
        SortingLayers.Add(WorldSorting);
        SortingLayers.Add(EffectsSorting);
    }
}
