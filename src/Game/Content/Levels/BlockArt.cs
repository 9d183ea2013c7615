using Engine.Art;
using Engine.Maths;
using Engine.Rendering;
using Systems.Mining;
using Noise = Engine.Art.Noise;

namespace Content.Levels;

/// <summary>
/// The mining blocks' auto-tile sprites, one atlas for every level so all blocks draw in one batch per layer. Sprite
/// number m (0 to 15) is the block whose neighbour mask is m (a set bit is a neighbour that shares the layer: top 1,
/// right 2, bottom 4, left 8); numbers 16 and 17 are two more looks of the enclosed block 15. Ground sprites are light
/// stone the level's layer colour tints; a free side has an outline, a free top a lit rim and a free bottom a darker
/// face; two free sides round their corner. Ore sprites are gold nuggets that reach over to ore neighbours.
/// </summary>
public static class BlockArt
{
    /// <summary>Pixels of one block (one world unit).</summary>
    public const int Size = 16;

    /// <summary>Asset id of the ground sprites.</summary>
    public const string GroundSpritesId = "Blocks_Ground";

    /// <summary>Asset id of the ore sprites.</summary>
    public const string OreSpritesId = "Blocks_Ore";

    /// <summary>Sprites per layer.</summary>
    public const int SpriteCount = 18;

    private const int Corner = 4;
    private static readonly Color32 Outline = new(70, 70, 76);
    private static readonly Color32 StoneLow = new(176, 176, 180);
    private static readonly Color32 StoneHigh = new(226, 226, 230);
    private static readonly Color32 Rim = new(250, 250, 252);
    private static readonly Color32 Face = new(128, 128, 136);
    private static readonly Color32 Crack = new(140, 140, 148);
    private static readonly Color32 Gold = new(247, 196, 48);
    private static readonly Color32 GoldLight = new(255, 240, 160);
    private static readonly Color32 GoldDark = new(168, 104, 22);

    /// <summary>Makes the atlas and cuts it into the ground and the ore sprites, by number.</summary>
    public static (Sprite[] Ground, Sprite[] Ore) Build()
    {
        var atlas = new PixelBuffer(Size * SpriteCount, Size * 2);
        for (int n = 0; n < SpriteCount; n++)
        {
            atlas.Blit(Ground(MaskOf(n), n), n * Size, 0, blend: false);
            atlas.Blit(Ore(MaskOf(n), n), n * Size, Size, blend: false);
        }
        var texture = new Texture(atlas, TextureFilter.Point, "Blocks");
        var ground = new Sprite[SpriteCount];
        var ore = new Sprite[SpriteCount];
        for (int n = 0; n < SpriteCount; n++)
        {
            ground[n] = new Sprite(texture, new PixelRect(n * Size, 0, Size, Size), new(0.5f, 0.5f), Size, $"Block_Ground_{n}");
            ore[n] = new Sprite(texture, new PixelRect(n * Size, Size, Size, Size), new(0.5f, 0.5f), Size, $"Block_Ore_{n}");
        }
        return (ground, ore);
    }

    private static NeighborDirection MaskOf(int number) => (NeighborDirection)(number < 16 ? number : 15);

