/*
 * Checks how held keys become axis values: the raw value follows the keys at once, while the
 * smoothed value moves toward them only when Update is called with a time step. Each test feeds an
 * InputState by hand in the order a frame would, BeginFrame first, then the keys, then Update, so
 * no window or device is needed. The last test repeats that cycle and requires that it allocates
 * nothing.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class AxisTests
{
    /// <summary>
    /// Steps are "KEYS@SECONDS" separated by spaces, KEYS a comma list of keys held for that step (empty for none).
    /// </summary>
    [Theory]
    [InlineData("Horizontal", "D@0.1", 0.3f)]
    [InlineData("Horizontal", "Right@0.1", 0.3f)]
    [InlineData("Horizontal", "A@0.2", -0.6f)]
    [InlineData("Horizontal", "D@0.5", 1f)] // capped at full
    [InlineData("Horizontal", "D@1 @0.1", 0.7f)] // released: falls back at the gravity rate
    [InlineData("Horizontal", "D@1 @1", 0f)] // and rests at zero
    [InlineData("Horizontal", "D@0.2 A@0.1", -0.3f)] // reversing snaps to zero first
    [InlineData("Horizontal", "D@1 A,D@0.1", 0.7f)] // both directions cancel out and fall back
    [InlineData("Horizontal", "D@0.1 D@-1", 0.3f)] // a negative step does nothing
    [InlineData("Horizontal", "W@0.5", 0f)]
    [InlineData("Vertical", "W@0.1", 0.3f)] // up is positive
    [InlineData("Vertical", "Up@0.1 Down@0.1", -0.3f)]
    [InlineData("Vertical", "S@0.1 S@0.1", -0.6f)]
    public void GetAxis_moves_toward_the_keys_with_sensitivity_gravity_and_snap(string axis, string steps, float expected)
    {
        var state = new InputState();
        foreach (string step in steps.Split(' '))
        {
            string[] parts = step.Split('@');
            state.BeginFrame();
            state.ReleaseAll();
            // An empty list must give no entries, because Enum.Parse would throw on an empty name.
            foreach (string key in parts[0].Split(',', StringSplitOptions.RemoveEmptyEntries))
                state.SetKey(Enum.Parse<Key>(key), true);
            // The rows write decimals with a point, which a machine set to a comma culture would
            // misread.
            state.Update(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, state.GetAxis(axis), 4);
    }

    [Theory]
    [InlineData("Horizontal", "D", 1f)]
    [InlineData("Horizontal", "Left", -1f)]
    [InlineData("Horizontal", "A,D", 0f)]
    [InlineData("Vertical", "Up", 1f)]
    [InlineData("Vertical", "S", -1f)]
    [InlineData("Vertical", "", 0f)]
    public void GetAxisRaw_follows_the_keys_at_once(string axis, string keys, float expected)
    {
        var state = new InputState();
        state.BeginFrame();
        foreach (string key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries)) state.SetKey(Enum.Parse<Key>(key), true);
        Assert.Equal(expected, state.GetAxisRaw(axis));
        Assert.Equal(0f, state.GetAxis(axis)); // smoothing waits for Update
    }

    [Theory]
    [InlineData("horizontal")]
    [InlineData("Mouse X")]
    [InlineData("")]
    public void An_unknown_axis_name_is_an_error_that_names_it(string name)
    {
        // Names are matched with case, so "horizontal" is unknown. The quotes in the message make
        // even an empty name visible.
        var error = Assert.Throws<ArgumentException>(() => new InputState().GetAxis(name));
        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void Reading_input_and_advancing_axes_do_not_allocate()
    {
        var state = new InputState();
        // One round before measuring keeps the cost of first use out of the count.
        state.BeginFrame();
        state.SetKey(Key.D, true);
        state.Update(0.016f);
        float sum = state.GetAxis("Horizontal") + state.GetAxisRaw("Vertical");

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            state.BeginFrame();
            // W alternates between down and up, so both the press and the release path are
            // measured.
            state.SetKey(Key.W, i % 2 == 0);
            state.SetTouch(1, new System.Numerics.Vector2(i, 0));
            state.Update(0.016f);
            sum += state.GetAxis("Horizontal") + state.GetAxisRaw("Vertical") + state.Touches.Length;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Using the sum gives the reads in the loop a purpose, so they cannot be optimized away.
        Assert.True(sum > 0f);
    }
}
