using System.Numerics;
using Content.Levels;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Damage;
using Systems.Mining;

namespace Content.Characters;

/// <summary>The player's pickaxe: a <see cref="PickaxeController"/> mining the blocks within reach of the player, a
/// pickaxe picture swung round the player while it digs, and stone chips thrown in the colour of the block mined.
/// Its values come from the settings file "Pickaxe".</summary>
public static class PickaxeContent
{
    /// <summary>The settings file under the settings folder.</summary>
    public const string SettingsFile = "Pickaxe";

    private const string PickaxeSpriteId = "Sprite_Pickaxe";
    private const string ChipSpriteId = "Sprite_Chip";

    /// <summary>Registers the pickaxe's and the chips' pictures.</summary>
    public static void Register()
    {
        AssetRegistry.Register(PickaxeSpriteId,
            Sprite.Create(new Texture(PickaxePixels(), TextureFilter.Point, "Pickaxe"), 16f, "Pickaxe"));
        var chip = new PixelBuffer(3, 3);
        chip.Fill(Color32.White);
        AssetRegistry.Register(ChipSpriteId, Sprite.Create(new Texture(chip, TextureFilter.Point, "Chip"), 16f, "Chip"));
    }

    /// <summary>Adds the shipped pickaxe under <paramref name="owner"/> (the player object).</summary>
    public static PickaxeController AddTo(GameObject owner) =>
        AddTo(owner, SettingsFiles.Load(SettingsFile, () => new PickaxeSettings()));

    /// <summary>Adds a pickaxe with <paramref name="settings"/> under <paramref name="owner"/>.</summary>
    public static PickaxeController AddTo(GameObject owner, PickaxeSettings settings)
    {
        var root = new GameObject("Pickaxe", owner.Transform);

        var swing = new GameObject("Swing", root.Transform);
        var picture = new GameObject("Picture", swing.Transform);
        picture.Transform.LocalPosition = new Vector3(0.9f, 0f, 0f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = AssetRegistry.TryGet<Sprite>(PickaxeSpriteId, out var pickaxeSprite) ? pickaxeSprite : null;
        renderer.SortingLayerName = LevelLayers.EffectsSorting;
        swing.SetActive(false);

        var chips = new GameObject("Chips", root.Transform).AddComponent<ParticleSystem>();
        chips.Sprite = AssetRegistry.TryGet<Sprite>(ChipSpriteId, out var chipSprite) ? chipSprite : null;
        chips.SortingLayerName = LevelLayers.EffectsSorting;
        chips.PlayOnEnable = false;
        chips.Duration = 0.1f;
        chips.Bursts.Add(new ParticleBurst(0f, 8));
        chips.StartLifetime = new ParticleRange(0.25f, 0.45f);
        chips.StartSpeed = new ParticleRange(2f, 4f);
        chips.StartSize = new ParticleRange(0.08f, 0.16f);
        chips.ShapeRadius = settings.SearchRange * 0.6f;
        chips.Gravity = new Vector2(0f, -6f);

        var pickaxe = root.AddComponent<PickaxeController>();
        pickaxe.CastOrigin = owner.Transform;
        pickaxe.BlocksLayerMask = LayerMask.GetMask(LevelLayers.Tiles);
        pickaxe.SearchRange = settings.SearchRange;
        pickaxe.Tick = settings.Tick;
        pickaxe.Strength = settings.Strength;
        pickaxe.Animated = settings.Animated;
        pickaxe.DamageSourceType = DamageSourceType.PlayerPickaxe;
        pickaxe.RotationTarget = swing.Transform;
        pickaxe.ParticleSystem = chips;
        pickaxe.StartAngle = settings.StartAngle;
        pickaxe.RotationStrength = settings.RotationStrength;
        return pickaxe;
    }

    private static PixelBuffer PickaxePixels()
    {
        var pixels = new PixelBuffer(16, 16);
        var handle = Color32.FromHex(0x8A5A30);
        var head = Color32.FromHex(0xB8C0C8);
        var edge = Color32.FromHex(0x4A5058);
        pixels.DrawLine(2f, 13f, 12f, 3f, handle, 2f);
        ReadOnlySpan<Vector2> blade = [new(6, 1), new(15, 5), new(13, 7), new(9, 4), new(4, 3)];
        pixels.FillPolygon(blade, edge);
        ReadOnlySpan<Vector2> inner = [new(7, 2), new(14, 5), new(13, 6), new(9, 3.5f), new(5, 3)];
        pixels.FillPolygon(inner, head);
        return pixels;
    }
}
