using Engine.Maths;
using System.Numerics;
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
    private bool _meshDirty = true;
    private Rect _meshRect;
    private float _meshScale;

    internal readonly UIMesh Mesh = new();

    private RectTransform? _rect;

    /// <summary>The graphic's rectangle (added with the graphic when missing).</summary>
    public RectTransform RectTransform => _rect ?? Attach();

    /// <summary>Colour multiplied into the graphic (alpha included).</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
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
    internal Color32 VertexColor => _color;

    /// <summary>When false, pointers pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material the graphic is shaded with (a tint, the colour swap of a character icon...); null for plain.</summary>
    public Material? Material { get; set; }

    /// <summary>The texture the graphic's own quads sample; null draws them plain.</summary>
    internal virtual Texture? MainTexture => null;

    /// <summary>False for graphics that draw past an empty rectangle (text that overflows).</summary>
    internal virtual bool NeedsArea => true;

    /// <summary>True for graphics drawn better on whole pixels (text).</summary>
    internal virtual bool SnapToPixels => false;

    /// <summary>Asks for the quads to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>True when a point of the rectangle's space counts as a hit on this graphic.</summary>
    public virtual bool IsHit(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <inheritdoc />
    protected internal override void Awake() => Attach();

    // Components added while a template or scene is built wake up later, so the rectangle is also found on first use.
    private RectTransform Attach()
    {
        _rect ??= UISystem.RequireRect(GameObject);
        _rect.Graphic = this;
        return _rect;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (_rect != null && _rect.Graphic == this) _rect.Graphic = null;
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
            if (rect.Width > 0f && rect.Height > 0f || !NeedsArea) Populate(Mesh, rect, pixelsPerUnit);
        }
        return Mesh;
    }
}
