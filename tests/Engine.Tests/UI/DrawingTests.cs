/*
 * Tests what the interface sends to the graphics device: how quads are batched, clipped, tinted
 * and placed, and when textures are uploaded. The constructor installs a RecordingDevice as
 * Graphics.Device and then makes a canvas. A test adds boxes to it, calls DrawFrame to step the
 * host, and checks the Calls list that the device filled during the step. DrawFrame hands out that
 * live list and clears it on its next call, so results of two frames have to be copied before they
 * are compared.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawingTests : UIWorld
{
    private readonly RecordingDevice _recorder = new();
    private readonly Canvas _canvas;

    public DrawingTests()
    {
        Graphics.Device = _recorder;
        _canvas = MakeCanvas();
    }

    private List<RecordingDevice.Call> DrawFrame()
    {
        _recorder.Calls.Clear();
        Host.Step();
        return _recorder.Calls;
    }

    [Fact]
    public void Neighbours_with_the_same_texture_and_material_draw_in_one_call()
    {
        Box(_canvas.Transform, "a", 10f, 10f);
        Box(_canvas.Transform, "b", 10f, 10f);
        Image textured = Box(_canvas.Transform, "textured", 10f, 10f);
        textured.Sprite = Sprite.Create(new Texture(new PixelBuffer(2, 2)));
        Box(_canvas.Transform, "c", 10f, 10f);

        var calls = DrawFrame();

        // The textured box cannot join the batch of a and b, and c cannot join it either without
        // being drawn out of order, so four boxes give calls of 2, 1 and 1 quads.
        Assert.Equal(new[] { 2, 1, 1 }, calls.Select(c => c.Quads).ToArray());
    }

    [Fact]
    public void Content_under_a_mask_is_clipped_to_it_and_what_lies_wholly_outside_is_not_sent()
    {
        Image viewport = Box(_canvas.Transform, "viewport", 200f, 100f);
        viewport.GameObject.AddComponent<RectMask>();
        Box(viewport.Transform, "inside", 50f, 50f);
        // Centred 400 up and 50 high, this box spans 375 to 425 while the mask ends at 50, so no
        // call is expected for it.
        Box(viewport.Transform, "outside", 50f, 50f, 0f, 400f);
        Box(_canvas.Transform, "after", 10f, 10f, 500f, 0f);

        var calls = DrawFrame();

        Assert.Equal(3, calls.Count);
        Assert.Null(calls[0].Clip);
        // The centre of the 1920 x 1080 screen is (960, 540), so a 200 x 100 mask starts at 960 -
        // 100 = 860 and 540 - 50 = 490.
        Assert.Equal(new PixelRect(860, 490, 200, 100), calls[1].Clip);
        Assert.Equal(1, calls[1].Quads);
        Assert.Null(calls[2].Clip);
        // The clip has to be lifted by the end of the frame, or it would still apply to whatever
        // is drawn next.
        Assert.Null(_recorder.Clip);
    }

    [Theory]
    [InlineData(1f, 1f, 255)]
    [InlineData(0.5f, 1f, 128)]
    [InlineData(0.5f, 0.5f, 64)]
    [InlineData(0f, 1f, -1)]
    public void Canvas_group_alpha_multiplies_into_every_descendant(float outer, float inner, int expectedAlpha)
    {
        Image panel = Box(_canvas.Transform, "panel", 100f, 100f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = outer;
        Image child = Box(panel.Transform, "child", 50f, 50f);
        child.GameObject.AddComponent<CanvasGroup>().Alpha = inner;
        // With the panel's own image off, the child's quad is the one call that Single expects,
        // while the panel's group still fades the child.
        panel.Enabled = false;

        var calls = DrawFrame();

        // An expected -1 means no call at all, which a zero alpha must give. Otherwise the product
        // is rounded to a byte: 0.5 x 0.5 x 255 = 63.75 becomes 64.
        if (expectedAlpha < 0) Assert.Empty(calls);
        else Assert.Equal((byte)expectedAlpha, calls.Single().FirstColor.A);
    }

    [Fact]
    public void An_image_with_the_colour_swap_material_is_drawn_with_its_palette()
    {
        var palette = new Palette(new[] { (Source: Engine.Maths.Color.Red, Target: Engine.Maths.Color.Blue) });
        Image icon = Box(_canvas.Transform, "icon", 64f, 64f);
        icon.Sprite = Sprite.Create(new Texture(new PixelBuffer(4, 4)));
        icon.Material = Material.CreateColorSwap(palette);
        Box(_canvas.Transform, "plain", 64f, 64f, 100f);

        var calls = DrawFrame();

        Assert.Equal(new[] { MaterialKind.ColorSwap, MaterialKind.Default }, calls.Select(c => c.Material).ToArray());
    }

    [Fact]
    public void A_world_canvas_draws_through_its_camera()
    {
        var cameraObject = new Engine.Objects.GameObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f; // 108 pixels per unit on 1080 lines
        Canvas world = MakeCanvas("world");
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.WorldCamera = camera;
        world.RectTransform.SizeDelta = new Vector2(2f, 1f);
        world.Transform.Position = new Vector3(1f, 0f, 0f);
        Box(world.Transform, "bar", 2f, 1f);
        _canvas.GameObject.SetActive(false);

        var calls = DrawFrame();

        Assert.Equal(new Vector2(960f, 540f - 54f), calls.Single().FirstPosition);
    }

    [Fact]
    public void Unchanged_frames_upload_nothing_and_draw_the_same()
    {
        Label label = UIFactory.CreateLabel(_canvas.Transform, "Привет, hello", 40f, new Vector2(600f, 80f));
        Box(_canvas.Transform, "panel", 100f, 100f);
        DrawFrame();
        // Read after one frame has been drawn, so the uploads the scene needs at first are already
        // counted.
        int uploads = _recorder.Uploads;

        var first = DrawFrame().Select(c => c.Quads).ToArray();
        var second = DrawFrame().Select(c => c.Quads).ToArray();

        Assert.Equal(uploads, _recorder.Uploads);
        Assert.Equal(first, second);
        Assert.True(label.EnsureMesh(1f).QuadCount >= 11);
    }

    /// <summary>Keeps every draw call's clip, quad count and first vertex.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public readonly record struct Call(PixelRect? Clip, int Quads, Rgba FirstColor, Vector2 FirstPosition, MaterialKind Material);

        private int _next;
        public List<Call> Calls { get; } = new();
        public PixelRect? Clip { get; private set; }
        public int Uploads { get; private set; }
        public int Width => 1920;
        public int Height => 1080;

        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter)
        {
            Uploads++;
            return new TextureHandle(++_next);
        }

        public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => Uploads++;
        public void DestroyTexture(TextureHandle texture) { }
        public void SetClip(PixelRect? clip) => Clip = clip;

        public void DrawQuads(TextureHandle texture, in MaterialState material, ReadOnlySpan<QuadVertex> vertices)
        {
            // The clip in force is stored with the call because SetClip may change it before the
            // test looks. An empty span is skipped, since vertex 0 is read; four vertices make one
            // quad.
            if (vertices.Length > 0) Calls.Add(new Call(Clip, vertices.Length / 4, vertices[0].Color, vertices[0].Position, material.Kind));
        }
    }
}
