/*
 * Draws the hit effects' pictures into one shared sprite sheet and registers six object templates,
 * which the rest of the game finds by their id constants. Register is the only entry and its order
 * matters: frames go into the sheet, the sheet is built, and only then are sprites read from it.
 * Each template's callback closes over the settings, the sheet and the first index of its frames,
 * and puts a controller or a line on the root object. Picture and FlipBook give it child sprites
 * and their animations, while AddFrames and Frames are the writing and reading ends of the same
 * index ranges.
 */
using System.Numerics;
using Characters;
using Content.Levels;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Hit;

namespace Content.Effects;

/// <summary>The hit effects' templates: the black hole, the explosion, the fuel burst, the chain strike with its
/// streak, and the push-away ring, each with its flip-books from <see cref="HitEffectArt"/> and its tuning from
/// "Settings/HitEffects.json". The hole, the fire and the ring lie on the ground under the characters; blasts and
/// streaks draw over them.</summary>
public static class HitEffectTemplates
{
    public const string BlackHoleId = "Vfx_BlackHole";
    public const string ExplosionId = "Vfx_Explosion";
    public const string FuelBurstId = "Vfx_FuelBurst";
    public const string ChainStrikeId = "Vfx_ChainStrike";
    public const string ChainStreakId = "Vfx_ChainStreak";
    public const string PushAwayRingId = "Vfx_PushAwayRing";

    /// <summary>
    /// A picture HitEffectArt.Size pixels wide spans two world units, so at scale 1 it has a radius
    /// of one unit.
    /// </summary>
    private const float PixelsPerUnit = HitEffectArt.Size / 2f;
    /// <summary>
    /// Each count is used twice, to draw the frames and to read them back; if the two uses
    /// differed, a flip-book would miss frames or run into the next effect's.
    /// </summary>
    private const int HoleFrames = 8, CloseFrames = 5, BurstFrames = 6, ExplosionFrames = 8, FuelFrames = 4;

