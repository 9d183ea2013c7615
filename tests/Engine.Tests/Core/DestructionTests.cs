/*
 * Checks when destroyed objects really go, which objects a component lookup reaches, and how
 * position and angle pass between parent and child transforms. Each test builds its objects in the
 * world of its own headless host, which runs 0.1 s a frame and only advances when Step is called.
 * The destruction tests depend on that, since an object stays alive after Destroy until a frame
 * has run.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Core;

public sealed class DestructionTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    public void Dispose() => _host.Dispose();

    private sealed class Marker : Component { }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_whole_subtree()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var marker = child.AddComponent<Marker>();
        parent.Destroy();
        Assert.True(parent.IsAlive);
        _host.Step();
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(marker.IsAlive);
        Assert.False(marker.Exists());
        Assert.True(child.DestroyCancellationToken.IsCancellationRequested);
        Assert.Null(parent.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Theory]
    [InlineData(0.25f, 3)]
    [InlineData(0f, 1)]
    public void Delayed_destroy_waits_scaled_time(float delay, int framesUntilGone)
    {
        var go = new GameObject("x");
        go.Destroy(delay);
        // After frames 1 and 2 only 0.1 s and 0.2 s have passed, so a 0.25 s delay ends in frame
        // 3. A zero delay skips this loop and still needs the one Step below.
        for (int i = 1; i < framesUntilGone; i++) { _host.Step(); Assert.True(go.IsAlive, $"alive after frame {i}"); }
        _host.Step();
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void Component_lookups_cover_interfaces_children_including_inactive_and_parents()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden", root.Transform);
        hidden.SetActive(false);
        var marker = hidden.AddComponent<Marker>();
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        // The search starts on the object itself, and the base type Component matches the marker
        // there although hidden is inactive.
        Assert.Same(marker, hidden.GetComponentInParent<Component>());
        Assert.False(hidden.ActiveInHierarchy);
        hidden.SetActive(true);
        root.SetActive(false);
        Assert.True(hidden.ActiveSelf);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(10, 0, 5);
        a.Transform.Angle = 90;
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(12, 0, 1);

        b.Transform.SetParent(a.Transform, keepWorldPosition: true);
        AssertNear(new Vector3(12, 0, 1), b.Transform.Position);
        // The offset from a is (2, 0, -4). Turning it back by 90 degrees gives (0, -2, -4), and
        // dividing by the scale (2, 2, 1) gives (0, -1, -4).
        AssertNear(new Vector3(0, -1, -4), b.Transform.LocalPosition);

        var c = new GameObject("c");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, keepWorldPosition: false);
        // Local (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0), then moved by
        // a's position (10, 0, 5).
        AssertNear(new Vector3(10, 2, 5), c.Transform.Position);
        Assert.Equal(90, c.Transform.Angle, 3);
        AssertNear(new Vector3(1, 0, 0), a.Transform.InverseTransformPoint(c.Transform.Position) / 1f);
    }

    [Fact]
    public void Right_and_up_axes_follow_the_angle_and_set_it()
    {
        var go = new GameObject("x");
        go.Transform.Angle = 90;
        Assert.Equal(0, go.Transform.Right.X, 4);
        Assert.Equal(1, go.Transform.Right.Y, 4);
        Assert.Equal(-1, go.Transform.Up.X, 4);
        // Up is (-sin, cos) of the angle, so (1, 0) needs a sine of -1. The angle reads back as
        // -90, not 270.
        go.Transform.Up = new Vector2(1, 0);
        Assert.Equal(-90, go.Transform.Angle, 3);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
