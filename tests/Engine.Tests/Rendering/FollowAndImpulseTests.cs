/*
 * Checks the follow camera and camera impulses by stepping a headless host and reading positions,
 * shake offsets and impulse counts. The camera sits on the rig object, and a test adds a follow or
 * listener component to that same object, so both act on one view. Frames last 0.05 s, which turns
 * frame counts into the times the expected values are worked out from. The decay and distance
 * rules are read straight from CameraImpulse.DisplacementAt, which needs no frames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FollowAndImpulseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the game objects below
    /// are created.
    /// </summary>
    private readonly HeadlessHost _host = new(fixedStep: 0.05);
    private readonly GameObject _rig = new("camera");
    private readonly Camera _camera;
    private readonly GameObject _target = new("target");

    public FollowAndImpulseTests() => _camera = _rig.AddComponent<Camera>();

    public void Dispose() => _host.Dispose();

    private FollowCamera Follow(float damping)
    {
        var follow = _rig.AddComponent<FollowCamera>();
        follow.Target = _target.Transform;
        follow.Damping = damping;
        return follow;
    }

    [Theory]
    [InlineData(0f, 1, 1f)]                 // no damping: on the target at once
    [InlineData(0.5f, 10, 0.63212055f)]     // one damping time (10 × 0.05 s): 1 − 1/e of the way
    [InlineData(0.5f, 20, 0.86466472f)]     // two damping times: 1 − 1/e²
    [InlineData(0.25f, 10, 0.86466472f)]
    public void The_follow_camera_closes_the_gap_exponentially(float damping, int frames, float covered)
    {
        Follow(damping);
        _target.Transform.Position = new Vector3(10f, -4f, 0f);
        _rig.Transform.Position = new Vector3(0f, 0f, -10f);

        // The expected share is 1 − e^(−t / damping) with t = frames × 0.05 s. Damping 0.25 over
        // 10 frames gives t = 0.5, two damping times, so it covers the same 0.8647 as damping 0.5
        // over 20 frames, and X ends near 8.647.
        _host.Step(frames);

        var p = _rig.Transform.Position;
        Assert.Equal(10f * covered, p.X, 3);
        Assert.Equal(-4f * covered, p.Y, 3);
        // Z is compared exactly: the target lies at z 0, yet the rig must keep its own depth of
        // −10.
        Assert.Equal(-10f, p.Z);
    }

    [Fact]
    public void The_follow_camera_hands_its_size_to_the_camera_every_frame_and_stops_with_its_target()
    {
        var follow = Follow(0f);
        follow.OrthographicSize = 7.5f;
        _target.Transform.Position = new Vector3(3f, 3f, 0f);
        _host.Step();
        Assert.Equal(7.5f, _camera.OrthographicSize);

        _target.Destroy();
        _host.Step();
        // The size changes after the target is gone and the camera must still take it, while the
        // rig stays where the target last was.
        follow.OrthographicSize = 2f;
        _host.Step();
        Assert.Equal(2f, _camera.OrthographicSize);
        Assert.Equal(new Vector2(3f, 3f), _rig.Transform.Position2D);
    }

    [Fact]
    public void An_impulse_pushes_along_its_velocity_at_once_then_dies_away_within_its_duration()
    {
        var impulse = new CameraImpulse(Vector3.Zero, new Vector3(2f, 0f, 0f), StartTime: 1.0, Duration: 0.5f,
            Frequency: 10f, Radius: 100f, Falloff: 0f);

        Assert.Equal(new Vector3(2f, 0f, 0f), impulse.DisplacementAt(1.0, 0f));
        // lastPeak starts at the largest float so that the first slice passes. Five slices of 100
        // samples, 1 ms apart, span the whole 0.5 s.
        float peak = 0f, lastPeak = float.MaxValue;
        for (int slice = 0; slice < 5; slice++) // one oscillation per 0.1 s: the envelope of each must shrink
        {
            peak = 0f;
            for (int i = 0; i < 100; i++)
                peak = MathF.Max(peak, impulse.DisplacementAt(1.0 + slice * 0.1 + i * 0.001, 0f).Length());
            Assert.True(peak < lastPeak, $"oscillation {slice} peaked at {peak}, after {lastPeak}");
            lastPeak = peak;
        }
        // Both times lie outside the impulse and must give exactly zero: at 1.5 its age equals the
        // duration, and 0.9 is before its start.
        Assert.Equal(Vector3.Zero, impulse.DisplacementAt(1.5, 0f));
        Assert.Equal(Vector3.Zero, impulse.DisplacementAt(0.9, 0f));
    }

    [Theory]
    [InlineData(5f, 1f)]      // inside the radius
    [InlineData(15f, 0.5f)]   // half way through the falloff
    [InlineData(30f, 0f)]     // beyond it
    public void Listeners_far_from_an_impulse_feel_less(float distance, float gain)
    {
        var impulse = new CameraImpulse(Vector3.Zero, Vector3.UnitY, 0, 1f, 1f, Radius: 10f, Falloff: 10f);
        // Time 0 is the start, so the push is the full unit velocity and Y reads directly as the
        // gain. At distance 15 the listener is 5 units into a falloff of 10, which leaves 0.5; 30
        // lies past its end at 20.
        Assert.Equal(gain, impulse.DisplacementAt(0, distance).Y, 5);
    }

    [Fact]
    public void The_listener_shakes_the_view_not_the_transform_and_settles_back()
    {
        _rig.AddComponent<CameraImpulseListener>();
        var source = new GameObject("source").AddComponent<CameraImpulseSource>();
        source.Duration = 0.3f;
        _host.Step();

        source.GenerateImpulse(new Vector3(0f, 1f, 0f));
        _host.Step();
        Assert.NotEqual(Vector2.Zero, _camera.ShakeOffset);
        Assert.Equal(Vector2.Zero, _rig.Transform.Position2D);
        Assert.Equal(1, CameraImpulses.Count);

        // Ten frames are 0.5 s, longer than the 0.3 s duration, so the impulse must have left the
        // shared count too.
        _host.Step(10);
        Assert.Equal(Vector2.Zero, _camera.ShakeOffset);
        Assert.Equal(0, CameraImpulses.Count);
    }

    [Fact]
    public void A_still_velocity_starts_no_impulse()
    {
        new GameObject("source").AddComponent<CameraImpulseSource>().GenerateImpulse(Vector3.Zero);
        Assert.Equal(0, CameraImpulses.Count);
    }
}
