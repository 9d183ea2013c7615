using Engine.Art;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface's own look, drawn with the art kit on first use: rounded panels, raised buttons with pressed and
/// disabled looks, slider and toggle parts and icons, plus the colours and text sizes that go with them. Sizes are
/// canvas units on the 1920x1080 reference, which stay readable down to 1280x720.
/// </summary>
public static class UITheme
{
    private static NineSliceSprite? _panel, _cell, _buttonNormal, _buttonPressed, _buttonDisabled, _track, _fill, _box;
    private static Sprite? _handle, _checkmark;
    private static readonly Dictionary<IconKind, Sprite> IconSprites = new();

    /// <summary>Panel fill.</summary>
    public static Rgba PanelFill { get; } = Rgba.FromHex(0x232834);
    /// <summary>Panel outline.</summary>
    public static Rgba PanelBorder { get; } = Rgba.FromHex(0x5C6B8A);
    /// <summary>Button face.</summary>
    public static Rgba ButtonFace { get; } = Rgba.FromHex(0xF0A93B);
    /// <summary>Button outline.</summary>
    public static Rgba ButtonBorder { get; } = Rgba.FromHex(0x7A4A12);
    /// <summary>Accent for fills and checkmarks.</summary>
    public static Rgba Accent { get; } = Rgba.FromHex(0xFFC84A);

    /// <summary>Body text colour.</summary>
    public static Color TextColor { get; } = Color.FromHex("#F8FFFD");
    /// <summary>Text on buttons.</summary>
    public static Color ButtonTextColor { get; } = Color.FromHex("#2D2A24");

    /// <summary>Title text size in canvas units.</summary>
    public const float TitleSize = 48f;
    /// <summary>Body text size in canvas units.</summary>
    public const float BodySize = 34f;
    /// <summary>Small text size in canvas units.</summary>
    public const float SmallSize = 28f;
    /// <summary>Canvas units per border pixel of the theme's nine-slices.</summary>
    public const float BorderScale = 2f;

    /// <summary>A rounded dark panel.</summary>
    public static NineSliceSprite Panel => _panel ??= NineSliceSprite.From(NineSlice.Panel(PanelFill, PanelBorder, 10, 2), "panel");

    /// <summary>A lighter rounded cell for grid items.</summary>
    public static NineSliceSprite Cell => _cell ??= NineSliceSprite.From(NineSlice.Panel(Rgba.FromHex(0x333B4D), Rgba.FromHex(0x7C8DB0), 6, 1), "cell");

    /// <summary>A raised button.</summary>
    public static NineSliceSprite ButtonNormal => _buttonNormal ??= NineSliceSprite.From(NineSlice.Button(ButtonFace, ButtonBorder, ButtonLook.Normal, 6, 1, 3), "button");

    /// <summary>The button pushed down.</summary>
    public static NineSliceSprite ButtonPressed => _buttonPressed ??= NineSliceSprite.From(NineSlice.Button(ButtonFace, ButtonBorder, ButtonLook.Pressed, 6, 1, 3), "button pressed");

    /// <summary>The button greyed out.</summary>
    public static NineSliceSprite ButtonDisabled => _buttonDisabled ??= NineSliceSprite.From(NineSlice.Button(ButtonFace, ButtonBorder, ButtonLook.Disabled, 6, 1, 3), "button disabled");

    /// <summary>A slider's empty track.</summary>
    public static NineSliceSprite SliderTrack => _track ??= NineSliceSprite.From(NineSlice.Panel(Rgba.FromHex(0x151922), PanelBorder, 4, 1), "slider track");

    /// <summary>A slider's filled part.</summary>
    public static NineSliceSprite SliderFill => _fill ??= NineSliceSprite.From(NineSlice.Panel(Accent, ButtonBorder, 4, 1), "slider fill");

    /// <summary>A toggle's box.</summary>
    public static NineSliceSprite ToggleBox => _box ??= NineSliceSprite.From(NineSlice.Panel(Rgba.FromHex(0x151922), PanelBorder, 4, 1), "toggle box");

    /// <summary>A round slider handle.</summary>
    public static Sprite SliderHandle => _handle ??= MakeHandle();

    /// <summary>The tick shown in a toggle that is on.</summary>
    public static Sprite Checkmark => _checkmark ??= Sprite.Create(new Texture(Icons.Draw(IconKind.Check, 64, Accent), TextureFilter.Bilinear, "checkmark"));

    /// <summary>An icon of the art kit, 64 pixels square, drawn in white so the image colour tints it.</summary>
    public static Sprite Icon(IconKind kind)
    {
        if (!IconSprites.TryGetValue(kind, out Sprite? sprite))
        {
            sprite = Sprite.Create(new Texture(Icons.Draw(kind, 64, Rgba.White), TextureFilter.Bilinear, "icon " + kind));
            IconSprites[kind] = sprite;
        }
        return sprite;
    }

    private static Sprite MakeHandle()
    {
        var pixels = new PixelBuffer(48, 48);
        pixels.FillCircle(24f, 24f, 22f, ButtonBorder);
        pixels.FillCircle(24f, 24f, 19f, Rgba.FromHex(0xFFF4D6));
        pixels.FillCircle(24f, 24f, 8f, Accent);
        return Sprite.Create(new Texture(pixels, TextureFilter.Bilinear, "slider handle"));
    }
}
