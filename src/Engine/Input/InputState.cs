using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One frame's keyboard, mouse and touch state. Each frame the host calls <see cref="BeginFrame"/>, reports what it
/// saw (keys, buttons, mouse position in window pixels with y down, wheel, touches), then calls
/// <see cref="Update"/> with the unscaled frame time; the game then reads it. State persists between frames until the
/// host reports a change, so a host may report only changes or everything every frame. Reading never allocates.
/// </summary>
public sealed class InputState
{
    /// <summary>The most touches tracked at once; further fingers are ignored.</summary>
    public const int MaxTouches = 10;

    private const int KeyCount = (int)Key.F12 + 1;
    private const int ButtonCount = (int)MouseButton.Middle + 1;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsPressed = new bool[ButtonCount];
    private readonly bool[] _buttonsReleased = new bool[ButtonCount];
    private readonly bool[] _buttonsAtFrameStart = new bool[ButtonCount];
    private readonly int[] _buttonChanges = new int[ButtonCount];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly InputAxis[] _axes =
    [
        InputAxis.Keys("Horizontal", Key.A, Key.Left, Key.D, Key.Right),
        InputAxis.Keys("Vertical", Key.S, Key.Down, Key.W, Key.Up),
    ];

    private int _touchCount;
    private Vector2 _mouseAtFrameStart;
    private bool _mouseSeen;
    private bool _anyPressed;

    /// <summary>The mouse position in window pixels, y down.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved since <see cref="BeginFrame"/>, in pixels, y down.</summary>
    public Vector2 MouseDelta => MousePosition - _mouseAtFrameStart;

    /// <summary>Wheel movement reported this frame; positive away from the user.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>True when any key or mouse button went down this frame.</summary>
    public bool AnyKeyDown => _anyPressed;

