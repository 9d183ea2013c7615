using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies Raylib's keyboard, mouse and touch state into the engine's input state once per frame.</summary>
internal static class RaylibInput
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly bool[] TouchSeen = new bool[16];
    private static readonly int[] TouchIds = new int[16];
    private static int _touchCount;

    /// <summary>Copies this frame's input. <paramref name="buttonEvents"/>, when the window's presses and releases are
    /// heard one by one, go first and in order; the held states read afterwards agree with them (and would correct a
    /// missed one).</summary>
    public static void Fill(InputState state, bool focused, MouseButtonEvents? buttonEvents)
    {
        if (!focused)
        {
            buttonEvents?.Clear();
            state.ReleaseAll();
            return;
        }
        for (int k = 1; k < KeyMap.Length; k++)
            state.SetKey((Key)k, Rl.IsKeyDown(KeyMap[k]));
        buttonEvents?.ApplyTo(state);
        state.SetMouseButton(Engine.Input.MouseButton.Left, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        state.SetMouseButton(Engine.Input.MouseButton.Right, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        state.SetMouseButton(Engine.Input.MouseButton.Middle, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        state.SetMousePosition(Rl.GetMousePosition());
        state.AddMouseWheel(Rl.GetMouseWheelMove());
        PollTouches(state);

        if (Cursor.Visible && Rl.IsCursorHidden()) Rl.ShowCursor();
        else if (!Cursor.Visible && !Rl.IsCursorHidden()) Rl.HideCursor();
    }

    private static void PollTouches(InputState state)
    {
        // On a desktop the mouse is pointer 0 and Raylib also reports it as touch 0; only real touch ids above it count.
        Array.Clear(TouchSeen);
        int count = Math.Min(Rl.GetTouchPointCount(), TouchSeen.Length);
        for (int i = 0; i < count; i++)
        {
            int id = Rl.GetTouchPointId(i);
            if (id <= 0) continue;
            state.SetTouch(id, Rl.GetTouchPosition(i));
            int slot = IndexOf(id);
            if (slot < 0 && _touchCount < TouchIds.Length) { slot = _touchCount; TouchIds[_touchCount++] = id; }
            if (slot >= 0) TouchSeen[slot] = true;
        }
        for (int s = _touchCount - 1; s >= 0; s--)
        {
            if (TouchSeen[s]) continue;
            state.EndTouch(TouchIds[s]);
            TouchIds[s] = TouchIds[--_touchCount];
            TouchSeen[s] = TouchSeen[_touchCount];
        }
    }

    private static int IndexOf(int id)
    {
        for (int i = 0; i < _touchCount; i++) if (TouchIds[i] == id) return i;
        return -1;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.F12 + 1];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
