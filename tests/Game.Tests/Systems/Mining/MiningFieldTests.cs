/*
 * Pins down the field's generation and queries without a level or block objects. FieldKit builds a
 * spawner with chosen noise and seed; a chunk must be shown before its cells can read solid, and
 * painted cells replace the generated ones. The tests cover noise and seed arithmetic, the empty
 * centre, chunk bounds, range queries, hiding, and the static SolidTiles.Field that the spawner
 * holds while it lives.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Extensions;
using Game.Tests.Support;
using Systems.Mining;
using Systems.Velocity;

namespace Game.Tests.Systems.Mining;

public sealed class MiningFieldTests : GameTestHost
{
    /// <summary>
    /// In these rows x is the seed's last three digits with its sign, and y agrees with 1000 times
    /// the seed modulo 55: 1,234,000 leaves 20 and -999,000 leaves -35.
    /// </summary>
    [Theory]
    [InlineData(1234, 234, 20)]
    [InlineData(-1234, -234, -20)]
    [InlineData(3_000_000, 0, -51)] // 3e9 wraps to −1294967296 before the remainder
    [InlineData(-999, -999, -35)]
    public void Seed_shifts_are_truncated_remainders_that_keep_the_sign(int seed, int shiftX, int shiftY)
    {
        Assert.Equal(shiftX, NoiseLayer.SeedShiftX(seed));
        Assert.Equal(shiftY, NoiseLayer.SeedShiftY(seed));
    }

    [Fact]
    public void A_first_layer_that_multiplies_leaves_the_field_empty()
    {
        // Folding starts at zero, so a multiplying layer keeps it there whatever its noise.
        for (int x = -20; x < 20; x += 3)
            Assert.Equal(0f, NoiseLayer.Fold(FieldKit.NeverSolid, x, 7, 99));
    }

    [Fact]
    public void With_one_squared_additive_layer_a_cell_is_solid_where_the_squared_noise_passes_one_half()
    {
        var layer = new NoiseLayer(new Vector2(3f, -2f), 1f, 1f, 6.3f, additive: true, fractals: 1);
        const int seed = -7_654_321;
        var spawner = FieldKit.Spawner([layer], seed: seed).Show(-20, -20, 19, 19);
        int solid = 0;
        for (int x = -20; x < 20; x++)
        {
            for (int y = -20; y < 20; y++)
            {
                if (Math.Abs(x) + Math.Abs(y) < spawner.CenterSkip)
                    continue;
                // Works out the sample point apart from the spawner: cell plus offset, over 6.3,
                // plus the seed shift. For x = 0 that is 3 / 6.3, about 0.476, before the shift.
                float n = Noise.Perlin((x + 3f) / 6.3f + NoiseLayer.SeedShiftX(spawner.Seed),
                    (y - 2f) / 6.3f + NoiseLayer.SeedShiftY(spawner.Seed));
                Assert.Equal(n * n > 0.5f, spawner.HasTile(x, y));
                if (n * n > 0.5f) solid++;
            }
        }
        // Without a solid cell the comparison above would hold trivially for an empty field.
        Assert.InRange(solid, 1, 40 * 40 - 1);
    }

    /// <summary>
    /// Nearness is |x| + |y|: the empty rows add up to 4 and the solid ones to 5, so 5 is the first
    /// distance that can be solid.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(-2, 2, false)]
    [InlineData(1, -3, false)]
    [InlineData(5, 0, true)]
    [InlineData(-3, -2, true)]
    [InlineData(0, 5, true)]
    public void Cells_nearer_the_centre_than_the_skip_are_never_solid(int x, int y, bool solid)
    {
        var spawner = FieldKit.Spawner(FieldKit.AllSolid).Show(x, y, x, y);
        Assert.Equal(solid, spawner.HasTile(x, y));
    }

    /// <summary>
    /// Negative cells round down, not towards zero: -6 belongs to the chunk at -10, while -5 starts
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -5, -5)]
    [InlineData(-5, 0, -5, 0)]
    [InlineData(-6, 4, -10, 0)]
    [InlineData(4, -5, 0, -5)]
    [InlineData(12, -11, 10, -15)]
    public void A_chunk_starts_at_the_floored_multiple_of_its_size(int x, int y, int minX, int minY)
    {
        var spawner = FieldKit.Spawner(FieldKit.AllSolid);
        Assert.Equal(new Vector2Int(minX, minY), spawner.GetChunkMin(new Vector2Int(x, y)));
    }

    [Fact]
    public void Before_it_knows_its_chunk_size_the_field_answers_empty()
    {
        var spawner = new GameObject("Field").AddComponent<TileSpawner>();
        var cell = new Vector2Int(-3, 8);

        Assert.False(spawner.HasTile(cell));
        Assert.False(spawner.HasTilesInRange(cell, 2));
        Assert.Equal(0, spawner.GetTilesInRangeCount(cell, 2));
        Assert.False(spawner.IsChunkExist(cell));
        Assert.False(spawner.GetTilesInRange(cell, 2).GetEnumerator().MoveNext());
        // Passes by not throwing: there is no chunk to hide.
        spawner.HideChunk(cell);
    }

    [Fact]
    public void Range_queries_count_and_list_the_solid_cells_of_the_square_centre_included()
    {
        // The centre (0, 0) is a chunk's lowest corner, so the squares around it cross chunk
        // borders.
        var spawner = FieldKit.Spawner(FieldKit.NeverSolid).Paint(-10, -10, 9, 9, (-1, -1), (0, 0), (2, 1), (0, 3));
        var centre = new Vector2Int(0, 0);

        Assert.True(spawner.HasTilesInRange(centre, 0));
        Assert.False(spawner.HasTilesInRange(new Vector2Int(0, -3), 1));
        Assert.Equal(2, spawner.GetTilesInRangeCount(centre, 1));
        // Range 2 adds (2, 1); (0, 3) stays out because its y is 3 away.
        Assert.Equal(3, spawner.GetTilesInRangeCount(centre, 2));
        var listed = new List<Vector2Int>();
        foreach (var cell in spawner.GetTilesInRange(centre, 2))
            listed.Add(cell);
        Assert.Equal([new Vector2Int(-1, -1), new Vector2Int(0, 0), new Vector2Int(2, 1)], listed);
    }

    [Fact]
    public void A_hidden_chunk_reads_empty_and_comes_back_with_its_mined_cells_still_empty()
    {
        var spawner = FieldKit.Spawner(FieldKit.AllSolid).Show(10, 10, 10, 10);
        var mined = new Vector2Int(12, 13);
        spawner.SetVoxelForPos(mined, VoxelData.Empty);

        spawner.HideChunk(mined);
        Assert.False(spawner.IsChunkExist(mined));
        Assert.False(spawner.HasTile(11, 11));
        Assert.Equal(0, spawner.GetTilesInRangeCount(new Vector2Int(12, 12), 2));

        spawner.Show(10, 10, 10, 10);
        // Showing takes the chunk off the hidden count, so it is held once.
        Assert.Equal((1, 0), (spawner.LiveChunkCount, spawner.HiddenChunkCount));
        Assert.True(spawner.HasTile(11, 11));
        Assert.False(spawner.HasTile(mined));
    }

    [Fact]
    public void The_field_is_what_bodies_and_paths_ask_while_it_lives()
    {
        var spawner = FieldKit.Spawner(FieldKit.NeverSolid).Paint(0, 0, 4, 4, (3, 3));
        Assert.Same(spawner, SolidTiles.Field);
        Assert.True(SolidTiles.Field.IsSolid(3, 3));
        Assert.True(SolidTiles.Field.HasTilesInRange(2, 2, 1));

        spawner.GameObject.Destroy();
        Host.Step();
        Assert.Same(SolidTiles.Empty, SolidTiles.Field);
    }
}
