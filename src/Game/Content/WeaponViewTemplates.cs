using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Systems.Weapons.Views;

namespace Content;

/// <summary>The weapon views the skins name by asset id ("WeaponView_" and the skin's name): a gun drawn from shapes in
/// the skin's colours, turned toward the aim, with its muzzle and grip points and a reload marker above it.</summary>
public static class WeaponViewTemplates
{
    /// <summary>The prefix of every view's asset id.</summary>
    public const string Prefix = "WeaponView_";

    private const float PixelsPerUnit = 32f;

    /// <summary>The body shape of a weapon kind.</summary>
    public enum Shape : byte { Pistol, Shotgun, Automatic, Boomerang }

    /// <summary>One skin's look: its shape and two colours, and where its muzzle sits (in pixels from the grip).</summary>
    public sealed record Look(string Skin, Shape Shape, Color32 Body, Color32 Detail)
    {
        /// <summary>The view's asset id.</summary>
        public string Id => Prefix + Skin;
    }

    /// <summary>Every view, one per shipped skin.</summary>
    public static IReadOnlyList<Look> All { get; } = new[]
    {
        new Look("PistolClassic", Shape.Pistol, Color32.FromHex(0x3A3F47), Color32.FromHex(0x8A8F99)),
        new Look("PistolGold", Shape.Pistol, Color32.FromHex(0xD4A017), Color32.FromHex(0xFFF1A8)),
        new Look("ShotgunWood", Shape.Shotgun, Color32.FromHex(0x7A4A21), Color32.FromHex(0x3A3F47)),
        new Look("ShotgunSteel", Shape.Shotgun, Color32.FromHex(0x6F7A86), Color32.FromHex(0xC9D1DA)),
        new Look("AutomaticDesert", Shape.Automatic, Color32.FromHex(0xC2A66B), Color32.FromHex(0x5C4A2A)),
        new Look("AutomaticNight", Shape.Automatic, Color32.FromHex(0x1F2430), Color32.FromHex(0x4C6EF5)),
        new Look("BoomerangWood", Shape.Boomerang, Color32.FromHex(0x9C6B3C), Color32.FromHex(0xE0B887)),
        new Look("BoomerangBone", Shape.Boomerang, Color32.FromHex(0xEDE6D6), Color32.FromHex(0xA89F8C)),
    };

    /// <summary>Registers every view template with the asset registry.</summary>
    public static void Register()
    {
        int world = SortingLayers.Add("World");
        var reload = Sprite.Create(new Texture(Icons.Draw(IconKind.Gear, 12, Color32.White), TextureFilter.Point, "reload"),
            PixelsPerUnit, "reload");
        foreach (var look in All)
        {
            var pixels = Draw(look, out int muzzleX);
            var sprite = new Sprite(new Texture(pixels, TextureFilter.Point, look.Id),
                new PixelRect(0, 0, pixels.Width, pixels.Height), new Vector2(0f, 0.5f), PixelsPerUnit, look.Id);
            float muzzle = muzzleX / PixelsPerUnit;
            AssetRegistry.Register(new Template(look.Id, root => Build(root, look, sprite, reload, muzzle, world)));
        }
    }

    private static void Build(GameObject root, Look look, Sprite sprite, Sprite reload, float muzzle, int sortingLayer)
    {
        root.Name = look.Id;
        var pivot = new GameObject("Model", root.Transform);
        var renderer = pivot.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = 2;
        var end = new GameObject("WeaponEnd", pivot.Transform);
        end.Transform.LocalPosition = new Vector3(muzzle, 0f, 0f);
        var hand = new GameObject("WeaponHand", pivot.Transform);
        var marker = new GameObject("ReloadIndicator", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var markerRenderer = marker.AddComponent<SpriteRenderer>();
        markerRenderer.Sprite = reload;
        markerRenderer.SortingLayerId = sortingLayer;
        markerRenderer.SortingOrder = 3;
        marker.SetActive(false);
        var view = root.AddComponent<BaseWeaponView>();
        view.RotateModelTransform = pivot.Transform;
        view.WeaponEnd = end.Transform;
        view.WeaponHand = hand.Transform;
        view.ReloadIndicator = marker;
    }

    /// <summary>The skin's pixels, grip at the left edge's middle; <paramref name="muzzleX"/> is the muzzle's column.</summary>
    public static PixelBuffer Draw(Look look, out int muzzleX)
    {
        PixelBuffer pixels;
        switch (look.Shape)
        {
            case Shape.Pistol:
                pixels = new PixelBuffer(14, 10);
                pixels.FillRect(0, 2, 14, 4, look.Body);
                pixels.FillRect(1, 5, 4, 5, look.Body);
                pixels.FillRect(9, 3, 4, 1, look.Detail);
                muzzleX = 14;
                break;
            case Shape.Shotgun:
                pixels = new PixelBuffer(24, 10);
                pixels.FillRect(0, 4, 8, 5, look.Body);
                pixels.FillRect(6, 3, 18, 3, look.Detail);
                pixels.FillRect(8, 6, 10, 2, look.Body);
                muzzleX = 24;
                break;
            case Shape.Automatic:
                pixels = new PixelBuffer(22, 12);
                pixels.FillRect(0, 3, 18, 4, look.Body);
                pixels.FillRect(18, 4, 4, 2, look.Detail);
                pixels.FillRect(8, 7, 3, 5, look.Detail);
                pixels.FillRect(1, 6, 3, 4, look.Body);
                muzzleX = 22;
                break;
            default:
                pixels = new PixelBuffer(14, 14);
                pixels.DrawLine(1f, 12f, 7f, 2f, look.Body, 3f);
                pixels.DrawLine(7f, 2f, 13f, 12f, look.Body, 3f);
                pixels.FillCircle(7f, 3f, 1.5f, look.Detail);
                muzzleX = 12;
                break;
        }
        return pixels;
    }
}
