using System.Numerics;
using Characters;
using Content.Levels;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Systems.Blood;

namespace Content.Effects;

/// <summary>The blood on the ground: the splat template (a flip-book that spreads, then dries darker and fades, on the
/// ground effects under the characters) and the battle scene's blood controller, both tuned by "Settings/Blood.json".
/// The trails that drop the splats ride on the hit's blood drop and on a dying enemy's body (<see cref="AddTrail"/>).</summary>
public static class BloodTemplates
{
    /// <summary>The splat template's asset id.</summary>
    public const string SplatId = "Vfx_BloodSplat";

    /// <summary>The controller template's asset id.</summary>
    public const string ControllerId = "BloodController";

    /// <summary>The settings file.</summary>
    public const string SettingsFile = "Blood";

    private const int Pixels = 32;

    private static readonly (float X, float Y, float R)[] Drops =
    [
        (0.0f, 0.0f, 0.42f), (0.28f, 0.12f, 0.26f), (-0.22f, -0.2f, 0.24f), (-0.3f, 0.22f, 0.14f),
        (0.2f, -0.3f, 0.12f), (0.62f, 0.3f, 0.08f), (-0.6f, -0.1f, 0.07f), (0.05f, 0.66f, 0.06f), (0.4f, -0.6f, 0.05f),
    ];

    /// <summary>The blood's tuning as registered.</summary>
    public static BloodSettings Settings { get; private set; } = new();

    /// <summary>Registers the splat and the controller templates (after the sorting layers).</summary>
    public static void Register()
    {
        var settings = Settings = SettingsFiles.Load(SettingsFile, () => new BloodSettings());
        int ground = SortingLayers.Add(LevelLayers.GroundEffectsSorting);
        int count = Math.Max(1, settings.Frames);
        var sheet = new SpriteSheet(512);
        for (int i = 0; i < count; i++)
            sheet.Add(Splat(settings.Color, i, count), "blood" + i);
        sheet.Build("Blood", Pixels, TextureFilter.Bilinear);
        var frames = new List<Sprite>(count);
        for (int i = 0; i < count; i++)
            frames.Add(sheet[i]);

        AssetRegistry.Register(new Template(SplatId, root =>
        {
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = frames[0];
            renderer.SortingLayerId = ground;
            var flipBook = root.AddComponent<SpriteFrameAnimation>();
            flipBook.SpriteRenderer = renderer;
            flipBook.SpriteFrames = frames;
            flipBook.FrameRate = settings.FrameRate;
            flipBook.StopAfterLastFrame = true;
            root.AddComponent<BloodView>().SpriteFrameAnimation = flipBook;
        }));
        AssetRegistry.Register(new Template(ControllerId, root =>
        {
            var controller = root.AddComponent<BloodController>();
            controller.BloodReference = new AssetReference(SplatId);
            controller.BloodDuration = settings.Duration;
            controller.PoolSize = settings.PoolSize;
            controller.SizeRange = settings.SizeRange;
        }));
    }

    /// <summary>Puts a trail of <paramref name="trail"/> on <paramref name="go"/>: splats fall behind it while it is
    /// active and moving.</summary>
    public static BloodSpawner AddTrail(GameObject go, BloodSettings.TrailSettings trail)
    {
        var spawner = go.AddComponent<BloodSpawner>();
        spawner.OverDistanceFreq = trail.Distance;
        spawner.MaxCount = trail.Count;
        return spawner;
    }

    /// <summary>Picture <paramref name="frame"/> of <paramref name="frames"/>: a round blot with its spatter, spreading
    /// over the first two pictures, then darker and fainter to the last.</summary>
    public static PixelBuffer Splat(Color colour, int frame, int frames)
    {
        var picture = new PixelBuffer(Pixels, Pixels);
        float spread = frame == 0 ? 0.75f : 1f;
        float age = frames > 2 ? Math.Max(0, frame - 1) / (float)(frames - 2) : 0f;
        Color wet = Color.Lerp(colour, colour * 0.55f, age).WithAlpha(1f - 0.85f * age);
        Color32 body = wet, rim = (wet * 0.75f).WithAlpha(wet.A), shine = Color.Lerp(wet, Color.White, 0.25f).WithAlpha(wet.A * (1f - age));
        float half = Pixels / 2f;
        foreach (var (x, y, r) in Drops)
        {
            float cx = half + x * half * spread, cy = half + y * half * spread, radius = r * half * spread;
            picture.FillCircle(cx, cy, radius + 0.8f, rim);
            picture.FillCircle(cx, cy, radius, body);
        }
        picture.FillCircle(half - 3f, half + 3f, 2.2f * spread, shine);
        return picture;
    }
}
