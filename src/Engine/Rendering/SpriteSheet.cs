using System.Numerics;
using Engine.Art;

namespace Engine.Rendering;

/// <summary>
/// Packs many small pictures into one texture, left to right in rows of the sheet's width, so sprites cut from it draw
/// in one batch. Add every picture, then <see cref="Build"/> once; the sprites are read by the index
/// <c>Add</c> returned. Pixel rows are the buffers' rows: a region's y counts from the texture's first row.
/// </summary>
public sealed class SpriteSheet
{
    private readonly List<(PixelBuffer Pixels, Vector2 Pivot, string Name)> _pictures = new();
    private readonly List<Sprite> _sprites = new();
    private readonly int _width;
    private readonly int _padding;

    /// <summary>A sheet <paramref name="width"/> pixels wide, with <paramref name="padding"/> clear pixels around each
    /// picture (so filtering never bleeds a neighbour in).</summary>
    public SpriteSheet(int width = 512, int padding = 1)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The sheet needs a positive width.");
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), "Padding cannot be negative.");
        _width = width;
        _padding = padding;
    }

    /// <summary>The packed texture; null before <see cref="Build"/>.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>How many pictures were added.</summary>
    public int Count => Texture != null ? _sprites.Count : _pictures.Count;

    /// <summary>Adds a picture whose <paramref name="pivot"/> (0..1 from the bottom-left) sits on the transform; returns
    /// its index.</summary>
    /// <exception cref="InvalidOperationException">The sheet was already built.</exception>
    /// <exception cref="ArgumentException">The picture is wider than the sheet.</exception>
    public int Add(PixelBuffer pixels, Vector2 pivot, string name = "")
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (Texture != null) throw new InvalidOperationException("Pictures cannot be added to a sheet that is already built.");
        if (pixels.Width + 2 * _padding > _width)
            throw new ArgumentException($"A picture {pixels.Width} pixels wide does not fit a sheet {_width} wide.", nameof(pixels));
        _pictures.Add((pixels, pivot, name));
        return _pictures.Count - 1;
    }

    /// <summary>Adds a picture pivoted at its centre; returns its index.</summary>
    public int Add(PixelBuffer pixels, string name = "") => Add(pixels, new Vector2(0.5f, 0.5f), name);

    /// <summary>Packs every picture into the texture and cuts its sprites.</summary>
    /// <exception cref="InvalidOperationException">The sheet was already built.</exception>
    public void Build(string name, float pixelsPerUnit, TextureFilter filter = TextureFilter.Point)
    {
        if (Texture != null) throw new InvalidOperationException("The sheet is already built.");
        var places = new PixelRect[_pictures.Count];
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < _pictures.Count; i++)
        {
            var pixels = _pictures[i].Pixels;
            int w = pixels.Width + 2 * _padding, h = pixels.Height + 2 * _padding;
            if (x + w > _width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = new PixelRect(x + _padding, y + _padding, pixels.Width, pixels.Height);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }

        var sheet = new PixelBuffer(_width, Math.Max(1, y + rowHeight));
        for (int i = 0; i < _pictures.Count; i++)
            sheet.Blit(_pictures[i].Pixels, places[i].X, places[i].Y, blend: false);
        Texture = new Texture(sheet, filter, name);
        for (int i = 0; i < _pictures.Count; i++)
            _sprites.Add(new Sprite(Texture, places[i], _pictures[i].Pivot, pixelsPerUnit, _pictures[i].Name));
        _pictures.Clear();
    }

    /// <summary>The sprite of the picture added as <paramref name="index"/>.</summary>
    /// <exception cref="InvalidOperationException">The sheet is not built yet.</exception>
    public Sprite this[int index] =>
        Texture != null ? _sprites[index] : throw new InvalidOperationException("The sheet is not built yet.");
}
