using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Systems.Weapons.Bullets;

namespace Content;

/// <summary>The bullet templates the weapon skins name by asset id: a hit radius, a light sprite that the bullet colour
/// tints, and a fading trail. The boomerang spins instead of facing its flight.</summary>
public static class BulletTemplates
{
    /// <summary>The pistol's round bullet.</summary>
    public const string Round = "Bullet_Round";

    /// <summary>The shotgun's small pellet.</summary>
    public const string Pellet = "Bullet_Pellet";

    /// <summary>The automatic's long slug.</summary>
    public const string Slug = "Bullet_Slug";

    /// <summary>The spinning boomerang.</summary>
    public const string Boomerang = "Bullet_Boomerang";

    private const float PixelsPerUnit = 32f;

    /// <summary>The look and feel of one bullet template.</summary>
    public sealed record Look(string Id, float Radius, Func<PixelBuffer> Pixels, float TrailTime, bool Rotate = false,
        float RotationSpeed = 0f);

    /// <summary>Every bullet template, in the order they are registered.</summary>
    public static IReadOnlyList<Look> All { get; } = new[]
    {
        new Look(Round, 0.18f, RoundPixels, 0.15f),
        new Look(Pellet, 0.12f, PelletPixels, 0.08f),
        new Look(Slug, 0.15f, SlugPixels, 0.2f),
        new Look(Boomerang, 0.3f, BoomerangPixels, 0.25f, Rotate: true, RotationSpeed: 720f),
    };

    /// <summary>Registers every bullet template with the asset registry.</summary>
    public static void Register()
    {
        int effects = SortingLayers.Add("Effects");
        foreach (var look in All)
        {
            var sprite = Sprite.Create(new Texture(look.Pixels(), TextureFilter.Point, look.Id), PixelsPerUnit, look.Id);
            AssetRegistry.Register(new Template(look.Id, root => Build(root, look, sprite, effects)));
        }
    }

    private static void Build(GameObject root, Look look, Sprite sprite, int sortingLayer)
    {
        root.Name = look.Id;
        var model = new GameObject("Model", root.Transform);
        var renderer = model.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = 1;
        var trail = root.AddComponent<TrailRenderer>();
        trail.SortingLayerId = sortingLayer;
        trail.Time = look.TrailTime;
        trail.ColorGradient = Gradient.Between(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f));
        var bullet = root.AddComponent<BaseBullet>();
        bullet.BulletRadiusSetting = look.Radius;
        bullet.Model = model.Transform;
        bullet.Renderer = renderer;
        bullet.TrailRenderer = trail;
        bullet.Rotate = look.Rotate;
        bullet.RotationSpeed = look.RotationSpeed;
    }

    // The sprites are nearly white so the bullet colour's tint shows through; a darker rim keeps them readable.
    private static readonly Color32 Rim = Color32.FromHex(0xB8B8B8);
    private static readonly Color32 Core = Color32.White;

    private static PixelBuffer RoundPixels()
    {
        var pixels = new PixelBuffer(12, 12);
        pixels.FillCircle(6f, 6f, 5.5f, Rim);
        pixels.FillCircle(6f, 6f, 4f, Core);
        return pixels;
    }

    private static PixelBuffer PelletPixels()
    {
        var pixels = new PixelBuffer(8, 8);
        pixels.FillCircle(4f, 4f, 3.5f, Rim);
        pixels.FillCircle(4f, 4f, 2.2f, Core);
        return pixels;
    }

    private static PixelBuffer SlugPixels()
    {
        var pixels = new PixelBuffer(16, 8);
        pixels.FillEllipse(8f, 4f, 7.5f, 3.5f, Rim);
        pixels.FillEllipse(9f, 4f, 5.5f, 2.2f, Core);
        return pixels;
    }

    private static PixelBuffer BoomerangPixels()
    {
        var pixels = new PixelBuffer(20, 20);
        ReadOnlySpan<Vector2> wing = stackalloc Vector2[]
        {
            new(2f, 3f), new(8f, 3f), new(10f, 10f), new(17f, 12f), new(17f, 18f), new(4f, 14f),
        };
        pixels.FillPolygon(wing, Rim);
        pixels.DrawLine(4f, 5f, 9f, 12f, Core, 2f);
        pixels.DrawLine(9f, 12f, 15f, 15f, Core, 2f);
        return pixels;
    }
}
