using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using System.Numerics;

namespace UI.Modules.UI;

/// <summary>Keeps its panel inside the screen's safe area: when created, and in every frame in which the safe area
/// changed, the panel's anchors become the safe area's share of the screen.</summary>
public sealed class SafeArea : Component
{
    private RectTransform _rectTransform = null!;
    private PixelRect _lastSafeArea;

    /// <summary>The safe area the anchors were last set from.</summary>
    public PixelRect LastSafeArea => _lastSafeArea;

    /// <inheritdoc />
    protected override void Awake()
    {
        _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Screen.SafeArea != _lastSafeArea)
            Apply();
    }

    // The screen's safe area is y down; anchors are y up.
    private void Apply()
    {
        var area = Screen.SafeArea;
        _lastSafeArea = area;
        float width = Screen.Width, height = Screen.Height;
        if (width <= 0f || height <= 0f)
            return;
        _rectTransform.AnchorMin = new Vector2(area.X / width, (height - area.Y - area.Height) / height);
        _rectTransform.AnchorMax = new Vector2((area.X + area.Width) / width, (height - area.Y) / height);
    }
}
