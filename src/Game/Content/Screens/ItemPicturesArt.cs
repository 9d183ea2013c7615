using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using UI.Modules.UI;

namespace Content.Screens;

/// <summary>The drawings the item lists show: every weapon skin as its gun (a weapon shows its first skin's) and one
/// white bullet with its streak that each bullet colour tints.</summary>
internal static class ItemPicturesArt
{
    /// <summary>Registers the drawings once.</summary>
    public static void Register()
    {
        foreach (var look in WeaponViewTemplates.All)
        {
            string id = ItemPictures.IdOf(look.Skin);
            if (!AssetRegistry.Contains(id))
                AssetRegistry.Register(id, Sprite.Create(new Texture(WeaponViewTemplates.Draw(look, out _), TextureFilter.Point, id)));
        }
        if (!AssetRegistry.Contains(ItemPictures.BulletColorPicture))
            AssetRegistry.Register(ItemPictures.BulletColorPicture,
                Sprite.Create(new Texture(DrawBullet(), TextureFilter.Bilinear, ItemPictures.BulletColorPicture)));
    }

    // A round bullet flying right with a streak that thins and fades behind it.
    private static PixelBuffer DrawBullet()
    {
        const int size = 64;
        var pixels = new PixelBuffer(size, size);
        for (int i = 0; i < 8; i++)
        {
            float x = 8f + i * 4f;
            byte alpha = (byte)(40 + i * 22);
            pixels.FillCircle(x, size / 2f, 4f + i * 0.9f, new Color32(255, 255, 255, alpha));
        }
        pixels.FillCircle(44f, size / 2f, 14f, Color32.White);
        pixels.FillCircle(48f, size / 2f - 5f, 4f, new Color32(255, 255, 255, 255));
        return pixels;
    }
}
