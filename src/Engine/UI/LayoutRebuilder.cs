using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Runs layout: groups and size fitters are laid out again only when something marked them (a size, a child, a text
/// or a setting changed). Marked layouts are rebuilt before pointer events and before drawing; a rebuild can also be
/// forced at once, for code that reads sizes right after changing content.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> Pending = new();
    private static readonly List<RectTransform> Working = new();
    private static readonly List<Component> Controllers = new();
    private static readonly Stack<RectTransform> Rebuilding = new();

    static LayoutRebuilder() => EngineRuntime.OnReset(Reset);

    /// <summary>
    /// Marks the layout that <paramref name="rect"/> belongs to (the outermost chain of layout groups above it) for a
    /// rebuild before the next pointer events or drawing.
    /// </summary>
    public static void MarkForRebuild(RectTransform? rect)
    {
        if (rect == null || !rect.IsAlive) return;
        RectTransform root = rect;
        bool any = HasController(rect);
        for (RectTransform? p = rect.ParentRect; p != null && p.LayoutGroup is { IsActiveAndEnabled: true }; p = p.ParentRect)
        {
            root = p;
            any = true;
        }
        if (!any) return;
        foreach (RectTransform busy in Rebuilding)
            if (IsInside(root, busy)) return;
        if (!Pending.Contains(root)) Pending.Add(root);
    }

    /// <summary>Lays out <paramref name="rect"/> and everything under it now.</summary>
    public static void ForceRebuildImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Pending.Remove(rect);
        Rebuild(rect);
    }

    /// <summary>True when a rebuild is waiting.</summary>
    public static bool HasPending => Pending.Count > 0;

    // A layout controller (group or size fitter) going on or off changes the layout it sits in either way.
    internal static void Register(Component controller, RectTransform? rect)
    {
        if (!Controllers.Contains(controller)) Controllers.Add(controller);
        MarkForRebuild(rect);
    }

    internal static void Unregister(Component controller, RectTransform? rect)
    {
        Controllers.Remove(controller);
        MarkForRebuild(rect);
    }

    internal static void MarkAllGroups()
    {
        for (int i = 0; i < Controllers.Count; i++)
            if (Controllers[i].GameObject.GetComponent<RectTransform>() is { } rect) MarkForRebuild(rect);
    }

    internal static void ProcessPending()
    {
        // A rebuild can mark layouts outside the one it is doing; those run in the next round.
        for (int round = 0; round < 4 && Pending.Count > 0; round++)
        {
            Working.Clear();
            Working.AddRange(Pending);
            Pending.Clear();
            for (int i = 0; i < Working.Count; i++)
            {
                RectTransform rect = Working[i];
                if (rect.IsAlive && rect.GameObject.ActiveInHierarchy) Rebuild(rect);
            }
        }
        Working.Clear();
    }

    private static void Rebuild(RectTransform root)
    {
        Rebuilding.Push(root);
        try
        {
            Calculate(root, Axis.Horizontal);
            Apply(root, Axis.Horizontal);
            Calculate(root, Axis.Vertical);
            Apply(root, Axis.Vertical);
            RefreshTree(root); // size changes made here must not mark this layout again
        }
        finally
        {
            Rebuilding.Pop();
        }
    }

    // Children first: a group's sizes come from its children's.
    private static void Calculate(RectTransform rect, Axis axis)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        Transform t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child) Calculate(child, axis);
        IReadOnlyList<Component> components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled) continue;
            if (axis == Axis.Horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    // Parents first: a group sets its children's sizes before they lay out their own children.
    private static void Apply(RectTransform rect, Axis axis)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        if (rect.Fitter is { IsActiveAndEnabled: true } fitter) fitter.SetLayout(axis);
        if (rect.LayoutGroup is { IsActiveAndEnabled: true } group) group.SetLayout(axis);
        Transform t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child) Apply(child, axis);
    }

    private static void RefreshTree(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        rect.Refresh();
        Transform t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child) RefreshTree(child);
    }

    private static bool HasController(RectTransform rect) =>
        rect.LayoutGroup is { IsActiveAndEnabled: true } || rect.Fitter is { IsActiveAndEnabled: true };

    private static bool IsInside(RectTransform rect, RectTransform ancestor)
    {
        for (RectTransform? r = rect; r != null; r = r.ParentRect)
            if (r == ancestor) return true;
        return false;
    }

    internal static void Reset()
    {
        Pending.Clear();
        Working.Clear();
        Controllers.Clear();
        Rebuilding.Clear();
    }
}
