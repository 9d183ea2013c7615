/*
 * Runs Physics2D overlap and cast queries while colliders move, change size, appear and vanish
 * around calls to SyncTransforms. A sync brings the grid's listing up to date, and the tests check
 * that a query before the next sync still answers from where the shapes are now. Most tests
 * therefore follow one path: create, sync, change, then query both the new place and the old one.
 * The last two strain the packed table itself, with colliders far apart and with a large crowd.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>How the grid keeps colliders findable between syncs and across its packed table.</summary>
public sealed class GridListingTests : PhysicsFixture
{
    public enum Query { Point, Circle, Box, Cast }

    /// <summary>
    /// Puts the same question to each kind of query: is something at this point? The probes reach
    /// 0.05 to 0.07 around it. The cast starts 0.5 below and ends exactly at the point, so it also
    /// meets whatever lies on the way up.
    /// </summary>
    private static bool Finds(Query query, Vector2 at) => query switch
    {
        Query.Point => Physics2D.OverlapPoint(at, LayerMask.All) != null,
        Query.Circle => Physics2D.OverlapCircle(at, 0.05f, LayerMask.All) != null,
        Query.Box => Physics2D.OverlapBox(at, new Vector2(0.1f, 0.1f), 30, LayerMask.All) != null,
        _ => Physics2D.CircleCast(at - new Vector2(0, 0.5f), 0.05f, Vector2.UnitY, 0.5f, LayerMask.All).IsHit,
    };

    /// <summary>
    /// The circle first covers x 4.7 to 5.3 and after the move 4.5 to 5.1. The probe at 5.25 is
    /// then 0.15 clear of it, more than any probe's reach, while 4.55 is newly inside. An answer
    /// from the synced position would get both wrong.
    /// </summary>
    [Theory]
    [InlineData(Query.Point)]
    [InlineData(Query.Circle)]
    [InlineData(Query.Box)]
    [InlineData(Query.Cast)]
    public void A_collider_moved_after_the_sync_is_tested_where_it_is_now(Query query)
    {
        var c = Circle("mover", 5, 5, radius: 0.3f);
        Physics2D.SyncTransforms();
        Assert.True(Finds(query, new Vector2(5.25f, 5)));

        c.Transform.Position2D = new Vector2(4.8f, 5); // within the margin: no re-binning, only the shape moves

        Assert.False(Finds(query, new Vector2(5.25f, 5)));
        Assert.True(Finds(query, new Vector2(4.55f, 5)));
    }

    [Fact]
    public void A_collider_a_query_finds_out_of_its_bins_is_found_where_it_went_before_the_sync()
    {
        var c = Circle("mover", 1, 1, radius: 0.1f);
        Physics2D.SyncTransforms();
        c.Transform.Position2D = new Vector2(1.5f, 1); // past the margin

        // A query over the old bins meets it, tests it where it is now and re-bins it.
        Assert.Equal("mover", Physics2D.OverlapCircle(new Vector2(1, 1), 0.5f, LayerMask.All)?.Name);

        // This depends on the query before it, which re-binned the mover; there has been no second
        // sync. The circle now covers x 1.4 to 1.6, so 1.55 is inside and its old centre is empty.
        Assert.Equal("mover", Physics2D.OverlapPoint(new Vector2(1.55f, 1), LayerMask.All)?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 1), LayerMask.All));
    }

    /// <summary>
    /// Covers three ways a listing goes stale: a changed cell, a shape shrinking into the cells and
    /// one growing over more of them. The second sync moves only the mover, so the others must keep
    /// the listings they got from the first.
    /// </summary>
    [Fact]
    public void Listings_kept_across_syncs_follow_colliders_that_change_cells_or_size()
    {
        Circle("still", 3, 3, radius: 0.2f);
        var mover = Circle("mover", 7, 3, radius: 0.2f);
        var shrinker = Circle("shrinker", 30, 30, radius: 400f); // too large for the cells at first
        var grower = Circle("grower", 11, 3, radius: 0.2f);
        Physics2D.SyncTransforms();

        mover.Transform.Position2D = new Vector2(7, 13);
        shrinker.Radius = 0.2f;
        grower.Radius = 3f;
        Physics2D.SyncTransforms();
        mover.Transform.Position2D = new Vector2(7, 23);
        Physics2D.SyncTransforms(); // a sync where only the mover changed cells

        string? At(float x, float y) => Physics2D.OverlapPoint(new Vector2(x, y), LayerMask.All)?.Name;
        Assert.Equal("still", At(3, 3));
        Assert.Equal("mover", At(7, 23));
        Assert.Null(At(7, 13));
        Assert.Equal("shrinker", At(30, 30));
        Assert.Null(At(30, 29));
        // The grown radius of 3 reaches from 11 to 14 along X and up to y = 6, so both probes lie
        // 0.1 inside the edge, far from the centre's own cell.
        Assert.Equal("grower", At(13.9f, 3));
        Assert.Equal("grower", At(11, 5.9f));
        Assert.Equal(mover, Physics2D.CircleCast(new Vector2(5, 23), 0.1f, Vector2.UnitX, 2, LayerMask.All).Collider);
    }

    [Fact]
    public void Colliders_added_and_removed_between_syncs_are_found_only_where_they_are()
    {
        var old = Circle("old", 0, 0);
        Physics2D.SyncTransforms();

        old.Enabled = false;
        Circle("new", 10, 0); // takes the slot the old one left, while the old listing is still packed
        // Goes past RecentLimit by 8, so more colliders arrive without a sync than that limit. The
        // extra 8 also guarantee that m3 to m7, needed below, exist.
        var many = new CircleCollider2D[SpatialHash.RecentLimit + 8];
        for (int i = 0; i < many.Length; i++) many[i] = Circle("m" + i, 20 + i * 2, 3);

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.All));
        Assert.Equal("new", Physics2D.OverlapPoint(new Vector2(10, 0), LayerMask.All)?.Name);
        for (int i = 0; i < many.Length; i++)
            Assert.Equal("m" + i, Physics2D.OverlapPoint(new Vector2(20 + i * 2, 3), LayerMask.All)?.Name);
        int count = Physics2D.OverlapBox(new Vector2(30, 3), new Vector2(10, 2), 0, Colliders, LayerMask.All);
        // The box spans x 25 to 35. Circle m2 ends at 24.5 and m8 begins at 35.5, while m3 at 26
        // and m7 at 34 lie inside.
        Assert.Equal(new[] { "m3", "m4", "m5", "m6", "m7" }, Names(count)); // m2 and m8 stop just short
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Colliders_far_apart_along_a_row_share_buckets_and_stay_exact(float y)
    {
        // Over 4096 cells wide: cells a table's width apart land in the same bucket, and a query can wrap the table.
        float[] xs = { 0, 8190.5f, 8193.5f, 8196.5f, -8190.5f };
        for (int i = 0; i < xs.Length; i++) Circle("c" + i, xs[i], y, radius: 0.2f);
        Physics2D.SyncTransforms();

        for (int i = 0; i < xs.Length; i++)
        {
            Assert.Equal("c" + i, Physics2D.OverlapPoint(new Vector2(xs[i], y), LayerMask.All)?.Name);
            Assert.Null(Physics2D.OverlapPoint(new Vector2(xs[i] + 1, y), LayerMask.All));
        }
        // The box covers x 8190 to 8197 and so takes in c1, c2 and c3. Colliders that merely share
        // a bucket must not be added, nor one reported twice when the query wraps.
        int count = Physics2D.OverlapBox(new Vector2(8193.5f, y), new Vector2(7, 1), 0, Colliders, LayerMask.All);
        Assert.Equal(new[] { "c1", "c2", "c3" }, Names(count));
        // The ray starts at 8191.5, already past c1, so c2 is the first circle ahead.
        Assert.Equal("c2", Physics2D.Raycast(new Vector2(8191.5f, y), Vector2.UnitX, 5, LayerMask.All).Collider?.Name);
    }

    /// <summary>
    /// Places 10,000 circles 0.5 apart. The point at x = 18.75 falls midway between two neighbours,
    /// 0.25 from each centre and outside their radius of 0.1.
    /// </summary>
    [Fact]
    public void A_crowd_larger_than_the_table_is_packed_into_more_buckets()
    {
        for (int x = 0; x < 100; x++)
        for (int y = 0; y < 100; y++)
            Circle($"{x},{y}", x * 0.5f, y * 0.5f, radius: 0.1f);
        Physics2D.SyncTransforms();

        Assert.Equal("37,81", Physics2D.OverlapPoint(new Vector2(18.5f, 40.5f), LayerMask.All)?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(18.75f, 40.5f), LayerMask.All));
        // The circles' own radius counts, so centres within 0.65 + 0.1 = 0.75 match. The diagonals
        // at 0.707 are in and the next ones along the axes, at 1.0, are out.
        int count = Physics2D.OverlapCircle(new Vector2(10, 10), 0.65f, Colliders, LayerMask.All);
        Assert.Equal(9, count); // the centre, four sides and four diagonals
    }
}
