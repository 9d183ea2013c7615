/*
 * Checks how touch sticks, keyboard and mouse become the movement, look and auto-aim of
 * InputProvider. A PlayerFixture is made for PC or for touch; tests write to its Input, step the
 * host so that the frame picks the change up, and read the result back through Read. That result
 * is static, so each test disposes its fixture when it ends.
 */
using System.Numerics;
using Characters;
using Engine.Input;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Tests.Characters;
using Game.Tests.Support;
using Systems.SaveSystem;
using Systems.Stats;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Game.Tests.UI;

public sealed class JoysticksScreenTests
{
    private static InputData Read() => InputProvider.InputData;

    private static RectTransform RectOf(Joystick stick) => stick.GameObject.GetComponent<RectTransform>()!;

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(3.1e-6f, 0f, false)]   // squared length 1e-11
    [InlineData(0f, 1.1e-5f, true)]    // squared length just above 1e-10
    [InlineData(0.5f, -2f, true)]
    public void A_vector_counts_as_input_from_a_squared_length_of_1e_10(float x, float y, bool counts)
    {
        // Both properties depend only on their own vector, so no fixture is needed. The last row
        // has a squared length of 0.25 + 4 = 4.25, so a vector longer than 1 counts too.
        var vector = new Vector3(x, y, 0f);
        Assert.Equal(counts, new InputData(vector, Vector3.Zero).IsMoving);
        Assert.Equal(counts, new InputData(Vector3.Zero, vector).IsAimning);
    }

    [Fact]
    public void On_touch_controls_released_sticks_give_no_input_and_the_mouse_buttons_ask_for_nothing()
    {
        using var game = new PlayerFixture(isPC: false);
        // A key, the right button and a mouse position are all set at once, and on touch controls
        // none of them may leak into the input. The left button stays up, as it would drag a
        // stick.
        game.Input.Keys.Add(Key.D);
        game.Input.Right = true;
        game.Input.Mouse = new Vector2(900f, 100f);
        game.Host.Step(3);

        var input = Read();
        Assert.Equal(Vector3.Zero, input.MovementVector);
        Assert.Equal(Vector3.Zero, input.LookVector);
        Assert.False(input.IsMoving);
        Assert.False(input.IsAimning);
        Assert.False(InputProvider.Instance!.AutoAim);
        Assert.True(game.View.LeftJoystick!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_PC_the_sticks_are_hidden_and_the_keyboard_axes_add_to_them()
    {
        using var game = new PlayerFixture(isPC: true);
        game.Input.Keys.Add(Key.D);
        game.Input.Keys.Add(Key.Up);
        game.Host.Step(6);

        Assert.False(game.View.LeftJoystick!.GameObject.ActiveSelf);
        Assert.False(game.View.RightJoystick!.GameObject.ActiveSelf);
        // The axes are not normalized together: D gives X 1 and Up gives Y 1, a vector about 1.41
        // long.
        Assert.Equal(new Vector3(1f, 1f, 0f), Read().MovementVector);
        Assert.True(Read().IsMoving);
    }

    [Fact]
    public void On_PC_the_mouse_on_the_hand_gives_no_look_and_the_right_button_asks_for_auto_aim_only_while_held()
    {
        using var game = new PlayerFixture(isPC: true);
        var camera = game.Camera.Camera!;
        // Putting the mouse on the hand's own screen point makes the difference between them zero,
        // a vector with no direction; the look must then be exactly zero.
        game.Input.Mouse = camera.WorldToScreenPoint(new Vector2(PlayerProxy.HandOrigin.X, PlayerProxy.HandOrigin.Y));
        game.Input.Right = true;
        game.Host.Step();

        Assert.Equal(Vector3.Zero, Read().LookVector);
        Assert.True(InputProvider.Instance!.AutoAim);

        game.Input.Right = false;
        game.Host.Step();
        Assert.False(InputProvider.Instance.AutoAim);
    }

    [Theory]
    // The mouse 100 px right of and above the screen's centre; the hand 1 unit right of the camera. At view range 1
    // the camera shows 12 units top to bottom (60 px a unit), at 0.2 it shows 2.4 (300 px a unit).
    [InlineData(1f, 0.3714f, 0.9285f)]
    [InlineData(0.2f, -0.8944f, 0.4472f)]
    public void On_PC_the_look_points_from_the_hand_to_the_mouse_through_the_camera_at_its_zoom(float viewRange,
        float x, float y)
    {
        using var game = new PlayerFixture(isPC: true, (StatType.ViewRange, viewRange));
        var hand = new GameObject("player");
        hand.Transform.Position = new Vector3(1f, 0f, 0f);
        hand.AddComponent<PlayerProxy>();
        // Screen Y grows downwards, so subtracting 100 puts the mouse above the centre.
        game.Input.Mouse = new Vector2(1280f / 2f + 100f, 720f / 2f - 100f);
        game.Host.Step(2);

        // At view range 1 the mouse is 100 / 60 = 1.667 units from the centre on each axis, so
        // from the hand it is (0.667, 1.667), normalized to (0.371, 0.929). At 0.2 it is 100 / 300
        // = 0.333 units away, which is left of the hand: (-0.667, 0.333) becomes (-0.894, 0.447).
        var look = Read().LookVector;
        Assert.Equal(x, look.X, 3);
        Assert.Equal(y, look.Y, 3);
        Assert.Equal(0f, look.Z);
    }

    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(1f, 1.3f)]
    public void The_saved_joystick_size_scales_both_sticks_through_the_curve_and_the_right_one_mirrors_the_left(
        float savedSize, float factor)
    {
        using var game = new PlayerFixture(isPC: false);
        SaveService.Profile!.JoysticksSize = savedSize;
        game.Host.Step();

        var view = game.View;
        var left = RectOf(view.LeftJoystick!);
        var right = RectOf(view.RightJoystick!);
        // The one factor scales the stick, its handle and its distance from the corner. At 0.7
        // these are 182, 77 and 161; at 1.3 they are 338, 143 and 299. The right stick differs
        // only in the sign of X.
        Assert.Equal(new Vector2(260f * factor), left.SizeDelta, new Vector2Comparer(3));
        Assert.Equal(new Vector2(110f * factor), view.LeftJoystick!.Handle!.SizeDelta, new Vector2Comparer(3));
        Assert.Equal(new Vector2(230f * factor), left.AnchoredPosition, new Vector2Comparer(3));
        Assert.Equal(new Vector2(-230f * factor, 230f * factor), right.AnchoredPosition, new Vector2Comparer(3));
        Assert.Equal(left.SizeDelta, right.SizeDelta);
    }

    [Fact]
    public void An_empty_size_curve_collapses_both_sticks_to_nothing_at_their_corners()
    {
        using var game = new PlayerFixture(isPC: false);
        // A curve without keys gives a factor of 0, which takes every size and offset to zero. It
        // is replaced before the step because the sticks are laid out during a frame.
        game.View.SizeSettingsRelation = new AnimationCurve();
        game.Host.Step();

        foreach (var stick in new[] { game.View.LeftJoystick!, game.View.RightJoystick! })
        {
            Assert.Equal(Vector2.Zero, RectOf(stick).SizeDelta);
            Assert.Equal(Vector2.Zero, RectOf(stick).AnchoredPosition);
            Assert.Equal(Vector2.Zero, stick.Handle!.SizeDelta);
        }
    }

    [Fact]
    public void On_touch_controls_the_mouse_drags_a_stick_as_the_first_finger()
    {
        using var game = new PlayerFixture(isPC: false);
        var stick = RectOf(game.View.RightJoystick!);
        var centre = PointerDriver.CenterOf(stick);
        // The mouse rests on the stick for a frame before the button goes down, so the press
        // begins on that stick and not where the mouse was before.
        game.Input.Mouse = centre;
        game.Host.Step();
        game.Input.Left = true;
        game.Host.Step();
        // The drag goes 1000 px up, far beyond the stick's radius, yet the look is expected to be
        // 1 long: the pull is clamped.
        game.Input.Mouse = centre + new Vector2(0f, -1000f);
        game.Host.Step(2);

        var input = Read();
        Assert.Equal(Vector3.Zero, input.MovementVector);
        Assert.Equal(0f, input.LookVector.X, 3);
        Assert.Equal(1f, input.LookVector.Y, 3);

        game.Input.Left = false;
        game.Host.Step(2);
        Assert.False(Read().IsAimning);
    }
}

/// <summary>Compares vectors to a number of decimals.</summary>
public sealed class Vector2Comparer(int decimals) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// Each component is rounded before the comparison, so with 3 decimals 161.0004 equals 161.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) =>
        MathF.Round(a.X, decimals) == MathF.Round(b.X, decimals) && MathF.Round(a.Y, decimals) == MathF.Round(b.Y, decimals);

    /// <summary>
    /// Vectors that are equal after rounding must share a hash code, and a constant guarantees
    /// that.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
