/*
 * Draws each gun as pixels in code and registers one weapon view template per entry of All.
 * Register gets the sorting layers and draws the shared flip-book frames once in Parts, then for
 * each look calls Draw and registers a callback to Build. Build assembles the objects, picks the
 * view component by ViewKind and wires the parts into its fields. Draw and Build are linked by the
 * muzzle column, which Register turns from pixels into the local offset where flash and smoke sit.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Characters;
using Content.Effects;
using Engine.Rendering;
using Systems.Weapons.Views;

namespace Content;

/// <summary>The weapon views the skins name by asset id ("WeaponView_" and the skin's name): a gun drawn from shapes in
/// the skin's colours, turned toward the aim, with its muzzle and grip points, a flash and a wisp of smoke at the
/// muzzle after each shot, and a spinner above it while it reloads.</summary>
public static class WeaponViewTemplates
{
    /// <summary>The prefix of every view's asset id.</summary>
    public const string Prefix = "WeaponView_";

    /// <summary>
    /// Scales both the guns and the flip-book sheet, and also turns the muzzle column into units,
    /// so the muzzle point stays on the drawn barrel when this changes.
    /// </summary>
    private const float PixelsPerUnit = 32f;
    private const int ReloadFrames = 8, FlashFrames = 3, SmokeFrames = 4;
    private const int ReloadFrameRate = 4, FlashFrameRate = 2, SmokeFrameRate = 4;
    private const float LaserWidth = 0.05f;
    private static readonly Color LaserColour = new(1f, 0.2f, 0.25f, 0.8f);

    /// <summary>The body shape of a weapon kind.</summary>
    public enum Shape : byte { Pistol, Shotgun, Automatic, Boomerang }

    /// <summary>What the view adds to the gun: nothing, an aiming beam, or a swing line.</summary>
    public enum ViewKind : byte { Range, Laser, Swing }

    /// <summary>One skin's look: its shape, two colours and the kind of view.</summary>
    public sealed record Look(string Skin, Shape Shape, Color32 Body, Color32 Detail, ViewKind Kind = ViewKind.Range)
    {
        /// <summary>The view's asset id.</summary>
        public string Id => Prefix + Skin;
    }

    /// <summary>Every view, one per shipped skin: the night automatic carries a laser sight and the boomerangs show
    /// their throw as a swing line.</summary>
    public static IReadOnlyList<Look> All { get; } = new[]
    {
        new Look("PistolClassic", Shape.Pistol, Color32.FromHex(0x3A3F47), Color32.FromHex(0x8A8F99)),
        new Look("PistolGold", Shape.Pistol, Color32.FromHex(0xD4A017), Color32.FromHex(0xFFF1A8)),
        new Look("ShotgunWood", Shape.Shotgun, Color32.FromHex(0x7A4A21), Color32.FromHex(0x3A3F47)),
        new Look("ShotgunSteel", Shape.Shotgun, Color32.FromHex(0x6F7A86), Color32.FromHex(0xC9D1DA)),
        new Look("AutomaticDesert", Shape.Automatic, Color32.FromHex(0xC2A66B), Color32.FromHex(0x5C4A2A)),
        new Look("AutomaticNight", Shape.Automatic, Color32.FromHex(0x1F2430), Color32.FromHex(0x4C6EF5), ViewKind.Laser),
        new Look("BoomerangWood", Shape.Boomerang, Color32.FromHex(0x9C6B3C), Color32.FromHex(0xE0B887), ViewKind.Swing),
        new Look("BoomerangBone", Shape.Boomerang, Color32.FromHex(0xEDE6D6), Color32.FromHex(0xA89F8C), ViewKind.Swing),
    };

    /// <summary>Registers every view template with the asset registry.</summary>
    public static void Register()
    {
        int world = SortingLayers.Add(Levels.LevelLayers.WorldSorting);
        int effects = SortingLayers.Add(Levels.LevelLayers.EffectsSorting);
        // Made once before the loop and captured by each callback, so the eight looks use one
        // sheet of effect frames.
        var parts = new Parts(effects);
        foreach (var look in All)
        {
            // These locals belong to one pass of the loop, so each callback below keeps the sprite
            // and muzzle of its own look.
            var pixels = Draw(look, out int muzzleX);
            var sprite = new Sprite(new Texture(pixels, TextureFilter.Point, look.Id),
                new PixelRect(0, 0, pixels.Width, pixels.Height), new Vector2(0f, 0.5f), PixelsPerUnit, look.Id);
            // The sprite's pivot is the middle of its left edge, so a column divided by the scale
            // is directly a local x. The shotgun's column 24 gives 24 / 32 = 0.75 units.
            float muzzle = muzzleX / PixelsPerUnit;
            AssetRegistry.Register(new Template(look.Id, root => Build(root, look, sprite, parts, muzzle, world)));
        }
    }

    /// <summary>
    /// Model carries the gun sprite with WeaponEnd and WeaponHand below it, so turning Model moves
    /// the muzzle, flash and smoke along with the gun. The reload spinner, laser beam and swing
    /// line hang from the root instead and do not turn with Model.
    /// </summary>
    private static void Build(GameObject root, Look look, Sprite sprite, Parts parts, float muzzle, int sortingLayer)
    {
        root.Name = look.Id;
        var pivot = new GameObject("Model", root.Transform);
        var renderer = pivot.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = 2;
        var end = new GameObject("WeaponEnd", pivot.Transform);
        end.Transform.LocalPosition = new Vector3(muzzle, 0f, 0f);
        // Stays at Model's origin, which is the sprite's pivot and so the grip at the left edge.
        var hand = new GameObject("WeaponHand", pivot.Transform);

        // Exactly one view component is added. The laser and swing views are also BaseWeaponViews,
        // so the shared fields below are set the same way for each kind; Range takes the default
        // arm.
        BaseWeaponView view = look.Kind switch
        {
            ViewKind.Laser => root.AddComponent<LaserWeaponView>(),
            ViewKind.Swing => root.AddComponent<MeleeWeaponView>(),
            _ => root.AddComponent<BaseWeaponView>(),
        };
        view.RotateModelTransform = pivot.Transform;
        view.WeaponEnd = end.Transform;
        view.WeaponHand = hand.Transform;
        // Order 3 on the gun's own sorting layer puts the spinner in front of the gun, which has
        // order 2. As it loops, it does not disable itself after the last frame; something else
        // has to end it.
        view.ReloadAnimation = FlipBook(root.Transform, "Reload", new Vector3(0f, 0.6f, 0f), parts.Reload, ReloadFrameRate,
            sortingLayer, 3, loop: true);
        // Flash and smoke share the effects layer, and the flash's order 3 keeps it in front of
        // the smoke's 2 when both show.
        view.OnShootAnimation = FlipBook(end.Transform, "MuzzleFlash", Vector3.Zero, parts.Flash, FlashFrameRate, parts.EffectsLayer, 3);
        view.OnReadyAnimation = FlipBook(end.Transform, "MuzzleSmoke", new Vector3(0.1f, 0f, 0f), parts.Smoke, SmokeFrameRate,
            parts.EffectsLayer, 2);

        if (view is LaserWeaponView laser)
        {
            var beam = new GameObject("LaserBeam", root.Transform).AddComponent<LineRenderer>();
            beam.Width = LaserWidth;
            beam.StartColor = LaserColour;
            // The beam fades along its length, from the colour's own alpha of 0.8 at the start to
            // 0.25 at the end.
            beam.EndColor = LaserColour.WithAlpha(0.25f);
            beam.SortingLayerId = parts.EffectsLayer;
            // Off in the template, so no beam shows until the line renderer is enabled.
            beam.Enabled = false;
            laser.LaserLineRenderer = beam;
            laser.LaserStopLayerMask = LayerMask.GetMask("Enemies", "Obstacles", "Tiles");
        }
        else if (view is MeleeWeaponView swing)
        {
            var line = new GameObject("SwingLine", root.Transform).AddComponent<LineRenderer>();
            // The line tapers from 0.28 at its start to 0.06 at its end, and shifts from white to
            // the skin's detail colour.
            line.StartWidth = 0.28f;
            line.EndWidth = 0.06f;
            line.StartColor = new Color(1f, 1f, 1f, 0.75f);
            line.EndColor = ((Color)look.Detail).WithAlpha(0.9f);
            line.SortingLayerId = parts.EffectsLayer;
            swing.PrepareLineRenderer = line;
            var dust = new GameObject("SwingDust", end.Transform).AddComponent<ParticleSystem>();
            // Nothing is emitted just because the weapon becomes active; the system has to be
            // played. One run of 0.2 at a rate of 60 gives about 12 particles.
            dust.PlayOnEnable = false;
            dust.Duration = 0.2f;
            dust.RateOverTime = 60f;
            dust.StartLifetime = 0.3f;
            dust.StartSpeed = 2f;
            dust.StartSize = 0.08f;
            dust.StartColor = ((Color)look.Detail);
            dust.SpreadAngle = 70f;
            dust.SortingLayerId = parts.EffectsLayer;
            swing.ParticleSystemOnAttack = dust;
        }
    }

    /// <summary>
    /// Makes a child object that plays the given frames and returns it switched off. The list must
    /// hold at least one frame, because the first is read straight away.
    /// </summary>
    private static SpriteFrameAnimation FlipBook(Transform parent, string name, Vector3 at, List<Sprite> frames, int frameRate,
        int sortingLayer, int order, bool loop = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = frames[0];
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = order;
        var animation = go.AddComponent<SpriteFrameAnimation>();
        animation.SpriteRenderer = renderer;
        animation.SpriteFrames = frames;
        animation.FrameRate = frameRate;
        // A one-shot book such as the flash switches off after its last frame, while a looping one
        // keeps running.
        animation.DisableAfterLastFrame = !loop;
        // Done last, after the renderer and animation are fully set up, so the object is ready to
        // show as soon as it is activated.
        go.SetActive(false);
        return animation;
    }

    // The flip-books every view shares, on one sheet.
    private sealed class Parts
    {
        /// <summary>
        /// Filled only by the constructor, then handed to the animations of every view that Build
        /// makes, so treat the lists as read-only.
        /// </summary>
        public readonly List<Sprite> Reload = new(), Flash = new(), Smoke = new();
        public readonly int EffectsLayer;

        /// <summary>
        /// The order matters: all frames are added first, Build then makes the sheet, and only
        /// after that are sprites taken out by index. On the fresh sheet the spinner starts at 0,
        /// the flash at 8 and the smoke at 11, 15 frames in all.
        /// </summary>
        public Parts(int effectsLayer)
        {
            EffectsLayer = effectsLayer;
            var sheet = new SpriteSheet(256);
            var reload = Add(sheet, ReloadFrames, WeaponViewArt.ReloadSpinner);
            var flash = Add(sheet, FlashFrames, WeaponViewArt.MuzzleFlash);
            var smoke = Add(sheet, SmokeFrames, WeaponViewArt.MuzzleSmoke);
            sheet.Build("WeaponViewParts", PixelsPerUnit);
            Take(sheet, reload, ReloadFrames, Reload);
            Take(sheet, flash, FlashFrames, Flash);
            Take(sheet, smoke, SmokeFrames, Smoke);
        }

        /// <summary>
        /// Returns the index of the first frame added, which Take needs later to find the same run.
        /// The draw function gets the frame's index and the total count, for example 0 to 2 with 3
        /// for the flash.
        /// </summary>
        private static int Add(SpriteSheet sheet, int count, Func<int, int, PixelBuffer> draw)
        {
            int first = sheet.Count;
            for (int i = 0; i < count; i++)
                sheet.Add(draw(i, count));
            return first;
        }

        /// <summary>
        /// Copies the run of count sprites from first onward, in drawing order. Pass the same count
        /// as to Add, or the run reaches into the next effect's frames.
        /// </summary>
        private static void Take(SpriteSheet sheet, int first, int count, List<Sprite> into)
        {
            for (int i = 0; i < count; i++)
                into.Add(sheet[first + i]);
        }
    }

    /// <summary>The skin's pixels, grip at the left edge's middle; <paramref name="muzzleX"/> is the muzzle's column.</summary>
    public static PixelBuffer Draw(Look look, out int muzzleX)
    {
        // Later shapes paint over earlier ones, so the order of calls within a case is part of the
        // picture. Each case must also set the muzzle column to match its drawing, as Register
        // places the muzzle from it.
        PixelBuffer pixels;
        switch (look.Shape)
        {
            case Shape.Pistol:
                pixels = new PixelBuffer(14, 10);
                pixels.FillRect(0, 2, 14, 4, look.Body);
                // The grip starts at row 5, the last row of the body's rows 2 to 5, so the two
                // join without a gap.
                pixels.FillRect(1, 5, 4, 5, look.Body);
                pixels.FillRect(9, 3, 4, 1, look.Detail);
                // Equal to the bitmap's width, which puts the muzzle at the sprite's right edge:
                // 14 / 32 = 0.4375 units from the grip.
                muzzleX = 14;
                break;
            case Shape.Shotgun:
                pixels = new PixelBuffer(24, 10);
                pixels.FillRect(0, 4, 8, 5, look.Body);
                // Drawn after the stock, so the barrel covers it where they overlap in columns 6
                // and 7.
                pixels.FillRect(6, 3, 18, 3, look.Detail);
                pixels.FillRect(8, 6, 10, 2, look.Body);
                muzzleX = 24;
                break;
            case Shape.Automatic:
                pixels = new PixelBuffer(22, 12);
                pixels.FillRect(0, 3, 18, 4, look.Body);
                // The barrel continues from column 18, where the body ends, to the right edge at
                // 22, which is also the muzzle column.
                pixels.FillRect(18, 4, 4, 2, look.Detail);
                pixels.FillRect(8, 7, 3, 5, look.Detail);
                pixels.FillRect(1, 6, 3, 4, look.Body);
                muzzleX = 22;
                break;
            // Takes the boomerang and any value without a case of its own, so pixels and muzzleX
            // are set on every path.
            default:
                pixels = new PixelBuffer(14, 14);
                // Two thick strokes meet at (7, 2) and form the bend, which the circle then covers
                // in the detail colour.
                pixels.DrawLine(1f, 12f, 7f, 2f, look.Body, 3f);
                pixels.DrawLine(7f, 2f, 13f, 12f, look.Body, 3f);
                pixels.FillCircle(7f, 3f, 1.5f, look.Detail);
                // Two columns inside the 14 pixel bitmap, near the end of the second stroke, so
                // the throwing end sits at 12 / 32 = 0.375 units.
                muzzleX = 12;
                break;
        }
        return pixels;
    }
}
