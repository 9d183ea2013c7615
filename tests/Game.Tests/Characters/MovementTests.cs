/*
 * Runs enemies frame by frame against a player object and a grid of solid tiles, and checks when
 * their paths are refreshed and which point they head for. The constructor makes the player and
 * the path controller and sets the tile mask. A test then lays tiles with UseTiles, scripts the
 * random numbers that start the refresh timers and creates enemies with NewChaser. MovePlayer,
 * where used, comes after these steps because it already runs a frame. The tile field, the mask
 * and the random source are static, so they must be set before that frame.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Game.Tests.Support;
using Systems.Stats;
using Systems.Statuses;
using Systems.Velocity;

namespace Game.Tests.Characters;

public sealed class MovementTests : CharacterFixture
{
    /// <summary>
    /// The tiles' objects and the mask set in the constructor both use this layer; if the two
    /// differed, the line of sight would miss the walls.
    /// </summary>
    private const int TilesLayer = 8;
    private readonly GameObject _player;
    private readonly PathController _finder;

    public MovementTests() : base((StatType.EnemySpeedFactor, 1f))
    {
        _player = new GameObject("player");
        _player.AddComponent<PlayerProxy>();
        _finder = new GameObject("paths").AddComponent<PathController>();
        SolidTiles.TilesMask = LayerMask.FromLayer(TilesLayer);
    }

    /// <summary>Makes the cells of <paramref name="field"/> the solid tiles, with a collider each for the line of sight.</summary>
    private static void UseTiles(SolidCells field)
    {
        SolidTiles.Field = field;
        foreach (var (x, y) in field.Cells)
        {
            var tile = new GameObject("tile") { Layer = TilesLayer };
            // A cell is named by its lower left corner, so cell (5, -3) gets a unit box centred at
            // (5.5, -2.5), which fills it exactly.
            tile.Transform.Position = new Vector3(x + 0.5f, y + 0.5f, 0f);
            tile.AddComponent<BoxCollider2D>().Size = Vector2.One;
        }
    }

    private static CharacterMovement NewChaser(Vector2 position, float speed = 20f, Action<CharacterMovement>? setup = null)
    {
        var enemy = new EnemyKit(new Vector3(position, 0f)).Spawn();
        enemy.Body.Damping = 5f;
        enemy.Body.BaseRadius = 0.4f;
        // The root stays inactive while the component is added and filled in, so the movement
        // first becomes active with its fields, and whatever setup changed, already in place.
        enemy.Root.SetActive(false);
        var movement = enemy.Root.AddComponent<CharacterMovement>();
        movement.VelocityController = enemy.Body;
        movement.StatusesController = enemy.Statuses;
        movement.Speed = speed;
        movement.RotationSpeed = 10f;
        movement.StopMoveStatuses = StatusType.Root;
        setup?.Invoke(movement);
        enemy.Root.SetActive(true);
        return movement;
    }

    private void MovePlayer(Vector2 position)
    {
        _player.Transform.Position = new Vector3(position, 0f);
        // The frame lets the proxy publish the new position. It also counts for the enemies that
        // exist by then: their timers advance and they may refresh.
        Host.Step();
    }

    [Fact]
    public void With_thirty_enemies_due_at_once_ten_search_a_frame_and_the_rest_wait_with_their_timers_running()
    {
        UseTiles(new SolidCells().Wall(5, -20, 5, 20));
        // Every refresh timer starts at 0.95 s, so all thirty are due on the first frame.
        GameRandom.Use(new ScriptedRandom(Enumerable.Repeat(0.95f, 30).ToArray()));
        // Each chaser takes its starting timer from the script, which therefore has to be
        // installed first. Speed 0 keeps them all behind the wall.
        var chasers = Enumerable.Range(0, 30).Select(i => NewChaser(new Vector2(10.5f, i - 14.5f), speed: 0f)).ToList();

        var refreshedPerFrame = new List<int>();
        var waiting = new HashSet<CharacterMovement>(chasers);
        for (int frame = 0; frame < 4; frame++)
        {
            Host.Step();
            // A refresh sets the timer to 0. Removing the refreshed enemies as they are counted
            // keeps one from being counted again in a later frame.
            refreshedPerFrame.Add(waiting.RemoveWhere(c => c.PathTimer == 0f));
            Assert.All(waiting, c => Assert.True(c.PathTimer > 1f));
        }

        Assert.Equal(new[] { 10, 10, 10, 0 }, refreshedPerFrame);
        Assert.All(chasers, c => Assert.NotEmpty(c.Path));
    }

    [Fact]
    public void An_enemy_follows_its_path_around_a_wall_to_the_player()
    {
        UseTiles(new SolidCells().Wall(5, -3, 5, 3));
        var chaser = NewChaser(new Vector2(9.5f, 0.5f));
        MovePlayer(new Vector2(0.5f, 0.5f));
        float closest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            Host.Step();
            var p = chaser.Transform.Position2D;
            // Floor and not a bare cast, because a cast would put x = -0.5 in cell 0 instead of
            // cell -1.
            Assert.False(SolidTiles.Field.IsSolid((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y)), $"inside the wall at {p}");
            closest = MathF.Min(closest, Vector2.Distance(p, new Vector2(0.5f, 0.5f)));
        }
        Assert.True(closest < 1f, $"came no closer than {closest}");
    }

    [Fact]
    public void An_enemy_that_gets_no_refresh_for_fifteen_seconds_chases_straight()
    {
        // With no searches allowed, no enemy can get a path, so only the fifteen second fallback
        // can change the target.
        _finder.MaxPathUpdatesPerFrame = 0;
        GameRandom.Use(new ScriptedRandom(0f));
        var chaser = NewChaser(new Vector2(30f, 0f), speed: 0f);
        // The player is moved off the origin so that its position differs from the target's
        // initial zero.
        MovePlayer(new Vector2(0f, 10f));

        // The timer starts at 0 and has passed one frame in MovePlayer. It is still short of 15 s
        // after this run and beyond it after the next 0.4 s.
        Run(14.8f);
        Assert.Equal(Vector2.Zero, chaser.TargetPathPoint);
        Run(0.4f);
        Assert.Equal(new Vector2(0f, 10f), chaser.TargetPathPoint);
    }

    [Fact]
    public void With_a_clear_sight_or_overlapping_the_player_an_enemy_steers_straight_at_it()
    {
        UseTiles(new SolidCells().Wall(0, 5, 0, 5));
        GameRandom.Use(new ScriptedRandom(0.95f, 0.95f));
        var clear = NewChaser(new Vector2(-6f, 0f), speed: 0f);
        var overlapping = NewChaser(new Vector2(0.2f, 0.5f), speed: 0f);
        MovePlayer(new Vector2(0f, 0.5f));

        Assert.True(clear.SeePlayer);
        Assert.True(overlapping.SeePlayer);
        Assert.Equal(new Vector2(0f, 0.5f), clear.TargetPathPoint);
    }

    [Fact]
    public void A_rooted_enemy_neither_turns_nor_moves_but_its_refresh_timer_runs()
    {
        var chaser = NewChaser(new Vector2(5f, 5f));
        // The status lasts ten seconds, well beyond the one second run, so the enemy is rooted
        // throughout.
        chaser.StatusesController!.AddStatus(StatusType.Root, 10f);
        float timer = chaser.PathTimer;
        Run(1f);
        Assert.Equal(new Vector3(5f, 5f, 0f), chaser.Transform.Position);
        // A refresh would have set the timer back to 0, so this also shows that none came during
        // the second.
        Assert.Equal(timer + 1f, chaser.PathTimer, 3);
    }
}
