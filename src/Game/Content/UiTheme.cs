using Engine.Art;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content;

/// <summary>The game's screen looks over the engine's interface theme: its panel and text, buttons in a few faces
/// (each with its pressed and disabled look), and the icons tinted for their meaning, all drawn once from the art
/// kit.</summary>
public static class UiTheme
{
    /// <summary>Accept button face.</summary>
    public static readonly Color32 AcceptFace = new(97, 202, 0);
    /// <summary>Decline button face.</summary>
    public static readonly Color32 DeclineFace = new(235, 62, 23);
    /// <summary>Face of the secondary menu buttons.</summary>
    public static readonly Color32 SecondaryFace = new(74, 132, 214);
    /// <summary>Button rim.</summary>
    public static readonly Color32 ButtonBorder = new(45, 42, 36);
    /// <summary>Text on panels and buttons.</summary>
    public static Color Text => UITheme.TextColor;
    /// <summary>Quieter text: hints and counters.</summary>
    public static readonly Color MutedText = Color.FromHex("#B9C3D6");
    /// <summary>The gold of coins, titles and highlights.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC84A");
    /// <summary>The red of hearts.</summary>
    public static readonly Color HeartRed = Color.FromHex("#EB3E17");
    /// <summary>The dimmed backdrop behind popups.</summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    private static readonly Dictionary<string, ButtonLooks> Looks = new();
    private static NineSliceSprite? _darkPanel;

    /// <summary>The popup panel.</summary>
    public static NineSliceSprite Panel => UITheme.Panel;

    /// <summary>A darker inset strip inside panels: rows, counters, bars.</summary>
    public static NineSliceSprite DarkPanel =>
        _darkPanel ??= NineSliceSprite.From(NineSlice.Panel(Color32.FromHex(0x171B24), Color32.FromHex(0x3E4A63), 8, 2), "panel-dark");

    /// <summary>The accept button.</summary>
    public static NineSliceSprite AcceptButton => AcceptLooks.Normal;

    /// <summary>The decline button.</summary>
    public static NineSliceSprite DeclineButton => DeclineLooks.Normal;

    /// <summary>The green face of accept and Play.</summary>
    public static ButtonLooks AcceptLooks => LooksFor("accept", AcceptFace);

    /// <summary>The red face of decline and leave.</summary>
    public static ButtonLooks DeclineLooks => LooksFor("decline", DeclineFace);

    /// <summary>The theme's amber face of ordinary buttons.</summary>
    public static ButtonLooks PrimaryLooks => LooksFor("primary", UITheme.ButtonFace);

    /// <summary>The blue face of secondary buttons.</summary>
    public static ButtonLooks SecondaryLooks => LooksFor("secondary", SecondaryFace);

    /// <summary>An icon of the art kit in white, to be tinted by its image.</summary>
    public static Sprite Icon(IconKind kind) => UITheme.Icon(kind);

    private static ButtonLooks LooksFor(string name, Color32 face)
    {
        if (!Looks.TryGetValue(name, out ButtonLooks? looks))
        {
            looks = new ButtonLooks(Draw(ButtonLook.Normal), Draw(ButtonLook.Pressed), Draw(ButtonLook.Disabled));
            Looks[name] = looks;
        }
        return looks;

        NineSliceSprite Draw(ButtonLook look) =>
            NineSliceSprite.From(NineSlice.Button(face, ButtonBorder, look, 10, 3, 4), "button-" + name + "-" + look);
    }

    internal static void Reset()
    {
        Looks.Clear();
        _darkPanel = null;
    }
}

/// <summary>The three looks of one button face: ready, pushed down and greyed out.</summary>
public sealed record ButtonLooks(NineSliceSprite Normal, NineSliceSprite Pressed, NineSliceSprite Disabled);
