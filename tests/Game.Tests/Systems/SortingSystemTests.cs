/*
 * Checks how the sorting components turn an object's height into a drawing order, along with two
 * small transform components, AlwaysLookUp and RandomZPosition. Each test builds objects, then
 * calls Host.Step, which lets the components run, and only then reads the results. The expected
 * orders fit one formula: -50 times the sum of y and the offsets, minus 50 for Ground or 100 for
 * MovableObjects, cut to an integer.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;
using Game.Tests.Support;
using Systems.SortingSystem;

namespace Game.Tests.Systems;

public sealed class SortingSystemTests : GameTestHost
{
    /// <summary>
    /// Builds an object with a renderer and a sorting target. The renderer's order is meaningful
    /// only after the next Host.Step.
    /// </summary>
    private static (SortingTarget Target, SpriteRenderer Renderer) Sprite(float y, SortingTargetLayer layer, float offset = 0f)
    {
        var go = new GameObject("sprite");
        go.Transform.Position = new Vector3(0f, y, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        // Layer and offset are set before the target is attached, so the component never runs with
        // default values.
        var target = new SortingTarget { Layer = layer, Offset = offset };
        go.AddComponent(target);
        return (target, renderer);
    }

    [Theory]
    [InlineData(2f, 0f, SortingTargetLayer.Ground, -150)]
    [InlineData(-2f, 0f, SortingTargetLayer.Ground, 50)]
    [InlineData(0f, 0f, SortingTargetLayer.MovableObjects, -100)]
    [InlineData(0.51f, 0.5f, SortingTargetLayer.Ground, -100)]   // -100.5 cut toward zero
    [InlineData(-3.01f, 0f, SortingTargetLayer.Ground, 100)]     // 100.5 cut toward zero
    public void Lower_sprites_get_higher_orders_and_movable_ones_sort_behind_the_ground_at_the_same_height(float y,
        float offset, SortingTargetLayer layer, int order)
    {
        // For y 0.51 and offset 0.5 the sum is 1.01, so the order is -50.5 - 50 = -100.5, which
        // becomes -100. Rounding down would give -101 there, while the -3.01 case tells truncation
        // from rounding up.
        var (_, renderer) = Sprite(y, layer, offset);
        Host.Step();
        Assert.Equal(order, renderer.SortingOrder);
    }

    [Fact]
    public void A_static_target_keeps_its_first_order_and_a_moving_one_follows_with_its_additional_offset()
    {
        var (still, stillRenderer) = Sprite(0f, SortingTargetLayer.Ground);
        still.IsStatic = true;
        var (moving, movingRenderer) = Sprite(0f, SortingTargetLayer.Ground);
        Host.Step();
        // Both objects move only after the first step has given them an order. The static one
        // keeps the -50 of height 0; the other is worked out again as -50 * (4 + 1) - 50 = -300.
        still.Transform.Position = new Vector3(0f, 4f, 0f);
        moving.Transform.Position = new Vector3(0f, 4f, 0f);
        moving.AdditionalOffset = 1f;
        Host.Step();

        Assert.Equal(-50, stillRenderer.SortingOrder);
        Assert.Equal(-300, movingRenderer.SortingOrder);
    }

    [Fact]
    public void A_sorting_group_on_the_object_is_the_target_so_the_whole_character_sorts_as_one()
    {
        var go = new GameObject("character");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        var group = go.AddComponent<SortingGroup>();
        var body = new GameObject("body", go.Transform).AddComponent<SpriteRenderer>();
        // A value that the formula would not give here, so the last assertion shows that the child
        // renderer was left alone while the group got -50 * 1 - 100 = -150.
        body.SortingOrder = 3;
        go.AddComponent(new SortingTarget { Layer = SortingTargetLayer.MovableObjects });
        Host.Step();

        Assert.Equal(-150, group.SortingOrder);
        Assert.Equal(3, body.SortingOrder);
    }

    [Fact]
    public void An_upright_object_stays_upright_under_a_turned_parent_and_a_random_depth_keeps_x_and_y()
    {
        // The seed makes the random depth repeatable, and the range check below holds whichever
        // depth is drawn.
        GameRandom.UseSeed(7);
        var parent = new GameObject("parent");
        parent.Transform.Angle = 90f;
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<AlwaysLookUp>();
        var scattered = new GameObject("scattered");
        scattered.Transform.Position = new Vector3(3f, -2f, 0f);
        scattered.AddComponent(new RandomZPosition { Range = new Vector2(-0.5f, 0.25f) });
        Host.Step();

        // Compared to four decimals, because turning an angle through a parent's rotation can
        // leave a small floating-point remainder.
        Assert.Equal(0f, child.Transform.Angle, 4);
        var p = scattered.Transform.Position;
        Assert.Equal((3f, -2f), (p.X, p.Y));
        Assert.InRange(p.Z, -0.5f, 0.25f);
        // The random source is static, so the seeded one must not carry over into other tests.
        GameRandom.Reset();
    }
}