    /// <summary>Registers the six templates (after the sorting layers).</summary>
    public static void Register()
    {
        var settings = SettingsFiles.Load("HitEffects", () => new HitEffectSettings());
        int ground = SortingLayers.Add(LevelLayers.GroundEffectsSorting);
        int effects = SortingLayers.Add(LevelLayers.EffectsSorting);
        var enemies = LayerMask.FromLayer(HitEffects.EnemyLayer);

        // Frames of all flip-books lie one after another, so a first index and a count find them
        // again. From an empty sheet the firsts are 0, 8, 13, 19 and 27, and the ring is 31.
        var sheet = new SpriteSheet(1024);
        int swirlFrames = AddFrames(sheet, HoleFrames, HitEffectArt.BlackHole);
        int close = AddFrames(sheet, CloseFrames, HitEffectArt.BlackHoleClose);
        int burst = AddFrames(sheet, BurstFrames, HitEffectArt.StarBurst);
        int blast = AddFrames(sheet, ExplosionFrames, HitEffectArt.Explosion);
        int fuel = AddFrames(sheet, FuelFrames, HitEffectArt.FuelBurst);
        int ring = sheet.Add(HitEffectArt.PushRing(), "PushRing");
        sheet.Build("HitEffects", PixelsPerUnit, TextureFilter.Bilinear);
        var bolt = new Texture(HitEffectArt.Bolt(), TextureFilter.Bilinear, "ChainBolt");

        AssetRegistry.Register(new Template(BlackHoleId, root =>
        {
            var b = settings.BlackHole;
            // Two animations drive this one renderer, the loop and the closing, so the closing
            // starts disabled to keep them from both writing the sprite.
            var swirl = Picture(root, "Swirl", ground, 0);
            var hole = root.AddComponent<BlackHoleController>();
            hole.LoopAnimation = FlipBook(swirl, Frames(sheet, swirlFrames, HoleFrames), b.LoopFrameRate);
            hole.FadeAnimation = FlipBook(swirl, Frames(sheet, close, CloseFrames), b.CloseFrameRate, stop: true);
            hole.FadeAnimation.Enabled = false;
            var flash = Picture(root, "Burst", effects, 0);
            hole.ExplodeAnimation = FlipBook(flash, Frames(sheet, burst, BurstFrames), b.BurstFrameRate, stop: true);
            // The burst sits on its own child, so it can stay inactive while the swirl shows; it
            // neither draws nor animates until that child is activated.
            flash.GameObject.SetActive(false);
            hole.BlackHoleScaleCurve = b.ScaleCurve;
            hole.BlackHoleExplodeScaleCurve = b.ExplodeScaleCurve;
            hole.FadeTime = b.FadeTime;
            hole.ExplodeTime = b.ExplodeTime;
            hole.RotationSpeed = b.RotationSpeed;
            hole.EnemyLayerMask = enemies;
            hole.EnemyStatusesForSkipSuck = b.SkipSuck;
        }));

        AssetRegistry.Register(new Template(ExplosionId, root =>
        {
            var e = settings.Explosion;
            var picture = Picture(root, "Blast", effects, 1);
            var explosion = root.AddComponent<ExplodeController>();
            explosion.Animation = FlipBook(picture, Frames(sheet, blast, ExplosionFrames), e.FrameRate, disable: true);
            explosion.ScaleCurve = e.ScaleCurve;
            explosion.Force = e.Force;
            explosion.FadeTime = e.FadeTime;
            explosion.EnemyLayerMask = enemies;
        }));

        AssetRegistry.Register(new Template(FuelBurstId, root =>
        {
            var f = settings.Fuel;
            var picture = Picture(root, "Flames", ground, 1);
            // This flip-book gets neither end flag, so it keeps looping; the reset is there so
            // that an object enabled again begins at the first frame.
            FlipBook(picture, Frames(sheet, fuel, FuelFrames), f.FrameRate).ResetOnEnable = true;
            var burst = root.AddComponent<FuelExplodeController>();
            burst.ScaleCurve = f.ScaleCurve;
            burst.EnemyLayerMask = enemies;
        }));

        // Registered before the strike because the strike's callback hands this template to its
        // controller as the line to make.
        var streak = AssetRegistry.Register(new Template(ChainStreakId, root =>
        {
            var line = root.AddComponent<LineRenderer>();
            line.Texture = bolt;
            line.Width = settings.Chain.LineWidth;
            // The line runs from a faint blue at 35% opacity to solid white, so the tail looks
            // thin and the head bright.
            line.StartColor = new Color(0.55f, 0.9f, 1f, 0.35f);
            line.EndColor = Color.White;
            line.SortingLayerId = effects;
            // Within the effects layer the star burst has order 0, the blast 1 and streaks 2, so
            // streaks stay visible over explosions. The ground layer is stacked the same way:
            // swirl 0, flames 1, ring 2.
            line.SortingOrder = 2;
        }));

        AssetRegistry.Register(new Template(ChainStrikeId, root =>
        {
            var c = settings.Chain;
            var chain = root.AddComponent<BanjoJumpController>();
            chain.StartPointForwardCurve = c.StartPointForwardCurve;
            chain.Duration = c.Duration;
            chain.EnemyLayerMask = enemies;
            chain.LineRendererPrefab = streak;
        }));

        // Read once here, after the build, and shared by the rings, as this effect has a single
        // still picture.
        var ringSprite = sheet[ring];
        AssetRegistry.Register(new Template(PushAwayRingId, root =>
        {
            var p = settings.PushAway;
            var picture = Picture(root, "Ring", ground, 2);
            picture.Sprite = ringSprite;
            var push = root.AddComponent<PushAwayOnReloadController>();
            push.Duration = p.Duration;
            push.EnemyLayerMask = enemies;
            push.EnemyStatusesForSkip = p.Skip;
            push.Look = picture;
        }));
    }

    /// <summary>
    /// The sheet's count before the first add is the index that the first frame will get, so it is
    /// taken before the loop. The drawing function receives the frame number and the total, so it
    /// can tell how far along the effect is.
    /// </summary>
    private static int AddFrames(SpriteSheet sheet, int count, Func<int, int, PixelBuffer> draw)
    {
        int first = sheet.Count;
        for (int i = 0; i < count; i++)
            sheet.Add(draw(i, count));
        return first;
    }

    private static List<Sprite> Frames(SpriteSheet sheet, int first, int count)
    {
        var frames = new List<Sprite>(count);
        for (int i = 0; i < count; i++)
            frames.Add(sheet[first + i]);
        return frames;
    }

    /// <summary>
    /// The picture goes on a child of the root, which lets it be switched off or animated apart
    /// from the controller.
    /// </summary>
    private static SpriteRenderer Picture(GameObject root, string name, int layer, int order)
    {
        var child = new GameObject(name, root.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.SortingLayerId = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Places the animation on the renderer's own object, so deactivating that object stops both.
    /// The list must hold at least one frame, since the first becomes the sprite at once and
    /// something shows before the animation's first step.
    /// </summary>
    private static SpriteFrameAnimation FlipBook(SpriteRenderer renderer, List<Sprite> frames, int frameRate, bool stop = false,
        bool disable = false)
    {
        var animation = renderer.GameObject.AddComponent<SpriteFrameAnimation>();
        animation.SpriteRenderer = renderer;
        animation.SpriteFrames = frames;
        animation.FrameRate = frameRate;
        animation.StopAfterLastFrame = stop;
        animation.DisableAfterLastFrame = disable;
        renderer.Sprite = frames[0];
        return animation;
    }
}
