using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this object; a negative value leaves the object's own answer
/// (text, sprite, nested group) in place. With <see cref="IgnoreLayout"/> the groups skip the object.
/// </summary>
public sealed class LayoutElement : Component
{
    private float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f, _flexibleWidth = -1f, _flexibleHeight = -1f;
    private bool _ignoreLayout;

    /// <summary>Leave this object out of its parent's layout.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Changed(); } }
    /// <summary>Minimum width, or negative for none.</summary>
    public float MinWidth { get => _minWidth; set { _minWidth = value; Changed(); } }
    /// <summary>Minimum height, or negative for none.</summary>
    public float MinHeight { get => _minHeight; set { _minHeight = value; Changed(); } }
    /// <summary>Preferred width, or negative for none.</summary>
    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; Changed(); } }
    /// <summary>Preferred height, or negative for none.</summary>
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; Changed(); } }
    /// <summary>Share of spare width, or negative for none.</summary>
    public float FlexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; Changed(); } }
    /// <summary>Share of spare height, or negative for none.</summary>
    public float FlexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; Changed(); } }

    /// <inheritdoc />
    protected internal override void OnEnable() => Changed();

    /// <inheritdoc />
    protected internal override void OnDisable() => Changed();

    private void Changed() => LayoutRebuilder.MarkForRebuild(GameObject?.GetComponent<RectTransform>());
}
