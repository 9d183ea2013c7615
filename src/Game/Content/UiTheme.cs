using Engine.Art;
using Engine.Maths;
using Engine.UI;

namespace Content;

/// <summary>The game's popup looks over the engine's interface theme: its panel and text, with a green accept and a red
/// decline button drawn once from the art kit.</summary>
public static class UiTheme
{
    /// <summary>Accept button face.</summary>
    public static readonly Rgba AcceptFace = new(97, 202, 0);
    /// <summary>Decline button face.</summary>
    public static readonly Rgba DeclineFace = new(235, 62, 23);
    /// <summary>Button rim.</summary>
    public static readonly Rgba ButtonBorder = new(45, 42, 36);
    /// <summary>Text on panels and buttons.</summary>
    public static Color Text => UITheme.TextColor;
    /// <summary>The dimmed backdrop behind popups.</summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    private static NineSliceSprite? _accept;
    private static NineSliceSprite? _decline;

    /// <summary>The popup panel.</summary>
    public static NineSliceSprite Panel => UITheme.Panel;

    /// <summary>The accept button.</summary>
    public static NineSliceSprite AcceptButton =>
        _accept ??= NineSliceSprite.From(NineSlice.Button(AcceptFace, ButtonBorder, ButtonLook.Normal, 10, 3, 4), "button-accept");

    /// <summary>The decline button.</summary>
    public static NineSliceSprite DeclineButton =>
        _decline ??= NineSliceSprite.From(NineSlice.Button(DeclineFace, ButtonBorder, ButtonLook.Normal, 10, 3, 4), "button-decline");

    internal static void Reset()
    {
        _accept = null;
        _decline = null;
    }
}
