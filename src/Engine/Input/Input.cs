using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the game reads for keyboard, mouse and touch input: the current frame's <see cref="InputState"/>, which the
/// window host fills each frame.
/// </summary>
public static class Input
{
    /// <summary>The state being read; hosts fill it and tests may swap in their own.</summary>
    internal static InputState State { get; set; } = new();

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);
    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    /// <summary>True in the frame the key came up.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    /// <summary>True when any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);
    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);
    /// <summary>True in the frame the mouse button came up.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);
    /// <summary>The mouse position in window pixels, y down.</summary>
    public static Vector2 MousePosition => State.MousePosition;
    /// <summary>How far the mouse moved this frame, in pixels, y down.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;
    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public static float MouseWheel => State.MouseWheel;

    /// <summary>The fingers on the screen this frame, including those lifted this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    /// <summary>The smoothed value in −1..1 of the axis "Horizontal" or "Vertical" (up positive).</summary>
    public static float GetAxis(string name) => State.GetAxis(name);
    /// <summary>The axis's unsmoothed value: −1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    /// <summary>Starts over with an empty state and the default cursor.</summary>
    internal static void Reset()
    {
        State = new InputState();
        Cursor.Reset();
    }
}