    /// <summary>The fingers on the screen this frame, including those lifted this frame.</summary>
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, _touchCount);

    /// <summary>Starts a frame: clears this frame's presses, releases, wheel and mouse movement, and drops lifted touches.</summary>
    public void BeginFrame()
    {
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        Array.Clear(_buttonsPressed);
        Array.Clear(_buttonsReleased);
        Array.Copy(_buttons, _buttonsAtFrameStart, ButtonCount);
        Array.Clear(_buttonChanges);
        _anyPressed = false;
        MouseWheel = 0f;
        _mouseAtFrameStart = MousePosition;

        int kept = 0;
        for (int i = 0; i < _touchCount; i++)
        {
            Touch touch = _touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            _touches[kept++] = touch with { Phase = TouchPhase.Stationary };
        }
        _touchCount = kept;
    }

    /// <summary>Reports a key as held or not. A press and release within one frame still shows as down and up.</summary>
    public void SetKey(Key key, bool down)
    {
        int index = (int)key;
        if ((uint)index >= KeyCount || key == Key.None) return;
        if (_keys[index] == down) return;
        _keys[index] = down;
        if (down)
        {
            _keysPressed[index] = true;
            _anyPressed = true;
        }
        else
        {
            _keysReleased[index] = true;
        }
    }

    /// <summary>Reports a mouse button as held or not. A host that sees each press and release reports them in order,
    /// so a press and release within one frame still shows as down and up, and counts as two changes.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        int index = (int)button;
        if ((uint)index >= ButtonCount || _buttons[index] == down) return;
        _buttons[index] = down;
        _buttonChanges[index]++;
        if (down)
        {
            _buttonsPressed[index] = true;
            _anyPressed = true;
        }
        else
        {
            _buttonsReleased[index] = true;
        }
    }

    /// <summary>Reports the mouse position in window pixels, y down. The first report ever gives no movement.</summary>
    public void SetMousePosition(Vector2 position)
    {
        if (!_mouseSeen)
        {
            _mouseSeen = true;
            _mouseAtFrameStart = position;
        }
        MousePosition = position;
    }

    /// <summary>Adds wheel movement for this frame.</summary>
    public void AddMouseWheel(float delta) => MouseWheel += delta;

    /// <summary>
    /// Reports a finger that is down at <paramref name="position"/>: a new id begins a touch; a known one moves if its
    /// position changed. A touch that began this frame stays <see cref="TouchPhase.Began"/> even if it moved.
    /// </summary>
    public void SetTouch(int id, Vector2 position)
    {
        int index = FindTouch(id);
        if (index < 0)
        {
            if (_touchCount == MaxTouches) return;
            _touches[_touchCount++] = new Touch(id, position, TouchPhase.Began);
            return;
        }
        Touch touch = _touches[index];
        TouchPhase phase = touch.Phase switch
        {
            TouchPhase.Began => TouchPhase.Began,
            TouchPhase.Ended or TouchPhase.Canceled => TouchPhase.Began,
            _ => touch.Position == position ? touch.Phase : TouchPhase.Moved,
        };
        _touches[index] = new Touch(id, position, phase);
    }

    /// <summary>Reports a finger lifted (or, with <paramref name="canceled"/>, taken away by the system).</summary>
    public void EndTouch(int id, bool canceled = false)
    {
        int index = FindTouch(id);
        if (index < 0) return;
        _touches[index] = _touches[index] with { Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
    }

    /// <summary>Releases every key and button and ends every touch, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < KeyCount; i++) SetKey((Key)i, false);
        for (int i = 0; i < ButtonCount; i++) SetMouseButton((MouseButton)i, false);
        for (int i = 0; i < _touchCount; i++)
            if (_touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
    }

    /// <summary>Advances the smoothed axes by the unscaled frame time.</summary>
    public void Update(float deltaSeconds)
    {
        float dt = float.IsFinite(deltaSeconds) ? Math.Max(0f, deltaSeconds) : 0f;
        for (int i = 0; i < _axes.Length; i++)
            _axes[i].Advance(_axes[i].Target(this), dt);
    }

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => (uint)key < KeyCount && _keys[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => (uint)key < KeyCount && _keysPressed[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => (uint)key < KeyCount && _keysReleased[(int)key];

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => (uint)button < ButtonCount && _buttons[(int)button];

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => (uint)button < ButtonCount && _buttonsPressed[(int)button];

    /// <summary>True in the frame the mouse button came up.</summary>
    public bool GetMouseButtonUp(MouseButton button) => (uint)button < ButtonCount && _buttonsReleased[(int)button];

    /// <summary>Whether the mouse button was held when this frame began; with <see cref="GetMouseButtonChanges"/> it gives
    /// the order of this frame's presses and releases (they alternate from this state).</summary>
    public bool GetMouseButtonAtFrameStart(MouseButton button) => (uint)button < ButtonCount && _buttonsAtFrameStart[(int)button];

    /// <summary>How many times the mouse button went down or up this frame: 2 for a quick click seen within one frame.</summary>
    public int GetMouseButtonChanges(MouseButton button) => (uint)button < ButtonCount ? _buttonChanges[(int)button] : 0;

    /// <summary>
    /// The smoothed value in −1..1 of the axis "Horizontal" (A/D, Left/Right; right positive) or "Vertical"
    /// (S/W, Down/Up; up positive).
    /// </summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxis(string name) => _axes[AxisIndex(name)].Value;

    /// <summary>The axis's unsmoothed value: −1, 0 or 1 from the keys held now.</summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxisRaw(string name) => _axes[AxisIndex(name)].Target(this);

    private int AxisIndex(string name)
    {
        for (int i = 0; i < _axes.Length; i++)
            if (string.Equals(_axes[i].Name, name, StringComparison.Ordinal)) return i;
        throw new ArgumentException($"There is no input axis named '{name}'.", nameof(name));
    }

    private int FindTouch(int id)
    {
        for (int i = 0; i < _touchCount; i++)
            if (_touches[i].Id == id) return i;
        return -1;
    }
}
