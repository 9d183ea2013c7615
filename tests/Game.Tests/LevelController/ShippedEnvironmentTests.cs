/*
 * Checks the shipped levels, tile rules, obstacles and path finding, with each test building its
 * own MiningFixture. The streaming tests need a fixed order: InitAsync, then
 * PlaceNewTilesAsyncVoid, then Host.Step so the placing pass can run before the field is compared
 * with SpawnedGrounds. The path test leaves the environment out, shows the field directly and lets
 * FindWall and OpenRow pick a place where a detour is needed.
 */
using System.Numerics;
using System.Text.Json;
using Characters;
using Containers;
using Content.Levels;
using Engine.Assets;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Extensions;
using Game.Tests.Combat;
using Game.Tests.Systems.Mining;
using LevelController;
using Systems.Audio;
using Systems.Hit;
using Systems.Mining;
using Systems.Stats;

namespace Game.Tests.LevelController;

public sealed class ShippedEnvironmentTests
{
    /// <summary>
    /// Reads the level names from the shipped table, so a level added there becomes a test case
    /// without a change here. ShippedWavesTests draws its cases from this method too.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetRegistry.AssetsFolder, "Settings", "LevelsTable.json")));
        foreach (var level in table.RootElement.GetProperty("_levelSettings").EnumerateArray())
            data.Add(level.GetProperty("_name").GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_streams_a_field_of_caves_with_ore_worth_mining_over_its_ground_and_obstacles(string level)
    {
        using var mining = new MiningFixture(shippedNoise: true, level: level);
        var environment = mining.Environment;
        Assert.True(environment.InitAsync().IsCompletedSuccessfully);
        // The seed is set before the first chunk is placed, so the shares measured below come from
        // the same field on each run.
        mining.Field.SetSeed(4242);
        environment.PlaceNewTilesAsyncVoid();
        mining.Host.Step();

        var field = mining.Field;
        Assert.Equal(environment.SpawnedGrounds.Count, field.LiveChunkCount);
        // The ore and cave figures are read over a wider square than the window.
        mining.Show(-40, -40, 39, 39);
        int solid = 0, ore = 0, cells = 0;
        for (int x = -40; x < 40; x++)
            for (int y = -40; y < 40; y++)
            {
                var cell = new Vector2Int(x, y);
                // A missing chunk is skipped rather than failed here; it leaves the cell count
                // short, and the check after the loops catches that.
                if (!field.IsChunkExist(cell)) continue;
                cells++;
                if (!field.HasTile(cell)) continue;
                solid++;
                var view = field.GetTileViewAt(cell)!;
                Assert.True(view.GameObject.ActiveInHierarchy);
                if (view.Data.IsOre) ore++;
                Assert.True(view.SpriteRenderers[0].Enabled, $"{cell} is not tiled");
            }
        // Both loops run from -40 to 39, which makes 80 x 80 = 6400 cells.
        Assert.Equal(80 * 80, cells);
        // The cast keeps the division from being cut to a whole number. Of 6400 cells, 1280 to
        // 3520 may be solid.
        Assert.InRange(solid / (float)cells, 0.2f, 0.55f);
        // Ore is measured against solid cells, not against the whole square: 2000 solid cells
        // allow about 100 to 600 of ore.
        Assert.InRange(ore / (float)solid, 0.05f, 0.3f);
        Assert.All(environment.SpawnedGrounds.Values, g => Assert.NotNull(g.GetComponent<SpriteRenderer>()?.Sprite));
        Assert.NotEmpty(environment.EnvirObjects);
        // An obstacle kind needs a positive weight, and its prefab id must lead to a template
        // whose instance carries an ObstacleView.
        Assert.All(environment.EnvirObjects, kind =>
        {
            Assert.True(kind.Weight > 0f);
            var obstacle = AssetRegistry.Get<Template>(kind.Prefab.AssetId).Instantiate();
            Assert.NotNull(obstacle.GetComponent<ObstacleView>());
        });
        Assert.NotNull(field.HitBlockClip?.Clip);
        Assert.NotNull(field.DestroyBlockClip?.Clip);
        Assert.NotEqual(field.DefaultColor, field.GoldColor);
    }

    [Fact]
    public void The_rules_give_every_mask_a_sprite_of_both_layers()
    {
        using var mining = new MiningFixture();
        var masks = mining.Tiling.TileRules.Select(r => (int)r.Directions).ToHashSet();
        // The masks are the sixteen values 0 to 15. Comparing sets ignores the order of the rules
        // and lets two rules share a mask, but a missing mask fails.
        Assert.Equal(Enumerable.Range(0, 16).ToHashSet(), masks);
        // One index serves both sprite arrays, so it has to fit the ground sprites and the ore
        // sprites alike.
        Assert.All(mining.Tiling.TileRules, rule => Assert.All(rule.Indexes, i =>
        {
            Assert.InRange(i, 0, mining.Tiling.GroundSprites.Length - 1);
            Assert.InRange(i, 0, mining.Tiling.OreSprites.Length - 1);
        }));
    }

    [Fact]
    public void While_a_placing_pass_waits_for_a_chunk_no_second_pass_starts()
    {
        using var mining = new MiningFixture();
        var environment = mining.Environment;
        Assert.True(environment.InitAsync().IsCompletedSuccessfully);
        // The block pool is still being made: the first chunk waits for it.
        PoolsContainer.TilePool.PoolsLoading.Add(BlockTemplate.Id);
        environment.PlaceNewTilesAsyncVoid();
        mining.Host.Step(5);

        Assert.True(environment.IsProcessing);
        // One chunk is live but no ground is recorded yet, because the pass is held inside its
        // first chunk. A second pass during the five frames would be free to add chunks of its
        // own.
        Assert.Equal(1, mining.Field.LiveChunkCount);
        Assert.Empty(environment.SpawnedGrounds);

        PoolsContainer.TilePool.PoolsLoading.Remove(BlockTemplate.Id);
        mining.Host.Step(2);
        Assert.False(environment.IsProcessing);
        // The window counts both of its ends, hence the + 1: a grid size of 4 by 4 would give 5 x
        // 5 = 25 grounds.
        Assert.Equal((environment.GridSize.X + 1) * (environment.GridSize.Y + 1), environment.SpawnedGrounds.Count);
        Assert.Equal(environment.SpawnedGrounds.Count, mining.Field.LiveChunkCount);
    }

    [Fact]
    public void A_breakable_obstacle_takes_hits_through_the_hit_pipeline_and_disappears_when_broken()
    {
        using var mining = new MiningFixture();
        CombatFixture.UseStats();
        var crate = AssetRegistry.Get<Template>("Obstacle_Crate").Instantiate(new Vector3(3f, 0f, 0f));
        mining.Host.Step();
        var view = crate.GetComponent<DamageableObstacleView>()!;
        var renderer = crate.GetComponentInChildren<SpriteRenderer>()!;

        // The two equal hits bracket the crate's strength: one hit of 20 must leave it standing
        // and the second must break it.
        HitProcessor.ProcessHit(view, 20f, Vector2.Zero, Vector2.Zero);
        Assert.False(view.IsDead);
        HitProcessor.ProcessHit(view, 20f, Vector2.Zero, Vector2.Zero);
        Assert.True(view.IsDead);
        Assert.False(renderer.Enabled);
        // The collider has to go off together with the picture, or a broken crate would keep
        // blocking while unseen.
        Assert.False(crate.GetComponent<Engine.Physics.CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void An_enemy_path_goes_round_a_generated_wall_through_open_cells()
    {
        using var mining = new MiningFixture(shippedNoise: true);
        // The shown square has to cover what FindWall reads, which reaches x = 23 and y = 27 at
        // most.
        mining.Field.Show(-30, -30, 29, 29);
        new GameObject("Paths").AddComponent<PathController>();
        var field = mining.Field;

        // A wall three cells thick with open ground on both sides and a way round close by, found on the generated field.
        var (start, goal) = FindWall(field);
        var path = new List<Vector2>();
        // Adding 0.5 aims at the middle of a cell rather than its corner.
        PathController.CalculatePath(new Vector2(start.X + 0.5f, start.Y + 0.5f), new Vector2(goal.X + 0.5f, goal.Y + 0.5f), 0f, ref path);

        Assert.NotEmpty(path);
        var previous = start;
        foreach (var point in path)
        {
            // Floor is needed for negative coordinates: -0.5 belongs to cell -1, while a plain
            // cast would give 0.
            var cell = new Vector2Int((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
            Assert.False(field.HasTile(cell), $"the path runs through the block at {cell}");
            // Neighbouring points may differ by one cell on each axis, so diagonal steps pass but
            // a jump over a block does not. With the goal check after the loop, this proves an
            // unbroken way from start to goal.
            Assert.True(Math.Abs(cell.X - previous.X) <= 1 && Math.Abs(cell.Y - previous.Y) <= 1);
            previous = cell;
        }
        Assert.Equal(goal, previous);
        Assert.True(path.Count > 4, "the path goes straight through");
    }

    /// <summary>
    /// Scans row by row from y = -25 and returns the first fit. For x = 0 it wants cell 0 open,
    /// cells 1 to 3 solid and cell 4 open, with rows y + 2 and y + 3 open over the whole width as
    /// the way round. It throws when nothing fits, so the test can't pass on a field without a
    /// wall.
    /// </summary>
    private static (Vector2Int Start, Vector2Int Goal) FindWall(TileSpawner field)
    {
        for (int y = -25; y < 25; y++)
            for (int x = -25; x < 20; x++)
                if (!field.HasTile(x, y) && field.HasTile(x + 1, y) && field.HasTile(x + 2, y) && field.HasTile(x + 3, y)
                    && !field.HasTile(x + 4, y) && OpenRow(field, x, y + 2) && OpenRow(field, x, y + 3))
                    return (new Vector2Int(x, y), new Vector2Int(x + 4, y));
        throw new InvalidOperationException("The generated field has no wall to go round.");
    }

    /// <summary>
    /// Covers the five cells x to x + 4, the same width as the wall with its open cell on either
    /// side.
    /// </summary>
    private static bool OpenRow(TileSpawner field, int x, int y)
    {
        for (int i = 0; i <= 4; i++)
            if (field.HasTile(x + i, y))
                return false;
        return true;
    }
}
