using Engine.Maths;

namespace Engine.Art;

/// <summary>Builds sprites from text maps where each character stands for one palette colour.</summary>
public static class PixelArt
{
    /// <summary>
    /// Makes a buffer from rows of characters, each looked up in <paramref name="palette"/>; '.' and ' ' are
    /// transparent. Each map cell becomes a <paramref name="scale"/> × <paramref name="scale"/> block. Shorter rows are
    /// padded with transparent cells to the longest row.
    /// </summary>
    /// <exception cref="ArgumentException">A character is not in the palette, or the scale is below 1.</exception>
    public static PixelBuffer FromMap(string[] rows, IReadOnlyDictionary<char, Color32> palette, int scale = 1)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(palette);
        if (scale < 1) throw new ArgumentException($"Scale must be at least 1, got {scale}.", nameof(scale));
        int width = 0;
        foreach (string row in rows) width = Math.Max(width, row.Length);

        var result = new PixelBuffer(width * scale, rows.Length * scale);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                char key = rows[y][x];
                if (key is '.' or ' ') continue;
                if (!palette.TryGetValue(key, out Color32 colour))
                    throw new ArgumentException($"Pixel map character '{key}' at row {y}, column {x} has no palette colour.", nameof(rows));
                result.Fill(x * scale, y * scale, scale, scale, colour);
            }
        return result;
    }
}
