using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using Systems.Localization;
using UI.Modules.UI.Buttons;

namespace Content.Screens;

/// <summary>The pieces every screen template is made of: the root with its canvas, fade group and input catcher,
/// panels, labels (plain or localized by key), icons and animated buttons in the game's looks. Sizes are canvas units
/// on the 1920x1080 design.</summary>
internal static class ScreenParts
{
    /// <summary>Canvas units per border pixel of the game's nine-slices.</summary>
    public const float BorderScale = 1.5f;

    /// <summary>Makes <paramref name="root"/> a full-screen screen root: its rectangle, canvas, fade group and input
    /// catcher.</summary>
    public static (Canvas Canvas, CanvasGroup Group, GraphicRaycaster Raycaster) Root(GameObject root)
    {
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        var group = root.AddComponent<CanvasGroup>();
        var raycaster = root.AddComponent<GraphicRaycaster>();
        return (canvas, group, raycaster);
    }

    /// <summary>An empty object with a rectangle under <paramref name="parent"/>.</summary>
    public static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>An empty rectangle placed in its parent.</summary>
    public static RectTransform Area(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(Child(name, parent), anchor, position, size);

    /// <summary>Places an object's rectangle: anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = go.GetComponent<RectTransform>()!;
        rect.Set(anchor, anchor, anchor, position, size);
        return rect;
    }

    /// <summary>A full-screen dimming image that also stops clicks from reaching the screens below.</summary>
    public static Image Backdrop(GameObject parent, Color color)
    {
        var image = Child("Backdrop", parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.StretchToParent();
        return image;
    }

    /// <summary>A nine-sliced panel placed in its parent.</summary>
    public static Image Panel(string name, GameObject parent, NineSliceSprite look, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Child(name, parent).AddComponent<Image>();
        image.SetNineSlice(look);
        image.BorderScale = BorderScale;
        Place(image.GameObject, anchor, position, size);
        return image;
    }

    /// <summary>A rounded outline in <paramref name="colour"/>, clear inside, to lay over a cell or a card as its
    /// frame.</summary>
    public static NineSliceSprite Outline(Color32 colour, string name)
    {
        const int radius = 10, thickness = 5, slice = radius + 1, size = slice * 2 + 2;
        var pixels = new PixelBuffer(size, size);
        pixels.DrawRoundedRect(0f, 0f, size, size, radius, colour, thickness);
        return NineSliceSprite.From(new NineSlice(pixels, slice, slice, slice, slice), name);
    }

    /// <summary>A centred, word-wrapped label in the text colour that does not catch pointers.</summary>
    public static Label Text(string name, GameObject parent, float size)
    {
        var label = Child(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Color = UiTheme.Text;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RichText = true;
        label.WordWrap = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label that shows the text of <paramref name="key"/> and follows every change of language.</summary>
    public static Label LocalizedText(string name, GameObject parent, float size, string key)
    {
        var label = Text(name, parent, size);
        label.GameObject.AddComponent<LocalizedString>().Key = key;
        return label;
    }

    /// <summary>A vertically scrolling area on a dark inset, anchored at its parent's top; rows go under the returned
    /// content.</summary>
    public static (ScrollView Scroll, RectTransform Content) VerticalScroll(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var scroll = UIFactory.CreateScrollView(parent.Transform, size, name);
        var frame = scroll.GameObject.GetComponent<Image>()!;
        frame.SetNineSlice(UiTheme.DarkPanel);
        frame.BorderScale = BorderScale;
        Place(scroll.GameObject, new Vector2(0.5f, 1f), position, size);
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return (scroll, scroll.Content!);
    }

    /// <summary>An icon of the art kit tinted with <paramref name="color"/>, placed in its parent.</summary>
    public static Image Icon(string name, GameObject parent, IconKind kind, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var image = Child(name, parent).AddComponent<Image>();
        image.Sprite = UiTheme.Icon(kind);
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Place(image.GameObject, anchor, position, new Vector2(size));
        return image;
    }

    /// <summary>An animated button in one of the game's faces, showing its pressed and disabled looks, placed in its
    /// parent; its pointer animations play while <paramref name="raycaster"/> takes input.</summary>
    public static SimpleAnimatedButton Button(string name, GameObject parent, ButtonLooks looks, Vector2 anchor, Vector2 position,
        Vector2 size, AnimatedButtonSettings settings, GraphicRaycaster raycaster) =>
        Button<SimpleAnimatedButton>(name, parent, looks, anchor, position, size, settings, raycaster);

    /// <summary>An animated button of the kind <typeparamref name="T"/>, made as <see cref="Button"/> makes one.</summary>
    public static T Button<T>(string name, GameObject parent, ButtonLooks looks, Vector2 anchor, Vector2 position,
        Vector2 size, AnimatedButtonSettings settings, GraphicRaycaster? raycaster) where T : SimpleAnimatedButton, new()
    {
        var go = Child(name, parent);
        Place(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.SetNineSlice(looks.Normal);
        image.BorderScale = BorderScale;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedSprite = looks.Pressed.Sprite;
        button.DisabledSprite = looks.Disabled.Sprite;
        var animated = go.AddComponent<T>();
        animated.Bind(button, settings, raycaster);
        return animated;
    }

    /// <summary>A button with an icon at its left and the caption of <paramref name="key"/> (none when null) centred
    /// beside it, clear of the icon.</summary>
    public static (SimpleAnimatedButton Button, Label Caption) IconButton(string name, GameObject parent, ButtonLooks looks, IconKind icon,
        Vector2 anchor, Vector2 position, Vector2 size, float fontSize, string? key, AnimatedButtonSettings settings, GraphicRaycaster raycaster)
    {
        var button = Button(name, parent, looks, anchor, position, size, settings, raycaster);
        float iconSize = Math.Min(size.Y * 0.5f, 64f);
        var image = Icon("Icon", button.GameObject, icon, UiTheme.Text, new Vector2(0f, 0.5f), new Vector2(30f + iconSize * 0.5f, 4f), iconSize);
        image.RectTransform.Pivot = new Vector2(0.5f);
        var caption = Caption(button, fontSize, key);
        caption.RectTransform.StretchToParent(iconSize + 44f, iconSize + 44f, 0f, 8f);
        return (button, caption);
    }

    /// <summary>A caption filling a button above its lip, one line, cut with an ellipsis rather than spilling.</summary>
    public static Label Caption(SimpleAnimatedButton button, float size, string? key, float leftInset = 0f)
    {
        var label = key is null ? Text("Caption", button.GameObject, size) : LocalizedText("Caption", button.GameObject, size, key);
        label.RectTransform.StretchToParent(leftInset + 16f, 16f, 0f, 8f);
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }
}
