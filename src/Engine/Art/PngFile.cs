using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Engine.Art;

/// <summary>Reads and writes PNG files as RGBA8 pixel buffers.</summary>
public static class PngFile
{
    /// <summary>Writes the buffer as an RGBA PNG, creating the folder if needed.</summary>
    public static void Write(PixelBuffer pixels, string path)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using FileStream stream = File.Create(path);
        Write(pixels, stream);
    }

    /// <summary>Writes the buffer as an RGBA PNG to a stream.</summary>
    public static void Write(PixelBuffer pixels, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Width == 0 || pixels.Height == 0)
            throw new ArgumentException("A PNG needs at least one pixel.", nameof(pixels));
        new ImageWriter().WritePng(pixels.Array, pixels.Width, pixels.Height, WriteComponents.RedGreenBlueAlpha, stream);
    }

    /// <summary>Reads a PNG (or any format the decoder knows) as RGBA pixels.</summary>
    /// <exception cref="InvalidDataException">The file is not an image the decoder can read.</exception>
    public static PixelBuffer Read(string path)
    {
        using FileStream stream = File.OpenRead(path);
        try
        {
            return Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Cannot read image '{path}': {e.Message}", e);
        }
    }

    /// <summary>Reads an image from a stream as RGBA pixels.</summary>
    /// <exception cref="InvalidDataException">The data is not an image the decoder can read.</exception>
    public static PixelBuffer Read(Stream stream)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(stream, ReadComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException(e.Message, e);
        }
        return new PixelBuffer(image.Width, image.Height, image.Data);
    }
}
