/*
 * Checks the transform hierarchy: world pose computed from local values, world setters that
 * convert back through the parent, sibling order, and the counters that tell readers a pose has
 * changed. The tests build small trees of one to four objects, move some of them and compare the
 * result with values worked out by hand or with System.Numerics matrices. Several tests read a
 * pose before moving anything, because a pose already computed must be noticed as outdated when an
 * ancestor moves.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Core;

/// <summary>World pose under rotated and flipped parents, conversions, reparenting, sibling order and versions.</summary>
public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a root with z fixed at 5 and z scale at 1, so the rows need to give only the flat part
    /// of the pose.
    /// </summary>
    private static GameObject Parent(float x, float y, float angle, float sx, float sy)
    {
        var p = new GameObject("parent");
        p.Transform.LocalPosition = new Vector3(x, y, 5);
        p.Transform.LocalAngle = angle;
        p.Transform.LocalScale = new Vector3(sx, sy, 1);
        return p;
    }

    // Parent pose; child local position and angle; expected child world position (z: parent's 5 plus local 1),
    // angle (the sum of the angles) and lossy scale.
    [Theory]
    [InlineData(10, 0, 90, 1, 1, 1, 0, 0, 10, 1, 90, 1, 1)]
    [InlineData(0, 0, 0, -1, 1, 2, 3, 30, -2, 3, 30, -1, 1)]
    [InlineData(5, 5, 90, -2, 1, 1, 1, 0, 4, 3, 90, -2, 1)]
    [InlineData(0, 0, 180, 2, -3, 1, 1, -45, -2, 3, 135, 2, -3)]
    public void World_pose_follows_rotated_and_flipped_parents(float px, float py, float pa, float psx, float psy,
        float cx, float cy, float ca, float ex, float ey, float ea, float esx, float esy)
    {
        // The parent's scale is applied first, then its rotation, then its position. In the third
        // row the local point (1, 1) is scaled by (-2, 1) to (-2, 1), turned by 90 degrees to (-1,
        // -2) and moved by (5, 5) to (4, 3).
        var parent = Parent(px, py, pa, psx, psy);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(cx, cy, 1);
        child.Transform.LocalAngle = ca;

        AssertNear(new Vector3(ex, ey, 6), child.Transform.Position);
        // A flipped parent does not reverse the child's angle: the second row has an x scale of -1
        // and still expects 30, not -30.
        Assert.Equal(ea, child.Transform.Angle, 3);
        AssertNear(new Vector3(esx, esy, 1), child.Transform.LossyScale);

        // Conversions round-trip, and setting world values lands where asked.
        var p = new Vector3(7, -3, 2);
        AssertNear(p, parent.Transform.TransformPoint(parent.Transform.InverseTransformPoint(p)));
        AssertNear(p, child.Transform.TransformPoint(child.Transform.InverseTransformPoint(p)));
        // The setter has to undo the parent's position, rotation and scale to find the local
        // value; reading the world value back proves that it did.
        child.Transform.Position = p;
        AssertNear(p, child.Transform.Position);
        child.Transform.Angle = 10;
        Assert.Equal(10, child.Transform.Angle, 3);
        // The local angle is the world angle less the parent's, without wrapping: under the parent
        // turned by 90 it is 10 - 90 = -80.
        Assert.Equal(10 - pa, child.Transform.LocalAngle, 3);
    }

    // A parent scale with a zero collapses an axis: the child keeps its world place along the axes that remain.
    [Theory]
    [InlineData(0, 0, 2, 12, 9, 3, 10, 9, 3)]
    [InlineData(90, 0, 2, 12, 9, 0, 12, 5, 0)]
    [InlineData(0, 0, 0, 3, 4, 2, 10, 5, 2)]
    public void Reparenting_under_a_parent_with_a_zero_scale_keeps_what_can_be_kept(float angle, float sx, float sy,
        float wx, float wy, float wz, float ex, float ey, float ez)
    {
        // In the first row the point lies (2, 4) from the parent at (10, 5). Its x scale is 0, so
        // x falls back to 10, while y is kept as local 2 times scale 2, giving 9. In the second
        // row the parent is turned by 90 degrees, so the collapsed axis runs along world y: y
        // falls to 5 and x stays 12. With both scales 0 only z survives.
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.Angle = angle;
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var expected = new Vector3(ex, ey, ez);

        var moved = new GameObject("moved");
        moved.Transform.Position = new Vector3(wx, wy, wz);
        moved.Transform.SetParent(parent.Transform, keepWorldPosition: true);
        AssertNear(expected, moved.Transform.Position);

        // The second route to the same place: the object is a child from the start and its world
        // position is set afterwards. Both routes must agree.
        var placed = new GameObject("placed", parent.Transform);
        placed.Transform.Position = new Vector3(wx, wy, wz);
        AssertNear(expected, placed.Transform.Position);
    }

    [Theory]
    [InlineData(0, 1, 0, 90)]
    [InlineData(-1, 0, 1, 90)]
    [InlineData(1, 1, 0, 45)]
    [InlineData(0, -2, 1, -180)]
    public void Right_and_up_set_the_world_angle_under_a_rotated_parent(float x, float y, int setUp, float expectedAngle)
    {
        var parent = Parent(0, 0, 30, 1, 1);
        var child = new GameObject("child", parent.Transform).Transform;
        if (setUp == 1) child.Up = new Vector2(x, y); else child.Right = new Vector2(x, y);
        // Up points 90 degrees ahead of Right, so Up = (-1, 0), which points at 180 degrees, gives
        // an angle of 90. Up = (0, -2) points at -90 and gives -180; the sign matters, since the
        // comparison does not treat 180 as equal.
        Assert.Equal(expectedAngle, child.Angle, 3);
        Assert.Equal(expectedAngle - 30, child.LocalAngle, 3);
        // The setters accept a vector of any length, such as (0, -2), but the getters return a
        // unit vector, so the input is normalized before the comparison.
        var axis = Vector2.Normalize(new Vector2(x, y));
        var got = setUp == 1 ? child.Up : child.Right;
        Assert.True(Vector2.Distance(axis, got) < 1e-4f, $"expected {axis}, got {got}");
    }

    // Operations "name:first", "name:last" or "name:index" on three siblings a, b, c, then the expected order.
    [Theory]
    [InlineData(false, "c:first", "c a b")]
    [InlineData(false, "a:last b:9", "c a b")]
    [InlineData(false, "c:1 a:-3", "a c b")]
    [InlineData(true, "c:first", "c a b")]
    [InlineData(true, "a:last b:9", "c a b")]
    [InlineData(true, "c:1 a:-3", "a c b")]
    public void Sibling_order_of_roots_and_children(bool underParent, string operations, string expected)
    {
        // A null parent makes the three objects roots, whose order is kept by the active scene
        // instead of by a parent transform.
        var parent = underParent ? new GameObject("p").Transform : null;
        var scene = EngineRuntime.Scenes.ActiveScene;
        var named = new Dictionary<string, Transform>();
        foreach (var n in new[] { "a", "b", "c" }) named[n] = new GameObject(n, parent).Transform;

        // Indexes out of range are clamped. From a b c, "a:last" gives b c a and "b:9" then puts b
        // at the end: c a b. "c:1" gives a c b, and "a:-3" leaves a at index 0.
        foreach (var op in operations.Split(' '))
        {
            var (name, what) = (op.Split(':')[0], op.Split(':')[1]);
            var t = named[name];
            if (what == "first") t.SetAsFirstSibling();
            else if (what == "last") t.SetAsLastSibling();
            else t.SiblingIndex = int.Parse(what);
        }

        var order = new List<string>();
        if (parent != null) for (int i = 0; i < parent.ChildCount; i++) order.Add(parent.GetChild(i).GameObject.Name);
        else foreach (var go in scene.RootObjects) order.Add(go.Name);
        Assert.Equal(expected, string.Join(' ', order));
        // Each transform's own index must match its place in the list just read.
        for (int i = 0; i < order.Count; i++) Assert.Equal(i, named[order[i]].SiblingIndex);
    }

    [Fact]
    public void A_destroyed_root_stays_out_of_the_scene_when_its_sibling_index_is_set()
    {
        var go = new GameObject("gone");
        go.Destroy();
        // The frame lets the destroy take effect and removes the object from the scene. The two
        // setters below then work on a transform that has no place in any sibling list and must
        // not put it back.
        _host.Step();
        go.Transform.SetAsLastSibling();
        go.Transform.SiblingIndex = 0;
        Assert.DoesNotContain(go, EngineRuntime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Version_grows_for_a_moved_transform_and_its_descendants_only()
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        var grandchild = new GameObject("grandchild", child).Transform;
        var sibling = new GameObject("sibling", root).Transform;
        // Reads the four versions in the order root, child, grandchild, sibling; the indexes 0 to
        // 3 below follow this order.
        int[] Versions() => new[] { root.Version, child.Version, grandchild.Version, sibling.Version };

        var before = Versions();
        child.LocalAngle = 10;
        var after = Versions();
        // Only a difference from the earlier version is checked, not by how much it grew. The root
        // and the sibling are not below the moved child, so theirs must stay the same.
        Assert.Equal(new[] { false, true, true, false }, new[] { after[0] != before[0], after[1] != before[1], after[2] != before[2], after[3] != before[3] });

        root.LocalScale = new Vector3(2, 2, 1);
        var last = Versions();
        Assert.All(new[] { 0, 1, 2, 3 }, i => Assert.NotEqual(after[i], last[i]));

        child.LocalAngle = 10; // no change, no new version
        Assert.Equal(last, Versions());
    }

    // Moves high up a chain reach the bottom whichever transforms were read in between: a child finds a parent's move
    // on its own next read, also when the middle was read (and so brought up to date) first, or moved itself.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_grandchild_follows_every_move_above_it(bool readMiddleFirst, bool moveMiddleToo)
    {
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        middle.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalPosition = new Vector3(0, 1, 0);
        // Gives the leaf a computed pose before the first move, so that step 1 already tests
        // whether an outdated pose is noticed.
        _ = leaf.Position;

        // Repeated so that steps 2 and 3 move transforms that were read and brought up to date in
        // the step before.
        for (int step = 1; step <= 3; step++)
        {
            root.LocalPosition = new Vector3(10 * step, 0, 0);
            root.LocalAngle = 90 * step;
            if (readMiddleFirst) _ = middle.Position;
            if (moveMiddleToo) middle.LocalPosition = new Vector3(1 + step, 0, 0);

            // System.Numerics uses row vectors, so the leftmost matrix acts first: the middle's
            // offset, then the root's rotation, then the root's position. In step 1 with the
            // middle left alone, (0, 1) goes to (1, 1), then (-1, 1), then (9, 1).
            var expected = Vector3.Transform(new Vector3(0, 1, 0),
                Matrix4x4.CreateTranslation(middle.LocalPosition) * Matrix4x4.CreateRotationZ(step * MathF.PI / 2) *
                Matrix4x4.CreateTranslation(10 * step, 0, 0));
            AssertNear(expected, leaf.Position);
            // Step 3 expects 270 and not -90, so the sum of angles must not be wrapped.
            Assert.Equal(90f * step, leaf.Angle, 3);
            // The inverse conversion must follow the moves too: it takes the leaf's world position
            // back to its local (0, 1, 0).
            AssertNear(new Vector3(0, 1, 0), middle.InverseTransformPoint(expected));
        }
    }

    public enum Move { Position, Angle, Scale, ParentMoves, Reparent, NoChange, ReadOnly }

    [Theory]
    [InlineData(Move.Position, true)]
    [InlineData(Move.Angle, true)]
    [InlineData(Move.Scale, true)]
    [InlineData(Move.ParentMoves, true)]
    [InlineData(Move.Reparent, true)]
    [InlineData(Move.NoChange, false)]
    [InlineData(Move.ReadOnly, false)]
    public void The_change_count_moves_whenever_a_version_can_change(Move move, bool changes)
    {
        var parent = new GameObject("parent").Transform;
        var other = new GameObject("other").Transform;
        other.Position2D = new Vector2(3, 4);
        var t = new GameObject("t", parent).Transform;
        t.LocalPosition = new Vector3(1, 2, 0);
        // Both versions are read before the count is sampled, so work done by these first reads
        // cannot be mistaken for an effect of the move.
        int version = t.Version;
        _ = other.Version;
        // The count is static and shared between transforms, so only its difference from this
        // sample means anything.
        int before = Transform.ChangeCount;

        switch (move)
        {
            case Move.Position: t.LocalPosition = new Vector3(5, 2, 0); break;
            case Move.Angle: t.LocalAngle = 30; break;
            case Move.Scale: t.LocalScale = new Vector3(2, 1, 1); break;
            case Move.ParentMoves: parent.Position2D = new Vector2(-1, 0); break;
            // Keeping the local values moves the object in the world, here from (1, 2) to (4, 6),
            // so the version has to change.
            case Move.Reparent: t.SetParent(other, keepWorldPosition: false); break;
            // Assigns the value that is already there, which must not count as a move.
            case Move.NoChange: t.LocalPosition = new Vector3(1, 2, 0); break;
            case Move.ReadOnly: _ = t.Position + parent.Position + t.WorldToLocal.Translation; break;
        }

        Assert.Equal(changes, Transform.ChangeCount != before);
        Assert.Equal(changes, t.Version != version);
    }

    /// <summary>
    /// The tolerance is needed because float rotations are inexact: the cosine of 90 degrees comes
    /// out close to zero, but not as zero.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
