/*
 * Checks when textures reach the device, which sprite regions are accepted and what the headless
 * device refuses. A texture is uploaded on reading its Handle, so the tests read that property for
 * its effect and then compare the device's counters. Two tests change the current device, one by
 * replacing it and one by resetting the engine, to see what stays tied to the old one.
 */
using Engine.Art;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureTests : RenderingWorld
{
    [Fact]
    public void A_texture_is_uploaded_when_first_used_and_again_only_after_apply()
    {
        var texture = new Texture(new PixelBuffer(8, 4));
        Assert.Equal(0, Device.TextureCount);

        var handle = texture.Handle;
        _ = texture.Handle;
        // Two reads of the handle must cause one upload.
        Assert.Equal((1, 1), (Device.TextureCount, Device.TextureUploads));
        Assert.True(Device.TryGetTextureSize(handle, out int w, out int h));
        Assert.Equal((8, 4), (w, h));

        texture.Apply();
        // Apply leads to one more upload into the same handle, however often the handle is read: 1
        // + 1 = 2.
        Assert.Equal(handle, texture.Handle);
        _ = texture.Handle;
        Assert.Equal(2, Device.TextureUploads);

        texture.Release();
        Assert.Equal(0, Device.TextureCount);
    }

    [Fact]
    public void A_new_device_gets_its_own_copy()
    {
        var texture = new Texture(new PixelBuffer(2, 2));
        _ = texture.Handle;
        var second = new HeadlessGraphicsDevice();
        Graphics.Device = second;

        _ = texture.Handle;

        // The handle from the first device is no use on the second, so the read uploads again,
        // while the first keeps its copy.
        Assert.Equal((1, 1), (Device.TextureCount, second.TextureCount));
    }

    [Theory]
    [InlineData(0, 0, 9, 4)]   // wider than the texture
    [InlineData(-1, 0, 2, 2)]
    [InlineData(0, 0, 0, 2)]
    public void Sprite_regions_must_lie_inside_their_texture(int x, int y, int width, int height)
    {
        var texture = new Texture(new PixelBuffer(8, 4));
        // The cases reach past the right edge, start left of the texture and have no width, so an
        // empty region is refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Sprite(texture, new PixelRect(x, y, width, height), new System.Numerics.Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void A_sprite_knows_its_world_size_and_texture_coordinates()
    {
        var sprite = new Sprite(new Texture(new PixelBuffer(16, 8)), new PixelRect(4, 0, 8, 4), new System.Numerics.Vector2(0.5f, 0f), pixelsPerUnit: 4f);

        // Size is the region divided by pixels per unit: 8 / 4 = 2 and 4 / 4 = 1. The coordinates
        // divide by the whole texture: x runs from 4 / 16 = 0.25 to 12 / 16 = 0.75, and y from 0
        // to 4 / 8 = 0.5.
        Assert.Equal(new System.Numerics.Vector2(2f, 1f), sprite.Size);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0f), sprite.UvMin);
        Assert.Equal(new System.Numerics.Vector2(0.75f, 0.5f), sprite.UvMax);
    }

    [Fact]
    public void The_headless_device_checks_what_it_is_given()
    {
        // A 2 × 2 texture needs 2 × 2 × 4 = 16 bytes, so 15 are refused. Drawing likewise refuses
        // 3 vertices, which make no whole quad, and a handle the device never issued.
        Assert.Throws<ArgumentException>(() => Device.CreateTexture(2, 2, new byte[15], TextureFilter.Point));
        Assert.Throws<ArgumentException>(() => Device.DrawQuads(default, MaterialState.Default, new QuadVertex[3]));
        Assert.Throws<ArgumentException>(() => Device.DrawQuads(new TextureHandle(99), MaterialState.Default, new QuadVertex[4]));
        Device.DestroyTexture(new TextureHandle(99)); // unknown handles are ignored
        Device.SetClip(new PixelRect(1, 2, 3, 4));
        Assert.Equal(new PixelRect(1, 2, 3, 4), Device.Clip);
    }

    [Fact]
    public void The_device_returns_to_headless_at_an_engine_reset()
    {
        // The base class disposes this host again after the test, so Dispose has to accept a
        // second call.
        Host.Dispose();
        using var next = new Engine.Hosting.HeadlessHost();
        Assert.IsType<HeadlessGraphicsDevice>(Graphics.Device);
        Assert.NotSame(Device, Graphics.Device);
    }
}
