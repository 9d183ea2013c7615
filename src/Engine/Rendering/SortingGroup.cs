using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Sorts every renderer on its object and below it as one unit: the unit takes the group's layer, order and position
/// among the other renderers and groups, and inside it the renderers keep their own layer and order. A character made
/// of several sprites (body, arm, gun) stays in one piece when other sprites pass in front of or behind it. The
/// nearest group above a renderer counts; groups inside groups are not nested.
/// </summary>
public sealed class SortingGroup : Component
{
    private int _sortingLayerId;

    internal long Sequence;

    /// <summary>Enabled groups; renderers look for theirs only while there is one.</summary>
    internal static int ActiveCount { get; private set; }

    static SortingGroup() => EngineRuntime.OnReset(() => ActiveCount = 0);

    /// <summary>Sorting layer id of the unit (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = SortingLayers.IsValid(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"There is no sorting layer {value}.");
    }

    /// <summary>Order of the unit within its layer: higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The enabled group nearest above <paramref name="transform"/> (its own object included), or null.</summary>
    internal static SortingGroup? Find(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.SortingGroupCount > 0 && t.GameObject.GetComponent<SortingGroup>() is { } group && group.IsActiveAndEnabled)
                return group;
        }
        return null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        ActiveCount++;
        Sequence = RenderSystem.NextSequence();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => ActiveCount--;
}
