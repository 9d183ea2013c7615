using System.Numerics;
using Engine.Objects;
using Extensions;
using Systems.Mining;

namespace Game.Tests.Systems.Mining;

/// <summary>Mining fields for tests: a spawner on its own object with a fixed seed and chosen noise layers.</summary>
public static class FieldKit
{
    /// <summary>One additive layer far above the threshold: every cell outside the centre skip is solid.</summary>
    public static readonly NoiseLayer[] AllSolid = [new NoiseLayer(Vector2.Zero, 0.37f, 10f, 1f, additive: true, fractals: 0)];

    /// <summary>A layer that multiplies the empty start: nothing is ever solid.</summary>
    public static readonly NoiseLayer[] NeverSolid = [new NoiseLayer(Vector2.Zero, 0.37f, 10f, 1f, additive: false, fractals: 0)];

    public static TileSpawner Spawner(NoiseLayer[] layers, int chunkSize = 5, int seed = 12345, NoiseLayer[]? ore = null)
    {
        var spawner = new GameObject("Field").AddComponent<TileSpawner>();
        spawner.NoiseLayers = layers;
        spawner.NoiseLayersGold = ore ?? [];
        spawner.Initialize(chunkSize);
        spawner.SetSeed(seed);
        return spawner;
    }

    /// <summary>Makes the chunks of every cell from (x0, y0) to (x1, y1) shown; the field generates without waiting
    /// when it has no block objects to make.</summary>
    public static TileSpawner Show(this TileSpawner spawner, int x0, int y0, int x1, int y1)
    {
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                Assert.True(spawner.TrySpawnChunkAsync(new Vector2Int(x, y)).IsCompletedSuccessfully);
        return spawner;
    }

    /// <summary>Sets exactly the listed cells of the shown square (x0, y0)–(x1, y1) solid ground; the rest empty.</summary>
    public static TileSpawner Paint(this TileSpawner spawner, int x0, int y0, int x1, int y1, params (int X, int Y)[] solid)
    {
        spawner.Show(x0, y0, x1, y1);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                spawner.SetVoxelForPos(new Vector2Int(x, y), VoxelData.Empty);
        foreach (var (x, y) in solid)
            spawner.SetVoxelForPos(new Vector2Int(x, y), VoxelData.Ground);
        return spawner;
    }
}
