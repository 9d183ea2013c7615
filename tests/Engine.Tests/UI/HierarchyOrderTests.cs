/*
 * Checks that World.HierarchyVersion stays put when objects unrelated to a canvas are moved, and
 * changes when a move touches one. The test builds a canvas with a panel under a plain holder,
 * moves a bullet in and out of a plain pool, and then runs a list of moves, comparing the stamp
 * around each.
 */
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HierarchyOrderTests : UIWorld
{
    private static int Stamp => EngineRuntime.World.HierarchyVersion;

    [Fact]
    public void Moving_gameplay_objects_leaves_the_interface_order_alone_while_interface_moves_count()
    {
        var holder = new GameObject("holder");
        var canvasObject = new GameObject("canvas", holder.Transform);
        canvasObject.AddComponent<Canvas>();
        var panel = new GameObject("panel", canvasObject.Transform);
        panel.AddComponent<RectTransform>();
        var pool = new GameObject("pool");
        var bullet = new GameObject("bullet");

        int before = Stamp;
        bullet.Transform.SetParent(pool.Transform);
        bullet.Transform.SetParent(null);
        Assert.Equal(before, Stamp);

        // The order matters: the fourth move puts the canvas under the pool, which is what makes
        // moving the pool count in the fifth.
        var cases = new (string Name, Action Move)[]
        {
            ("interface sibling order", () => panel.Transform.SetAsFirstSibling()),
            ("plain child joins an interface parent", () => bullet.Transform.SetParent(panel.Transform)),
            ("ancestor of a canvas moves", () => holder.Transform.SetAsLastSibling()),
            ("canvas moves under a plain parent", () => canvasObject.Transform.SetParent(pool.Transform)),
            ("that new plain parent then moves", () => pool.Transform.SetAsFirstSibling()),
        };
        foreach (var (name, move) in cases)
        {
            int stamp = Stamp;
            move();
            Assert.True(Stamp != stamp, name);
        }
    }
}
