/*
 * Checks that icons are drawn as shapes on a transparent ground, keep their holes open and stay
 * inside the square they are given.
 */
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class IconsTests
{
    /// <summary>
    /// Read from the enum, so a newly added kind is tested too and must meet the same bounds.
    /// </summary>
    public static TheoryData<IconKind> Kinds => new(Enum.GetValues<IconKind>());

    [Theory, MemberData(nameof(Kinds))]
    public void Every_icon_draws_a_shape_on_a_clear_ground(IconKind kind)
    {
        var colour = new Color32(230, 70, 70);
        PixelBuffer icon = Icons.Draw(kind, 32, colour);

        Assert.Equal((32, 32), (icon.Width, icon.Height));
        Assert.False(icon.IsSingleColour());
        Assert.Equal(0, icon.Get(0, 0).A);
        int opaque = 0;
        foreach (uint pixel in icon.Pixels)
            if (Color32.FromPacked(pixel).A == 255) opaque++;
        // Between 32 and 768 of the 1024 pixels must be fully opaque; partly transparent edge
        // pixels are not counted.
        Assert.InRange(opaque, 32, 32 * 32 * 3 / 4);
    }

    [Theory]
    [InlineData(IconKind.Gear, 16, 16)]
    [InlineData(IconKind.Skull, 12, 14)]
    [InlineData(IconKind.Lock, 16, 20)]
    public void Icons_with_holes_are_see_through_there(IconKind kind, int x, int y)
    {
        // The probed points belong to a size of 32 and must move if it changes.
        PixelBuffer icon = Icons.Draw(kind, 32, Color32.White);
        Assert.Equal(0, icon.Get(x, y).A);
    }

    [Fact]
    public void DrawInto_places_the_icon_in_its_square()
    {
        var target = new PixelBuffer(40, 20);
        Icons.DrawInto(target, IconKind.Pause, 20, 0, 20, Color32.White);
        // The untouched left half shows that nothing spills out of the square.
        Assert.True(target.Copy(0, 0, 20, 20).IsSingleColour());
        Assert.False(target.Copy(20, 0, 20, 20).IsSingleColour());
    }
}
