using System.Numerics;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;

namespace Content.Levels;

/// <summary>The ground cell template of each level: one world unit from its origin (the environment scales it to the
/// cell), drawn on the "Ground" sorting layer with one of the level's looks picked at random for each new cell.</summary>
public static class GroundTemplates
{
    /// <summary>The meadow's grass.</summary>
    public const string Meadow = "Ground_Meadow";

    /// <summary>The canyon's sand and dry clay.</summary>
    public const string Canyon = "Ground_Canyon";

    /// <summary>The glacier's snow and ice.</summary>
    public const string Glacier = "Ground_Glacier";

    /// <summary>The looks of every ground template, by template id.</summary>
    public static IReadOnlyDictionary<string, GroundArt.Look[]> Looks { get; } = new Dictionary<string, GroundArt.Look[]>
    {
        [Meadow] =
        [
            new("grass", Color32.FromHex(0x3F7A3A), Color32.FromHex(0x5A9A48), GroundArt.Detail.Grass, Color32.FromHex(0x2E5E2B), 101),
            new("clover", Color32.FromHex(0x447F3C), Color32.FromHex(0x629F4C), GroundArt.Detail.Flowers, Color32.FromHex(0xE9E4F2), 102),
        ],
        [Canyon] =
        [
            new("sand", Color32.FromHex(0xC08A52), Color32.FromHex(0xD9A66A), GroundArt.Detail.Pebbles, Color32.FromHex(0x8E5F37), 201),
            new("clay", Color32.FromHex(0xB0703F), Color32.FromHex(0xC9874F), GroundArt.Detail.Cracks, Color32.FromHex(0x7C4725), 202),
        ],
        [Glacier] =
        [
            new("snow", Color32.FromHex(0xD3E2EC), Color32.FromHex(0xEEF5FA), GroundArt.Detail.Snow, Color32.FromHex(0xFFFFFF), 301),
            new("ice", Color32.FromHex(0xA9CADF), Color32.FromHex(0xC6DEEC), GroundArt.Detail.Ice, Color32.FromHex(0xE6F3FB), 302),
        ],
    };

    /// <summary>Registers every ground template.</summary>
    public static void Register()
    {
        foreach (var (id, looks) in Looks)
        {
            // The looks share one texture, so the whole ground draws in one batch.
            var atlas = new Engine.Art.PixelBuffer(GroundArt.Size * looks.Length, GroundArt.Size);
            for (int i = 0; i < looks.Length; i++)
                atlas.Blit(GroundArt.Paint(looks[i]), i * GroundArt.Size, 0, blend: false);
            var texture = new Texture(atlas, TextureFilter.Point, id);
            var sprites = new Sprite[looks.Length];
            for (int i = 0; i < looks.Length; i++)
                sprites[i] = new Sprite(texture, new PixelRect(i * GroundArt.Size, 0, GroundArt.Size, GroundArt.Size),
                    Vector2.Zero, GroundArt.Size, $"{id}_{looks[i].Name}");
            AssetRegistry.Register(new Template(id, root => Build(root, sprites)));
        }
    }

    private static void Build(GameObject root, Sprite[] looks)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = looks[GameRandom.Range(0, looks.Length)];
        renderer.SortingLayerName = LevelLayers.GroundSorting;
    }
}
