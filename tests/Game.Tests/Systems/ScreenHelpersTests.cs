/*
 * Checks three small helpers: the off-screen test of ScreenBounds, the ScreenProvider that derives
 * such bounds from the battle camera, and the colour swap lookup. The bounds and colour cases are
 * plain calls on values built in the test. The provider case needs a running game with a camera,
 * and reads the static Bounds only after the host has stepped.
 */
using System.Numerics;
using Engine.Maths;
using Game.Tests.Characters;
using Systems.ScreenInfoController;
using Systems.Stats;
using Systems.TextureColorSwap;

namespace Game.Tests.Systems;

public sealed class ScreenHelpersTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(12f, 0f, 0f, false)]   // beside the screen but level with it
    [InlineData(0f, -9f, 0f, false)]   // below it but level with it
    [InlineData(12f, 9f, 0f, true)]    // off a corner
    [InlineData(12f, 9f, 3f, false)]   // within the widened corner
    [InlineData(-12f, -9f, 1f, true)]
    public void A_point_is_off_screen_only_when_it_is_outside_on_both_axes(float x, float y, float error, bool off)
    {
        // The error widens both half sizes, here 10 by 6. With error 3 the limits become 13 and 9,
        // so (12, 9) is not outside; with error 1 they are 11 and 7, so (-12, -9) is.
        var bounds = new ScreenBounds(new Vector2(-10f, -6f), new Vector2(10f, 6f));
        Assert.Equal(off, bounds.IsOutOfScreen(new Vector2(x, y), error));
    }

    [Fact]
    public void The_provider_places_the_bounds_around_what_the_battle_camera_shows()
    {
        using var game = new PlayerFixture(isPC: true, (StatType.ViewRange, 5f));
        var provider = new Engine.Objects.GameObject("screen").AddComponent<ScreenProvider>();
        game.Host.Step(2);

        // The orthographic size is half the visible height, and the width follows from the 1280 by
        // 720 aspect: a size of 4.5 gives extents of 8 by 4.5.
        float size = game.Camera.Camera!.OrthographicSize;
        Assert.Equal(new Vector2(size * 1280f / 720f, size), provider.CamBoundsExtents);
        Assert.Equal(new ScreenBounds(new Vector2(-size * 1280f / 720f, -size), new Vector2(size * 1280f / 720f, size)),
            ScreenProvider.Bounds);
        Assert.True(ScreenProvider.IsOutOfScreen(new Vector2(100f, 100f), 0f));
    }

    [Theory]
    [InlineData(0.52f, 0.2f, 0.2f, 1f, "#00FF00")]   // within the error of red: green
    [InlineData(0.5f, 0.2f, 0.2f, 0.1f, "#00FF00")]  // alpha is ignored
    [InlineData(0.56f, 0.2f, 0.2f, 1f, "#0000FF")]   // too far from red, near blue's source
    [InlineData(0.9f, 0.9f, 0.9f, 1f, "#00000000")]  // known but near no source
    public void A_known_colour_takes_the_target_of_the_first_source_within_the_error(float r, float g, float b, float a,
        string expected)
    {
        var swap = new TextureColorSwapTest();
        // The two sources differ only in red, 0.5 against 0.58. A red of 0.52 is 0.02 from the
        // first, while 0.56 is 0.06 from it but 0.02 from the second, so the accepted error lies
        // between those distances.
        swap.ColorSwapElements.Add(new ColorSwapElement(new Color(0.5f, 0.2f, 0.2f), Color.FromHex("#00FF00")));
        swap.ColorSwapElements.Add(new ColorSwapElement(new Color(0.58f, 0.2f, 0.2f), Color.FromHex("#0000FF")));
        var color = new Color(r, g, b, a);
        swap.AddColor(color);

        Assert.Equal(Color.FromHex(expected), swap.GetTargetColor(color));
        // This colour was never passed to AddColor, so the lookup gives the default even though
        // its red, green and blue equal the first source. Alpha is ignored when matching sources,
        // but not when looking up a known colour.
        Assert.Equal(default, swap.GetTargetColor(new Color(0.5f, 0.2f, 0.2f, 0.5f)));
    }
}
