using Engine.Input;

namespace Engine.Raylib;

/// <summary>The mouse-button presses and releases the window system reported since the last poll, kept in the order
/// they came, so a click whose press and release arrive within one frame (a quick click, a touchpad tap) reaches the
/// input state as both. Recording and applying never allocate.</summary>
internal sealed class MouseButtonEvents
{
    private const int Capacity = 64;

    private readonly MouseButton[] _buttons = new MouseButton[Capacity];
    private readonly bool[] _down = new bool[Capacity];
    private int _count;

    /// <summary>Whether events have been recorded since the last <see cref="ApplyTo"/>.</summary>
    public bool HasEvents => _count > 0;

    /// <summary>Records one press or release. Beyond the capacity of one frame the oldest events are dropped in favour of
    /// the newest, so the last reported state always wins.</summary>
    public void Record(MouseButton button, bool down)
    {
        if (_count == Capacity)
        {
            Array.Copy(_buttons, 1, _buttons, 0, Capacity - 1);
            Array.Copy(_down, 1, _down, 0, Capacity - 1);
            _count--;
        }
        _buttons[_count] = button;
        _down[_count] = down;
        _count++;
    }

    /// <summary>Reports the recorded events to <paramref name="state"/> in order and forgets them.</summary>
    public void ApplyTo(InputState state)
    {
        for (int i = 0; i < _count; i++)
            state.SetMouseButton(_buttons[i], _down[i]);
        _count = 0;
    }

    /// <summary>Forgets the recorded events.</summary>
    public void Clear() => _count = 0;
}
