using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with a full-HD headless device (one canvas unit is one pixel), and a scripted mouse and touches
/// fed to the input state at every frame's poll.
/// </summary>
public class UIWorld : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly HeadlessGraphicsDevice Device = new(1920, 1080);
    private readonly Dictionary<int, Vector2?> _touches = new();
    private Vector2 _mouse = new(-100f, -100f);
    private bool _mouseDown;

    protected UIWorld()
    {
        Graphics.Device = Device;
        Host.InputFeeder = Feed;
    }

    public virtual void Dispose() => Host.Dispose();

    protected static Canvas MakeCanvas(string name = "canvas", int sortOrder = 0) => UIFactory.CreateCanvas(name, sortOrder);

    /// <summary>A raycast-target image of a size, at a position relative to the parent's centre.</summary>
    protected static Image Box(Transform parent, string name, float width, float height, float x = 0f, float y = 0f)
    {
        Image image = UIFactory.CreateImage(parent, null, name, new Vector2(width, height));
        image.RectTransform.AnchoredPosition = new Vector2(x, y);
        return image;
    }

    /// <summary>The screen point (pixels, y down) of a canvas point given from the screen centre, y up.</summary>
    protected static Vector2 Screen(float x, float y) => new(960f + x, 540f - y);

    protected void MoveMouse(Vector2 screen) { _mouse = screen; Host.Step(); }

    protected void MouseDown(Vector2 screen) { _mouse = screen; _mouseDown = true; Host.Step(); }

    protected void MouseUp(Vector2 screen) { _mouse = screen; _mouseDown = false; Host.Step(); }

    protected void Click(Vector2 screen)
    {
        MouseDown(screen);
        MouseUp(screen);
    }

    /// <summary>Drags the mouse from one point to another in a number of frames, then releases it.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        MouseDown(from);
        for (int i = 1; i <= steps; i++) MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
        MouseUp(to);
    }

    /// <summary>Puts a finger down or moves it; the change is seen at the next step.</summary>
    protected void SetTouch(int id, Vector2 screen) => _touches[id] = screen;

    /// <summary>Lifts a finger; seen at the next step.</summary>
    protected void LiftTouch(int id) => _touches[id] = null;

    private void Feed(InputState state)
    {
        state.SetMousePosition(_mouse);
        state.SetMouseButton(MouseButton.Left, _mouseDown);
        foreach (var (id, position) in _touches)
        {
            if (position is { } p) state.SetTouch(id, p);
            else state.EndTouch(id);
        }
        foreach (var id in _touches.Where(t => t.Value == null).Select(t => t.Key).ToList()) _touches.Remove(id);
    }
}

/// <summary>Writes every pointer event it receives into a shared log as "name:event".</summary>
public sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = new();
    public List<(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition)> Snapshots { get; } = new();

    private void Add(string kind, PointerEventData data)
    {
        Log.Add(Name + ":" + kind);
        Snapshots.Add((data.PointerId, data.Position, data.Delta, data.PressPosition)); // the event object is reused
    }

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Add("enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Add("exit", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Add("begin", eventData);
    public void OnDrag(PointerEventData eventData) => Add("drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Add("end", eventData);
}