    /// <summary>The stone of one neighbour mask; <paramref name="look"/> varies the grain and cracks.</summary>
    public static PixelBuffer Ground(NeighborDirection mask, int look)
    {
        var pixels = new PixelBuffer(Size, Size);
        bool top = !mask.HasFlag(NeighborDirection.Top), right = !mask.HasFlag(NeighborDirection.Right);
        bool bottom = !mask.HasFlag(NeighborDirection.Bottom), left = !mask.HasFlag(NeighborDirection.Left);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float edge = EdgeDistance(x, y, top, right, bottom, left);
                if (edge < 0f)
                    continue;
                Color32 colour;
                if (edge < 1f)
                    colour = Outline;
                else if (top && y - 1 < 1.5f && edge < 3f && y <= 2)
                    colour = Rim;
                else if (bottom && Size - 1 - y < 4f)
                    colour = Face;
                else
                    colour = Color32.Lerp(StoneLow, StoneHigh, Noise.Fractal(x / 5f, y / 5f, 71 + look * 13, 3));
                pixels.Set(x, y, colour);
            }
        }
        DrawCracks(pixels, look);
        return pixels;
    }

    // Distance from the pixel's centre to the nearest free side (or the rounded corner between two free sides);
    // negative outside the block.
    private static float EdgeDistance(int x, int y, bool top, bool right, bool bottom, bool left)
    {
        float px = x + 0.5f, py = y + 0.5f;
        float d = float.MaxValue;
        if (top) d = MathF.Min(d, py);
        if (bottom) d = MathF.Min(d, Size - py);
        if (left) d = MathF.Min(d, px);
        if (right) d = MathF.Min(d, Size - px);
        d = MathF.Min(d, CornerDistance(px, py, top, left, Corner, Corner));
        d = MathF.Min(d, CornerDistance(px, py, top, right, Size - Corner, Corner));
        d = MathF.Min(d, CornerDistance(px, py, bottom, left, Corner, Size - Corner));
        d = MathF.Min(d, CornerDistance(px, py, bottom, right, Size - Corner, Size - Corner));
        return d;
    }

    private static float CornerDistance(float px, float py, bool sideA, bool sideB, float cx, float cy)
    {
        if (!sideA || !sideB)
            return float.MaxValue;
        bool inCorner = (cx < Size / 2f ? px < cx : px > cx) && (cy < Size / 2f ? py < cy : py > cy);
        if (!inCorner)
            return float.MaxValue;
        float dx = px - cx, dy = py - cy;
        return Corner - MathF.Sqrt(dx * dx + dy * dy);
    }

    private static void DrawCracks(PixelBuffer pixels, int look)
    {
        // A short crack or two, placed by the look so neighbouring blocks differ.
        int seed = look * 7919 + 17;
        int cracks = 1 + look % 2;
        for (int i = 0; i < cracks; i++)
        {
            float x0 = 4 + Noise.Value(i, 0.5f, seed) * 8, y0 = 4 + Noise.Value(0.5f, i, seed) * 6;
            float x1 = x0 + (Noise.Value(i, 3.5f, seed) - 0.5f) * 6, y1 = y0 + 2 + Noise.Value(3.5f, i, seed) * 3;
            DrawOnStone(pixels, x0, y0, x1, y1);
        }
    }

    private static void DrawOnStone(PixelBuffer pixels, float x0, float y0, float x1, float y1)
    {
        int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            int x = (int)(x0 + (x1 - x0) * t), y = (int)(y0 + (y1 - y0) * t);
            if (pixels.Contains(x, y) && pixels.Get(x, y).A > 0 && pixels.Get(x, y) != Outline && pixels.Get(x, y) != Face)
                pixels.Set(x, y, Crack);
        }
    }

    /// <summary>The gold nuggets of one ore mask: a cluster in the middle and one reaching each ore neighbour.</summary>
    public static PixelBuffer Ore(NeighborDirection mask, int look)
    {
        var pixels = new PixelBuffer(Size, Size);
        int seed = 311 + look * 29;
        Nugget(pixels, 7.5f + Jitter(1, seed), 7f + Jitter(2, seed), 2.6f);
        Nugget(pixels, 10.5f + Jitter(3, seed), 9.5f + Jitter(4, seed), 1.8f);
        Nugget(pixels, 5f + Jitter(5, seed), 10f + Jitter(6, seed), 1.5f);
        if (mask.HasFlag(NeighborDirection.Top)) Nugget(pixels, 8f + Jitter(7, seed), 2.5f, 1.7f);
        if (mask.HasFlag(NeighborDirection.Bottom)) Nugget(pixels, 7.5f + Jitter(8, seed), 13f, 1.7f);
        if (mask.HasFlag(NeighborDirection.Left)) Nugget(pixels, 2.5f, 7.5f + Jitter(9, seed), 1.7f);
        if (mask.HasFlag(NeighborDirection.Right)) Nugget(pixels, 13.5f, 8f + Jitter(10, seed), 1.7f);
        return pixels;
    }

    private static float Jitter(int i, int seed) => (Noise.Value(i * 1.7f, 0.3f, seed) - 0.5f) * 2f;

    private static void Nugget(PixelBuffer pixels, float cx, float cy, float radius)
    {
        pixels.FillCircle(cx, cy, radius + 0.8f, GoldDark);
        pixels.FillCircle(cx - 0.3f, cy - 0.3f, radius, Gold);
        pixels.FillCircle(cx - radius * 0.4f, cy - radius * 0.4f, MathF.Max(0.6f, radius * 0.35f), GoldLight);
    }
}
