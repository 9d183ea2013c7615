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

    public PointerDriver(HeadlessHost host)
    {
        _host = host;
        host.InputFeeder = state =>
        {
            state.SetMousePosition(_position);
            state.SetMouseButton(MouseButton.Left, _down);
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

    public void Click(RectTransform rect)
    {
        MoveTo(rect);
        Press();
        Release();
    }
}
