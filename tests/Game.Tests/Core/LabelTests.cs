/*
 * Checks labels as frames pass: how they follow the language, ask for layout and reveal text from
 * behind a mask, along with scroll snapping and debug outlines. Labels are real components on game
 * objects, and most effects show only after the host has stepped, so the number of steps between
 * an action and its check matters. Localization uses the shipped tables and is started by the
 * tests that need it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tasks;
using Engine.UI;
using Extensions;
using Game.Tests.Support;
using Systems.Localization;

namespace Game.Tests.Core;

public sealed class LabelTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    private static Label NewLabel(string name, string text = "")
    {
        var label = new GameObject(name).AddComponent<Label>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The callers do not await this task; they step the host once and then rely on the table.
    /// </summary>
    private static Task StartLocalization()
    {
        var system = new LocalizationSystem(new JsonLocalizationFacility());
        return system.InitializeAsync();
    }

    [Fact]
    public void A_label_enabled_before_the_table_is_ready_is_empty_and_filled_when_the_language_changes()
    {
        var label = NewLabel("title", "placeholder");
        var localized = label.GameObject.AddComponent<LocalizedString>();
        localized.Key = "Luck";
        // With no table the component clears the text, so the placeholder does not stay visible.
        Assert.Equal("", label.Text);

        // The end of start-up counts as a language change for the label, which is why it fills
        // without its key being set again.
        StartLocalization().Forget();
        _game.Host.Step();
        Assert.Equal("Luck", label.Text);

        LocalizationHelper.SetLanguage("ru");
        _game.Host.Step();
        Assert.Equal("Удача", label.Text);
    }

    [Fact]
    public void A_destroyed_label_stops_following_the_language()
    {
        StartLocalization().Forget();
        _game.Host.Step();
        var label = NewLabel("title");
        var localized = label.GameObject.AddComponent<LocalizedString>();
        localized.Key = "Luck";
        label.GameObject.Destroy();
        // This step lets the removal take effect and the component stop listening before the
        // language changes.
        _game.Host.Step();

        LocalizationHelper.SetLanguage("ru");
        _game.Host.Step();

        Assert.Equal("Luck", label.Text);
    }

    [Fact]
    public void A_content_updater_lays_its_label_out_at_the_end_of_the_frame_without_changing_the_text()
    {
        var outer = new GameObject("row").AddComponent<HorizontalLayoutGroup>();
        var label = new GameObject("value", outer.Transform).AddComponent<Label>();
        label.Text = "123";
        // Building the row asks for layout itself. One frame clears that, so a later pending mark
        // can only come from the updater.
        _game.Host.Step();
        Assert.False(LayoutRebuilder.HasPending);

        var updater = label.GameObject.AddComponent<TextContentUpdater>();
        updater.RectToUpdate = outer.GetComponent<RectTransform>();
        // Adding the updater marks nothing at once; the mark is made during the next step.
        Assert.False(LayoutRebuilder.HasPending);
        _game.Host.Step();

        // The outer row was marked after this frame's layout pass and is laid out with the next one.
        Assert.True(LayoutRebuilder.HasPending);
        Assert.Equal("123", label.Text);
        _game.Host.Step();
        Assert.False(LayoutRebuilder.HasPending);
    }

    [Fact]
    public void A_mask_reveal_runs_on_real_time_from_the_mask_to_the_text_and_ends_on_the_text()
    {
        // With the world stopped, a reveal that ran on game time would never finish.
        TimeExtensions.SetTimeScale(0f);
        var label = NewLabel("stat", "abcd");
        var seen = new List<string>();

        Task reveal = AsyncExtensions.AnimateMaskAsync(label, "wxyz", 0.4f, CancellationToken.None);
        // 0.4 s is four frames. The limit of six makes a reveal that hangs fail the check below
        // instead of looping forever. The text is read before each step, so the first sample is
        // the fully masked one.
        for (int i = 0; i < 6 && !reveal.IsCompleted; i++)
        {
            seen.Add(label.Text);
            _game.Host.Step();
        }

        Assert.True(reveal.IsCompletedSuccessfully);
        Assert.Equal("abcd", label.Text);
        Assert.Equal("wxyz", seen[0]);
        // Halfway, the mask covers 2 of 4 characters: wx from the mask, then cd from the text.
        Assert.Contains("wxcd", seen);
        // A null label is accepted and gives a task that is already complete.
        Assert.True(AsyncExtensions.AnimateMaskAsync(null, "x", 1f, CancellationToken.None).IsCompletedSuccessfully);
    }

    [Fact]
    public void The_snap_position_brings_a_child_to_the_viewport()
    {
        var scroll = new GameObject("list").AddComponent<ScrollView>();
        var viewport = new GameObject("viewport", scroll.Transform).AddComponent<RectTransform>();
        viewport.Transform.LocalPosition = new Vector3(10, -5, 0);
        scroll.Viewport = viewport;
        var child = new GameObject("item", viewport.Transform).AddComponent<RectTransform>();
        child.Transform.LocalPosition = new Vector3(3, 40, 7);

        // The result is the negated sum of viewport and child positions: -(10 + 3) = -13 and -(-5
        // + 40) = -35, with Z ignored. Without a viewport only the child counts, giving -3 and
        // -40.
        Assert.Equal(new Vector2(-13, -35), scroll.GetSnapToPositionToBringChildIntoView(child));
        scroll.Viewport = null;
        Assert.Equal(new Vector2(-3, -40), scroll.GetSnapToPositionToBringChildIntoView(child));
    }

    [Fact]
    public void Debug_outlines_are_recorded_only_when_switched_on()
    {
        GizmosExtensions.DrawSquareGizmos(Vector2.Zero, Vector2.One);
        Assert.Empty(GizmosExtensions.Lines);

        GizmosExtensions.Enabled = true;
        GizmosExtensions.DrawSquareGizmos(new Vector2(1, 1), new Vector2(2, 4));
        GizmosExtensions.DrawXGizmos(new Vector2(1, 1), new Vector2(2, 4));

        // Centre (1, 1) and size (2, 4) span x from 0 to 2 and y from -1 to 3. The square gives
        // four edges starting at the corner (0, -1), and the cross then adds two diagonals.
        Assert.Equal(
        [
            new(new(0, -1), new(0, 3)), new(new(0, 3), new(2, 3)), new(new(2, 3), new(2, -1)), new(new(2, -1), new(0, -1)),
            new(new(0, -1), new(2, 3)), new DebugLine(new(0, 3), new(2, -1)),
        ], GizmosExtensions.Lines);
        GizmosExtensions.Clear();
        Assert.Empty(GizmosExtensions.Lines);
    }
}
