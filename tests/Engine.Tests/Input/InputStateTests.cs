/*
 * Drives InputState by hand, frame by frame: BeginFrame opens a frame, the Set, Add and End calls
 * report what happened in it, and the getters are read before the next BeginFrame. The tests pin
 * which values last a single frame (edges, mouse delta, wheel) and which carry over until changed
 * (held keys and buttons, mouse position). Each test builds its own state, so nothing is shared
 * between them.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_key_is_down_for_one_frame_held_while_set_and_up_for_one_frame()
    {
        var state = new InputState();
        // Per frame: what the host reports, then (GetKeyDown, GetKey, GetKeyUp).
        (bool? report, bool down, bool held, bool up)[] frames =
        [
            (true, true, true, false),
            (null, false, true, false),
            (true, false, true, false), // reporting it held again is no new press
            (false, false, false, true),
            (null, false, false, false),
        ];
        foreach (var frame in frames)
        {
            // BeginFrame has to come before the report, since it clears the edges of the previous
            // frame; called after SetKey it would wipe the press about to be checked.
            state.BeginFrame();
            // A null report means the host said nothing this frame. The key must then keep its
            // held state, as in the second row, where held stays true and down drops to false.
            if (frame.report is bool report) state.SetKey(Key.Space, report);
            Assert.Equal((frame.down, frame.held, frame.up), (state.GetKeyDown(Key.Space), state.GetKey(Key.Space), state.GetKeyUp(Key.Space)));
            Assert.False(state.GetKey(Key.Enter));
        }
    }

    [Fact]
    public void A_tap_within_one_frame_shows_both_edges()
    {
        var state = new InputState();
        state.BeginFrame();
        state.SetKey(Key.E, true);
        // The key ends the frame as it started, not held, so comparing held states between frames
        // would miss the tap. Both edges have to be recorded as the reports arrive.
        state.SetKey(Key.E, false);
        state.SetMouseButton(MouseButton.Left, true);
        state.SetMouseButton(MouseButton.Left, false);

        Assert.True(state.GetKeyDown(Key.E) && state.GetKeyUp(Key.E) && !state.GetKey(Key.E));
        Assert.True(state.GetMouseButtonDown(MouseButton.Left) && state.GetMouseButtonUp(MouseButton.Left));
        Assert.False(state.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void Mouse_buttons_have_edges_like_keys_and_count_for_AnyKeyDown()
    {
        var state = new InputState();
        state.BeginFrame();
        state.SetMouseButton(MouseButton.Right, true);
        Assert.True(state.GetMouseButtonDown(MouseButton.Right) && state.GetMouseButton(MouseButton.Right));
        Assert.False(state.GetMouseButton(MouseButton.Left));
        Assert.True(state.AnyKeyDown);

        // Nothing is reported in this frame, so the press edge goes away while the button stays
        // held; AnyKeyDown follows the edge and not the hold.
        state.BeginFrame();
        Assert.False(state.GetMouseButtonDown(MouseButton.Right));
        Assert.True(state.GetMouseButton(MouseButton.Right));
        Assert.False(state.AnyKeyDown);
        state.SetKey(Key.F5, true);
        Assert.True(state.AnyKeyDown);
        state.SetKey(Key.F5, false);
        Assert.True(state.AnyKeyDown); // it did go down this frame

        state.BeginFrame();
        // A release is an edge too, but it must not count as something going down.
        state.SetMouseButton(MouseButton.Right, false);
        Assert.True(state.GetMouseButtonUp(MouseButton.Right));
        Assert.False(state.AnyKeyDown);
    }

    [Fact]
    public void Mouse_delta_and_wheel_belong_to_one_frame()
    {
        var state = new InputState();
        state.BeginFrame();
        state.SetMousePosition(new Vector2(500, 300));
        Assert.Equal(Vector2.Zero, state.MouseDelta); // the first position ever is no movement

        state.BeginFrame();
        state.SetMousePosition(new Vector2(510, 290));
        // With two moves in one frame the position keeps the last one, and the delta spans from
        // the previous frame: 520 - 500 = 20 and 280 - 300 = -20. Wheel steps add up instead, 1 +
        // 0.5 = 1.5.
        state.SetMousePosition(new Vector2(520, 280));
        state.AddMouseWheel(1f);
        state.AddMouseWheel(0.5f);
        Assert.Equal(new Vector2(520, 280), state.MousePosition);
        Assert.Equal(new Vector2(20, -20), state.MouseDelta);
        Assert.Equal(1.5f, state.MouseWheel);

        state.BeginFrame();
        Assert.Equal(Vector2.Zero, state.MouseDelta);
        Assert.Equal(0f, state.MouseWheel);
        Assert.Equal(new Vector2(520, 280), state.MousePosition);
    }

    [Fact]
    public void Touches_go_through_their_phases_and_leave_the_frame_after_they_end()
    {
        var state = new InputState();
        state.BeginFrame();
        state.SetTouch(7, new Vector2(10, 10));
        state.SetTouch(7, new Vector2(12, 10)); // moving in the frame it began keeps it Began
        state.SetTouch(9, new Vector2(50, 50));
        Assert.Equal([new Touch(7, new Vector2(12, 10), TouchPhase.Began), new Touch(9, new Vector2(50, 50), TouchPhase.Began)], state.Touches.ToArray());

        state.BeginFrame();
        // Touch 7 is reported where it already was and becomes Stationary; touch 9 goes from x 50
        // to 55 and becomes Moved.
        state.SetTouch(7, new Vector2(12, 10));
        state.SetTouch(9, new Vector2(55, 50));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], Phases(state));

        state.BeginFrame();
        // An ended touch stays in the list, at its last position, until the next BeginFrame, so
        // that readers get one frame to see Ended or Canceled.
        state.EndTouch(7);
        state.EndTouch(9, canceled: true);
        state.EndTouch(42); // unknown ids are ignored
        Assert.Equal([TouchPhase.Ended, TouchPhase.Canceled], Phases(state));
        Assert.Equal(new Vector2(12, 10), state.Touches[0].Position);

        state.BeginFrame();
        Assert.Equal(0, state.Touches.Length);
    }

    [Fact]
    public void Fingers_beyond_the_limit_are_ignored()
    {
        var state = new InputState();
        state.BeginFrame();
        // The loop includes MaxTouches itself, one finger more than fits. Earlier fingers keep
        // their places, so the id equal to MaxTouches is the one turned away.
        for (int id = 0; id <= InputState.MaxTouches; id++) state.SetTouch(id, new Vector2(id, 0));
        Assert.Equal(InputState.MaxTouches, state.Touches.Length);
        Assert.DoesNotContain(state.Touches.ToArray(), t => t.Id == InputState.MaxTouches);
    }

    [Fact]
    public void ReleaseAll_lets_go_of_keys_buttons_and_touches()
    {
        var state = new InputState();
        state.BeginFrame();
        state.SetKey(Key.W, true);
        state.SetMouseButton(MouseButton.Middle, true);
        state.SetTouch(1, Vector2.One);
        // A second frame clears the press edges and the Began phase, so what is read below comes
        // from ReleaseAll alone.
        state.BeginFrame();

        state.ReleaseAll();

        Assert.False(state.GetKey(Key.W));
        Assert.True(state.GetKeyUp(Key.W));
        Assert.True(state.GetMouseButtonUp(MouseButton.Middle));
        // Touches end as Canceled here and not as Ended, which lets callers tell a forced release
        // from a lifted finger.
        Assert.Equal(TouchPhase.Canceled, state.Touches[0].Phase);
    }

    /// <summary>
    /// Copies the phases in list order, so a test can compare all touches in one assertion.
    /// </summary>
    private static TouchPhase[] Phases(InputState state)
    {
        var phases = new TouchPhase[state.Touches.Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = state.Touches[i].Phase;
        return phases;
    }
}
