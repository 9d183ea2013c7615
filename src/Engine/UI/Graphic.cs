using Engine.Maths;
using System.Numerics;
using Engine.Art;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Something drawn in an interface rectangle: a colour, a material, and whether pointers hit it. Its quads are built
/// once and kept until the rectangle, the colour or the content changes.
/// </summary>
public abstract class Graphic : Component, IFadeable
{
    private Color _color = Color.White;
    private Rgba _vertexColor = Rgba.White;
    private MaterialState _material;
    private bool _meshDirty = true;
    private Rect _meshRect;
    private float _meshScale;

    internal readonly UIMesh Mesh = new();

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Colour multiplied into the graphic (alpha included).</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            _vertexColor = Rgba.FromFloats(value.R, value.G, value.B, value.A);
            SetVerticesDirty();
        }
    }

    /// <summary>The colour's alpha, 0..1 (fades).</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>The colour as vertex bytes.</summary>
    internal Rgba VertexColor => _vertexColor;

    /// <summary>When false, pointers pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The shading of the graphic's quads (the default, a tint, a colour swap with its palette...).</summary>
    public MaterialState Material { get => _material; set => _material = value; }

    /// <summary>The texture the graphic's own quads sample; null draws them plain.</summary>
    internal virtual Texture? MainTexture => null;

    /// <summary>True for graphics drawn better on whole pixels (text).</summary>
    internal virtual bool SnapToPixels => false;

    /// <summary>Asks for the quads to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>True when a point of the rectangle's space counts as a hit on this graphic.</summary>
    public virtual bool IsHit(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        RectTransform = UISystem.RequireRect(GameObject);
        RectTransform.Graphic = this;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (RectTransform != null && RectTransform.Graphic == this) RectTransform.Graphic = null;
    }

    /// <summary>Fills <paramref name="mesh"/> for the rectangle; <paramref name="pixelsPerUnit"/> is the canvas scale.</summary>
    private protected abstract void Populate(UIMesh mesh, Rect rect, float pixelsPerUnit);

    internal UIMesh EnsureMesh(float pixelsPerUnit)
    {
        Rect rect = RectTransform.Rect;
        if (_meshDirty || rect != _meshRect || pixelsPerUnit != _meshScale)
        {
            _meshDirty = false;
            _meshRect = rect;
            _meshScale = pixelsPerUnit;
            Mesh.Clear();
            if (rect.Width > 0f && rect.Height > 0f || this is Label) Populate(Mesh, rect, pixelsPerUnit);
        }
        return Mesh;
    }
}
