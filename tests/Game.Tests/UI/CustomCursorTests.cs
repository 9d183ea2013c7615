/*
 * Checks when the custom cursor image takes the system cursor's place, and which of several
 * cursors is the current one. Each test starts a game as PC or phone, builds cursors on its canvas
 * and steps a frame before reading CustomCursor.Instance.
 */
using System.Numerics;
using Content;
using Content.Screens;
using Engine.Input;
using Game.Tests.Characters;
using UI.CurstomCursor;

namespace Game.Tests.UI;

public sealed class CustomCursorTests
{
    [Theory]
    // On a phone the run start leaves both cursors as they were; on PC it shows the image and hides the system cursor.
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    // Forced, the switch works on every platform.
    [InlineData(false, true, true, false)]
    public void Switching_the_cursor_on_acts_on_PC_or_when_forced(bool isPC, bool force, bool imageShown, bool systemShown)
    {
        using var game = new PlayerFixture(isPC);
        var cursor = CursorLayer.Build(game.Canvas.Transform);
        game.Host.Step();
        Assert.Same(cursor, CustomCursor.Instance);
        // The image starts hidden, so seeing it active further down can only come from switching
        // the cursor on.
        Assert.False(cursor.CursorImage!.GameObject.ActiveSelf);

        CustomCursor.EnableCursor(true, force);
        game.Host.Step();

        Assert.Equal(imageShown, cursor.CursorImage.GameObject.ActiveSelf);
        Assert.Equal(systemShown, Cursor.Visible);

        CustomCursor.EnableCursor(false, force);
        // Switching off is checked without a step in between, so it has to act within the call.
        Assert.False(cursor.CursorImage.GameObject.ActiveSelf);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void The_image_follows_the_mouse_and_a_later_cursor_takes_over_when_the_first_is_destroyed()
    {
        using var game = new PlayerFixture(isPC: true);
        var first = CursorLayer.Build(game.Canvas.Transform);
        var second = CursorLayer.Build(game.Canvas.Transform);
        game.Host.Step();
        // With two cursors built, the first keeps the role until it is destroyed.
        Assert.Same(first, CustomCursor.Instance);

        first.GameObject.Destroy();
        game.Host.Step(2);
        Assert.Same(second, CustomCursor.Instance);

        CustomCursor.EnableCursor(true, false);
        game.Input.Mouse = new Vector2(300f, 200f);
        game.Host.Step();
        var bounds = second.CursorImage!.RectTransform.GetScreenBounds();
        // The image is centred on the mouse, compared after rounding to whole pixels.
        Assert.Equal(300f, bounds.X + bounds.Width / 2f, 0);
        Assert.Equal(200f, bounds.Y + bounds.Height / 2f, 0);
        Assert.False(Cursor.Visible);
    }
}
