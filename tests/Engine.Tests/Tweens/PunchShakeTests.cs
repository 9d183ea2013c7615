/*
 * Runs punch and shake tweens on a real transform, frame by frame, and samples the offset from the
 * start after each step. Every kind must move, stay inside its strength on each axis and end
 * exactly where it began. The final test calls the punch formula directly, without a host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class PunchShakeTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 1.0 / 60.0);
    public void Dispose() => _host.Dispose();

    public enum Kind { PunchPosition, PunchScale, ShakePosition, ShakeScale }

    [Theory]
    [InlineData(Kind.PunchPosition)]
    [InlineData(Kind.PunchScale)]
    [InlineData(Kind.ShakePosition)]
    [InlineData(Kind.ShakeScale)]
    public void Punches_and_shakes_stay_within_their_strength_and_return_exactly_to_the_start(Kind kind)
    {
        var t = new GameObject("thing").Transform;
        var start = new Vector3(3f, -2f, 0f);
        var strength = new Vector3(0.5f, 0.25f, 0f);
        bool scale = kind is Kind.PunchScale or Kind.ShakeScale;
        if (scale) t.LocalScale = start; else t.LocalPosition = start;
        // Reads whichever property the tween drives, so one loop serves both position and scale.
        Vector3 Read() => scale ? t.LocalScale : t.LocalPosition;
        var tween = kind switch
        {
            Kind.PunchPosition => t.PunchPosition(strength, 0.5f, vibrato: 6, elasticity: 0.5f),
            Kind.PunchScale => t.PunchScale(strength, 0.5f, vibrato: 6, elasticity: 0.5f),
            Kind.ShakePosition => t.ShakePosition(0.5f, strength, vibrato: 20),
            _ => t.ShakeScale(0.5f, strength, vibrato: 20),
        };
        bool moved = false;
        // 29 frames of 1/60 s are about 0.483 s, so every sample falls before the 0.5 s end.
        for (int i = 0; i < 29; i++)
        {
            _host.Step();
            var offset = Read() - start;
            // The limit is on the squared length, so an offset above 0.01 counts as movement.
            moved |= offset.LengthSquared() > 1e-4f;
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X + 1e-5f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y + 1e-5f);
            // Zero strength on an axis must leave it exactly untouched.
            Assert.Equal(0f, offset.Z);
        }
        Assert.True(moved);
        // Two more frames bring the time to about 0.517 s, past the end even if the summed steps
        // round low.
        _host.Step(2);
        Assert.False(tween.IsActive);
        Assert.Equal(start, Read());
    }

    [Fact]
    public void A_punch_with_no_elasticity_never_swings_back_past_the_start()
    {
        for (float t = 0f; t <= 1f; t += 0.01f)
            Assert.True(Oscillation.Punch(Vector3.UnitX, t, 10, 0f).X >= 0f);
    }
}
