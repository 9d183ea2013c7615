/*
 * Builds a full-size layer with its own canvas under the main one, puts a centred crosshair image
 * in it and returns the CustomCursor that holds that image. The crosshair is drawn in code, anew
 * for each Build call.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using UI.CurstomCursor;

namespace Content.Screens;

/// <summary>The run's cursor: a crosshair over every screen, hidden until a run on PC shows it.</summary>
public static class CursorLayer
{
    /// <summary>Above every screen of the table.</summary>
    public const int SortOrder = 1000;

    private const float CrosshairSize = 40f;

    /// <summary>Builds the cursor's layer under the main canvas.</summary>
    public static CustomCursor Build(Transform mainCanvas)
    {
        var layer = new GameObject("CustomCursor", mainCanvas);
        layer.AddComponent<RectTransform>().StretchToParent();
        var canvas = layer.AddComponent<Canvas>();
        // Without the override the nested canvas would sort with its parent, and SortOrder would
        // have no effect.
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;
        var imageObject = new GameObject("CursorImage", layer.Transform);
        var rect = imageObject.AddComponent<RectTransform>();
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(CrosshairSize));
        var image = imageObject.AddComponent<Image>();
        image.Sprite = Crosshair();
        // The crosshair lies over the screens, so as a raycast target it could catch clicks meant
        // for the buttons beneath.
        image.RaycastTarget = false;
        var cursor = layer.AddComponent<CustomCursor>();
        cursor.CursorImage = image;
        return cursor;
    }

    private static Sprite Crosshair()
    {
        var art = new PixelBuffer(32, 32);
        var dark = new Color32(20, 20, 24, 200);
        var light = new Color32(255, 240, 200, 255);
        art.FillRing(16f, 16f, 12f, 8.5f, dark);
        art.FillRing(16f, 16f, 11f, 9.5f, light);
        // Four ticks of 8 by 2 pixels run inward from the edges, leaving the middle open. Each
        // gets a dark rim one pixel wider on every side, drawn first so the light bar stays on
        // top: (15, 0, 2, 8) has the rim (14, -1, 4, 10), which starts outside the buffer.
        foreach (var (x, y, w, h) in new[] { (15, 0, 2, 8), (15, 24, 2, 8), (0, 15, 8, 2), (24, 15, 8, 2) })
        {
            art.FillRect(x - 1, y - 1, w + 2, h + 2, dark);
            art.FillRect(x, y, w, h, light);
        }
        art.FillCircle(16f, 16f, 1.5f, light);
        return Sprite.Create(new Texture(art, TextureFilter.Bilinear, "Crosshair"), 100f, "Crosshair");
    }
}
