/*
 * Covers what a collider offers beside queries: cached component lookups, the rigidbody it belongs
 * to, its bounds and the checks on its size. The cache tests depend on the order of lookups,
 * component changes and Host.Step, because a lookup leaves behind an answer that later ones may
 * reuse. The small component types exist to be looked up, or to take up a place in the component
 * count.
 */
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderTests : PhysicsFixture
{
    private interface IHealth { }
    private sealed class Health : Component, IHealth { }
    private sealed class Marker : Component { }

    [Fact]
    public void Cached_lookups_remember_hits_and_misses_until_the_components_change()
    {
        var c = Circle("c", 0, 0);
        // This lookup matters beyond its assertion: it stores a miss, which adding Health must
        // then undo.
        Assert.Null(c.GetCachedComponent<IHealth>());

        var health = c.GameObject.AddComponent<Health>();
        Assert.Same(health, c.GetCachedComponent<IHealth>());
        Assert.Same(health, c.GetCachedComponent<Health>());
        Assert.Same(c, c.GetCachedComponent<CircleCollider2D>());

        health.DestroySelf();
        // The destroyed component is looked up again only after the step, when its removal shows
        // in the cache.
        Host.Step();
        Assert.Null(c.GetCachedComponent<IHealth>());
    }

    [Fact]
    public void A_swap_that_keeps_the_count_needs_InvalidateCache()
    {
        var c = Circle("c", 0, 0);
        var marker = c.GameObject.AddComponent<Marker>();
        // Stores the miss while Marker is present. No lookup may come between here and the swap,
        // or the cache could notice the changed count.
        Assert.Null(c.GetCachedComponent<Health>());

        // Destroy one and add another in the same frame: the count is back where it was.
        marker.DestroySelf();
        Host.Step();
        var health = c.GameObject.AddComponent<Health>();
        Assert.Null(c.GetCachedComponent<Health>()); // the remembered miss stands

        c.InvalidateCache();
        Assert.Same(health, c.GetCachedComponent<Health>());
    }

    [Fact]
    public void The_attached_rigidbody_is_found_on_the_object_or_a_parent()
    {
        var parent = new GameObject("body");
        var body = parent.AddComponent<Rigidbody2D>();
        var child = new GameObject("part", parent.Transform);
        var c = child.AddComponent<CircleCollider2D>();
        Assert.Same(body, c.AttachedRigidbody);

        // Detaching the child must drop the body found through the old parent, even though it was
        // already looked up once.
        child.Transform.SetParent(null);
        Assert.Null(c.AttachedRigidbody);
    }

    [Fact]
    public void Rigidbody_holds_the_movement_data_and_moves_its_object()
    {
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        Assert.Equal(1f, body.Mass);
        Assert.Equal(BodyType2D.Dynamic, body.BodyType);

        body.Position = new System.Numerics.Vector2(3, 4);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), body.Transform.Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0);
    }

    /// <summary>
    /// A quarter turn swaps the half sizes 2 and 1, so the bounds reach 1 to each side of x = 10
    /// and 2 above and below y = 0.
    /// </summary>
    [Fact]
    public void Bounds_follow_the_turned_box()
    {
        var box = Box("b", 10, 0, 4, 2, angle: 90);
        Assert.Equal(9f, box.BoundsMin.X, 4);
        Assert.Equal(-2f, box.BoundsMin.Y, 4);
        Assert.Equal(11f, box.BoundsMax.X, 4);
        Assert.Equal(2f, box.BoundsMax.Y, 4);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_sizes_are_rejected(float value)
    {
        var c = Circle("c", 0, 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Radius = value);
        // One bad component is enough to reject a size; the other is a valid 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => Box("b", 0, 0, 1, 1).Size = new System.Numerics.Vector2(value, 1));
    }
}
