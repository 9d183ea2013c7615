using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Base of everything the world camera draws. Renderers are drawn by sorting layer, then
/// <see cref="SortingOrder"/>, then the position rule of <see cref="RenderSystem.SortAxis"/>, then the order they
/// were enabled in; a renderer under a <see cref="SortingGroup"/> is drawn with its group, in its own order inside it. Subclasses overriding <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Component
{
    private int _sortingLayerId;
    private MaterialPropertyBlock? _block;
    private Material? _material;

    internal int RegistryIndex = -1;
    internal long Sequence;

    /// <summary>Sorting layer id (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = SortingLayers.IsValid(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"There is no sorting layer {value}.");
    }

    /// <summary>Sorting layer by name; an unknown name is an error.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IsValid(_sortingLayerId) ? SortingLayers.NameOf(_sortingLayerId) : SortingLayers.DefaultName;
        set
        {
            int id = SortingLayers.IdOf(value);
            if (id < 0) throw new ArgumentException($"There is no sorting layer named '{value}'.", nameof(value));
            _sortingLayerId = id;
        }
    }

    /// <summary>Order within the layer: higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material; null restores the plain sprite material.</summary>
    public Material Material
    {
        get => _material ?? Material.DefaultSprite;
        set => _material = value;
    }

    /// <summary>True when the renderer carries its own material values.</summary>
    public bool HasPropertyBlock => _block is { IsEmpty: false };

    /// <summary>Copies a block's values into this renderer (null or an empty block removes them).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block == null || block.IsEmpty) { _block?.Clear(); return; }
        (_block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>Copies this renderer's values into a block (cleared first).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (_block == null) destination.Clear();
        else destination.CopyFrom(_block);
    }

    /// <summary>The world rectangle the renderer covers now, or false when it has nothing to draw.</summary>
    public abstract bool TryGetBounds(out Rect bounds);

    /// <summary>Submits the renderer's quads.</summary>
    internal abstract void Draw(RenderContext context);

    /// <summary>The device state and colour factor for this renderer's material and block.</summary>
    internal MaterialState ResolveMaterial(out Color color) => Material.Resolve(HasPropertyBlock ? _block : null, out color);

    /// <summary>The texture set as "_MainTex" on the block or the material, or null.</summary>
    internal Texture? MainTextureOverride() => Material.MainTexture(HasPropertyBlock ? _block : null);

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderSystem.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderSystem.Remove(this);
}
