/*
 * Checks how LevelEnvironment surrounds the player with ground tiles, tile chunks and obstacles as
 * the player moves. The constructor makes the player and registers small templates, and the
 * Environment helper wires up an environment with a chosen tile field and obstacle kinds. Tests
 * set the spawn chance and counts after that, then call PlaceNewTilesAsyncVoid for the first
 * placement, since these settings must be in place before cells are filled. Later placements come
 * from stepping the host after moving the player.
 */
using System.Numerics;
using Characters;
using Engine.Assets;
using Engine.Objects;
using Extensions;
using Game.Tests.Support;
using Game.Tests.Systems.Mining;
using LevelController;
using Systems.Mining;

namespace Game.Tests.LevelController;

public sealed class LevelEnvironmentTests : GameTestHost
{
    private const string Rock = "Test_Obstacle_Rock";
    private readonly GameObject _player;

    public LevelEnvironmentTests()
    {
        _player = new GameObject("Player");
        _player.AddComponent<PlayerProxy>();
        AssetRegistry.Register(new Template(Rock, root => root.AddComponent<ObstacleView>()));
        AssetRegistry.Register(new Template("Test_Ground", _ => { }));
    }

    private LevelEnvironment Environment(TileSpawner? field, params EnvironmentObjectSpawnData[] kinds)
    {
        var environment = new GameObject("Environment").AddComponent<LevelEnvironment>();
        environment.TileSpawner = field;
        environment.GroundTilePrefabReference = "Test_Ground";
        environment.EnvirObjects = kinds.ToList();
        // The templates are registered in memory, so the setup has to finish within the call. A
        // task still running here would leave the tests with a half-prepared environment.
        Assert.True(environment.InitAsync().IsCompletedSuccessfully);
        return environment;
    }

    private static EnvironmentObjectSpawnData Kind(string id, float weight = 1f) => new() { Prefab = id, Weight = weight };

    [Fact]
    public void Around_the_origin_the_default_window_holds_twelve_cells_five_apart()
    {
        // Cells are 5 apart, so x runs over -7, -2, 3, 8 and y over -5, 0, 5, both ends included:
        // 4 columns times 3 rows make 12 cells.
        var (min, max) = LevelEnvironment.GetWindow(Vector3.Zero, 5, new Vector2Int(3, 2));
        Assert.Equal((new Vector2Int(-7, -5), new Vector2Int(8, 5)), (min, max));

        var environment = Environment(FieldKit.Spawner(FieldKit.NeverSolid));
        environment.PlaceNewTilesAsyncVoid();

        var expected = from x in new[] { -7, -2, 3, 8 } from y in new[] { -5, 0, 5 } select new Vector2Int(x, y);
        Assert.Equal(expected.ToHashSet(), environment.SpawnedGrounds.Keys.ToHashSet());
        Assert.All(environment.SpawnedGrounds, pair =>
        {
            Assert.Equal(new Vector3(pair.Key.X, pair.Key.Y, 0f), pair.Value.Transform.Position);
            Assert.Equal(new Vector3(5f), pair.Value.Transform.LocalScale);
        });
        Assert.Equal(12, environment.TileSpawner!.LiveChunkCount);
    }

    [Fact]
    public void Cells_leaving_the_window_hide_their_chunk_and_reuse_their_ground_and_a_return_brings_the_same_obstacles()
    {
        var field = FieldKit.Spawner(FieldKit.NeverSolid);
        var environment = Environment(field, Kind(Rock));
        environment.ChanceToSpawnObstacles = 1f;
        // The upper bound is not reached, so 2 to 3 means exactly two obstacles per cell, and the
        // chance of 1 leaves no cell out.
        environment.ObjectsPerTileMinMax = new Vector2Int(2, 3);
        environment.PlaceNewTilesAsyncVoid();
        var home = new Vector2Int(-7, -5);
        var obstacles = environment.SpawnedObstacles[home].ToList();
        Assert.Equal(2, obstacles.Count);
        var grounds = environment.SpawnedGrounds.Values.ToHashSet();

        // A move of 40 is far wider than the window, so none of the first 12 cells stays in view
        // and their chunks are hidden together.
        _player.Transform.Position = new Vector3(40f, 0f, 0f);
        Host.Step(2);
        Assert.DoesNotContain(home, environment.SpawnedGrounds.Keys);
        Assert.All(obstacles, o => Assert.False(o.GameObject.ActiveSelf));
        Assert.Equal(12, field.HiddenChunkCount);
        // The grounds in use now must be among the first ones, which shows that tiles were moved
        // and not created anew.
        Assert.Subset(grounds, environment.SpawnedGrounds.Values.ToHashSet());

        _player.Transform.Position = Vector3.Zero;
        Host.Step(2);
        // Compares the same objects in the same order, so a returning cell must show its old
        // obstacles again and not roll new ones.
        Assert.Equal(obstacles, environment.SpawnedObstacles[home]);
        Assert.All(obstacles, o => Assert.True(o.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_environment_without_obstacle_kinds_places_none()
    {
        var environment = Environment(FieldKit.Spawner(FieldKit.NeverSolid));
        // Chance and count ask for three obstacles in each cell, so only the missing kinds can
        // explain the empty lists.
        environment.ChanceToSpawnObstacles = 1f;
        environment.ObjectsPerTileMinMax = new Vector2Int(3, 4);
        environment.PlaceNewTilesAsyncVoid();

        Assert.Equal(12, environment.SpawnedGrounds.Count);
        Assert.All(environment.SpawnedObstacles.Values, Assert.Empty);
    }

    [Fact]
    public void Obstacles_are_not_placed_next_to_a_solid_block()
    {
        // Every cell outside the centre skip is solid, so only obstacles near the origin survive the check. The check
        // reads shown chunks only, so all of them are shown first.
        var field = FieldKit.Spawner(FieldKit.AllSolid);
        field.CenterSkip = 9;
        field.Show(-15, -15, 14, 14);
        var environment = Environment(field, Kind(Rock));
        environment.ChanceToSpawnObstacles = 1f;
        environment.ObjectsPerTileMinMax = new Vector2Int(2, 3);
        environment.PlaceNewTilesAsyncVoid();

        var placed = environment.SpawnedObstacles.Values.SelectMany(list => list).ToList();
        // Twelve cells with two obstacles each would make 24, so a lower count proves that some
        // places were turned down.
        Assert.True(placed.Count < 24);
        Assert.All(placed, o =>
        {
            var p = o.Transform.Position;
            // Floor is needed for negative positions: -0.5 lies in cell -1, while a plain cast
            // would give 0.
            var cell = new Vector2Int((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
            Assert.False(field.HasTilesInRange(cell, 1), $"an obstacle at {p} touches a block");
        });
    }
}
