using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Content.Screens;

/// <summary>The gameplay controls' look: a full-screen layer with the movement stick in the lower left and the aiming
/// stick in the lower right, each a ring with a round handle. Sizes and the size curve come from
/// "Settings/JoysticksScreen.json".</summary>
public static class JoysticksScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "JoysticksScreen";

    /// <summary>The stick sizes at factor 1 and the factor over the saved joystick size.</summary>
    public sealed class Settings
    {
        public AnimationCurve SizeSettingsRelation { get; set; } = new();
        public float DefaultHandleSize { get; set; } = 110f;
        public Vector2 DefaultAnchoredPos { get; set; } = new(230f, 230f);
        public float DefaultBorderSize { get; set; } = 260f;
    }

    /// <summary>Registers the template.</summary>
    public static void Register()
    {
        if (AssetRegistry.Contains(Id))
            return;
        var settings = SettingsFiles.Load("JoysticksScreen", () => new Settings());
        var ring = Round("JoystickRing", 128, 60f, 48f, new Color32(255, 255, 255, 90), new Color32(255, 255, 255, 30));
        var knob = Round("JoystickHandle", 64, 30f, 0f, new Color32(255, 255, 255, 200), default);
        AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, settings, ring, knob)),
            typeof(JoysticksScreenView)));
    }

    private static void Build(GameObject root, Settings settings, Sprite ring, Sprite knob)
    {
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        var group = root.AddComponent<CanvasGroup>();
        var raycaster = root.AddComponent<GraphicRaycaster>();
        var view = root.AddComponent<JoysticksScreenView>();

        var panel = new GameObject("Sticks", root.Transform).AddComponent<RectTransform>();
        panel.StretchToParent();
        view.LeftJoystick = Stick("LeftJoystick", panel, new Vector2(0f, 0f), ring, knob);
        view.RightJoystick = Stick("RightJoystick", panel, new Vector2(1f, 0f), ring, knob);
        view.SizeSettingsRelation = settings.SizeSettingsRelation;
        view.DefaultHandleSize = settings.DefaultHandleSize;
        view.DefaultAnchoredPos = settings.DefaultAnchoredPos;
        view.DefaultBorderSize = settings.DefaultBorderSize;
        view.Bind(group, canvas, panel, raycaster);
    }

    // A stick anchored at a lower corner, so the same anchored position mirrored in x puts the two at equal insets.
    private static Joystick Stick(string name, RectTransform parent, Vector2 corner, Sprite ring, Sprite knob)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.Set(corner, corner, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        go.AddComponent<Image>().Sprite = ring;
        var handle = new GameObject("Handle", go.Transform).AddComponent<RectTransform>();
        handle.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Sprite = knob;
        handleImage.RaycastTarget = false;
        var stick = go.AddComponent<Joystick>();
        stick.Handle = handle;
        return stick;
    }

    private static Sprite Round(string name, int size, float outer, float inner, Color32 edge, Color32 fill)
    {
        var pixels = new PixelBuffer(size, size);
        float c = size / 2f;
        if (fill.A > 0)
            pixels.FillCircle(c, c, outer, fill);
        if (inner > 0f)
            pixels.FillRing(c, c, outer, inner, edge);
        else
            pixels.FillCircle(c, c, outer, edge);
        return Sprite.Create(new Texture(pixels, TextureFilter.Bilinear, name), 100f, name);
    }
}
