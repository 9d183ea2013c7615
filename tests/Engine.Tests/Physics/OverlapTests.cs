/*
 * Checks that the Physics2D overlap queries find exactly the right colliders, in registration
 * order and within the mask and buffer given. Each test places colliders with the fixture's Circle
 * and Box helpers, runs circle, box or point queries and compares the outcome. The buffer forms
 * return a count and only entries below it are read; the other forms give one collider or null.
 * Names reads the shared Colliders array, so a test using it must pass that array to its query.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class OverlapTests : PhysicsFixture
{
    [Theory]
    [InlineData(16, new[] { "a", "b", "c", "d" })]
    [InlineData(2, new[] { "a", "b" })]
    [InlineData(1, new[] { "a" })]
    [InlineData(0, new string[0])]
    public void Overlaps_come_in_registration_order_and_stop_at_the_buffer_length(int bufferLength, string[] expected)
    {
        // Spread over several cells and registered out of spatial order.
        Circle("a", 3, 3);
        Circle("b", -3, -3);
        Circle("c", 0, 0);
        Circle("d", -3, 3);
        Circle("far", 40, 40);

        var buffer = new Collider2D[bufferLength];
        // The query reaches 5 plus each circle's own 0.5, so a, b and d at distance 4.24 are in
        // and far at 56.6 is out. A buffer of 2 keeps the first two registered, not the two
        // nearest.
        int count = Physics2D.OverlapCircle(Vector2.Zero, 5f, buffer, LayerMask.All);

        Assert.Equal(expected, buffer.Take(count).Select(c => c.Name));
    }

    [Theory]
    [InlineData(1 << 3, new[] { "enemy" })]
    [InlineData(1 << 0, new[] { "ground" })]
    [InlineData((1 << 0) | (1 << 3), new[] { "ground", "enemy" })]
    [InlineData(1 << 5, new string[0])]
    public void Only_colliders_on_the_mask_are_found(int mask, string[] expected)
    {
        Circle("ground", 0, 0, layer: 0);
        Circle("enemy", 0.5f, 0, layer: 3);

        // Both circles overlap the query, so the mask alone decides: layer n is matched by bit 1
        // << n.
        int count = Physics2D.OverlapCircle(Vector2.Zero, 1f, Colliders, mask);

        Assert.Equal(expected, Names(count));
    }

    public static TheoryData<string, float, float, float, bool> CircleCases => new()
    {
        // query circle at (x, y) with radius r against a unit circle at the origin
        { "touching counts", 1.5f, 0f, 0.5f, true },
        { "just apart", 1.51f, 0f, 0.5f, false },
        { "inside", 0.1f, 0.1f, 0.1f, true },
        { "diagonal miss", 1.2f, 1.2f, 0.6f, false },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void Circles_overlap_exactly(string _, float x, float y, float radius, bool expected)
    {
        Circle("target", 0, 0, radius: 1f);
        // The centre distance is held against the sum of the radii: 1.5 equals 1 + 0.5 and counts.
        // The diagonal case is 1.70 away against 1.6, although the bounding squares overlap, so a
        // bounds check alone would fail it.
        Assert.Equal(expected, Physics2D.OverlapCircle(new Vector2(x, y), radius, LayerMask.All) != null);
    }

    public static TheoryData<string, float, float, float, bool> RotatedBoxCases => new()
    {
        // a 4 x 1 box at the origin turned by an angle, probed with a point
        { "long axis unturned", 1.9f, 0f, 0f, true },
        { "long axis turned away", 1.9f, 0f, 90f, false },
        { "turned box along y", 0f, 1.9f, 90f, true },
        { "turned 45 along the diagonal", 1.3f, 1.3f, 45f, true },
        { "corner region of the unturned box", 1.3f, 1.3f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(RotatedBoxCases))]
    public void Box_colliders_turn_with_their_transform(string _, float x, float y, float angle, bool expected)
    {
        Box("box", 0, 0, 4, 1, angle);
        // The box reaches 2 along its long axis and 0.5 across it. The point (1.3, 1.3) is 1.84
        // from the centre, so it is inside at 45 degrees, but its y of 1.3 is outside the unturned
        // box.
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y), LayerMask.All) != null);
    }

    public static TheoryData<string, float, float, float, bool> BoxQueryCases => new()
    {
        // a 4 x 0.5 query box at (x, y) turned by an angle against a unit circle at (0, 3)
        { "flat box far below", 0f, 0f, 0f, false },
        { "upright box reaches up", 0f, 0.5f, 90f, true },
        { "flat box next to it", 2.5f, 3f, 0f, true },
        { "box turned past it", 2.5f, 3f, 60f, false },
    };

    [Theory]
    [MemberData(nameof(BoxQueryCases))]
    public void Box_queries_turn_by_their_angle(string _, float x, float y, float angle, bool expected)
    {
        Circle("target", 0, 3, radius: 1f);
        // Upright from y 0.5 the box reaches 2.5, past the circle's lowest point at 2. Turned by
        // 60 degrees at (2.5, 3), its long axis passes 2.17 from the circle's centre, more than
        // 0.25 + 1.
        Assert.Equal(expected, Physics2D.OverlapBox(new Vector2(x, y), new Vector2(4, 0.5f), angle, LayerMask.All) != null);
    }

    [Fact]
    public void Box_against_turned_box_uses_every_axis()
    {
        // Their bounds overlap but a 45 degree box's edge keeps them apart.
        Box("diamond", 0, 0, 2, 2, 45);
        // The nearest corner is (1.1, 1.1), where x + y is 2.2, while the diamond ends at x + y =
        // 1.41. Only the diamond's own axes show that gap.
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.6f, 1.6f), new Vector2(1, 1), 0, LayerMask.All));
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(1.6f, 0), new Vector2(1, 1), 0, LayerMask.All));
    }

    [Fact]
    public void Circle_radius_follows_the_largest_scale()
    {
        var c = Circle("scaled", 0, 0, radius: 1f);
        // The size of the scale counts, not its sign: the -3 on y must give a radius of 3.
        c.Transform.LocalScale = new Vector3(0.5f, -3f, 1f);
        Host.Step(); // growing past the bin margin is picked up by the frame's sync

        Assert.Equal(3f, c.WorldRadius, 4);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2.9f, 0), LayerMask.All));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.1f, 0), LayerMask.All));
    }

    [Fact]
    public void Offsets_and_parents_place_the_shape()
    {
        var parent = new Engine.Objects.GameObject("parent");
        parent.Transform.Position2D = new Vector2(10, 0);
        parent.Transform.Angle = 90;
        var child = new Engine.Objects.GameObject("child", parent.Transform);
        var c = child.AddComponent<CircleCollider2D>();
        // The offset (2, 0) turned by 90 degrees is (0, 2), which added to the parent's (10, 0)
        // gives (10, 2). An offset left unturned would land on (12, 0), the point that must miss.
        c.Offset = new Vector2(2, 0); // turned by the parent: points up

        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10, 2), LayerMask.All));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(12, 0), LayerMask.All));
    }

    [Fact]
    public void Triggers_are_found_like_solid_colliders()
    {
        Circle("solid", 0, 0);
        Circle("trigger", 0.2f, 0).IsTrigger = true;

        int count = Physics2D.OverlapCircle(Vector2.Zero, 0.5f, Colliders, LayerMask.All);

        Assert.Equal(new[] { "solid", "trigger" }, Names(count));
    }

    [Fact]
    public void Span_and_array_forms_agree()
    {
        Circle("a", 0, 0);
        Circle("b", 1, 0);
        Span<Collider2D> span = new Collider2D[4];

        int fromSpan = Physics2D.OverlapCircle(Vector2.Zero, 2, span, LayerMask.All);
        int fromArray = Physics2D.OverlapCircle(Vector2.Zero, 2, Colliders, LayerMask.All);

        Assert.Equal(2, fromSpan);
        Assert.Equal(fromArray, fromSpan);
        // Equal counts could still hide different contents, so the last entry is compared by
        // reference.
        Assert.Same(Colliders[1], span[1]);
    }

    [Fact]
    public void A_large_query_and_a_huge_collider_are_still_exact()
    {
        Box("wall", 0, 0, 1000, 1); // covers far more cells than the grid lists
        Circle("small", 30, 30);

        // The wall spans x from -500 to 500, so this point lies far from its centre but inside it.
        Assert.Equal("wall", Physics2D.OverlapPoint(new Vector2(-450, 0), LayerMask.All)?.Name);
        int count = Physics2D.OverlapCircle(Vector2.Zero, 500, Colliders, LayerMask.All);
        Assert.Equal(new[] { "wall", "small" }, Names(count));
    }
}
