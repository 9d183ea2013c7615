/*
 * Checks the hits that Physics2D ray and circle casts report against circles and boxes, with
 * expected values worked out by hand. A test registers its shapes through the inherited Circle and
 * Box helpers, casts, and compares distance, fraction, point or normal. No test here calls
 * SyncTransforms, so a cast has to find colliders created just before it. Casts that gather
 * several hits write into a buffer and return how many entries they filled. Theory rows start with
 * a label that only names the case, and the touches far from the origin are judged by RefereeShape
 * in doubles instead of by fixed numbers.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class CastTests : PhysicsFixture
{
    /// <summary>
    /// The colliders are registered out of distance order, so the sorted result cannot come from
    /// registration alone. With the default radius of 0.5 the combined radius is 1.2: near is met
    /// at 2 - 1.2 = 0.8, the two ties at 4 - sqrt(1.44 - 1) = 3.337 and far at 6.8. The circle
    /// behind only draws away, and beyond would need 18.8 of the 10 allowed.
    /// </summary>
    [Fact]
    public void Hits_are_sorted_by_distance_with_ties_in_registration_order()
    {
        Circle("far", 8, 0);
        Circle("tieSecond", 4, 1);
        Circle("near", 2, 0);
        Circle("tieFirst", 4, -1);  // mirrors tieSecond: same distance, registered later
        Circle("behind", -3, 0);
        Circle("beyond", 20, 0);

        int count = Physics2D.CircleCast(Vector2.Zero, 0.7f, Vector2.UnitX, 10, Hits, LayerMask.All);

        Assert.Equal(new[] { "near", "tieSecond", "tieFirst", "far" }, HitNames(count));
        for (int i = 1; i < count; i++) Assert.True(Hits[i - 1].Distance <= Hits[i].Distance);
        Assert.Equal(Hits[1].Distance, Hits[2].Distance, 5);
    }

    /// <summary>
    /// Registering the farthest circle first means the three-entry buffer is offered distant hits
    /// before near ones. Keeping the first three found would return c6, c5 and c4; the rule is to
    /// keep the nearest, at 1.5, 3.5 and 5.5.
    /// </summary>
    [Fact]
    public void Truncation_keeps_the_nearest_hits()
    {
        for (int i = 6; i >= 1; i--) Circle("c" + i, i * 2, 0);
        var buffer = new RaycastHit2D[3];

        int count = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, buffer, LayerMask.All);

        Assert.Equal(new[] { "c1", "c2", "c3" }, buffer.Take(count).Select(h => h.Collider!.Name));
    }

    /// <summary>
    /// The combined radius is 1.5, so the head-on cast travels 5 - 1.5 = 3.5. The grazing row runs
    /// along y = 1.5, exactly tangent, and must still count as a hit, at x = 0 after 5 units. The
    /// expected point lies on the target's surface, not at the centre of the moving circle.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, Vector2, Vector2> CircleHitCases => new()
    {
        // cast radius 0.5 from an origin along a direction against a unit circle at the origin
        { "head on", new Vector2(-5, 0), Vector2.UnitX, 3.5f, new Vector2(-1, 0), new Vector2(-1, 0) },
        { "from above", new Vector2(0, 4), -Vector2.UnitY, 2.5f, new Vector2(0, 1), new Vector2(0, 1) },
        { "grazing", new Vector2(-5, 1.5f), Vector2.UnitX, 5f, new Vector2(0, 1), new Vector2(0, 1) },
    };

    [Theory]
    [MemberData(nameof(CircleHitCases))]
    public void Circle_casts_report_distance_fraction_point_and_normal(string _, Vector2 origin, Vector2 direction,
        float distance, Vector2 normal, Vector2 point)
    {
        Circle("target", 0, 0, radius: 1f);

        // Tripling the direction must change nothing: distance stays in world units, and fraction
        // is distance over the maximum of 10, so 3.5 gives 0.35.
        var hit = Physics2D.CircleCast(origin, 0.5f, direction * 3, 10, LayerMask.All); // direction need not be unit

        Assert.True(hit.IsHit);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance / 10, hit.Fraction, 3);
        AssertClose(normal, hit.Normal);
        AssertClose(point, hit.Point);
    }

    /// <summary>
    /// In the corner row the centre passes 0.3 above the corner at (-1, 1) and touches when it is
    /// sqrt(0.25 - 0.09) = 0.4 to its left, at x = -1.4. That makes the distance 3.6 and the normal
    /// (-0.4, 0.3) / 0.5 = (-0.8, 0.6).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, Vector2> BoxHitCases => new()
    {
        // cast radius 0.5 against a 2 x 2 box at the origin turned by 0 degrees
        { "face", new Vector2(-5, 0), Vector2.UnitX, 3.5f, new Vector2(-1, 0) },
        { "top face", new Vector2(0.9f, 5), -Vector2.UnitY, 3.5f, new Vector2(0, 1) },
        // along y = 1.3: misses the face band (|y| <= 1) and meets the rounded corner at (-1, 1)
        { "corner", new Vector2(-5, 1.3f), Vector2.UnitX, 4 - MathF.Sqrt(0.25f - 0.09f), Vector2.Normalize(new Vector2(-MathF.Sqrt(0.16f), 0.3f)) },
    };

    [Theory]
    [MemberData(nameof(BoxHitCases))]
    public void Circle_casts_against_boxes_are_exact_on_faces_and_corners(string _, Vector2 origin, Vector2 direction,
        float distance, Vector2 normal)
    {
        Box("box", 0, 0, 2, 2);

        var hit = Physics2D.CircleCast(origin, 0.5f, direction, 10, LayerMask.All);

        Assert.True(hit.IsHit);
        Assert.Equal(distance, hit.Distance, 3);
        AssertClose(normal, hit.Normal);
    }

    [Fact]
    public void Casts_against_turned_boxes_use_the_turned_face()
    {
        Box("diamond", 0, 0, 2, 2, 45);

        // Turned by 45 degrees, the box points a corner at the ray, at x = -sqrt(2), so the
        // distance is about 3.586.
        var hit = Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX, 10, LayerMask.All);

        Assert.Equal(5 - MathF.Sqrt(2), hit.Distance, 3);
        // The ray meets the corner where two faces join, so either face's normal is accepted: X
        // near -0.7071 and Y near 0.7071 with either sign.
        Assert.True(hit.Normal.X < -0.7f && MathF.Abs(MathF.Abs(hit.Normal.Y) - 0.7071f) < 0.01f);
    }

    /// <summary>
    /// The gap between the surfaces is 2 - 0.25 - 0.25 = 1.5. A cast of 1.4 ends 0.1 short, while
    /// one of exactly 1.5 hits, so the end of the reach is inclusive.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]   // exactly touching at the end
    [InlineData(5f, true)]
    public void Casts_stop_at_their_distance(float distance, bool expected)
    {
        Circle("target", 2, 0, radius: 0.25f);
        Assert.Equal(expected, Physics2D.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitX, distance, LayerMask.All).IsHit);
    }

    /// <summary>
    /// The rows walk through the fallbacks for the normal. It points from the surface to an origin
    /// outside, or from the target's centre to an origin inside. When the two centres coincide it
    /// runs against the direction, and it is up when there is no direction either.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2> StartOverlapCases => new()
    {
        // unit circle at the origin; cast radius 0.5 starting at an origin along a direction; expected normal
        { "overlapping edge", new Vector2(1.2f, 0), -Vector2.UnitX, new Vector2(1, 0) },
        { "centre inside", new Vector2(0, -0.5f), Vector2.UnitX, new Vector2(0, -1) },
        { "centres coincide", Vector2.Zero, Vector2.UnitX, new Vector2(-1, 0) },
        { "coincide, no direction", Vector2.Zero, Vector2.Zero, new Vector2(0, 1) },
    };

    [Theory]
    [MemberData(nameof(StartOverlapCases))]
    public void A_cast_that_starts_overlapping_hits_at_distance_zero_with_the_normal_toward_the_caster(
        string _, Vector2 origin, Vector2 direction, Vector2 normal)
    {
        Circle("target", 0, 0, radius: 1f);

        var hit = Physics2D.CircleCast(origin, 0.5f, direction, 5, LayerMask.All);

        Assert.Equal("target", hit.Collider?.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(0f, hit.Fraction);
        AssertClose(normal, hit.Normal);
    }

    /// <summary>
    /// The origin is 1 above the box's centre, so the normal is up although the cast travels along
    /// X. An origin off the centre takes its normal from that offset, not from the direction.
    /// </summary>
    [Fact]
    public void A_cast_from_inside_a_box_points_away_from_its_centre()
    {
        Box("box", 0, 0, 4, 4);
        var hit = Physics2D.Raycast(new Vector2(0, 1), Vector2.UnitX, 5, LayerMask.All);
        Assert.Equal(0f, hit.Distance);
        AssertClose(Vector2.UnitY, hit.Normal);
    }

    /// <summary>
    /// The centres are 0.9 apart and the radii add up to 1, so both circles overlap the start and
    /// tie at distance 0. Registration order settles the tie, which puts self first. A caller that
    /// wants to ignore its own collider has to skip it.
    /// </summary>
    [Fact]
    public void A_body_casting_from_its_own_position_finds_itself_first()
    {
        var self = Circle("self", 0, 0);
        Circle("ahead", 0.9f, 0);

        int count = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 0.1f, Hits, LayerMask.All);

        Assert.Equal(new[] { "self", "ahead" }, HitNames(count));
        Assert.Same(self, Hits[0].Collider);
        Assert.All(Hits.Take(count), h => Assert.Equal(0f, h.Distance));
    }

    /// <summary>
    /// The touching circle overlaps the start by 0.2. The one ahead has a gap of 2, within the
    /// distance of 5 in the first row, and must stay out because there is no direction to travel.
    /// Fraction has to be 0 even when the distance it would be divided by is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]  // no direction
    [InlineData(1f, 0f, 0f)]  // no distance
    public void A_cast_without_direction_or_distance_is_an_overlap_at_the_origin(float dx, float dy, float distance)
    {
        Circle("touching", 0.8f, 0, radius: 0.5f);
        Circle("ahead", 3, 0, radius: 0.5f);

        int count = Physics2D.CircleCast(Vector2.Zero, 0.5f, new Vector2(dx, dy), distance, Hits, LayerMask.All);

        Assert.Equal(new[] { "touching" }, HitNames(count));
        Assert.Equal(0f, Hits[0].Distance);
        Assert.Equal(0f, Hits[0].Fraction);
    }

    /// <summary>
    /// The circle on layer 2 sits nearer on the same diagonal, so the mask must drop it without
    /// ending the cast.
    /// </summary>
    [Fact]
    public void Long_casts_cross_many_cells_and_masks_apply()
    {
        Circle("wrongLayer", 30, 30, layer: 2);
        Circle("target", 60, 60, layer: 1);

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(1, 1), float.PositiveInfinity, LayerMask.FromLayer(1));

        Assert.Equal("target", hit.Collider?.Name);
        Assert.Equal(60 * MathF.Sqrt(2) - 0.5f, hit.Distance, 2);
        // A finite distance over an endless reach gives a fraction of 0, so fraction cannot place
        // a hit along an infinite cast.
        Assert.Equal(0f, hit.Fraction);
        // An endless cast toward empty space must still come to an end and report no hit.
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(-1, -1), float.PositiveInfinity, LayerMask.All).IsHit);
    }

    /// <summary>
    /// The box spans x 4 to 6 and y 0.5 to 2.5, and its nearest corner (4, 2.5) is 1.5 / sqrt(2) =
    /// 1.06 from the diagonal. That clears both the ray and the circle of 0.2, so a longer reach
    /// must not turn rounding into a hit.
    /// </summary>
    [Theory]
    [InlineData(1000f)]
    [InlineData(float.PositiveInfinity)]
    public void A_ray_that_passes_a_box_misses_it_however_far_it_reaches(float distance)
    {
        Box("beside the path", 5, 1.5f, 2, 2);

        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(1, 1), distance, LayerMask.All).IsHit);
        Assert.Equal(0, Physics2D.CircleCast(Vector2.Zero, 0.2f, new Vector2(1, 1), distance, Hits, LayerMask.All));
    }

    /// <summary>
    /// The first row expects 95 * sqrt(2) - 0.02 = 134.33029. In the second the ray passes about
    /// 1.7624 from the centre of a circle of radius 1.76205, a miss by roughly 0.0003 that a loss
    /// of precision over the long way could turn into a hit.
    /// </summary>
    public static TheoryData<string, Vector2, float, Vector2, Vector2, float, bool, float> FarRayCircleCases => new()
    {
        // target circle (centre, radius); ray origin, direction, distance; whether it hits and where
        { "small circle far down the ray", new Vector2(95, 95), 0.02f, Vector2.Zero, new Vector2(1, 1), 200, true, 134.33029f },
        { "ray passing just outside", new Vector2(-23.252016f, 12.478997f), 1.7620531f, new Vector2(44.942806f, 78.18141f),
            new Vector2(-0.70710677f, -0.70710677f), 96.27553f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(FarRayCircleCases))]
    public void Rays_meet_small_circles_exactly_far_from_where_they_start(string _, Vector2 centre, float radius,
        Vector2 origin, Vector2 direction, float distance, bool hits, float expected)
    {
        Circle("target", centre.X, centre.Y, radius);

        var hit = Physics2D.Raycast(origin, direction, distance, LayerMask.All);

        Assert.Equal(hits, hit.IsHit);
        if (hits) Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_small_circle_cast_from_afar_meets_the_face_just_past_a_corner()
    {
        Box("box", 0, 0, 2, 2);

        // Rising slowly, the cast clears the corner by 0.00115 and meets the bottom face 0.0113 past it.
        var hit = Physics2D.CircleCast(new Vector2(-66, -8), 0.02f, new Vector2(65.002f, 6.979f), 200, LayerMask.All);

        // The centre touches once it has risen 6.98, from y = -8 to -1.02, which is the bottom
        // face less the radius. Along a direction 65.3756 long that rises 6.979, this takes 6.98 *
        // 65.3756 / 6.979 = 65.385.
        Assert.Equal(65.38495f, hit.Distance, 3);
        AssertClose(new Vector2(-0.988688f, -1), hit.Point);
        AssertClose(-Vector2.UnitY, hit.Normal);
    }

    public static TheoryData<string, Vector2, Vector2, float, Vector2, float, Vector2> FarCornerCases => new()
    {
        // box (centre, size, angle); cast origin, radius and direction, for an endless distance
        { "touch rounded a hair past the corner, onto the face", new Vector2(2343.5085f, -2450.0503f), new Vector2(0.05446397f, 0.09685319f), 0,
            new Vector2(2347.6836f, -2454.0383f), 0.046937358f, new Vector2(-4.161133f, 3.9975586f) },
        { "box so small its corners compete", new Vector2(-7421.0728f, 17876.176f), new Vector2(0.001f, 0), 174.15479f,
            new Vector2(-9311.76f, 19841.342f), 14.172227f, new Vector2(1896.5488f, -1956.6523f) },
    };

    /// <summary>
    /// No fixed distance is expected, since float coordinates in the thousands are too coarse near
    /// such small boxes. The test asks instead that the reported point and normal agree with each
    /// other and with the box.
    /// </summary>
    [Theory]
    [MemberData(nameof(FarCornerCases))]
    public void A_touch_near_a_corner_far_out_is_on_the_box_with_its_normal_there(string _, Vector2 centre, Vector2 size,
        float angle, Vector2 origin, float radius, Vector2 direction)
    {
        Box("box", centre.X, centre.Y, size.X, size.Y, angle);
        var box = RefereeShape.Box(centre, size, angle);
        const float rounding = 0.005f; // a few float steps at these coordinates

        var hit = Physics2D.CircleCast(origin, radius, direction, float.PositiveInfinity, LayerMask.All);

        Assert.True(hit.IsHit);
        var point = D2.Of(hit.Point);
        Assert.True(Math.Abs(box.SignedDistance(point)) <= rounding, $"{hit.Point} is {box.SignedDistance(point)} from the box");
        // At a corner HasNormalAt accepts any normal between the two faces', so the cast may
        // settle on either face or the rounding between them.
        Assert.True(box.HasNormalAt(point, D2.Of(hit.Normal), rounding, 1e-3), $"{hit.Normal} is not the box's normal at {hit.Point}");
    }

    /// <summary>
    /// A negative distance behaves like zero: the overlap at the origin is still reported. The
    /// direction still matters, because the origin is the target's centre and the normal can only
    /// be its reverse, at unit length even for a direction 4 long.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_cast_of_no_distance_from_a_centre_reports_the_normal_against_its_direction(float distance)
    {
        Circle("target", 0, 0, radius: 1f);

        var ray = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, distance, LayerMask.All);
        var circle = Physics2D.CircleCast(Vector2.Zero, 0.5f, -Vector2.UnitY * 4, distance, LayerMask.All);

        Assert.Equal(0f, ray.Distance);
        AssertClose(-Vector2.UnitX, ray.Normal);
        AssertClose(Vector2.UnitY, circle.Normal);
    }

    /// <summary>
    /// The box spans x 8 to 12 and y 9 to 11. Along the top the centre moves at y = 12, so the
    /// circle's edge lies on the face line and first touches when the centre is above the corner,
    /// at x = 8. The normal is then square to the motion, and touching without overlap must count
    /// as a hit.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2> FaceSlidingCases => new()
    {
        // radius 1 cast for 20 along a box 4 x 2 at (10, 10), its edge exactly on a face line; distance 8 in each case
        { "along the top", new Vector2(0, 12), Vector2.UnitX, new Vector2(8, 11), Vector2.UnitY },
        { "along the bottom", new Vector2(0, 8), Vector2.UnitX, new Vector2(8, 9), -Vector2.UnitY },
        { "along the bottom, leftward", new Vector2(20, 8), -Vector2.UnitX, new Vector2(12, 9), -Vector2.UnitY },
        { "down the right side", new Vector2(13, 19), -Vector2.UnitY, new Vector2(12, 11), Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(FaceSlidingCases))]
    public void A_circle_sliding_along_a_face_touches_the_face_at_its_corner(string _, Vector2 origin, Vector2 direction,
        Vector2 point, Vector2 normal)
    {
        Box("box", 10, 10, 4, 2);

        var hit = Physics2D.CircleCast(origin, 1, direction, 20, LayerMask.All);

        Assert.True(hit.IsHit);
        Assert.Equal(8f, hit.Distance, 4);
        AssertClose(point, hit.Point);
        AssertClose(normal, hit.Normal);
    }

    /// <summary>
    /// The box's band runs from y = 0.0002 to 0.0004 and the cast arrives at 0.0003. A slope error
    /// of 1e-7 would shift it by 0.0001 over 1000 units, the whole half height, so the tiny Y of
    /// the direction must survive normalising.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void A_nearly_level_cast_meets_a_thin_box_far_away(float radius)
    {
        // The cast climbs 0.0003 over 1000 units, into the middle of a box 0.0002 high.
        Box("thin", 1000, 0.0003f, 0.01f, 0.0002f);

        var hit = Physics2D.CircleCast(Vector2.Zero, radius, new Vector2(1, 3e-7f), float.PositiveInfinity, LayerMask.All);

        Assert.True(hit.IsHit);
        Assert.Equal(999.995f - radius, hit.Distance, 2);
        AssertClose(-Vector2.UnitX, hit.Normal);
    }

    /// <summary>
    /// 3e19 squared is 9e38, past the largest float of about 3.4e38, so a float sum of squares
    /// would become infinite. Both scales must give 5 * sqrt(2) - 1 = 6.071.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3e19f)] // its length overflows a float
    public void Only_the_way_a_direction_points_matters_however_long_it_is(float scale)
    {
        Circle("target", 5, 5, radius: 1f);

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(scale, scale), 20, LayerMask.All);

        Assert.True(hit.IsHit);
        Assert.Equal(5 * MathF.Sqrt(2) - 1, hit.Distance, 4);
    }

    /// <summary>
    /// Bounds the length of the difference, not each component. A NaN in the actual vector fails
    /// too, since comparing NaN with the limit is false.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
