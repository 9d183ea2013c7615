/*
 * Checks the grid search behind enemy paths by calling it directly, without enemies. Each test
 * sets the solid cells it needs in the static SolidTiles.Field, then calls Find, which runs the
 * static PathController.CalculatePath and returns cell centres from the first step to the last,
 * without the start cell. The constructor has to create a PathController first, since without a
 * live one the path comes back empty. The last tests cover the number of searches allowed in a
 * frame and the destroyed controller.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Game.Tests.Support;
using Systems.Velocity;

namespace Game.Tests.Characters;

public sealed class PathFinderTests : GameTestHost
{
    private readonly PathController _finder;
    private List<Vector2> _path = new();

    public PathFinderTests() => _finder = new GameObject("paths").AddComponent<PathController>();

    /// <summary>
    /// The list is passed by ref and handed in again on the next call, so don't rely on an earlier
    /// result after another Find.
    /// </summary>
    private List<Vector2> Find(Vector2 from, Vector2 to, float width = 0f)
    {
        PathController.CalculatePath(from, to, width, ref _path);
        return _path;
    }

    private static (int, int) Cell(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    /// <summary>
    /// The two roundings differ only below zero: -0.5 truncates to 0 but floors to -1, while 0.5
    /// gives 0 both ways.
    /// </summary>
    [Fact]
    public void The_goal_cell_is_truncated_toward_zero_and_the_start_cell_floored()
    {
        // (-0.5, 2.5) is the goal cell (0, 2): from inside that cell there is nowhere to go.
        Assert.Empty(Find(new Vector2(0.2f, 2.2f), new Vector2(-0.5f, 2.5f)));
        // As a start it is the cell (-1, 2), one step from (0, 2).
        Assert.Equal(new[] { new Vector2(0.5f, 2.5f) }, Find(new Vector2(-0.5f, 2.5f), new Vector2(0.5f, 2.5f)));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1f, 1)]
    [InlineData(1.2f, 2)]
    public void A_path_goes_around_a_wall_keeping_the_clearance_of_the_body(float width, int clearance)
    {
        var field = new SolidCells().Wall(4, -3, 4, 3);
        SolidTiles.Field = field;
        var path = Find(new Vector2(0.5f, 0.5f), new Vector2(8.5f, 0.5f), width);

        Assert.NotEmpty(path);
        Assert.Equal(new Vector2(8.5f, 0.5f), path[^1]);
        // The path leaves out the start, so the first step is measured from the start cell (0, 0).
        var previous = (0, 0);
        foreach (var point in path)
        {
            var cell = Cell(point);
            Assert.Equal(new Vector2(cell.Item1 + 0.5f, cell.Item2 + 0.5f), point);
            // A step changes each coordinate by at most one, so diagonal steps pass.
            Assert.True(Math.Abs(cell.Item1 - previous.Item1) <= 1 && Math.Abs(cell.Item2 - previous.Item2) <= 1, $"{previous} to {cell} is no step");
            // A cell is too close only if both distances are within the clearance. With clearance
            // 1 and the tile (4, 3), cell (5, 4) fails and (6, 4) passes.
            foreach (var solid in field.Cells)
                Assert.True(Math.Abs(solid.X - cell.Item1) > clearance || Math.Abs(solid.Y - cell.Item2) > clearance,
                    $"{cell} is within {clearance} of the tile {solid}");
            previous = cell;
        }
    }

    [Fact]
    public void A_far_goal_gives_the_route_to_the_nearest_cell_reached_in_sixty_expansions()
    {
        var path = Find(new Vector2(0.5f, 0.5f), new Vector2(100.5f, 0.5f));
        // The start uses one expansion but is not in the path, which leaves the cells 1 to 59, the
        // last centred at x 59.5.
        Assert.Equal(PathController.MaxExpansions - 1, path.Count);
        Assert.Equal(new Vector2(59.5f, 0.5f), path[^1]);
    }

    [Fact]
    public void A_goal_that_cannot_be_reached_ends_when_nothing_waits()
    {
        // The start is boxed in: its one free neighbour is a dead end.
        SolidTiles.Field = new SolidCells().Wall(-1, -1, 1, -1).Wall(-1, 1, 2, 1).Wall(-1, 0, -1, 0).Wall(2, -1, 2, 0);
        // Only (0, 0) and (1, 0) can be visited. The second is 9 cells from the goal and the start
        // is 10, so the route to the nearest cell is that single step.
        Assert.Equal(new[] { new Vector2(1.5f, 0.5f) }, Find(new Vector2(0.5f, 0.5f), new Vector2(10.5f, 0.5f)));
    }

    [Fact]
    public void Cells_equally_near_the_goal_are_taken_in_the_order_they_were_reached()
    {
        // Straight ahead is blocked; right (1, 0) and left (-1, 0) are equally near the goal, and right is reached
        // first in the neighbour order.
        SolidTiles.Field = new SolidCells().Wall(-1, 1, 1, 1);
        var path = Find(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 3.5f));
        Assert.Equal(new Vector2(1.5f, 0.5f), path[0]);
        Assert.Equal(new Vector2(0.5f, 3.5f), path[^1]);
    }

    [Fact]
    public void Ten_searches_a_frame_are_allowed_and_the_allowance_opens_again_after_the_frame()
    {
        var from = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 10; i++)
        {
            Assert.True(PathController.TryGetPathUpdate(1f));
            Find(from, new Vector2(3.5f, 0.5f));
        }
        Assert.False(PathController.TryGetPathUpdate(1f));
        // The count of searches belongs to a frame, so finishing one opens the allowance again.
        Host.Step();
        Assert.True(PathController.TryGetPathUpdate(1f));
        // Refused although searches are available: the timer passed in must also have reached 1 s.
        Assert.False(PathController.TryGetPathUpdate(0.99f));
    }

    [Fact]
    public void Without_a_path_finder_the_path_is_empty()
    {
        _finder.GameObject.Destroy();
        Host.Step();
        // A leftover point shows that the call empties the list it is given and does not merely
        // leave it alone.
        _path.Add(Vector2.One);
        Assert.Empty(Find(new Vector2(0.5f, 0.5f), new Vector2(5.5f, 0.5f)));
    }
}
