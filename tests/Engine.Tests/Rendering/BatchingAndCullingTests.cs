/*
 * Checks how many draw calls a frame takes and which renderers reach the device at all. Tests
 * place sprites or lines, call DrawFrame and compare its statistics with the counters of the
 * headless device. A batch grows while neighbours in drawing order share a texture and a resolved
 * material, and ends when either changes or the batcher is full. Culling compares each renderer's
 * bounds with the camera's view on the device being drawn to.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class BatchingAndCullingTests : RenderingWorld
{
    public BatchingAndCullingTests() : base(800, 400) { }

    [Fact]
    public void Thousands_of_sprites_with_one_texture_and_material_are_one_submission()
    {
        var texture = SolidTexture();
        // The positions run from -5 to 4 and from -3 to 3, well inside the view, so culling cannot
        // lower the count of 3000.
        for (int i = 0; i < 3000; i++) MakeSprite(texture, new Vector2(i % 10 - 5, i % 7 - 3));

        var stats = DrawFrame();

        Assert.Equal((3000, 1, 3000), (stats.Drawn, Device.DrawCalls, Device.QuadsDrawn));
    }

    [Fact]
    public void A_run_longer_than_the_batcher_holds_is_split()
    {
        var texture = SolidTexture();
        // One sprite more than Capacity leaves a single quad for the second draw call.
        for (int i = 0; i < QuadBatcher.Capacity + 1; i++) MakeSprite(texture, Vector2.Zero);

        DrawFrame();

        Assert.Equal(2, Device.DrawCalls);
    }

    [Fact]
    public void A_change_of_texture_ends_a_batch_even_between_equal_materials()
    {
        var a = SolidTexture();
        var b = SolidTexture();
        // Equal sort keys keep enabling order, so the textures alternate a b a b a b and no two
        // neighbours can share a batch.
        for (int i = 0; i < 6; i++) MakeSprite(i % 2 == 0 ? a : b, Vector2.Zero);

        DrawFrame();

        Assert.Equal(6, Device.DrawCalls);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1)]   // same tint values: one batch
    [InlineData(0.5f, 0.25f, 2)]  // different values: one batch each
    public void Per_renderer_values_split_batches_only_when_they_differ(float first, float second, int expectedBatches)
    {
        var texture = SolidTexture();
        var tint = Material.CreateTint(Engine.Maths.Color.Red);
        var block = new MaterialPropertyBlock();
        foreach (float amount in new[] { first, second })
        {
            var r = MakeSprite(texture, Vector2.Zero);
            r.Material = tint;
            block.SetFloat(Shader.TintAmountId, amount);
            r.SetPropertyBlock(block);
            // The one block is reused for both sprites. The case expecting two batches holds only
            // if SetPropertyBlock took the values during the call, so that clearing does not reach
            // back to the renderer.
            block.Clear();
        }

        DrawFrame();

        Assert.Equal(expectedBatches, Device.DrawCalls);
        Assert.Equal(MaterialKind.Tint, Device.LastMaterial.Kind);
        // The device remembers its last submission, which belongs to the second sprite or to the
        // batch both share.
        Assert.Equal(second, Device.LastMaterial.TintAmount);
    }

    [Theory]
    [InlineData(0f, 1, MaterialKind.Default)]  // a tint of nothing draws the plain sprite's pixels: one batch
    [InlineData(0.5f, 2, MaterialKind.Tint)]
    public void A_tint_of_nothing_batches_with_plain_sprites(float amount, int expectedBatches, MaterialKind tintedKind)
    {
        var texture = SolidTexture();
        var tinted = MakeSprite(texture, Vector2.Zero);
        tinted.Material = Material.CreateTint(Engine.Maths.Color.Red);
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.TintAmountId, amount);
        tinted.SetPropertyBlock(block);
        MakeSprite(texture, Vector2.Zero); // enabled after: drawn after, plain

        DrawFrame();

        Assert.Equal(expectedBatches, Device.DrawCalls);
        // The material is resolved per renderer: at amount 0 the tint material comes out as
        // Default, which lets it join the plain sprite's batch.
        Assert.Equal(tintedKind, tinted.ResolveMaterial(out _).Kind);
    }

    // The camera at the origin with size 5 on an 800x400 screen sees x in [-10, 10] and y in [-5, 5].
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.5f, 0f, true)]     // beyond the height but inside the wide screen
    [InlineData(10.4f, 0f, true)]    // centre outside, edge (half a unit wide) still showing
    [InlineData(10.6f, 0f, false)]
    [InlineData(0f, -5.6f, false)]
    [InlineData(-30f, 20f, false)]
    public void Renderers_outside_the_view_are_culled(float x, float y, bool drawn)
    {
        MakeSprite(SolidTexture(), new Vector2(x, y)); // 4 px at 4 px per unit: one unit square

        var stats = DrawFrame();

        // The single sprite must show up in exactly one of the two counters. At x 10.4 its left
        // edge is at 9.9, inside the limit of 10; at 10.6 it is at 10.1, outside.
        Assert.Equal(drawn ? (1, 0) : (0, 1), (stats.Drawn, stats.Culled));
        Assert.Equal(drawn ? 1 : 0, Device.QuadsDrawn);
    }

    [Fact]
    public void Culling_follows_rotation_and_the_camera()
    {
        // The lower edge is at 5.6 - 0.5 = 5.1, just over the view's top at 5.
        var r = MakeSprite(SolidTexture(), new Vector2(0f, 5.6f)); // a unit square just above the view
        Assert.Equal(0, DrawFrame().Drawn);

        r.Transform.LocalAngle = 45f; // its corner now reaches down to 5.6 - 0.707
        Assert.Equal(1, DrawFrame().Drawn);

        // The view now covers x from 90 to 110, so the turned sprite near x 0 falls out again.
        Camera.Transform.Position = new Vector3(100f, 0f, -10f);
        Assert.Equal(0, DrawFrame().Drawn);
    }

    [Fact]
    public void Drawing_on_another_device_culls_by_that_device_s_screen()
    {
        // Untextured, as textures live on Graphics.Device. Outside 800x400, inside 1600x400 (x in [-20, 20]).
        var line = new Engine.Objects.GameObject("line").AddComponent<LineRenderer>();
        // Culling by the 800x400 screen of Graphics.Device would drop this line, since that view
        // ends at x 10.
        line.SetPositions([new Vector3(15f, 0f, 0f), new Vector3(16f, 0f, 0f)]);
        var wide = new HeadlessGraphicsDevice(1600, 400);

        RenderSystem.Render(wide, Camera);

        Assert.Equal((1, 0, 1), (RenderSystem.LastFrame.Drawn, RenderSystem.LastFrame.Culled, wide.QuadsDrawn));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_renderers_leave_the_draw()
    {
        var texture = SolidTexture();
        var disabled = MakeSprite(texture, Vector2.Zero);
        var inactive = MakeSprite(texture, Vector2.Zero);
        var destroyed = MakeSprite(texture, Vector2.Zero);
        MakeSprite(texture, Vector2.Zero);
        disabled.Enabled = false;
        inactive.GameObject.SetActive(false);
        destroyed.GameObject.Destroy();
        // Gives the destroyed object a frame to go before the renderers are counted.
        Host.Step();

        var stats = DrawFrame();

        // Renderers is 1 as well as Drawn: the other three are not even candidates, which differs
        // from being culled.
        Assert.Equal((1, 1), (stats.Renderers, stats.Drawn));
    }

    [Fact]
    public void Without_a_camera_nothing_is_drawn()
    {
        MakeSprite(SolidTexture(), Vector2.Zero);
        Camera.Enabled = false;

        var stats = DrawFrame();

        Assert.Equal((0, 0), (stats.Drawn, Device.DrawCalls));
    }

    [Fact]
    public void Drawing_a_sorted_frame_does_not_allocate()
    {
        var texture = SolidTexture();
        for (int i = 0; i < 200; i++)
        {
            var r = MakeSprite(texture, new Vector2(i % 9 - 4, i % 5 - 2));
            r.SortingOrder = i % 3;
        }
        RenderSystem.SortAxis = new Vector2(0f, 1f);
        // Warm-up frames let buffers reach their size and first-call costs pass, so that the
        // measured frames show only what each frame allocates.
        for (int i = 0; i < 20; i++) DrawFrame();

        // The counter covers the current thread only, so allocations made by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) DrawFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: frames that drew nothing would not allocate either.
        Assert.Equal(200, RenderSystem.LastFrame.Drawn);
    }
}
