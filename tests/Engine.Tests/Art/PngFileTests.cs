/*
 * Checks that PngFile writes a PixelBuffer to disk and reads it back byte for byte, and that bad
 * input fails with a useful exception. Files go into a folder with a unique name, which Dispose
 * removes after each test.
 */
using Engine.Art;
using Engine.Maths;
using Noise = Engine.Art.Noise;

namespace Engine.Tests.Art;

public sealed class PngFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "png-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not each test creates the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Write_then_read_gives_back_the_same_pixels_including_partial_alpha()
    {
        var buffer = new PixelBuffer(7, 5);
        // Noise between a transparent and an opaque colour, with a half-transparent circle on top,
        // gives varied alpha; an encoder that premultiplied or dropped alpha would not return the
        // same bytes.
        Noise.Fill(buffer, 11, 3f, 2, new Color32(0, 40, 0, 0), new Color32(255, 200, 90, 255));
        buffer.FillCircle(3, 2, 2, new Color32(10, 20, 250, 130));
        // Neither folder in this path exists yet, so Write has to create both.
        string path = Path.Combine(_folder, "nested", "shot.png");

        PngFile.Write(buffer, path);
        PixelBuffer read = PngFile.Read(path);

        Assert.Equal((7, 5), (read.Width, read.Height));
        Assert.Equal(buffer.Bytes.ToArray(), read.Bytes.ToArray());
    }

    [Fact]
    public void Reading_a_file_that_is_not_an_image_names_the_file()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "broken.png");
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        var error = Assert.Throws<InvalidDataException>(() => PngFile.Read(path));
        Assert.Contains("broken.png", error.Message);
    }

    [Fact]
    public void Writing_an_empty_buffer_is_refused()
    {
        // One zero side is enough to leave no pixels, even with a height of 3.
        Assert.Throws<ArgumentException>(() => PngFile.Write(new PixelBuffer(0, 3), Path.Combine(_folder, "empty.png")));
    }
}
