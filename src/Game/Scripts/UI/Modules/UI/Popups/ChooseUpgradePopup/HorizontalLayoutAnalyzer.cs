using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>Watches a sideways row of items and shows an arrow on each side where items lie outside the view. Every
/// update (in the update stage) while its object is active it analyses the row again once <see cref="UpdateInterval"/>
/// seconds of real time have passed, and keeps the left arrow shown only while items are hidden on the left and the
/// right arrow only while items are hidden on the right.</summary>
public sealed class HorizontalLayoutAnalyzer : Component
{
    private readonly List<GameObject> _visibleObjects = new();
    private readonly List<GameObject> _hiddenLeftObjects = new();
    private readonly List<GameObject> _hiddenRightObjects = new();
    private readonly List<RectTransform> _items = new();
    private float _lastUpdateTime;

    /// <summary>Shown while items are hidden on the left.</summary>
    public GameObject? LeftArrow { get; set; }

    /// <summary>Shown while items are hidden on the right.</summary>
    public GameObject? RightArrow { get; set; }

    /// <summary>The row's scroll view; the nearest one among the parents when unset.</summary>
    public ScrollView? ScrollRect { get; set; }

    /// <summary>The row whose direct children are the items; the scroll view's content, else this object's rectangle,
    /// when unset.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Whether the row is analysed again by itself.</summary>
    public bool AutoAnalyze { get; set; } = true;

    /// <summary>Seconds of real time between two analyses.</summary>
    public float UpdateInterval { get; set; } = 0.1f;

    /// <summary>Items in the row.</summary>
    public int TotalItems { get; private set; }

    /// <summary>Items the view shows.</summary>
    public int VisibleItems => _visibleObjects.Count;

    /// <summary>Items before the first shown one.</summary>
    public int HiddenLeft => _hiddenLeftObjects.Count;

    /// <summary>Items after the last shown one.</summary>
    public int HiddenRight => _hiddenRightObjects.Count;

    /// <summary>Whether items are hidden on the left.</summary>
    public bool HasHiddenLeft => HiddenLeft > 0;

    /// <summary>Whether items are hidden on the right.</summary>
    public bool HasHiddenRight => HiddenRight > 0;

    /// <summary>A copy of the shown items.</summary>
    public List<GameObject> GetVisibleObjects() => new(_visibleObjects);

    /// <summary>A copy of the items hidden on the left.</summary>
    public List<GameObject> GetHiddenLeftObjects() => new(_hiddenLeftObjects);

    /// <summary>A copy of the items hidden on the right.</summary>
    public List<GameObject> GetHiddenRightObjects() => new(_hiddenRightObjects);

    /// <summary>The child position of the first shown item; −1 when none shows.</summary>
    public int GetFirstVisibleIndex() => VisibleIndex(0);

    /// <summary>The child position of the last shown item; −1 when none shows.</summary>
    public int GetLastVisibleIndex() => VisibleIndex(_visibleObjects.Count - 1);

    /// <summary>Sorts the row's active items into shown, hidden on the left and hidden on the right: an item is shown
    /// when its box overlaps the view's; items before the first shown one are hidden on the left, items after the last
    /// on the right; with nothing shown every item counts as hidden on the right.</summary>
    public void Analyze()
    {
        if (Content is not { } content)
        {
            Log.Error("The row to watch is not set.");
            return;
        }
        _items.Clear();
        for (int i = 0; i < content.Transform.ChildCount; i++)
        {
            var child = content.Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } rect)
                _items.Add(rect);
        }
        TotalItems = _items.Count;
        _visibleObjects.Clear();
        _hiddenLeftObjects.Clear();
        _hiddenRightObjects.Clear();
        if (_items.Count == 0)
            return;
        var view = ViewBox(content);
        int first = -1, last = -1;
        for (int i = 0; i < _items.Count; i++)
        {
            var box = BoxIn(content, _items[i]);
            if (box.XMin < view.XMax && box.XMax > view.XMin && box.YMin < view.YMax && box.YMax > view.YMin)
            {
                _visibleObjects.Add(_items[i].GameObject);
                if (first < 0)
                    first = i;
                last = i;
            }
        }
        for (int i = 0; i < _items.Count; i++)
        {
            if (first < 0 || i > last)
                _hiddenRightObjects.Add(_items[i].GameObject);
            else if (i < first)
                _hiddenLeftObjects.Add(_items[i].GameObject);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        ScrollRect ??= GameObject.GetComponentInParent<ScrollView>();
        Content ??= ScrollRect?.Content ?? GameObject.GetComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (AutoAnalyze)
            Analyze();
        _lastUpdateTime = (float)GameTime.RealtimeSinceStartup;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float now = (float)GameTime.RealtimeSinceStartup;
        if (AutoAnalyze && now - _lastUpdateTime >= UpdateInterval)
        {
            Analyze();
            _lastUpdateTime = now;
        }
        LeftArrow?.SetActive(HasHiddenLeft);
        RightArrow?.SetActive(HasHiddenRight);
    }

    private int VisibleIndex(int index)
    {
        if (Content is null || index < 0 || index >= _visibleObjects.Count)
            return -1;
        return _visibleObjects[index].Transform.SiblingIndex;
    }

    // The view's box in the row's space: the scroll view's viewport, else the row's parent, else the whole screen.
    private Rect ViewBox(RectTransform content)
    {
        if (ScrollRect?.Viewport is { } viewport)
            return BoxIn(content, viewport);
        if (content.ParentRect is { } parent)
            return BoxIn(content, parent);
        return Rect.FromMinMax(Vector2.Zero, new Vector2(Engine.UI.Screen.Width, Engine.UI.Screen.Height));
    }

    private static Rect BoxIn(RectTransform space, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = space.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
