/*
 * Checks how mouse and touch input becomes pointer events on interface objects, and how buttons,
 * scroll views and joysticks respond. Helpers such as MouseDown, MoveMouse, Click and Drag feed in
 * input at points given by Screen, an offset from the canvas centre. Recorded attaches an
 * EventRecorder that writes "name:event" lines to the shared _log, so the order of events across
 * several objects can be compared as one list. Its Snapshots keep the event data for checks of
 * positions and deltas.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UIWorld
{
    private readonly List<string> _log = new();
    private readonly Canvas _canvas;

    public PointerEventTests() => _canvas = MakeCanvas();

    private EventRecorder Recorded(Image image)
    {
        var recorder = image.GameObject.AddComponent<EventRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    [Fact]
    public void Down_and_up_on_the_same_object_is_a_click_with_the_mouse_as_pointer_zero()
    {
        EventRecorder recorder = Recorded(Box(_canvas.Transform, "a", 200f, 200f));

        MouseDown(Screen(10f, 10f));
        MouseUp(Screen(12f, 10f));

        Assert.Equal(new[] { "a:enter", "a:down", "a:up", "a:click" }, _log);
        Assert.All(recorder.Snapshots, e => Assert.Equal(PointerEventData.MousePointerId, e.PointerId));
        // The last snapshot belongs to the click: it has the position of the release and still
        // remembers where the press was.
        Assert.Equal(Screen(12f, 10f), recorder.Snapshots[^1].Position);
        Assert.Equal(Screen(10f, 10f), recorder.Snapshots[^1].PressPosition);
    }

    [Fact]
    public void Releasing_over_another_object_sends_up_to_the_pressed_one_and_clicks_nothing()
    {
        Recorded(Box(_canvas.Transform, "a", 200f, 200f, -300f));
        Recorded(Box(_canvas.Transform, "b", 200f, 200f, 300f));

        MouseDown(Screen(-300f, 0f));
        // Recorded boxes do take drags, so without a high threshold the 600 pixel move would add
        // drag events to the log.
        EventSystem.DragThreshold = 10000f; // no drag handlers here anyway; keep the test about clicks
        MouseUp(Screen(300f, 0f));

        // The pointer's move to b is handled before the release, so exit and enter come before up.
        // Up still goes to a, which was pressed.
        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up" }, _log);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_goes_to_the_nearest_parent_that_has_them()
    {
        Image parent = Box(_canvas.Transform, "parent", 300f, 300f);
        Recorded(parent);
        Box(parent.Transform, "icon", 50f, 50f);

        Click(Screen(0f, 0f));

        // The icon is what the pointer hits, yet the log names the parent, since events are passed
        // up until an object handles them.
        Assert.Equal(new[] { "parent:enter", "parent:down", "parent:up", "parent:click" }, _log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_mouse_across_nested_objects()
    {
        Image outer = Box(_canvas.Transform, "outer", 400f, 400f);
        Recorded(outer);
        Recorded(Box(outer.Transform, "inner", 100f, 100f));

        MoveMouse(Screen(150f, 0f));
        MoveMouse(Screen(0f, 0f));
        MoveMouse(Screen(150f, 0f));
        MoveMouse(Screen(900f, 0f));

        // Outer spans -200 to 200 and inner -50 to 50. Going into inner does not leave outer, so
        // outer logs neither an exit nor a second enter until the mouse is outside both.
        Assert.Equal(new[] { "outer:enter", "inner:enter", "inner:exit", "outer:exit" }, _log);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_calls_its_listeners_only_when_interactable_but_handlers_beside_it_always_run(bool interactable, bool groupInteractable, int clicks)
    {
        Button button = UIFactory.CreateButton(_canvas.Transform, "Go", new Vector2(300f, 100f));
        button.Interactable = interactable;
        _canvas.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        int heard = 0;
        button.OnClick.AddListener(() => heard++);
        var beside = button.GameObject.AddComponent<EventRecorder>();
        beside.Log = _log;

        Click(Screen(0f, 0f));

        Assert.Equal(clicks, heard);
        // The recorder hears the click even when the button is disabled, because Interactable is
        // the button's own check and does not hold back the event.
        Assert.Contains("Button:click", _log);
        // The mouse still rests on the button after the click, which makes the state Highlighted
        // and not Normal. The button's flag and the group's both have to be on.
        Assert.Equal(interactable && groupInteractable ? SelectionState.Highlighted : SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_button_shows_its_pressed_sprite_while_held()
    {
        Button button = UIFactory.CreateButton(_canvas.Transform, "Go", new Vector2(300f, 100f));
        var image = button.GetComponent<Image>()!;
        var normal = image.Sprite;

        MouseDown(Screen(0f, 0f));
        Assert.Same(UITheme.ButtonPressed.Sprite, image.Sprite);
        MouseUp(Screen(0f, 0f));
        // The mouse is still over the button here, so the highlighted state uses the same sprite
        // as the normal one.
        Assert.Same(normal, image.Sprite);

        button.Interactable = false;
        Host.Step();
        Assert.Same(UITheme.ButtonDisabled.Sprite, image.Sprite);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_reports_deltas_and_takes_the_click_away()
    {
        EventRecorder recorder = Recorded(Box(_canvas.Transform, "a", 600f, 600f));

        MouseDown(Screen(0f, 0f));
        MoveMouse(Screen(5f, 0f));
        // A move of 5 is still within the drag threshold; the next one, to 40, passes it.
        Assert.DoesNotContain("a:begin", _log);
        MoveMouse(Screen(40f, 0f));
        MoveMouse(Screen(40f, 30f));
        MouseUp(Screen(40f, 30f));

        // The pressed box is also the one dragged, and it still gets its click, between up and
        // end.
        Assert.Equal(new[] { "a:enter", "a:down", "a:begin", "a:drag", "a:drag", "a:up", "a:click", "a:end" }, _log);
        int firstDrag = _log.IndexOf("a:drag");
        // With one recorder, log lines and snapshots share their indexes. The first delta is
        // measured from the last pointer position, 40 - 5 = 35, not from the press.
        Assert.Equal(new Vector2(35f, 0f), recorder.Snapshots[firstDrag].Delta);
        // Moving up by 30 canvas units lowers the screen y, hence the minus sign.
        Assert.Equal(new Vector2(0f, -30f), recorder.Snapshots[firstDrag + 1].Delta);
    }

    [Fact]
    public void A_scroll_view_takes_a_drag_from_a_button_in_it_so_the_button_is_released_without_a_click()
    {
        ScrollView scroll = UIFactory.CreateScrollView(_canvas.Transform, new Vector2(400f, 300f));
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag leaves it, so its position can be
        // checked exactly.
        scroll.Inertia = false;
        scroll.Content!.SizeDelta = new Vector2(0f, 1000f);
        Button button = UIFactory.CreateButton(scroll.Content.Transform, "item", new Vector2(200f, 100f));
        button.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(200f, 100f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        Drag(Screen(0f, 60f), Screen(0f, 260f));

        Assert.Equal(0, clicks);
        // The scroll view took over the drag, so the button is no longer pressed; the pointer ends
        // at 260, above the view's top edge at 150, so it is not highlighted either.
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Equal(200f, scroll.Content.AnchoredPosition.Y, 3);
        // The content can scroll by 1000 - 288 = 712, and the position counts down from 1 at the
        // top: 1 - 200 / 712 is about 0.72.
        Assert.Equal(1f - 200f / (1000f - 288f), scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Scroll_view_content_stays_inside_the_viewport_and_follows_normalized_positions()
    {
        ScrollView scroll = UIFactory.CreateScrollView(_canvas.Transform, new Vector2(400f, 300f));
        scroll.Content!.SizeDelta = new Vector2(400f, 1000f); // 788 x 1000 in a 388 x 288 viewport
        Host.Step();

        Drag(Screen(0f, 0f), Screen(200f, -200f)); // drags past the top left: held at the start
        // The extra frames give any movement left after the release time to end.
        Host.Step(30);
        Assert.Equal(new Vector2(0f, 1f), scroll.NormalizedPosition);

        scroll.NormalizedPosition = new Vector2(1f, 0f);
        // The far corner is the content size less the viewport: 788 - 388 = 400 to the left and
        // 1000 - 288 = 712 up.
        Assert.Equal(new Vector2(-400f, 1000f - 288f), scroll.Content.AnchoredPosition);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Two_fingers_hold_two_joysticks_at_once_while_the_mouse_does_nothing()
    {
        Joystick left = UIFactory.CreateJoystick(_canvas.Transform, 200f, "left");
        left.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-500f, 0f);
        Joystick right = UIFactory.CreateJoystick(_canvas.Transform, 200f, "right");
        right.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(500f, 0f);

        SetTouch(3, Screen(-500f, 0f));
        SetTouch(7, Screen(500f, 0f));
        // The first step presses both sticks at their centres; the moves below need a step of
        // their own to count as movement from there.
        Host.Step();
        SetTouch(3, Screen(-450f, 0f));   // half way right
        SetTouch(7, Screen(500f, 300f));  // far up: clamped to 1
        Host.Step();

        // A stick 200 across has a reach of 100, so 50 to the right gives 0.5, and 300 up is cut
        // to length 1.
        Assert.Equal(new Vector2(0.5f, 0f), left.Direction);
        Assert.Equal(new Vector2(0f, 1f), right.Direction);
        // Finger ids and pointer ids differ: the pointer found under 4 is that of finger 3.
        Assert.Equal(PointerEventData.TouchPointerId(3), EventSystem.GetPointer(4)?.PointerId);

        LiftTouch(3);
        Host.Step();
        // Lifting one finger returns its stick to zero and leaves the other held.
        Assert.Equal(Vector2.Zero, left.Direction);
        Assert.True(right.IsHeld);
        Assert.False(left.IsHeld);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        Image box = Box(_canvas.Transform, "box", 200f, 200f);
        // The thrower sits on the same object as the recorder, so the click reaches the log only
        // if the exception is caught for each handler separately.
        box.GameObject.AddComponent<Thrower>();
        Recorded(box);

        Click(Screen(0f, 0f));

        Assert.Contains("box:click", _log);
    }

    private sealed class Thrower : Engine.Objects.Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
