using Content.Audio;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Systems.Collectables;

namespace Content.Collectables;

/// <summary>The experience orb's template "ExpOrb", built from "Collectables/ExpOrb.json": a glowing gem drawn by code
/// in one colour and size per experience size, with a trail in its colours, lying under the characters.</summary>
public static class ExpOrb
{
    /// <summary>The orb template's asset id.</summary>
    public const string Id = "ExpOrb";

    /// <summary>The orb's settings file.</summary>
    public const string SettingsFile = "Collectables/ExpOrb";

    /// <summary>Registers the orb template once.</summary>
    public static void Register()
    {
        if (AssetRegistry.Contains(Id))
            return;
        var settings = SettingsFiles.Load(SettingsFile, () => new ExpOrbSettings());
        var qualities = settings.Qualities.ConvertAll(q => new ExpQualityViewData(q.ExpCountMin, Draw(q, settings.PixelsPerUnit), q.Trail));
        var sound = string.IsNullOrEmpty(settings.PickupSound) ? null : GameAudio.Sound(settings.PickupSound);
        int world = SortingLayers.Add("World");
        AssetRegistry.Register(new Template(Id, root => Build(root, settings, qualities, sound, world)));
    }

    private static void Build(GameObject root, ExpOrbSettings settings, List<ExpQualityViewData> qualities, Systems.Audio.AudioData? sound, int layer)
    {
        root.Name = Id;
        var trail = new GameObject("Trail", root.Transform).AddComponent<TrailRenderer>();
        trail.Time = settings.TrailTime;
        trail.StartWidth = settings.TrailWidth;
        trail.EndWidth = 0f;
        trail.SortingLayerId = layer;
        trail.SortingOrder = settings.SortingOrder;
        var gem = new GameObject("Gem", root.Transform).AddComponent<SpriteRenderer>();
        gem.SortingLayerId = layer;
        gem.SortingOrder = settings.SortingOrder + 1;
        if (qualities.Count > 0)
        {
            gem.Sprite = qualities[0].Sprite;
            trail.ColorGradient = qualities[0].Gradient;
        }
        var orb = root.AddComponent<ExpRewardView>();
        orb.SpriteRenderer = gem;
        orb.TrailRenderer = trail;
        orb.MoveSpeed = settings.MoveSpeed;
        orb.MaxFlightTime = settings.MaxFlightTime;
        orb.AudioData = sound;
        orb.ExpQualityViewDatas = qualities;
    }

    // A faceted gem: a diamond in the orb's colour with a darker lower half, a bright facet and a soft halo.
    private static Sprite Draw(ExpOrbSettings.Quality quality, float pixelsPerUnit)
    {
        int half = Math.Max(3, quality.Pixels);
        int size = half * 2 + 4;
        var pixels = new PixelBuffer(size, size);
        float c = size / 2f;
        Color32 body = quality.Color;
        Color32 shade = Color.Lerp(quality.Color, Color.Black, 0.35f);
        Color32 shine = quality.Shine;
        pixels.FillCircle(c, c, half + 1.5f, ((Color)body).WithAlpha(0.22f));
        pixels.FillPolygon([new(c, c - half), new(c + half * 0.8f, c), new(c, c + half), new(c - half * 0.8f, c)], body);
        pixels.FillPolygon([new(c - half * 0.8f, c), new(c + half * 0.8f, c), new(c, c + half)], shade);
        pixels.FillPolygon([new(c - half * 0.35f, c - half * 0.15f), new(c, c - half * 0.7f), new(c + half * 0.1f, c - half * 0.2f)], shine);
        return Sprite.Create(new Texture(pixels, TextureFilter.Point, "exp-orb-" + quality.ExpCountMin), pixelsPerUnit, "exp-orb-" + quality.ExpCountMin);
    }
}
