using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>Moves the mouse over a control and clicks it through the headless host's input.</summary>
public sealed class PointerDriver
{
    private readonly HeadlessHost _host;
    private Vector2 _position = new(-100f, -100f);
    private bool _down;
    private float _wheel;

    public PointerDriver(HeadlessHost host)
    {
        _host = host;
        host.InputFeeder = state =>
        {
            state.SetMousePosition(_position);
            state.SetMouseButton(MouseButton.Left, _down);
            state.AddMouseWheel(_wheel);
            _wheel = 0f;
        };
    }

    public static Vector2 CenterOf(RectTransform rect)
    {
        var bounds = rect.GetScreenBounds();
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    public void MoveTo(RectTransform rect)
    {
        _position = CenterOf(rect);
        _host.Step();
    }

    public void Press()
    {
        _down = true;
        _host.Step();
    }

    public void Release()
    {
        _down = false;
        _host.Step();
    }

    /// <summary>Turns the wheel over <paramref name="rect"/> by <paramref name="notches"/> in one frame.</summary>
    public void Wheel(RectTransform rect, float notches)
    {
        MoveTo(rect);
        _wheel = notches;
        _host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames
    /// and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        _position = from;
        _host.Step();
        Press();
        for (int i = 1; i <= steps; i++)
        {
            _position = Vector2.Lerp(from, to, i / (float)steps);
            _host.Step();
        }
        Release();
    }

    public void Click(RectTransform rect)
    {
        MoveTo(rect);
        Press();
        Release();
    }
}
