using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Systems.Health;

namespace Content.Characters;

/// <summary>The health bar a character template puts over its character: a dark track and a fill that empties from
/// the right, on a world-space canvas that draws above the world. Its size, height and colours come from
/// "Settings/HealthBar.json".</summary>
public static class HealthBarTemplate
{
    /// <summary>The bar's authored values, in world units.</summary>
    public sealed class Settings
    {
        public float Width { get; set; } = 0.9f;
        public float Height { get; set; } = 0.12f;
        /// <summary>How far above the character's centre the bar floats.</summary>
        public float Above { get; set; } = 0.7f;
        /// <summary>The track shows around the fill by this much on every side.</summary>
        public float Border { get; set; } = 0.02f;
        public int SortOrder { get; set; } = 10;
        public Color Track { get; set; } = new(0.29f, 0.1f, 0.1f, 0.9f);
        public Color Fill { get; set; } = new(0.86f, 0.2f, 0.16f);
    }

    private static Settings? _shipped;

    /// <summary>Adds a bar with the shipped settings under <paramref name="character"/> and hands it to its
    /// <see cref="CharacterHealth"/> when it has one.</summary>
    public static HealthBar AddTo(GameObject character) =>
        AddTo(character, _shipped ??= SettingsFiles.Load("HealthBar", () => new Settings()));

    /// <summary>Adds a bar with <paramref name="settings"/> under <paramref name="character"/>.</summary>
    public static HealthBar AddTo(GameObject character, Settings settings)
    {
        var root = new GameObject("HealthBar", character.Transform);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(settings.Width, settings.Height);
        root.Transform.LocalPosition = new Vector3(0f, settings.Above, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = settings.SortOrder;

        var track = UIFactory.CreateImage(root.Transform, null, "Track", new Vector2(settings.Width, settings.Height));
        track.Color = settings.Track;
        track.RaycastTarget = false;
        float inner = 2f * settings.Border;
        var fill = UIFactory.CreateImage(root.Transform, null, "Fill",
            new Vector2(Math.Max(0f, settings.Width - inner), Math.Max(0f, settings.Height - inner)));
        fill.Color = settings.Fill;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;

        var bar = root.AddComponent<HealthBar>();
        bar.Canvas = canvas;
        bar.HpFillImage = fill;
        bar.Above = settings.Above;
        if (character.GetComponent<CharacterHealth>() is { } health)
            health.HealthBar = bar;
        return bar;
    }
}
