using Engine.Maths;
using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text in a rectangle. The text is rasterised at its size on screen (font size times the canvas scale), so it stays
/// crisp at any resolution. With <see cref="RichText"/> on, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;/color&gt;</c> and <c>&lt;br&gt;</c> are understood and other tags show as typed; with it off every tag
/// shows as typed (names typed by players are shown that way).
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string _text = "";
    private Font? _font;
    private float _fontSize = 32f;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Left;
    private VerticalAlignment _vertical = VerticalAlignment.Top;
    private bool _wordWrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private float _preferredWidth, _preferredHeight;
    private bool _truncated;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set { value ??= ""; if (!string.Equals(_text, value, StringComparison.Ordinal)) { _text = value; Changed(); } }
    }

    /// <summary>The font; null uses the interface font found at start.</summary>
    public Font Font { get => _font ?? FontTextures.DefaultFont; set { _font = value; Changed(); } }

    /// <summary>Size of the em square in canvas units.</summary>
    public float FontSize { get => _fontSize; set { if (value > 0f && value != _fontSize) { _fontSize = value; Changed(); } } }

    /// <summary>Placement of each line across the rectangle.</summary>
    public HorizontalAlignment HorizontalAlignment { get => _horizontal; set { _horizontal = value; SetVerticesDirty(); } }

    /// <summary>Placement of the lines down the rectangle.</summary>
    public VerticalAlignment VerticalAlignment { get => _vertical; set { _vertical = value; SetVerticesDirty(); } }

    /// <summary>Break lines to fit the rectangle's width.</summary>
    public bool WordWrap { get => _wordWrap; set { _wordWrap = value; Changed(); } }

    /// <summary>What happens to text that does not fit.</summary>
    public TextOverflow Overflow { get => _overflow; set { _overflow = value; SetVerticesDirty(); } }

    /// <summary>Whether colour and break tags are understood (on) or shown as typed (off).</summary>
    public bool RichText { get => _richText; set { _richText = value; Changed(); } }

    /// <summary>Multiplier on the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }

    /// <summary>True when the last layout dropped text to fit.</summary>
    public bool IsTruncated => _truncated;

    /// <summary>Width the text takes on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>Height the text takes wrapped at the rectangle's current width, in canvas units.</summary>
    public float PreferredHeight => Measure(RectTransform.Rect.Width).Y;

    internal override bool SnapToPixels => true;

    internal override bool NeedsArea => false;

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.PreferredWidth => _preferredWidth;
    float ILayoutElement.PreferredHeight => _preferredHeight;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    void ILayoutElement.CalculateLayoutInputHorizontal() => _preferredWidth = PreferredWidth;
    void ILayoutElement.CalculateLayoutInputVertical() => _preferredHeight = PreferredHeight;

    private float Scale => RectTransform.Canvas?.ScaleFactor is > 0f and var s ? s : 1f;

    private TextStyle Style(float scale) => new(Font, _fontSize * scale)
    {
        Color = Color.WithAlpha(1f),
        RichText = _richText,
        HorizontalAlignment = _horizontal,
        VerticalAlignment = _vertical,
        WordWrap = _wordWrap,
        Overflow = _overflow,
        LineSpacing = _lineSpacing,
    };

    private Vector2 Measure(float width)
    {
        float scale = Scale;
        Vector2 size = FontTextures.Layout.PreferredSize(_text, Style(scale), width * scale);
        return size / scale;
    }

    private void Changed()
    {
        SetVerticesDirty();
        LayoutRebuilder.MarkForRebuild(RectTransform);
    }

    private protected override void Populate(UIMesh mesh, Rect rect, float pixelsPerUnit)
    {
        if (_text.Length == 0) { _truncated = false; return; }
        float scale = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        TextLayout layout = FontTextures.Layout;
        layout.Layout(_text, Style(scale), MathF.Max(0f, rect.Width * scale), MathF.Max(0f, rect.Height * scale), FontTextures.Atlas);
        _truncated = layout.IsTruncated;
        float inv = 1f / scale;
        float alpha = Color.A;
        foreach (GlyphQuad q in layout.Quads)
        {
            float x0 = rect.XMin + q.X * inv, x1 = x0 + q.Width * inv;
            float y1 = rect.YMax - q.Y * inv, y0 = y1 - q.Height * inv;
            var color = Color32.FromFloats(q.Color.R, q.Color.G, q.Color.B, q.Color.A * alpha);
            mesh.AddRect(x0, y0, x1, y1, new Vector2(q.AtlasX, q.AtlasY), new Vector2(q.AtlasX + q.AtlasWidth, q.AtlasY + q.AtlasHeight), color, q.Page);
        }
    }
}
