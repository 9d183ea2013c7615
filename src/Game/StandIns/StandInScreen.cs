using System.Globalization;
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;

namespace StandIns;

/// <summary>What a stand-in puts on screen while an outside client would show its own (an ad, a consent form, a
/// review dialog): a dark layer over everything, which also takes every click, with a title and a line saying which
/// stand-in shows it and for how long. It lives outside the scenes, so a scene load under it does not end it. Its
/// texts come from the stand-ins, and are drawn as they are, without markup.</summary>
public static class StandInScreen
{
    /// <summary>Above every screen and the cursor.</summary>
    public const int SortOrder = 2000;

    private static GameObject? _root;
    private static Label? _title;
    private static Label? _line;
    private static Label? _badge;
    private static int _shows;

    /// <summary>Whether something is on the stand-in screen.</summary>
    public static bool IsShown => _root is { IsAlive: true, ActiveSelf: true };

    /// <summary>The title on screen (empty when nothing is shown).</summary>
    public static string Title => IsShown ? _title!.Text : "";

    /// <summary>Shows <paramref name="title"/> with a line naming <paramref name="standIn"/> and the seconds it stays,
    /// marked as an ad when <paramref name="isAd"/>; the returned handle hides it (a later show replaces it).</summary>
    public static Handle Show(string standIn, string title, float seconds, bool isAd)
    {
        EnsureBuilt();
        _badge!.GameObject.SetActive(isAd);
        _title!.Text = title;
        _line!.Text = char.ToUpperInvariant(standIn[0]) + standIn[1..] + " stand-in. Closes by itself in " + seconds.ToString("0.#", CultureInfo.InvariantCulture) + " s.";
        _root!.SetActive(true);
        return new Handle(++_shows);
    }

    /// <summary>One show on the stand-in screen.</summary>
    public readonly struct Handle
    {
        private readonly int _show;

        internal Handle(int show) => _show = show;

        /// <summary>Takes this show off the screen, unless a later one replaced it.</summary>
        public void Hide()
        {
            if (_show == _shows && _root is { IsAlive: true } root)
                root.SetActive(false);
        }
    }

    private static void EnsureBuilt()
    {
        if (_root is { IsAlive: true })
            return;
        var root = new GameObject("StandInScreen");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = SortOrder;
        root.AddComponent<GraphicRaycaster>();
        Engine.EngineRuntime.Scenes.DontDestroyOnLoad(root);

        var backdrop = Child("Backdrop", root).AddComponent<Image>();
        backdrop.Color = new Color(0.05f, 0.06f, 0.09f, 0.94f);
        backdrop.RectTransform.StretchToParent();

        var frame = Child("Frame", root).AddComponent<Image>();
        frame.Color = new Color(0.16f, 0.18f, 0.24f, 1f);
        frame.RaycastTarget = false;
        frame.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1200f, 560f));

        var badge = Text("Badge", frame.GameObject, 44f, new Color(1f, 0.78f, 0.29f, 1f));
        badge.Text = "AD";
        _badge = badge;
        badge.RectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -28f), new Vector2(140f, 70f));

        _title = Text("Title", frame.GameObject, 84f, Color.White);
        _title.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(-80f, 140f));
        _line = Text("Line", frame.GameObject, 40f, new Color(0.73f, 0.76f, 0.84f, 1f));
        _line.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(-80f, 140f));
        _root = root;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        return go;
    }

    private static Label Text(string name, GameObject parent, float size, Color color)
    {
        var label = Child(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RichText = false;
        label.WordWrap = true;
        label.RaycastTarget = false;
        return label;
    }

    internal static void Reset()
    {
        _root = null;
        _title = null;
        _line = null;
        _badge = null;
        _shows = 0;
    }
}
