using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Builds interface objects in code with the <see cref="UITheme"/> look: canvases, panels, labels, buttons, sliders,
/// toggles, scroll views and joysticks. Each method returns the main component; every object gets a rectangle
/// centred in its parent that the caller then places.
/// </summary>
public static class UIFactory
{
    /// <summary>A screen canvas with a raycaster, scaled from 1920x1080.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform CreateRect(Transform parent, string name = "Rect", Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        if (size is { } s) rect.SizeDelta = s;
        return rect;
    }

    /// <summary>An image, plain or with a sprite.</summary>
    public static Image CreateImage(Transform parent, Rendering.Sprite? sprite = null, string name = "Image", Vector2? size = null)
    {
        var image = CreateRect(parent, name, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A themed, nine-sliced panel.</summary>
    public static Image CreatePanel(Transform parent, Vector2 size, string name = "Panel") => Sliced(parent, UITheme.Panel, size, name);

    /// <summary>A themed grid cell background.</summary>
    public static Image CreateCell(Transform parent, Vector2 size, string name = "Cell") => Sliced(parent, UITheme.Cell, size, name);

    /// <summary>A label in the theme's text colour; it does not catch pointers.</summary>
    public static Label CreateLabel(Transform parent, string text, float fontSize = UITheme.BodySize, Vector2? size = null, string name = "Label")
    {
        var label = CreateRect(parent, name, size ?? new Vector2(400f, fontSize * 1.5f)).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = UITheme.TextColor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>An icon image tinted with a colour.</summary>
    public static Image CreateIcon(Transform parent, IconKind kind, float size, Color color)
    {
        var image = CreateImage(parent, UITheme.Icon(kind), "Icon " + kind, new Vector2(size, size));
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A raised button with a centred caption; it shows its pressed and disabled looks by itself.</summary>
    public static Button CreateButton(Transform parent, string caption, Vector2 size, string name = "Button")
    {
        Image image = Sliced(parent, UITheme.ButtonNormal, size, name);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedSprite = UITheme.ButtonPressed.Sprite;
        button.DisabledSprite = UITheme.ButtonDisabled.Sprite;
        Label label = CreateLabel(image.Transform, caption, UITheme.BodySize, null, "Caption");
        label.RectTransform.StretchToParent(12f, 12f, 4f, 10f);
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        label.Color = UITheme.ButtonTextColor;
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, Vector2 size, float min = 0f, float max = 1f, float value = 0f, string name = "Slider")
    {
        RectTransform root = CreateRect(parent, name, size);
        Image track = Sliced(root.Transform, UITheme.SliderTrack, Vector2.Zero, "Track");
        track.RectTransform.StretchToParent(0f, 0f, size.Y * 0.3f, size.Y * 0.3f);
        track.RaycastTarget = true;
        RectTransform fillArea = CreateRect(track.Transform, "Fill Area");
        fillArea.StretchToParent();
        Image fill = Sliced(fillArea.Transform, UITheme.SliderFill, Vector2.Zero, "Fill");
        fill.RectTransform.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        fill.RaycastTarget = false;
        RectTransform handleArea = CreateRect(root.Transform, "Handle Area");
        handleArea.StretchToParent();
        Image handle = CreateImage(handleArea.Transform, UITheme.SliderHandle, "Handle", new Vector2(size.Y, size.Y));
        handle.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TrackRect = root;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box with a tick, and a caption to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string caption, Vector2 size, bool isOn = false, string name = "Toggle")
    {
        RectTransform root = CreateRect(parent, name, size);
        Image hit = root.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear; // the whole row takes the click
        float box = size.Y;
        Image background = Sliced(root.Transform, UITheme.ToggleBox, new Vector2(box, box), "Box");
        background.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(box, box));
        background.RaycastTarget = false;
        Image check = CreateImage(background.Transform, UITheme.Checkmark, "Checkmark");
        check.RectTransform.StretchToParent(box * 0.12f, box * 0.12f, box * 0.12f, box * 0.12f);
        check.RaycastTarget = false;
        Label label = CreateLabel(root.Transform, caption, UITheme.BodySize, null, "Caption");
        label.RectTransform.StretchToParent(box + 16f, 0f, 0f, 0f);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A scroll view: a masked viewport filling it and a content rectangle pinned to the viewport's top left, which
    /// the caller fills (a grid with a content size fitter grows it).
    /// </summary>
    public static ScrollView CreateScrollView(Transform parent, Vector2 size, string name = "Scroll View")
    {
        Image frame = Sliced(parent, UITheme.SliderTrack, size, name);
        RectTransform viewport = CreateRect(frame.Transform, "Viewport");
        viewport.StretchToParent(6f, 6f, 6f, 6f);
        viewport.GameObject.AddComponent<RectMask>();
        RectTransform content = CreateRect(viewport.Transform, "Content");
        content.Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, 300f));
        var scroll = frame.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A fixed on-screen joystick: a round background and a handle.</summary>
    public static Joystick CreateJoystick(Transform parent, float size, string name = "Joystick")
    {
        Image background = CreateImage(parent, UITheme.SliderHandle, name, new Vector2(size, size));
        background.Color = new Color(1f, 1f, 1f, 0.35f);
        Image handle = CreateImage(background.Transform, UITheme.SliderHandle, "Handle", new Vector2(size * 0.45f, size * 0.45f));
        handle.RaycastTarget = false;
        var joystick = background.GameObject.AddComponent<Joystick>();
        joystick.Handle = handle.RectTransform;
        return joystick;
    }

    private static Image Sliced(Transform parent, NineSliceSprite slice, Vector2 size, string name)
    {
        Image image = CreateImage(parent, null, name, size);
        image.SetNineSlice(slice);
        image.BorderScale = UITheme.BorderScale;
        return image;
    }
}
