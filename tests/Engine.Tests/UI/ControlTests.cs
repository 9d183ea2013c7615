/*
 * Drives sliders, toggles and the UI event type through both property sets and simulated pointer
 * input. Each control sits at the centre of a fresh canvas, so pointer positions are offsets from
 * its middle. The tests record what listeners hear and compare it with the final state, because a
 * value can change silently and a set can leave it unchanged.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests : UIWorld
{
    private readonly Canvas _canvas;

    /// <summary>
    /// xUnit creates the class anew for each test, so no control is left over from another one.
    /// </summary>
    public ControlTests() => _canvas = MakeCanvas();

    /// <summary>
    /// Values are held to the range and then rounded if asked, so 4.6 becomes 5 and 12 becomes 10.
    /// NaN ends at the minimum 0 and doesn't keep the initial 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    public void A_slider_keeps_its_value_in_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        Slider slider = UIFactory.CreateSlider(_canvas.Transform, new Vector2(400f, 40f), min, max, 1f);
        slider.WholeNumbers = whole;
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void A_slider_notifies_on_changes_but_not_on_silent_sets_or_unchanged_values()
    {
        Slider slider = UIFactory.CreateSlider(_canvas.Transform, new Vector2(400f, 40f), 0f, 1f, 0.5f);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // Only the first and last of these sets are heard. The repeat changes nothing and the
        // silent set skips the listeners. On a range of 0 to 1, a normalized 1 is also the value
        // 1.
        slider.Value = 0.75f;
        slider.Value = 0.75f;
        slider.SetValueWithoutNotify(0.25f);
        slider.NormalizedValue = 1f;

        Assert.Equal(new[] { 0.75f, 1f }, heard);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void Dragging_a_slider_reports_every_value_on_the_way()
    {
        Slider slider = UIFactory.CreateSlider(_canvas.Transform, new Vector2(400f, 40f), 0f, 100f, 0f);
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // On a 400 wide slider, -100 is a quarter of the way and 100 three quarters, so the drag
        // goes from 25 to 75. Four steps of 50 units add 12.5 each.
        Drag(Screen(-100f, 0f), Screen(100f, 0f), steps: 4);

        // The middle values 37.5 and 62.5 may round either way, so the comparer allows a
        // difference of 1.
        Assert.Equal(new[] { 25f, 37f, 50f, 62f, 75f }, heard.Select(v => (float)Math.Round(v)).ToArray(), new ApproxComparer());
        Assert.Equal(75f, slider.Value);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        Slider slider = UIFactory.CreateSlider(_canvas.Transform, new Vector2(400f, 40f), 0f, 1f, 0.5f);
        slider.Interactable = false;

        // On an interactable slider this point would set (150 + 200) / 400 = 0.875.
        Click(Screen(150f, 0f));

        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_notifies_changes_and_shows_its_checkmark_only_when_on()
    {
        Toggle toggle = UIFactory.CreateToggle(_canvas.Transform, "Sound", new Vector2(400f, 50f));
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        Click(Screen(0f, 0f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark!.Enabled);

        // The silent change must still hide the checkmark. The next set to false changes nothing
        // and isn't heard, so the listener gets true only from the click and from the last set.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.Enabled);
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal(new[] { true, true }, heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_made_toggle_shows_its_checkmark_only_when_it_starts_on(bool isOn)
    {
        // The checkmark must match from creation on, since a toggle that starts off sees no change
        // that would hide it.
        Toggle toggle = UIFactory.CreateToggle(_canvas.Transform, "Sound", new Vector2(400f, 50f), isOn);

        Assert.Equal(isOn, toggle.IsOn);
        Assert.Equal(isOn, toggle.Checkmark!.Enabled);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_stays_as_it_is()
    {
        Toggle toggle = UIFactory.CreateToggle(_canvas.Transform, "Sound", new Vector2(400f, 50f), isOn: true);
        toggle.Interactable = false;

        Click(Screen(0f, 0f));

        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Listeners_added_or_removed_while_an_event_runs_count_from_the_next_time()
    {
        var onClick = new UIEvent();
        var calls = new List<string>();
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // First swaps itself for Second while the event runs. The running call must not reach
            // Second yet, and the next one calls Second alone. After the removal of all listeners
            // the third call adds nothing.
            onClick.RemoveListener(First);
            onClick.AddListener(Second);
        }
        onClick.AddListener(First);

        onClick.Invoke();
        onClick.Invoke();
        onClick.RemoveAllListeners();
        onClick.Invoke();

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1f;
        /// <summary>
        /// Values equal within the tolerance must share a hash code, and a constant is the simple
        /// way to grant that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
