/*
 * Checks how a Label turns text into glyph quads: colour tags, line breaks, alpha, truncation,
 * alignment and scaling to the screen. A test gets a label from MakeLabel, adjusts it and reads
 * the mesh from EnsureMesh, where each quad has four vertices and spaces have no quad. The last
 * test renders a whole frame instead, because it depends on two labels sharing the glyph atlas.
 * That atlas is static, so its state is compared with what it was before rather than assumed
 * empty.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Tests.Text;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelTests : UIWorld
{
    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 HalfBlue = new(0, 0, 255, 128);

    private readonly Canvas _canvas;

    public LabelTests() => _canvas = MakeCanvas();

    private Label MakeLabel(string text, bool richText = true)
    {
        Label label = UIFactory.CreateLabel(_canvas.Transform, text, 32f, new Vector2(1200f, 100f));
        label.Font = BuiltInFont.Instance;
        label.Color = Engine.Maths.Color.White;
        label.RichText = richText;
        return label;
    }

    // One expected colour per drawn (non-space) character.
    public static TheoryData<string, bool, Color32[]> Runs => new()
    {
        { "ab", true, [White, White] },
        { "<color=#FF0000>ab</color>c", true, [Red, Red, White] },
        { "a<color=#ff0000>b<color=#00FF00>c</color>d</color>e", true, [White, Red, Green, Red, White] },
        { "<color=#0000FF80>x</color>", true, [HalfBlue] },
        { "<color=#FF0000>open", true, [Red, Red, Red, Red] },
        { "a</color>b", true, [.. Enumerable.Repeat(White, 10)] },
        { "<b>x</b>", true, [.. Enumerable.Repeat(White, 8)] },
        { "<color=#GG0000>x", true, [.. Enumerable.Repeat(White, 16)] },
        { "<color=#FF0000>x</color>", false, [.. Enumerable.Repeat(White, 24)] },
    };

    /// <summary>
    /// Tags that are not understood are drawn as text and add quads: a stray closing colour tag has
    /// 8 characters, so with a and b it gives 10, and the 15 characters of the GG0000 tag plus x
    /// give 16. A colour left open runs to the end of the text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Rich_text_colours_nested_runs_and_shows_unknown_or_switched_off_tags_as_typed(string text, bool richText, Color32[] colors)
    {
        Label label = MakeLabel(text, richText);
        var mesh = label.EnsureMesh(1f);

        Assert.Equal(colors.Length, mesh.QuadCount);
        for (int q = 0; q < colors.Length; q++)
        {
            // Vertex q * 4 is the first of quad q.
            Assert.Equal(colors[q], mesh.Colors[q * 4]);
            Assert.True(mesh.Pages[q] >= 0);
        }
    }

    [Fact]
    public void A_line_break_tag_starts_a_new_line_and_the_label_alpha_fades_tag_colours_too()
    {
        Label label = MakeLabel("a<br><color=#FF0000>b</color>");
        label.Alpha = 0.5f;
        var mesh = label.EnsureMesh(1f);

        Assert.Equal(2, mesh.QuadCount);
        // Vertex 4 opens the second quad, the b. Y points up, so a lower line has a smaller Y; the
        // break itself adds no quad.
        Assert.True(mesh.Positions[4].Y < mesh.Positions[0].Y - 20f);
        // The label's alpha multiplies the tag's own: 255 x 0.5 = 127.5, rounded to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), mesh.Colors[4]);
    }

    [DejaVuFact]
    public void Text_is_rasterised_at_its_size_on_screen_so_it_measures_the_same_in_canvas_units_at_any_resolution()
    {
        Label label = MakeLabel("Привет, world");
        label.Font = TestFonts.DejaVu;
        float fullHd = label.PreferredWidth;
        var fullHdMesh = label.EnsureMesh(1f);
        // Vertices 0 and 3 are the top and bottom of the first glyph's left side. The height is
        // taken now because a later EnsureMesh may refill this mesh.
        float glyphHeight = fullHdMesh.Positions[0].Y - fullHdMesh.Positions[3].Y;

        // PreferredWidth takes no scale argument, so the smaller screen has to be installed before
        // it is read again. 720 lines against 1080 give the 2/3 passed to EnsureMesh.
        Engine.Rendering.Graphics.Device = new Engine.Rendering.HeadlessGraphicsDevice(1280, 720);
        float small = label.PreferredWidth;
        var smallMesh = label.EnsureMesh(2f / 3f);
        float smallGlyphHeight = smallMesh.Positions[0].Y - smallMesh.Positions[3].Y;

        // Glyphs rasterised at 32 and at about 21.3 pixels do not measure exactly alike, hence the
        // 5 and 10 per cent tolerances.
        Assert.Equal(fullHd, small, fullHd * 0.05f);
        Assert.Equal(glyphHeight, smallGlyphHeight, glyphHeight * 0.1f);
        Assert.True(FontTextures.Atlas.TryGetGlyph(TestFonts.DejaVu, TestFonts.DejaVu.GetGlyphIndex('П'), 32f * 2f / 3f, out _));
    }

    [Fact]
    public void Overflow_and_alignment_come_from_the_label()
    {
        Label label = MakeLabel("word word word word word word word word");
        label.RectTransform.SizeDelta = new Vector2(200f, 40f);
        label.Overflow = TextOverflow.Truncate;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        var mesh = label.EnsureMesh(1f);

        Assert.True(label.IsTruncated);
        float right = float.MinValue;
        for (int v = 0; v < mesh.QuadCount * 4; v++) right = MathF.Max(right, mesh.Positions[v].X);
        // The rect is 200 wide around its centre, so its right edge is at 100. Right-aligned text
        // must end within 12 units of it and not pass it.
        Assert.InRange(right, 100f - 12f, 100f + 0.01f);
    }

    [Fact]
    public void A_label_that_grows_the_glyph_atlas_while_an_earlier_labels_glyphs_wait_to_be_drawn_draws_both()
    {
        // The first label's glyph lands on the atlas's first page; the second label's big glyphs, laid out later in
        // the same frame, make that page grow, which replaces the page's texture while the first label's quad waits.
        const float size = 120f;
        Label first = MakeLabel("a");
        first.FontSize = size;
        // The 94 characters from ! to ~ include a less-than, an equals and a greater-than sign in
        // a row, which is no known tag and so is drawn as typed.
        Label second = MakeLabel(string.Concat(Enumerable.Range('!', '~' - '!' + 1).Select(c => (char)c)));
        second.FontSize = size;
        second.RectTransform.SizeDelta = new Vector2(1900f, 1000f);
        second.Overflow = TextOverflow.Overflow;
        int heightBefore = FontTextures.Atlas.PageCount > 0 ? FontTextures.Atlas.GetPage(0).Height : 0;

        UISystem.Render();

        // The page may not exist yet, in which case heightBefore is 0; comparing with the initial
        // height as well keeps mere creation of the page from passing as growth.
        Assert.True(FontTextures.Atlas.GetPage(0).Height > Math.Max(heightBefore, FontTextures.Atlas.InitialPageHeight),
            "the glyph page did not grow during the frame");
        Assert.True(Device.QuadsDrawn >= 1 + '~' - '!' + 1, $"{Device.QuadsDrawn} quads drawn");
        // The replaced texture is freed once drawn: one texture per glyph page is left.
        Assert.Equal(FontTextures.Atlas.PageCount, Device.TextureCount);
    }
}
