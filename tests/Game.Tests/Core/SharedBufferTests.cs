/*
 * Covers objects that many callers share: the physics result arrays and the material property
 * block. The arrays limit how many results one query can report. The block must be initialized
 * before use and left empty after it, or the values of one renderer would leak into the next.
 */
using System.Numerics;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Extensions;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class SharedBufferTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// No position is set, so all the circles lie on top of each other at the origin, where both
    /// the overlap circle and the ray along the x axis meet every one.
    /// </summary>
    private static void Circles(int count)
    {
        for (int i = 0; i < count; i++)
            new GameObject("c" + i).AddComponent<CircleCollider2D>().Radius = 0.5f;
    }

    /// <summary>
    /// 150 is the exact limit and must still be reported in full; with 200 colliders the remaining
    /// 50 are cut off without an error.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(150, 150)]
    [InlineData(200, 150)]
    public void Queries_into_the_shared_buffers_report_at_most_150_results(int colliders, int expected)
    {
        Circles(colliders);

        int overlaps = Physics2D.OverlapCircle(Vector2.Zero, 1f, PhysicsArrayContainer.Colliders, LayerMask.All);
        int hits = Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX, 10f, PhysicsArrayContainer.RaycastHits, LayerMask.All);

        Assert.Equal((expected, expected), (overlaps, hits));
        // Each access must return the same array, not a new one.
        Assert.Same(PhysicsArrayContainer.Colliders, PhysicsArrayContainer.Colliders);
    }

    [Fact]
    public void A_tint_keeps_the_renderers_other_values_and_leaves_the_shared_block_empty()
    {
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        var renderer = new GameObject("laser").AddComponent<SpriteRenderer>();
        var own = new MaterialPropertyBlock();
        // Gives the renderer a colour of its own first. SetTint has to read the existing values,
        // add the tint and write everything back; setting a block with only the tint would lose
        // the white.
        own.SetColor(Shader.TintColorId, Color.White);
        renderer.SetPropertyBlock(own);

        renderer.SetTint(0.75f);

        var seen = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(seen);
        Assert.Equal(0.75f, seen.GetFloat(SpriteRendererExtensions.Tint));
        Assert.Equal(Color.White, seen.GetColor(Shader.TintColorId));
        Assert.True(MaterialPropertyBlockHolder.Block.IsEmpty);
    }

    [Fact]
    public void The_shared_block_is_made_by_the_root_and_not_before()
    {
        // Reading the block too early throws instead of creating one, so this check must run
        // before the bootstrap starts.
        Assert.Throws<InvalidOperationException>(() => MaterialPropertyBlockHolder.Block);

        Content.GameBootstrap.Start();
        _game.Host.Step(13);

        Assert.True(MaterialPropertyBlockHolder.Block.IsEmpty);
    }
}
