using Engine.Input;
using Engine.Raylib;
using Engine.Tests.UI;

namespace Engine.Tests.Window;

/// <summary>The window's mouse-button events, fed one poll at a time, through the input state to the interface.</summary>
public sealed class MouseButtonEventsTests : UIWorld
{
    private readonly MouseButtonEvents _events = new();
    private readonly List<string> _log = new();

    public MouseButtonEventsTests()
    {
        var box = Box(MakeCanvas().Transform, "a", 200f, 200f);
        box.GameObject.AddComponent<EventRecorder>().Log = _log;
        Host.InputFeeder = state =>
        {
            state.SetMousePosition(Screen(0f, 0f));
            _events.ApplyTo(state);
        };
    }

    // Each poll is a run of "D" (press) and "U" (release); polls are separated by "|".
    [Theory]
    [InlineData("DU", "enter down up click")]
    [InlineData("D|U", "enter down up click")]
    [InlineData("D|UD|U", "enter down up click down up click")]
    [InlineData("DUD|U", "enter down up click down up click")]
    [InlineData("DUDU", "enter down up click down up click")]
    public void Every_press_and_release_of_a_poll_reaches_the_interface_in_order(string polls, string expected)
    {
        foreach (string poll in polls.Split('|'))
        {
            foreach (char change in poll)
                _events.Record(MouseButton.Left, change == 'D');
            Host.Step();
        }

        Assert.Equal(expected.Split(' ').Select(e => "a:" + e), _log);
        Assert.False(_events.HasEvents);
    }
}
