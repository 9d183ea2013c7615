/*
 * Checks how AvoidanceController turns a wanted direction away from neighbouring circle colliders.
 * Each test puts an avoider at the origin and a second circle on the same layer, syncs the
 * transforms into physics and asks for a corrected direction without stepping a frame.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Characters;

public sealed class AvoidanceTests : CharacterFixture
{
    private static GameObject Circle(string name, Vector2 position, float radius)
    {
        var go = new GameObject(name) { Layer = 3 };
        go.Transform.Position = new Vector3(position, 0f);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go;
    }

    private static AvoidanceController NewAvoider()
    {
        var avoider = Circle("avoider", Vector2.Zero, 0.5f).AddComponent<AvoidanceController>();
        avoider.AvoidCheckRadius = 0.5f;
        avoider.AvoidMask = LayerMask.FromLayer(3);
        return avoider;
    }

    [Fact]
    public void A_body_just_ahead_bends_the_direction_away_from_it()
    {
        var avoider = NewAvoider();
        Circle("ahead, to the left", new Vector2(1.05f, 0.3f), 0.5f);
        // No frame runs here, so the physics query sees the positions just written to the
        // transforms only after this sync.
        Physics2D.SyncTransforms();

        var direction = avoider.CorrectMoveDirection(Vector2.UnitX);

        Assert.True(direction.Y < -0.01f, $"{direction} is not bent away");
        Assert.Equal(1f, direction.Length(), 4);
    }

    [Fact]
    public void Its_own_collider_and_free_space_leave_the_direction_as_it_is()
    {
        var avoider = NewAvoider();
        Circle("far away", new Vector2(5f, 0f), 0.5f);
        Physics2D.SyncTransforms();
        // The input (2, 2) is expected back at length 1, so the result is normalised even when
        // nothing is in the way.
        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)), avoider.CorrectMoveDirection(new Vector2(2f, 2f)));
    }
}
