/*
 * Checks the meshes an Image builds when it is filled, sliced or kept at its sprite's proportions.
 * A test makes an image, sets its properties and calls EnsureMesh, whose positions are in canvas
 * units around the image's centre; Extent reduces them to a bounding box. A property change shows
 * up at the next EnsureMesh call, which refills the mesh it handed out before, so values of an
 * earlier build must be read before that call.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : UIWorld
{
    private readonly Canvas _canvas;

    public ImageTests() => _canvas = MakeCanvas();

    private Image MakeImage(float width, float height, int textureWidth = 20, int textureHeight = 10)
    {
        Image image = Box(_canvas.Transform, "image", width, height);
        image.Sprite = Sprite.Create(new Texture(new PixelBuffer(textureWidth, textureHeight)));
        return image;
    }

    private static (Vector2 Min, Vector2 Max) Extent(UIMesh mesh)
    {
        // The inverted start values let the first position replace both; a mesh without positions
        // would return them unchanged.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 p in mesh.Positions) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min, max);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -50f, -50f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100f, -50f, 100f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100f, 0f, 100f, 50f)]
    public void A_linear_fill_shows_its_share_from_the_origin_edge(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        Image image = MakeImage(200f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        // The whole rect runs from (-100, -50) to (100, 50). A horizontal 0.25 is 50 units, taken
        // from the left for origin 0 and from the right for origin 1; the vertical origins are
        // bottom and top.
        var (min, max) = Extent(image.EnsureMesh(1f));

        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(1f, 4)]
    [InlineData(2f, 4)]
    public void A_radial_fill_uses_one_quad_per_quarter_turn_it_reaches(float amount, int quads)
    {
        Image image = MakeImage(100f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = amount;

        // A quarter that is merely started takes a whole quad: 0.3 x 4 = 1.2 gives 2, while 0.25
        // gives exactly 1.
        Assert.Equal(quads, image.EnsureMesh(1f).QuadCount);
        // An amount out of range is clamped by the property itself, so 2 reads back as 1.
        Assert.Equal(Math.Clamp(amount, 0f, 1f), image.FillAmount);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_covers_the_top_right_quarter()
    {
        Image image = MakeImage(100f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // Origin 2 is the top, so a quarter turn clockwise sweeps x and y from 0 to 50.
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;

        var (min, max) = Extent(image.EnsureMesh(1f));

        Assert.Equal(0f, min.X, 3);
        Assert.Equal(0f, min.Y, 3);
        Assert.Equal(50f, max.X, 3);
        Assert.Equal(50f, max.Y, 3);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        Image image = Box(_canvas.Transform, "panel", 300f, 200f);
        image.SetNineSlice(UITheme.Panel);
        image.BorderScale = 2f;
        var mesh = image.EnsureMesh(1f);
        Padding border = UITheme.Panel.Border;

        Assert.Equal(9, mesh.QuadCount);
        Assert.Equal(new Vector2(-150f, 100f), mesh.Positions[0]);
        // Vertex 0 is the top left of the corner quad and vertex 2 its opposite corner, so they
        // lie one border apart, multiplied by BorderScale.
        Assert.Equal(new Vector2(-150f + border.Left * 2f, 100f - border.Top * 2f), mesh.Positions[2]);
        Assert.Equal(UITheme.Panel.Sprite.UvMin, mesh.Uvs[0]);

        image.FillCenter = false;
        Assert.Equal(8, image.EnsureMesh(1f).QuadCount);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_own_proportions()
    {
        Image image = MakeImage(200f, 200f, 20, 10);
        image.PreserveAspect = true;

        var (min, max) = Extent(image.EnsureMesh(1f));

        // A 20 x 10 sprite fits the 200 x 200 rect at ten times its size, 200 x 100, which leaves
        // 50 units empty above and below.
        Assert.Equal(new Vector2(-100f, -50f), min);
        Assert.Equal(new Vector2(100f, 50f), max);
    }

    [Fact]
    public void A_mesh_is_built_again_only_after_a_change()
    {
        Image image = MakeImage(100f, 100f);
        var mesh = image.EnsureMesh(1f);
        Rgba before = mesh.Colors[0];

        image.Color = new Engine.Maths.Color(1f, 0f, 0f);
        // Setting the colour does not touch the built mesh; the next EnsureMesh call writes it.
        Assert.Equal(before, mesh.Colors[0]);
        image.EnsureMesh(1f);
        Assert.Equal(new Rgba(255, 0, 0), mesh.Colors[0]);
    }
}
