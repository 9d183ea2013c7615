using Engine.Maths;
using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The root of an interface tree: what is under it is drawn and hit-tested together. A screen canvas fills the screen;
/// its size in canvas units is the screen divided by <see cref="ScaleFactor"/>, which by default matches the screen
/// to a 1920x1080 reference by a mix of width and height. Canvases draw by ascending <see cref="SortOrder"/>
/// (world canvases before screen canvases, ties by hierarchy order); a canvas inside another one draws as part of it
/// unless <see cref="OverrideSorting"/> gives it its own place.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode;
    private int _sortOrder;
    private bool _overrideSorting;
    private long _rootStamp = -1;
    private Canvas? _parentCanvas;
    private int _scaledWidth = -1, _scaledHeight = -1;
    private float _scale = 1f;
    private bool _scaleDirty = true;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _match = 0.5f;
    private float _constantScale = 1f;

    private RectTransform? _rect;

    /// <summary>The canvas's rectangle (added with the canvas when missing).</summary>
    public RectTransform RectTransform => _rect ?? Attach();

    /// <summary>Screen or world canvas; only a root canvas's mode counts.</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set { if (_renderMode != value) { _renderMode = value; UISystem.MarkCanvasOrderDirty(); _rect?.MarkDirty(); } }
    }

    /// <summary>Draw order among canvases: higher draws later, on top, and is hit first.</summary>
    public int SortOrder
    {
        get => _overrideSorting || IsRootCanvas ? _sortOrder : RootCanvas.SortOrder;
        set { if (_sortOrder != value) { _sortOrder = value; UISystem.MarkCanvasOrderDirty(); } }
    }

    /// <summary>For a canvas inside another: draw separately at its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { if (_overrideSorting != value) { _overrideSorting = value; UISystem.MarkCanvasOrderDirty(); } }
    }

    /// <summary>How canvas units become pixels on a screen canvas.</summary>
    public CanvasScaleMode ScaleMode { get => _scaleMode; set { _scaleMode = value; MarkScaleDirty(); } }

    /// <summary>The screen size the layout was made for (1920x1080 by default).</summary>
    public Vector2 ReferenceResolution { get => _referenceResolution; set { _referenceResolution = value; MarkScaleDirty(); } }

    /// <summary>0 matches the reference width, 1 the reference height, values between mix both (on a log scale).</summary>
    public float MatchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0f, 1f); MarkScaleDirty(); } }

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>; on a world canvas, the pixels text is rasterised at per canvas unit.</summary>
    public float ConstantScaleFactor { get => _constantScale; set { _constantScale = value > 0f ? value : 1f; MarkScaleDirty(); } }

    /// <summary>The camera that sees a world canvas; null treats world units as screen pixels.</summary>
    public Rendering.Camera? WorldCamera { get; set; }

    /// <summary>Pixels per canvas unit (of the root canvas for a nested one).</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            if (_renderMode == CanvasRenderMode.WorldSpace) return _constantScale;
            RefreshScale();
            return _scale;
        }
    }

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The outermost canvas this one belongs to (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>True when the canvas is drawn as its own group (a root, or a nested canvas with overridden sorting).</summary>
    public bool IsDrawGroup => IsRootCanvas || _overrideSorting;

    internal bool DrivesOwnRect => _renderMode == CanvasRenderMode.ScreenSpace && IsRootCanvas;

    internal Canvas? ParentCanvas
    {
        get
        {
            long stamp = UISystem.StructureStamp;
            if (stamp != _rootStamp)
            {
                _rootStamp = stamp;
                _parentCanvas = null;
                for (var t = Transform.Parent; t != null; t = t.Parent)
                {
                    if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } found) { _parentCanvas = found; break; }
                }
            }
            return _parentCanvas;
        }
    }

    /// <inheritdoc />
    protected internal override void Awake() => Attach();

    // Components added while a template or scene is built wake up later, so the rectangle is also found on first use.
    private RectTransform Attach()
    {
        _rect ??= UISystem.RequireRect(GameObject);
        _rect.OwnCanvas = this;
        UISystem.MarkStructureChanged();
        return _rect;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => UISystem.AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => UISystem.RemoveCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (_rect != null && _rect.OwnCanvas == this) _rect.OwnCanvas = null;
        UISystem.MarkStructureChanged();
    }

    /// <summary>The scale a screen of the given size gets from these settings; 1 for an empty screen.</summary>
    public float ComputeScale(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize) return _constantScale;
        float refW = _referenceResolution.X > 0f ? _referenceResolution.X : screenWidth;
        float refH = _referenceResolution.Y > 0f ? _referenceResolution.Y : screenHeight;
        float logWidth = MathF.Log2(screenWidth / refW);
        float logHeight = MathF.Log2(screenHeight / refH);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
    }

    internal void RefreshRootRect(RectTransform rect)
    {
        RefreshScale();
        int w = Screen.Width, h = Screen.Height;
        var size = new Vector2(w / _scale, h / _scale);
        rect.SetRect(new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y));
        var position = new Vector3(w * 0.5f, h * 0.5f, 0f);
        if (Transform.Parent == null) Transform.LocalPosition = position;
        else Transform.Position = position;
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        Transform.LocalAngle = 0f;
    }

    private void RefreshScale()
    {
        int w = Screen.Width, h = Screen.Height;
        if (!_scaleDirty && w == _scaledWidth && h == _scaledHeight) return;
        _scaleDirty = false;
        _scaledWidth = w;
        _scaledHeight = h;
        _scale = ComputeScale(w, h);
    }

    private void MarkScaleDirty()
    {
        _scaleDirty = true;
        _rect?.MarkDirty();
    }
}
