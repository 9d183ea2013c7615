/*
 * Checks the camera's conversions between world and screen, its view rectangle, the choice of
 * Camera.Main and the limits of its size. The host is created first with the test instance, then
 * MakeCamera installs a device of the wanted screen size and adds a camera at z -10.
 * OrthographicSize is half the visible height in world units; the width follows from the screen's
 * aspect.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(int width, int height, float size, Vector2 position)
    {
        // Replaces the global device, so a second call within a test would change the screen of
        // the earlier camera as well.
        Graphics.Device = new HeadlessGraphicsDevice(width, height);
        var go = new GameObject("camera");
        go.Transform.Position = new Vector3(position, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    // Screen: pixels, y down from the top-left; the world: y up, the camera's position at the screen centre.
    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, 0f, 640f, 360f)]        // centre
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, 5f, 640f, 0f)]          // top edge
    [InlineData(1280, 720, 5f, 0f, 0f, -8.888889f, -5f, 0f, 720f)] // bottom-left corner of a wide screen
    [InlineData(600, 900, 3f, 2f, -1f, 2f, 2f, 300f, 0f)]           // tall screen, moved camera
    [InlineData(600, 900, 3f, 2f, -1f, 4f, -1f, 600f, 450f)]        // right edge of a tall screen: 3 × 600/900 = 2 units
    public void World_and_screen_points_convert_both_ways(int width, int height, float size, float camX, float camY,
        float worldX, float worldY, float screenX, float screenY)
    {
        var camera = MakeCamera(width, height, size, new Vector2(camX, camY));

        // The two directions are computed from separate inputs, so an error that cancels out in a
        // round trip still shows. In the tall moved case the top is at -1 + 3 = 2, which is pixel
        // row 0.
        var screen = camera.WorldToScreenPoint(new Vector2(worldX, worldY));
        var world = camera.ScreenToWorldPoint(new Vector2(screenX, screenY));

        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
    }

    [Fact]
    public void Depth_is_measured_from_the_camera_and_round_trips()
    {
        var camera = MakeCamera(1000, 500, 4f, new Vector2(1f, 2f));
        var point = new Vector3(-3.25f, 0.5f, 2f);

        var screen = camera.WorldToScreenPoint(point);
        var back = camera.ScreenToWorldPoint(screen);

        // The camera sits at z -10 and the point at z 2, so the depth is 12. That depth travels in
        // screen.Z and lets the way back restore the point's z.
        Assert.Equal(12f, screen.Z, 4);
        Assert.True(Vector3.Distance(point, back) < 1e-4f, $"{point} came back as {back}");
    }

    [Fact]
    public void The_view_rectangle_has_the_screen_aspect_and_includes_the_shake()
    {
        var camera = MakeCamera(1280, 720, 5f, new Vector2(10f, 0f));
        camera.ShakeOffset = new Vector2(0.5f, -0.25f);

        var view = camera.ViewRect;

        // The height is twice the size of 5, and the width is 10 × 1280 / 720 = 17.78.
        Assert.Equal(10f / 720f * 1280f, view.Width, 3);
        Assert.Equal(10f, view.Height, 3);
        Assert.Equal(new Vector2(10.5f, -0.25f), view.Center);
        // The shaken centre (10 + 0.5, 0 - 0.25) must map to the middle of the screen, so the
        // shake moves the conversions along with the rectangle.
        Assert.Equal(new Vector2(640f, 360f), camera.WorldToScreenPoint(new Vector2(10.5f, -0.25f)));
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_and_moves_on_when_it_goes()
    {
        var first = MakeCamera(800, 600, 5f, Vector2.Zero);
        // Added without MakeCamera, which would also replace the device.
        var second = new GameObject("second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main);

        second.GameObject.Destroy();
        // The destroyed camera is given a frame to go before Main is read.
        _host.Step();
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_orthographic_size_must_be_positive(float size)
    {
        var camera = MakeCamera(800, 600, 5f, Vector2.Zero);
        // NaN needs its own case because a comparison such as size <= 0 is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
        // A refused value must leave the earlier size in place.
        Assert.Equal(5f, camera.OrthographicSize);
    }
}
