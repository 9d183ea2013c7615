/*
 * Builds a playable test scene through one call to BuildAsync, which reads the current selection
 * from RuntimeDataContainer and sets up stats before placing anything. BuildGround and Prop then
 * fill a single yard object with tiles, crates and dummies, drawing their pictures through the
 * Sprite helper. The camera and the GameStarter follow under the same yard, and the joystick
 * screen and cursor come last, once the starter's awaited initialization has finished.
 */
using System.Numerics;
using Containers;
using Content.Levels;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using EntryPoints;
using Extensions;
using Systems.SortingSystem;
using Systems.Stats;
using UI.CurstomCursor;
using UI.Core.UI;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Content.Characters;

/// <summary>A small yard for looking at the selected character with its weapon (the "--open player" flag): a patch
/// of ground with a few crates and training dummies, the battle camera on the player, the gameplay controls and the
/// run's cursor. The world runs, so the player moves, aims and fires.</summary>
internal static class PlayerPreview
{
    /// <summary>
    /// A 32-pixel ground tile is exactly one unit wide, matching the one-unit step of the grid in
    /// BuildGround.
    /// </summary>
    private const float PixelsPerUnit = 32f;
    /// <summary>
    /// Tiles on each side of the centre one: -15 to 15 gives 31 by 31, or 961 tile objects.
    /// </summary>
    private const int GroundTiles = 15;

    /// <summary>Builds the yard and spawns the player.</summary>
    public static async Task BuildAsync(IUIController ui)
    {
        if (ui.IsScreenShowed<BGColorScreenController>())
            ui.HideScreenImmediately<BGColorScreenController>();
        var character = RuntimeDataContainer.CurrentCharacterSettings;
        var weapon = RuntimeDataContainer.CurrentWeaponSettings;
        // A missing character, weapon or skin passes null here instead of throwing. The "!" on
        // StatsTable checks nothing at run time.
        new StatsContainer().Initialize(ProjectEntryPoint.StatsTable!, null, character?.DefaultPlayerStats,
            weapon?.WeaponStats, RuntimeDataContainer.CurrentWeaponSkin?.AdditionalStats);
        TimeExtensions.SetTimeScale(1f);

        var yard = new GameObject("Player Preview");
        int world = SortingLayers.Add("World");
        BuildGround(yard, world);
        var crate = Sprite("Crate", 20, 20, art =>
        {
            art.FillRect(0, 0, 20, 20, Color32.FromHex(0x6B4A2B));
            art.FillRect(2, 2, 16, 16, Color32.FromHex(0x9C6B3C));
            art.DrawLine(2f, 2f, 18f, 18f, Color32.FromHex(0x6B4A2B), 2f);
        });
        // The post is drawn first so that the round target covers its top end.
        var dummy = Sprite("Dummy", 20, 24, art =>
        {
            art.FillRect(9, 10, 2, 14, Color32.FromHex(0x7A5A3A));
            art.FillCircle(10f, 9f, 8f, Color32.FromHex(0xD9C9A3));
            art.FillRing(10f, 9f, 8f, 6f, Color32.FromHex(0xB23A2E));
            art.FillCircle(10f, 9f, 2.5f, Color32.FromHex(0xB23A2E));
        });
        foreach (var at in new[] { new Vector2(-4f, 2.5f), new Vector2(5f, -2f), new Vector2(-6f, -3f) })
            Prop(yard, "Crate", at, crate, world, "Obstacles");
        // The physics layer separates the two kinds of prop: the player's default tuning collides
        // with both layers but auto-aims only at "Enemies", so dummies draw aim and crates only
        // block.
        foreach (var at in new[] { new Vector2(4f, 3f), new Vector2(7f, 1f), new Vector2(-3f, -4f) })
            Prop(yard, "Dummy", at, dummy, world, "Enemies");

        CameraRig.Build(yard.Transform);
        var level = new GameObject("Level", yard.Transform);
        var starter = level.AddComponent<GameStarter>();
        await starter.InitializeAsync(Engine.Application.ExitToken);
        ui.ShowScreen<JoysticksScreenController>();
        CustomCursor.EnableCursor(true, false);
    }

    private static void BuildGround(GameObject yard, int layer)
    {
        var light = Sprite("GroundLight", 32, 32, art => Ground(art, Color32.FromHex(0x5E8C4A)));
        var dark = Sprite("GroundDark", 32, 32, art => Ground(art, Color32.FromHex(0x557F43)));
        var ground = new GameObject("Ground", yard.Transform);
        for (int y = -GroundTiles; y <= GroundTiles; y++)
        {
            for (int x = -GroundTiles; x <= GroundTiles; x++)
            {
                var tile = new GameObject("Tile", ground.Transform);
                tile.Transform.LocalPosition = new Vector3(x, y, 0f);
                var renderer = tile.AddComponent<SpriteRenderer>();
                // Checkerboard by the parity of x + y. The bit test also holds left of and below
                // the centre: x = -15, y = 14 gives -1, and -1 & 1 is 1, so dark.
                renderer.Sprite = ((x + y) & 1) == 0 ? light : dark;
                renderer.SortingLayerId = 0;
            }
        }
    }

    private static void Ground(PixelBuffer art, Color32 grass)
    {
        art.Fill(grass);
        var blade = Shade.Adjust(grass, 0.12f);
        // The remainders scatter six blades the same way on every tile: x runs 3, 14, 25, 6, 17,
        // 28 and y runs 5, 12, 19, 26, 3, 10. Staying below 30 keeps each 1 by 2 blade inside the
        // 32-pixel tile.
        for (int i = 0; i < 6; i++)
            art.FillRect((i * 11 + 3) % 30, (i * 7 + 5) % 30, 1, 2, blade);
    }

    private static void Prop(GameObject yard, string name, Vector2 at, Sprite sprite, int layer, string physicsLayer)
    {
        var prop = new GameObject(name, yard.Transform) { Layer = LayerMask.NameToLayer(physicsLayer) };
        prop.Transform.Position = new Vector3(at, 0f);
        var renderer = prop.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = layer;
        // The target's values are set before it is attached, so the component never sits on the
        // prop with default ones.
        prop.AddComponent(new SortingTarget { Layer = SortingTargetLayer.Ground, IsStatic = true });
        prop.AddComponent<CircleCollider2D>().Radius = 0.35f;
    }

    /// <summary>
    /// Runs the drawing callback on a new buffer, then wraps it as a sprite with a low pivot, so a
    /// prop's position marks a point near its base. Ground tiles share that pivot and all shift
    /// equally, which leaves no gaps.
    /// </summary>
    private static Sprite Sprite(string name, int width, int height, Action<PixelBuffer> draw)
    {
        var art = new PixelBuffer(width, height);
        draw(art);
        return new Sprite(new Texture(art, TextureFilter.Point, name), new PixelRect(0, 0, width, height),
            new Vector2(0.5f, 0.15f), PixelsPerUnit, name);
    }
}
