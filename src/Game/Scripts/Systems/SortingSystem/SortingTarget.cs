using Engine.Objects;
using Engine.Rendering;

namespace Systems.SortingSystem;

/// <summary>Draws objects lower on the screen in front of those higher up: the target's sorting order is
/// (height + offsets + layer value) × −50, cut toward zero. Set when enabled, then again in late update unless
/// <see cref="IsStatic"/>. The target is a sorting group when one is set (so a character made of several sprites
/// sorts in one piece), else a renderer; with neither, the object's own group or renderer.</summary>
public sealed class SortingTarget : Component
{
    private const float OrderPerUnit = -50f;

    /// <summary>Authored vertical offset.</summary>
    public float Offset { get; set; }

    /// <summary>The sorting band.</summary>
    public SortingTargetLayer Layer { get; set; } = SortingTargetLayer.Ground;

    /// <summary>The renderer whose order is set.</summary>
    public Renderer? SpriteRenderer { get; set; }

    /// <summary>The group whose order is set; wins over <see cref="SpriteRenderer"/>.</summary>
    public SortingGroup? SortingGroup { get; set; }

    /// <summary>Sort once, when enabled.</summary>
    public bool IsStatic { get; set; }

    /// <summary>An offset changed while running (a jump adds its height while in the air).</summary>
    public float AdditionalOffset { get; set; }

    /// <summary>The order of a target at <paramref name="height"/> with the summed offsets in a band.</summary>
    public static int OrderFor(float height, float offsets, SortingTargetLayer layer) =>
        (int)((height + offsets + (int)layer) * OrderPerUnit);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (SortingGroup is null && SpriteRenderer is null)
        {
            SortingGroup = GetComponent<SortingGroup>();
            SpriteRenderer = SortingGroup is null ? GetComponent<Renderer>() : null;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Apply(OrderFor(Transform.Position.Y, Offset, Layer));

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!IsStatic)
            Apply(OrderFor(Transform.Position.Y, AdditionalOffset + Offset, Layer));
    }

    private void Apply(int order)
    {
        if (SortingGroup is { } group)
            group.SortingOrder = order;
        else if (SpriteRenderer is { } renderer)
            renderer.SortingOrder = order;
    }
}
