/*
 * Turns a sprite or a flat colour into quads, and tells layout groups what size the picture wants.
 * The setters store a value and mark the quads dirty; Populate runs later, from the base class's
 * EnsureMesh, and picks the stretched, sliced or filled path from the image type. Rectangle
 * coordinates grow upwards while texture v grows downwards, so the top edge pairs with uvMin.Y on
 * each path. EnsureMesh skips Populate for an empty rectangle, because Image leaves NeedsArea
 * true.
 */
using Engine.Maths;
using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) in a rectangle: stretched, nine-sliced or partly filled.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _fillAmount = 1f;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private Padding _border;
    private float _borderScale = 1f;

    /// <summary>The picture; null draws the colour alone.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        // A new sprite can change the preferred size, so the layout is marked for rebuilding as
        // well as the quads.
        set { if (_sprite != value) { _sprite = value; SetVerticesDirty(); LayoutRebuilder.MarkForRebuild(RectTransform); } }
    }

    /// <summary>Stretched, sliced or filled.</summary>
    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Sliced"/>: the border widths in sprite pixels.</summary>
    public Padding Border { get => _border; set { _border = value; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Sliced"/>: canvas units per border pixel (2 draws corners twice as large).</summary>
    public float BorderScale { get => _borderScale; set { _borderScale = value > 0f ? value : 1f; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Sliced"/>: whether the centre is drawn.</summary>
    public bool FillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Filled"/>: the direction the fill grows in.</summary>
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Filled"/>: where the fill starts (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }

    /// <summary>For a radial fill: sweep clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }

    /// <summary>For <see cref="ImageType.Filled"/>: how much is shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // NaN would pass through Math.Clamp and then differ from itself on each comparison, so
            // non-finite input becomes 0. That includes positive infinity, which shows nothing
            // rather than a full image.
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v != _fillAmount) { _fillAmount = v; SetVerticesDirty(); }
        }
    }

    /// <summary>For simple and filled images: keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Shows a nine-slice texture from the art kit, sliced at its own borders.</summary>
    public void SetNineSlice(NineSliceSprite slice)
    {
        // A null slice throws before any property changes. BorderScale keeps its current value, so
        // it still applies to the new borders.
        ArgumentNullException.ThrowIfNull(slice);
        Sprite = slice.Sprite;
        Border = slice.Border;
        Type = ImageType.Sliced;
    }

    internal override Texture? MainTexture => _sprite?.Texture;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        // Without a sprite there is no size to take, and the rectangle stays as it is.
        if (_sprite == null) return;
        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, _sprite.Region.Width);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, _sprite.Region.Height);
    }

    /// <summary>
    /// A sliced image asks for room for both borders, because in less space Shrink squeezes the
    /// corners. Borders of 12 and 12 at scale 2 ask for 48.
    /// </summary>
    float ILayoutElement.MinWidth => _type == ImageType.Sliced ? (_border.Horizontal) * _borderScale : 0f;
    float ILayoutElement.MinHeight => _type == ImageType.Sliced ? (_border.Vertical) * _borderScale : 0f;
    float ILayoutElement.PreferredWidth => _sprite == null ? 0f : _type == ImageType.Sliced ? _border.Horizontal * _borderScale : _sprite.Region.Width;
    float ILayoutElement.PreferredHeight => _sprite == null ? 0f : _type == ImageType.Sliced ? _border.Vertical * _borderScale : _sprite.Region.Height;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    /// <summary>
    /// Nothing to prepare: the sizes above are computed from the sprite and border fields when they
    /// are read.
    /// </summary>
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }

    private protected override void Populate(UIMesh mesh, Rect rect, float pixelsPerUnit)
    {
        Vector2 uvMin = _sprite?.UvMin ?? Vector2.Zero;
        Vector2 uvMax = _sprite?.UvMax ?? Vector2.One;
        // Slicing ignores PreserveAspect, since its corners keep their size and its middle is
        // meant to stretch.
        if (_preserveAspect && _sprite != null && _type != ImageType.Sliced) rect = FitAspect(rect, _sprite.Region.Width, _sprite.Region.Height);
        switch (_type)
        {
            // AddSliced needs a texture to measure borders against, so a sliced image without a
            // sprite falls to the default case and draws one flat rectangle.
            case ImageType.Sliced when _sprite != null:
                AddSliced(mesh, rect, uvMin, uvMax);
                break;
            case ImageType.Filled:
                AddFilled(mesh, rect, uvMin, uvMax);
                break;
            default:
                mesh.AddRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax, uvMin, uvMax, VertexColor);
                break;
        }
    }

    /// <summary>
    /// Shrinks the side that is too long and centres the result. A 50 x 50 sprite in a 200 x 100
    /// rectangle has aspect 1 against 2, so it becomes 100 wide and moves right by 50. A sprite
    /// without area leaves the rectangle unchanged.
    /// </summary>
    private static Rect FitAspect(Rect rect, float width, float height)
    {
        if (width <= 0f || height <= 0f) return rect;
        float aspect = width / height;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>
    /// Four cut lines per axis make a 3 x 3 grid. Positions use the scaled and possibly shrunk
    /// borders, but texture coordinates use the plain border pixels, so a squeezed corner still
    /// shows its whole picture.
    /// </summary>
    private void AddSliced(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        Sprite sprite = _sprite!;
        float texW = sprite.Texture.Width, texH = sprite.Texture.Height;
        (float left, float right) = Shrink(_border.Left * _borderScale, _border.Right * _borderScale, rect.Width);
        (float bottom, float top) = Shrink(_border.Bottom * _borderScale, _border.Top * _borderScale, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMax, rect.YMax - top, rect.YMin + bottom, rect.YMin]; // top to bottom
        Span<float> us = [uvMin.X, uvMin.X + _border.Left / texW, uvMax.X - _border.Right / texW, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + _border.Top / texH, uvMax.Y - _border.Bottom / texH, uvMax.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !_fillCenter) continue;
                // Skips slices without area, such as those of a zero border, or the middle column
                // when the side borders use up the full width.
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                mesh.AddRect(xs[col], ys[row + 1], xs[col + 1], ys[row], new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), VertexColor);
            }
        }
    }

    /// <summary>
    /// Scales both borders by one factor when they don't fit, keeping their ratio: 30 and 10 in a
    /// length of 20 become 15 and 5.
    /// </summary>
    private static (float First, float Second) Shrink(float first, float second, float length)
    {
        float sum = first + second;
        if (sum <= length || sum <= 0f) return (first, second);
        float k = length / sum;
        return (first * k, second * k);
    }

    /// <summary>
    /// Cuts the rectangle and its texture range by the same fraction, so a partial fill uncovers
    /// the picture instead of squashing it. At 0.25, a rectangle 200 wide keeps 50 units and a
    /// quarter of the u range.
    /// </summary>
    private void AddFilled(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        if (_fillAmount <= 0f) return;
        if (_fillMethod == FillMethod.Radial360)
        {
            AddRadial(mesh, rect, uvMin, uvMax);
            return;
        }
        float xMin = rect.XMin, xMax = rect.XMax, yMin = rect.YMin, yMax = rect.YMax;
        Vector2 uv0 = uvMin, uv1 = uvMax;
        if (_fillMethod == FillMethod.Horizontal)
        {
            float cut = rect.Width * _fillAmount, uvCut = (uvMax.X - uvMin.X) * _fillAmount;
            // Origin 1 keeps the right part; other values keep the left.
            if (_fillOrigin == 1) { xMin = xMax - cut; uv0.X = uvMax.X - uvCut; }
            else { xMax = xMin + cut; uv1.X = uvMin.X + uvCut; }
        }
        else
        {
            float cut = rect.Height * _fillAmount, uvCut = (uvMax.Y - uvMin.Y) * _fillAmount;
            // Origin 1 keeps the top part and other values the bottom. As v runs downwards,
            // keeping the bottom moves the starting v, not the ending one.
            if (_fillOrigin == 1) { yMin = yMax - cut; uv1.Y = uvMin.Y + uvCut; }
            else { yMax = yMin + cut; uv0.Y = uvMax.Y - uvCut; }
        }
        mesh.AddRect(xMin, yMin, xMax, yMax, uv0, uv1, VertexColor);
    }

    // The sweep is cut into four quarter turns, each starting at an edge's middle; a quarter turn passes one corner
    // halfway (angles are taken in the rectangle's unit square, so corners sit at 45 degrees whatever the proportions).
    private void AddRadial(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        // Angles run clockwise from the top, so origin 0 starts at the bottom, 1 at the right, 2
        // at the top and 3 at the left. The mask wraps other values into that range: 4 acts as 0.
        float start = (_fillOrigin & 3) switch { 0 => 180f, 1 => 90f, 3 => 270f, _ => 0f };
        float total = 360f * _fillAmount;
        for (int quarter = 0; quarter < 4; quarter++)
        {
            float from = quarter * 90f;
            // A fill of 0.4 sweeps 144 degrees: one full quarter, one from 90 to 144, and then the
            // loop stops at 180.
            if (from >= total) break;
            float to = MathF.Min(from + 90f, total);
            Vector2 c = Point(rect, 0f, 0f);
            Vector2 a = Edge(rect, start, from), b = Edge(rect, start, to);
            // Past 45 degrees the third vertex is the rectangle's corner. Before that it repeats
            // b, which collapses the quad into a triangle.
            Vector2 third = to > from + 45f ? Edge(rect, start, from + 45f) : b;
            Rgba color = VertexColor;
            // A counter-clockwise sweep swaps a and b, so the vertices go round in the same
            // direction either way.
            if (_fillClockwise)
                mesh.Add(c, a, third, b, Uv(rect, c, uvMin, uvMax), Uv(rect, a, uvMin, uvMax), Uv(rect, third, uvMin, uvMax), Uv(rect, b, uvMin, uvMax), color);
            else
                mesh.Add(c, b, third, a, Uv(rect, c, uvMin, uvMax), Uv(rect, b, uvMin, uvMax), Uv(rect, third, uvMin, uvMax), Uv(rect, a, uvMin, uvMax), color);
        }
    }

    /// <summary>
    /// Stretches the direction until its longer component is 1, which lands on the border of the
    /// unit square: 45 degrees gives (0.707, 0.707), scaled to the corner (1, 1). The longer
    /// component is never below about 0.707, so the division can't hit zero.
    /// </summary>
    private Vector2 Edge(Rect rect, float start, float sweep)
    {
        float angle = (start + (_fillClockwise ? sweep : -sweep)) * (MathF.PI / 180f);
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return Point(rect, dx * k, dy * k);
    }

    // A point of the rectangle from unit-square coordinates (-1..1 on both axes, 0 the centre).
    private static Vector2 Point(Rect rect, float u, float v) =>
        new(rect.X + (u + 1f) * 0.5f * rect.Width, rect.Y + (v + 1f) * 0.5f * rect.Height);

    /// <summary>
    /// Maps a point by its fractional position in the rectangle, flipping the vertical: the top
    /// edge has fy = 1 and gets uvMin.Y. A side without length uses fraction 0 instead of dividing
    /// by zero.
    /// </summary>
    private static Vector2 Uv(Rect rect, Vector2 p, Vector2 uvMin, Vector2 uvMax)
    {
        float fx = rect.Width > 0f ? (p.X - rect.X) / rect.Width : 0f;
        float fy = rect.Height > 0f ? (p.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(uvMin.X + fx * (uvMax.X - uvMin.X), uvMin.Y + (1f - fy) * (uvMax.Y - uvMin.Y));
    }
}
