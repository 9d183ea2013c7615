/*
 * Checks that physics queries find colliders where they are now, whatever happened to them since
 * they were last sorted into grid cells. Most tests place colliders, change something (position,
 * parent, size, enabled state, layer or cell size), then query the new place and often the old one
 * too. Whether Host.Step or SyncTransforms runs between change and query is part of what is
 * tested: shifts within the margin must be found without either, larger ones after one of them.
 * The fixture supplies the host, the factory helpers and the result buffers.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BroadphaseTests : PhysicsFixture
{
    /// <summary>
    /// Gives the name of the single collider the query picks, or null when nothing covers the
    /// point. Where several overlap, the tests expect the earliest registered.
    /// </summary>
    private string? Found(Vector2 at) => Physics2D.OverlapPoint(at, LayerMask.All)?.Name;

    [Theory]
    [InlineData(0.2f, 0f)]    // within the margin: found before any sync
    [InlineData(1.7f, 0f)]    // into the next cell
    [InlineData(-9f, 7f)]     // several cells away
    [InlineData(300f, -250f)] // far outside everything seen so far
    public void Colliders_are_found_where_they_moved_after_the_frame(float dx, float dy)
    {
        var c = Circle("mover", 0.9f, 0.9f, radius: 0.1f);
        var target = new Vector2(0.9f + dx, 0.9f + dy);

        c.Transform.Position2D = target;
        // Only a shift in x beyond the margin gets a frame, so the 0.2 row is queried with no sync
        // at all. A new row needs its large shift in dx, since dy is not looked at here.
        if (MathF.Abs(dx) > Physics2D.BinMargin) Host.Step();

        Assert.Equal("mover", Found(target));
        Assert.Null(Found(new Vector2(0.9f, 0.9f)));
    }

    [Fact]
    public void Small_steps_across_a_cell_edge_are_found_before_the_sync()
    {
        var c = Circle("mover", 1.9f, 1f, radius: 0.05f);
        // The move is 0.2 and the radius 0.05, so the old centre lies clearly outside the circle
        // afterwards.
        c.Transform.Position2D = new Vector2(2.1f, 1f); // across the cell edge at x = 2, within the margin

        Assert.Equal("mover", Found(new Vector2(2.1f, 1f)));
        Assert.Null(Found(new Vector2(1.9f, 1f)));
    }

    /// <summary>
    /// Ways to shift the collider in the world: through its own transform, or through a parent's
    /// position or scale while its local position stays the same.
    /// </summary>
    public enum LateMove { Self, Parent, ParentScale }

    [Theory]
    [InlineData(LateMove.Self)]
    [InlineData(LateMove.Parent)]
    [InlineData(LateMove.ParentScale)]
    public void A_collider_moved_after_a_quiet_sync_is_found_exactly_where_it_is_now(LateMove move)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("mover", parent.Transform);
        go.Transform.LocalPosition = new Vector3(4, 4, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // The sync and the query before the move matter: anything remembered from this quiet state
        // would show up below as a stale answer.
        Physics2D.SyncTransforms();
        Assert.Equal("mover", Found(new Vector2(4, 4))); // nothing moved since the sync

        // Every case ends at x = 4.2: set directly, as 0.2 + 4, or as 1.05 * 4.
        switch (move)
        {
            case LateMove.Self: go.Transform.LocalPosition = new Vector3(4.2f, 4, 0); break;
            case LateMove.Parent: parent.Transform.Position2D = new Vector2(0.2f, 0); break;
            case LateMove.ParentScale: parent.Transform.LocalScale = new Vector3(1.05f, 1, 1); break;
        }
        var now = go.Transform.Position2D;
        // 0.19 is just inside the right rim. The point at 3.81 was inside the old circle, which
        // began at 3.8, but is left of the new one, which begins at about 4.
        Assert.Equal("mover", Found(now + new Vector2(0.19f, 0)));
        Assert.Null(Found(new Vector2(3.81f, 4)));

        var origin = new Vector2(now.X - 1, now.Y);
        int count = Physics2D.CircleCast(origin, 0.1f, Vector2.UnitX, 2, Hits, LayerMask.All);
        Assert.Equal(1, count);
        // The world radius is read back because the parent's scale may alter it. The cast starts 1
        // away and touches when the centres are radius + 0.1 apart, so a radius of 0.2 gives a
        // distance of 0.7.
        float radius = ((CircleCollider2D)go.GetComponent<CircleCollider2D>()!).WorldRadius;
        Assert.Equal(1 - radius - 0.1f, Hits[0].Distance, 4);
    }

    [Fact]
    public void SyncTransforms_catches_teleports_within_the_frame()
    {
        var c = Circle("mover", 0, 0);
        c.Transform.Position2D = new Vector2(50, 50);
        // The jump is far beyond the margin, so this explicit sync stands in for the end of the
        // frame.
        Physics2D.SyncTransforms();
        Assert.Equal("mover", Found(new Vector2(50, 50)));
    }

    [Fact]
    public void Moving_a_parent_moves_child_colliders()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<CircleCollider2D>();

        parent.Transform.Position2D = new Vector2(-20, 5);
        Host.Step();

        Assert.Equal("child", Found(new Vector2(-20, 5)));
    }

    public enum Branch { NewParentMoves, OldParentMoves, OldParentDestroyed, DetachedToRoot }

    // A collider deep in a branch that changes parents follows its new chain of parents within the frame (a move within
    // the margin, before any sync), and no longer the old one.
    [Theory]
    [InlineData(Branch.NewParentMoves)]
    [InlineData(Branch.OldParentMoves)]
    [InlineData(Branch.OldParentDestroyed)]
    [InlineData(Branch.DetachedToRoot)]
    public void A_collider_in_a_moved_branch_follows_its_new_parents(Branch change)
    {
        var oldParent = new GameObject("old");
        var newParent = new GameObject("new");
        newParent.Transform.Position2D = new Vector2(20, 0);
        var branch = new GameObject("branch", oldParent.Transform);
        var go = new GameObject("mover", branch.Transform);
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        Physics2D.SyncTransforms();

        // Local offsets are kept, so the mover jumps to 20 + 1 = 21, or to 1 when detached. The
        // sync that follows settles this jump, leaving the change in the switch as the only thing
        // not yet synced.
        branch.Transform.SetParent(change == Branch.DetachedToRoot ? null : newParent.Transform, keepWorldPosition: false);
        Physics2D.SyncTransforms();
        switch (change)
        {
            case Branch.NewParentMoves: newParent.Transform.Position2D = new Vector2(20.2f, 0.1f); break;
            case Branch.OldParentMoves: oldParent.Transform.Position2D = new Vector2(5, 5); break;
            // The step runs a frame after the destruction, so a branch still tied to its old
            // parent would be gone before the queries.
            case Branch.OldParentDestroyed: oldParent.Destroy(); Host.Step(); break;
            case Branch.DetachedToRoot: branch.Transform.Position2D = new Vector2(0.2f, 0); break;
        }

        var now = go.Transform.Position2D;
        // The mover sits 1 to the right of its top parent: 20.2 + 1 and 0.2 + 1. Changes to the
        // old parent must leave it at 21.
        var expected = change switch
        {
            Branch.NewParentMoves => new Vector2(21.2f, 0.1f),
            Branch.DetachedToRoot => new Vector2(1.2f, 0),
            _ => new Vector2(21, 0),
        };
        Assert.True(Vector2.Distance(expected, now) < 1e-4f, $"at {now}");
        Assert.Equal("mover", Found(now));
        Assert.Equal(1, Physics2D.CircleCast(now - new Vector2(1, 0), 0.1f, Vector2.UnitX, 2, Hits, LayerMask.All));
        Assert.Equal(1 - 0.2f - 0.1f, Hits[0].Distance, 4);
    }

    public enum Removal { DisableComponent, DeactivateObject, DeactivateParent, DestroyObject, DestroyComponent }

    [Theory]
    [InlineData(Removal.DisableComponent)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DestroyComponent)]
    public void Disabled_inactive_and_destroyed_colliders_are_not_found(Removal removal)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("go", parent.Transform);
        var c = go.AddComponent<CircleCollider2D>();
        // Proves the collider can be found at first, so that the null at the end is due to the
        // removal.
        Assert.Equal("go", Found(Vector2.Zero));

        // Disabling and deactivating must work at once, with no step; the two destroy cases are
        // queried after a frame.
        switch (removal)
        {
            case Removal.DisableComponent: c.Enabled = false; break;
            case Removal.DeactivateObject: go.SetActive(false); break;
            case Removal.DeactivateParent: parent.SetActive(false); break;
            case Removal.DestroyObject: go.Destroy(); Host.Step(); break;
            case Removal.DestroyComponent: c.DestroySelf(); Host.Step(); break;
        }
        Assert.Null(Found(Vector2.Zero));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Re_enabled_colliders_are_found_where_they_are_now_and_keep_their_order(bool byObject)
    {
        var first = Circle("first", 0, 0);
        Circle("second", 0, 0);
        if (byObject) first.GameObject.SetActive(false); else first.Enabled = false;
        // Moved while out of the queries, so enabling it again must use the present position, not
        // the one it had when it was switched off.
        first.Transform.Position2D = new Vector2(30, 0);
        Circle("third", 30, 0);

        if (byObject) first.GameObject.SetActive(true); else first.Enabled = true;

        Assert.Equal("first", Found(new Vector2(30, 0)));
        int count = Physics2D.OverlapCircle(new Vector2(30, 0), 1, Colliders, LayerMask.All);
        // "first" comes back after "third" was created, yet is still listed ahead of it: order
        // follows registration, not the time of enabling.
        Assert.Equal(new[] { "first", "third" }, Names(count));
    }

    [Fact]
    public void A_crowded_cell_keeps_every_listing_through_removals_and_moves()
    {
        var crowd = new CircleCollider2D[12];
        for (int i = 0; i < crowd.Length; i++) crowd[i] = Circle("c" + i, 1, 1, radius: 0.1f);
        // Takes out c0, c3, c6 and c9. With c4 moved away and c0 enabled again after the step,
        // eight of the twelve remain at (1, 1), still in creation order.
        for (int i = 0; i < crowd.Length; i += 3) crowd[i].Enabled = false;
        crowd[4].Transform.Position2D = new Vector2(9, 9);
        Host.Step();
        crowd[0].Enabled = true;

        int count = Physics2D.OverlapPoint(new Vector2(1, 1), Colliders, LayerMask.All);

        Assert.Equal(new[] { "c0", "c1", "c2", "c5", "c7", "c8", "c10", "c11" }, Names(count));
        Assert.Equal("c4", Found(new Vector2(9, 9)));
    }

    [Fact]
    public void The_layer_is_read_at_query_time()
    {
        var c = Circle("c", 0, 0, layer: 1);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.FromLayer(1)));

        // No sync or step follows, so the query itself must see the new layer.
        c.GameObject.Layer = 4;

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.FromLayer(1)));
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.FromLayer(4)));
    }

    [Fact]
    public void Changing_a_size_rebins_at_once()
    {
        var c = Circle("grows", 0, 0, radius: 0.5f);
        var box = Box("box", 20, 0, 1, 1);

        // Radius 5 now covers x = 4.8, and a width of 10 around 20 reaches 25, covering 24.8.
        // Neither change is followed by a sync.
        c.Radius = 5;
        box.Size = new Vector2(10, 1);

        Assert.Equal("grows", Found(new Vector2(4.8f, 0)));
        Assert.Equal("box", Found(new Vector2(24.8f, 0)));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(7f)]
    public void Changing_the_cell_size_keeps_every_collider(float cellSize)
    {
        for (int i = 0; i < 20; i++) Circle("c" + i, i * 3 - 30, i % 5);
        // Set while twenty colliders are already registered, so they must all carry over into the
        // new grid.
        Physics2D.CellSize = cellSize;

        int count = Physics2D.OverlapBox(Vector2.Zero, new Vector2(100, 100), 0, Colliders, LayerMask.All);

        // All twenty lie within the box, but the count stops at the 16 the buffer holds, so the
        // loop below looks up each collider by itself.
        Assert.Equal(16, count); // buffer length
        for (int i = 0; i < 20; i++) Assert.Equal("c" + i, Found(new Vector2(i * 3 - 30, i % 5)));
        Assert.Equal(cellSize, Physics2D.CellSize);
    }

    [Fact]
    public void Reset_forgets_colliders_and_settings()
    {
        Circle("c", 0, 0);
        Physics2D.CellSize = 5;
        PhysicsLayers.Define(8, "Enemies");

        // Afterwards the cell size is back at 2, the layer name is unknown (-1), and registration
        // numbers start again from 1.
        Engine.EngineRuntime.Reset();

        Assert.Null(Found(Vector2.Zero));
        Assert.Equal(2f, Physics2D.CellSize);
        Assert.Equal(-1, LayerMask.NameToLayer("Enemies"));
        Assert.Equal(1, Circle("again", 0, 0).RegistrationId);
    }
}
