/*
 * Checks that the static input facade passes through whatever the host writes to the InputState
 * behind it, and that a test can replace that state with its own. The state and the cursor are
 * shared statics, so the constructor and Dispose call Reset around each test; without that, a key
 * held in one test would still be held in the next.
 */
using System.Numerics;
using Engine.Input;
using GameInput = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class InputFacadeTests : IDisposable
{
    public InputFacadeTests() => GameInput.Reset();

    public void Dispose() => GameInput.Reset();

    [Fact]
    public void The_facade_reads_the_state_the_host_fills()
    {
        InputState state = GameInput.State;
        state.BeginFrame();
        state.SetKey(Key.D, true);
        state.SetMouseButton(MouseButton.Right, true);
        state.SetMousePosition(new Vector2(3, 4));
        state.AddMouseWheel(-1f);
        state.SetTouch(5, new Vector2(1, 2));
        // Update runs after the key is set because it moves the smoothed axis: 0.1 s with D held
        // takes Horizontal from 0 to 0.3, while the raw axis reads 1 at once.
        state.Update(0.1f);

        Assert.True(GameInput.GetKey(Key.D) && GameInput.GetKeyDown(Key.D) && !GameInput.GetKeyUp(Key.D));
        Assert.True(GameInput.GetMouseButton(MouseButton.Right) && GameInput.GetMouseButtonDown(MouseButton.Right));
        Assert.False(GameInput.GetMouseButtonUp(MouseButton.Right));
        Assert.True(GameInput.AnyKeyDown);
        Assert.Equal(new Vector2(3, 4), GameInput.MousePosition);
        Assert.Equal(Vector2.Zero, GameInput.MouseDelta);
        Assert.Equal(-1f, GameInput.MouseWheel);
        Assert.Equal(5, GameInput.Touches[0].Id);
        Assert.Equal(0.3f, GameInput.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, GameInput.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Tests_can_swap_in_their_own_state_and_Reset_starts_clean()
    {
        var injected = new InputState();
        injected.SetKey(Key.Escape, true);
        GameInput.State = injected;
        Cursor.Visible = false;
        Assert.True(GameInput.GetKey(Key.Escape));

        GameInput.Reset();

        Assert.NotSame(injected, GameInput.State);
        Assert.False(GameInput.GetKey(Key.Escape));
        Assert.True(Cursor.Visible);
    }
}
