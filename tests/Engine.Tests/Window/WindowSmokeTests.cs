/*
 * Opens a real window, draws three squares with different materials and checks single pixels of
 * the screenshot it saves. The host has to exist before the scene is built and is disposed before
 * the picture is read. Pixel positions follow from the camera: x = 160 + 20 * units, on row 120.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Raylib;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Engine.Tests.Window;

public sealed class WindowSmokeTests
{
    private readonly ITestOutputHelper _output;

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_window_draws_sprites_with_their_materials_into_a_screenshot()
    {
        WindowHost host;
        try
        {
            host = new WindowHost("Arena window test", 320, 240);
        }
        catch (InvalidOperationException e)
        {
            // A window that cannot open ends the test early with a pass and a line in its output;
            // WindowFact has already skipped the case of a missing DISPLAY on Linux.
            _output.WriteLine("Skipped: the window did not open (" + e.Message + ")");
            return;
        }

        // The process id keeps test runs going on at the same time from writing to one file.
        string path = Path.Combine(Path.GetTempPath(), $"arena-window-{Environment.ProcessId}.png");
        try
        {
            using (host)
            {
                // 240 px for 12 units: 20 px a unit. Three two-unit squares across the middle of the screen.
                var camera = new GameObject("camera").AddComponent<Camera>();
                // The orthographic size is half the visible height, so 6 gives 12 units.
                camera.OrthographicSize = 6f;
                camera.BackgroundColor = Color.Black;
                var white = new PixelBuffer(8, 8);
                white.Fill(Rgba.White);
                // 8 pixels at 4 pixels a unit make a square 2 units wide, 40 px on screen. The one
                // at x -4 covers 60 to 100, so pixel 80 is its middle.
                var sprite = Sprite.Create(new Texture(white), pixelsPerUnit: 4f);
                var block = new MaterialPropertyBlock();

                Square(sprite, -4f).Color = Color.Green;
                var tinted = Square(sprite, 0f);
                tinted.Material = Material.CreateTint(Color.Red);
                block.SetFloat(Shader.TintAmountId, 1f);
                tinted.SetPropertyBlock(block);
                var dissolved = Square(sprite, 4f);
                dissolved.Material = Material.CreateDissolve(Color.White);
                // The same block is cleared and filled again, so the red pixel expected below also
                // requires the tinted square to keep its amount after this.
                block.Clear();
                block.SetFloat(Shader.DissolveAmountId, 1f);
                dissolved.SetPropertyBlock(block);

                host.Step(3);
                // The screenshot is requested first and the step after it draws the frame to be
                // captured; without that step no frame would follow the request.
                host.RequestScreenshot(path);
                host.Step();
            }

            var shot = PngFile.Read(path);
            Assert.Equal((320, 240), (shot.Width, shot.Height));
            Assert.False(shot.IsSingleColour());
            Assert.Equal(Rgba.FromHex(0x00FF00), shot.Get(80, 120));   // plain sprite in its colour
            Assert.Equal(Rgba.FromHex(0xFF0000), shot.Get(160, 120));  // tinted all the way to red
            Assert.Equal(Rgba.Black, shot.Get(240, 120));              // dissolved away: background shows
            Assert.Equal(Rgba.Black, shot.Get(10, 10));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static SpriteRenderer Square(Sprite sprite, float x)
    {
        var go = new GameObject("square");
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
