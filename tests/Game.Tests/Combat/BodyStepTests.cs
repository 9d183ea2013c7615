/*
 * Runs VelocityController against other bodies, tiles and the frame loop. Most tests call Step
 * directly with a chosen time, while the phase test and the time scale test also drive the host's
 * frames. The tile field and the time scale are static, so a test that depends on one sets it
 * itself.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Velocity;

namespace Game.Tests.Combat;

/// <summary>Whole body steps: bounces between bodies, the push-out cooldown, and the black-hole cooldown on game time.</summary>
public sealed class BodyStepTests : IDisposable
{
    /// <summary>
    /// Solid at every height, so a body beside it can only be pushed out sideways.
    /// </summary>
    private sealed class SolidColumn : ISolidTileField
    {
        public bool IsSolid(int x, int y) => x == 1;
    }

    private readonly CombatFixture _fixture = new((StatType.Luck, 0f));

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Bodies sit on layer 3 and collide with layer 3, so any two of them can meet. The radius of
    /// 0.5 is what the distances in the tests are built on.
    /// </summary>
    private static VelocityController NewBody(Vector2 at, bool isStatic = false)
    {
        var go = new GameObject("body") { Layer = 3 };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var body = go.AddComponent<VelocityController>();
        body.CollideWith = LayerMask.FromLayer(3);
        body.PlayerLoopTiming = FrameStage.LateUpdate;
        body.TemporaryStatic = isStatic;
        return body;
    }

    [Theory]
    [InlineData(FrameStage.Update, FrameStage.Update)]
    [InlineData(FrameStage.LateUpdate, FrameStage.LateUpdate)]
    [InlineData(FrameStage.AfterUpdate, FrameStage.Render)]
    [InlineData(FrameStage.EndOfFrame, FrameStage.Input)]
    public void A_body_steps_once_a_frame_in_the_phase_it_is_set_to(FrameStage phase, FrameStage firstToSeeTheMove)
    {
        SolidTiles.Field = SolidTiles.Empty;
        var body = NewBody(Vector2.Zero);
        body.PlayerLoopTiming = phase;
        _fixture.Host.Step();
        body.AddForce(new Vector2(10f, 0f));
        var seen = new List<(FrameStage Stage, float X)>();
        // One probe per stage records X, so the first stage with a changed value is where the move
        // became visible.
        foreach (FrameStage stage in Enum.GetValues<FrameStage>())
            _fixture.Host.Loop.AddSystem(stage, int.MinValue, () => seen.Add((stage, body.Transform.Position.X)));

        // Two frames are needed because a move at the end of a frame is first seen in the next
        // frame's Input. The second such move has no probe after it, which is why one change is
        // enough.
        _fixture.Host.Step(2);

        var moves = seen.Zip(seen.Skip(1)).Where(p => p.Second.X != p.First.X).Select(p => p.Second.Stage).ToList();
        Assert.NotEmpty(moves);
        Assert.InRange(moves.Count, 1, 2);
        Assert.All(moves, stage => Assert.Equal(firstToSeeTheMove, stage));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_running_into_another_bounces_back_and_pushes_it_unless_it_is_static(bool otherStatic)
    {
        SolidTiles.Field = SolidTiles.Empty;
        var mover = NewBody(new Vector2(0f, 0f));
        var other = NewBody(new Vector2(1.05f, 0f), otherStatic);
        Physics2D.SyncTransforms();
        mover.AddForce(new Vector2(1f, 0f));

        // The gap is 1.05 − 0.5 − 0.5 = 0.05 and the mover covers about 0.01, so the bounce comes
        // from being near, before the circles overlap.
        mover.Step(0.01f);

        Assert.True(mover.Velocity.X < 1f);
        if (otherStatic)
            Assert.Equal(Vector2.Zero, other.Velocity);
        else
            Assert.True(other.Velocity.X > 0f);
        Assert.Equal(0f, other.Velocity.Y, 5);
    }

    /// <summary>
    /// The push comes on the first step where the time since the last one passes 0.25: the third at
    /// 0.1 a step (0.3), the second at 0.2 (0.4), the first at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3)]
    [InlineData(0.2f, 2)]
    [InlineData(0.3f, 1)]
    public void A_body_stuck_in_a_tile_is_pushed_out_only_after_a_quarter_second_since_the_last_push(float step, int pushFrame)
    {
        SolidTiles.Field = new SolidColumn();
        var body = NewBody(new Vector2(0.8f, 0.5f));
        // The second round shows that a push restarts the wait from zero. At 0.2 a step, a
        // carried-over 0.15 would push one step too early.
        for (int round = 0; round < 2; round++)
        {
            body.Transform.Position = new Vector3(0.8f, 0.5f, 0f);
            for (int frame = 1; frame < pushFrame; frame++)
            {
                body.Step(step);
                Assert.Equal(0.8f, body.Transform.Position.X, 5);
            }
            body.Step(step);
            Assert.Equal(0.5f, body.Transform.Position.X, 4);
        }
    }

    [Fact]
    public void A_frozen_body_holds_a_zero_velocity_through_forces_and_moves_again_from_rest_once_unfrozen()
    {
        SolidTiles.Field = SolidTiles.Empty;
        var body = NewBody(Vector2.Zero, isStatic: true);
        body.AddForce(new Vector2(5f, 0f));
        body.Step(0.1f);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.Transform.Position.X);

        // The force given while frozen was dropped and not stored, so the body stays at rest until
        // a new one arrives.
        body.TemporaryStatic = false;
        body.Step(0.1f);
        Assert.Equal(0f, body.Transform.Position.X);
        body.ChangeMass(2f);
        body.AddForce(new Vector2(4f, 0f));
        // The force is divided by the mass, 4 / 2 = 2, and a step of 0.1 then moves the body 0.2.
        Assert.Equal(2f, body.Velocity.X);
        body.Step(0.1f);
        Assert.Equal(0.2f, body.Transform.Position.X, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies()
    {
        var body = NewBody(Vector2.Zero);
        body.AddForce(new Vector2(3f, 0f));

        GameTime.TimeScale = 0f;
        _fixture.Host.Step(50);
        // Called directly with a positive time, so the body must check the time scale itself and
        // can't rely on the loop passing zero.
        body.Step(0.1f);
        Assert.Equal(0f, body.Transform.Position.X);
        // The velocity is held as well as the position, so the body carries on at full speed when
        // time resumes.
        Assert.Equal(3f, body.Velocity.X);
        // The scale is static and would otherwise stay at zero for whatever runs next.
        GameTime.TimeScale = 1f;
    }
}
