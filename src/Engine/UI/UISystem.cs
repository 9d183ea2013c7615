/*
 * Canvases register here, and OrderedCanvases turns them into a sorted list that drawing and hit
 * testing share. Render walks that list forwards and passes each canvas's tree through DrawNode
 * and DrawGraphic into the batcher, while Raycast walks the list and each tree backwards, so the
 * graphic painted last is found first. Both walks stop at nested canvases that form their own draw
 * group, and Inherited supplies what such a canvas takes from its ancestors. The order is rebuilt
 * lazily, when marked dirty or when the world's hierarchy version moves.
 */
using Engine.Maths;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface's frame work: keeps the canvases in draw order, lays out what is marked dirty, draws every canvas
/// (at <see cref="Time.FrameStage.Render"/> order 100, over the world) and finds the graphic under a screen point.
/// </summary>
internal static class UISystem
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<Canvas> DrawOrder = new();
    private static readonly UIBatcher Batcher = new();
    private static bool _orderDirty = true;
    private static int _orderHierarchyVersion = -1;
    /// <summary>
    /// Low half of StructureStamp, which casts it to uint so that a negative value after overflow
    /// cannot spill into the hierarchy half.
    /// </summary>
    private static int _structure;

    static UISystem() => EngineRuntime.OnReset(Reset);

    /// <summary>Changes whenever parents, sibling order or the set of canvases change (caches of parents watch it).</summary>
    public static long StructureStamp => ((long)EngineRuntime.World.HierarchyVersion << 32) | (uint)_structure;

    public static void MarkStructureChanged()
    {
        _structure++;
        _orderDirty = true;
    }

    /// <summary>
    /// Forces a new sort but leaves StructureStamp alone, so cached parents stay valid when only
    /// the order changes.
    /// </summary>
    public static void MarkCanvasOrderDirty() => _orderDirty = true;

    public static void AddCanvas(Canvas canvas)
    {
        // Adding a canvas twice keeps one entry, so it is not drawn twice.
        if (!Canvases.Contains(canvas)) Canvases.Add(canvas);
        MarkStructureChanged();
    }

    public static void RemoveCanvas(Canvas canvas)
    {
        Canvases.Remove(canvas);
        MarkStructureChanged();
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static RectTransform RequireRect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Canvases that draw as their own group, bottom first.</summary>
    public static List<Canvas> OrderedCanvases()
    {
        int hierarchy = EngineRuntime.World.HierarchyVersion;
        // Callers get the shared list itself, and a rebuild clears and refills it in place, so
        // they should fetch it again rather than keep it.
        if (!_orderDirty && hierarchy == _orderHierarchyVersion) return DrawOrder;
        _orderDirty = false;
        _orderHierarchyVersion = hierarchy;
        DrawOrder.Clear();
        foreach (Canvas canvas in Canvases)
            if (canvas.IsDrawGroup) DrawOrder.Add(canvas);
        DrawOrder.Sort(CompareCanvases);
        LayoutRebuilder.MarkAllGroups();
        return DrawOrder;
    }

    /// <summary>
    /// World-space canvases sort first whatever their SortOrder: one with 50 still draws beneath a
    /// screen canvas with 0. Hierarchy position settles equal orders, which matters because
    /// List.Sort is not stable.
    /// </summary>
    private static readonly Comparison<Canvas> CompareCanvases = (a, b) =>
    {
        int modeA = a.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
        int modeB = b.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
        if (modeA != modeB) return modeA.CompareTo(modeB);
        int order = a.SortOrder.CompareTo(b.SortOrder);
        return order != 0 ? order : HierarchyOrder.Compare(a.Transform, b.Transform);
    };

    // ---- drawing ---------------------------------------------------------------------------------------------------

    public static void Render()
    {
        // Pending layout runs before any drawing, so the rectangles are settled when meshes and
        // masks are read.
        LayoutRebuilder.ProcessPending();
        List<Canvas> order = OrderedCanvases();
        IGraphicsDevice device = Graphics.Device;
        Batcher.Begin(device);
        for (int i = 0; i < order.Count; i++)
        {
            Canvas canvas = order[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // A nested canvas is not reached through its parent's walk, so the alpha and clip of
            // its ancestors are gathered here.
            Inherited(canvas.RectTransform, out float alpha, out _, out PixelRect? clip);
            DrawNode(canvas.RectTransform, canvas, canvas.ScaleFactor, alpha, clip, true);
        }
        // The last run must reach the device before font textures are released, since its quads
        // may still use them.
        Batcher.End();
        FontTextures.ReleaseReplaced();
    }

    private static void DrawNode(RectTransform rect, Canvas canvas, float scale, float alpha, PixelRect? clip, bool start)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        // Such a canvas has its own entry in the ordered list and would be drawn twice here. The
        // start flag lets the walk enter the canvas it was called for.
        if (!start && rect.OwnCanvas is { Enabled: true, IsDrawGroup: true }) return;
        rect.Refresh();
        // Alpha multiplies down the tree: 0.5 above a group of 0.5 gives 0.25, or 0.5 if that
        // group ignores its parents. At zero only this graphic is skipped, because a group further
        // down may ignore its parents and be visible again.
        if (rect.Group is { IsActiveAndEnabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (rect.Graphic is { IsActiveAndEnabled: true } graphic && alpha > 0f) DrawGraphic(graphic, canvas, scale, alpha, clip);
        // Applied after the node's own graphic, so a mask clips its children but not itself.
        if (rect.Mask is { IsActiveAndEnabled: true }) clip = Intersect(clip, rect.GetScreenBounds());
        // A null clip means unlimited and matches neither pattern, so only an empty area ends the
        // branch.
        if (clip is { Width: 0 } or { Height: 0 }) return;
        Transform t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            // A child without a RectTransform is skipped along with everything below it.
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child) DrawNode(child, canvas, scale, alpha, clip, false);
        }
    }

    private static void DrawGraphic(Graphic graphic, Canvas canvas, float scale, float alpha, PixelRect? clip)
    {
        UIMesh mesh = graphic.EnsureMesh(scale);
        if (mesh.QuadCount == 0) return;
        Matrix4x4 m = graphic.Transform.LocalToWorld;
        Camera? camera = CanvasProjection.CameraOf(canvas);
        float screenHeight = Screen.Height;
        ReadOnlySpan<Vector2> positions = mesh.Positions;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<Color32> colors = mesh.Colors;
        ReadOnlySpan<int> pages = mesh.Pages;
        Vector2 snap = Vector2.Zero;
        // One offset, taken from the top-left corner, moves the whole graphic and so keeps its
        // size. A corner at (10.3, 20.6) gives a shift of (-0.3, 0.4).
        if (graphic.SnapToPixels && camera == null)
        {
            Rect r = graphic.RectTransform.Rect;
            Vector2 corner = ToScreen(new Vector2(r.XMin, r.YMax), m, null, screenHeight);
            snap = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) - corner;
        }
        TextureHandle own = graphic.MainTexture?.Handle ?? TextureHandle.None;
        MaterialState material = graphic.Material?.Resolve(null, out _) ?? MaterialState.Default;
        Span<QuadVertex> quad = stackalloc QuadVertex[4];
        for (int q = 0; q < mesh.QuadCount; q++)
        {
            int page = pages[q];
            TextureHandle texture = own;
            Vector2 uvScale = Vector2.One;
            if (page >= 0)
            {
                Texture atlas = FontTextures.Page(page);
                texture = atlas.Handle;
                // Atlas coordinates are in pixels and are scaled to the 0 to 1 range: 128 in an
                // atlas 512 wide becomes 0.25.
                uvScale = new Vector2(1f / atlas.Width, 1f / atlas.Height);
            }
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int k = 0; k < 4; k++)
            {
                int v = q * 4 + k;
                Vector2 p = ToScreen(positions[v], m, camera, screenHeight) + snap;
                Color32 c = colors[v];
                if (alpha < 1f) c = c.WithAlpha((byte)MathF.Round(c.A * alpha));
                quad[k] = new QuadVertex(p, uvs[v] * uvScale, c);
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
            // Quads wholly outside the clip, or only touching its edge, are dropped; those partly
            // inside go on whole and the device clip cuts them.
            if (clip is { } cl && (maxX <= cl.X || minX >= cl.XMax || maxY <= cl.Y || minY >= cl.YMax)) continue;
            Batcher.Add(texture, material, clip, quad[0], quad[1], quad[2], quad[3]);
        }
    }

    private static Vector2 ToScreen(Vector2 local, in Matrix4x4 m, Camera? camera, float screenHeight)
    {
        Vector2 world = Vector2.Transform(local, m);
        if (camera != null) return camera.WorldToScreenPoint(world);
        // Without a camera, world units are taken as pixels with y up, so y is flipped: 1000 on a
        // 1080 high screen becomes 80.
        return new Vector2(world.X, screenHeight - world.Y);
    }

    private static PixelRect? Intersect(PixelRect? clip, PixelRect rect) => clip is { } c ? c.Intersect(rect) : rect;

    // Alpha, raycast blocking and clipping a nested canvas takes from the branches above it.
    private static void Inherited(RectTransform start, out float alpha, out bool blocks, out PixelRect? clip)
    {
        alpha = 1f;
        blocks = true;
        clip = null;
        bool groupsDone = false;
        for (RectTransform? r = start.ParentRect; r != null; r = r.ParentRect)
        {
            // The walk goes from the nearest parent outwards. A group that ignores its parents
            // ends the gathering of alpha and blocking, but masks further up still clip.
            if (!groupsDone && r.Group is { IsActiveAndEnabled: true } g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                groupsDone = g.IgnoreParentGroups;
            }
            if (r.Mask is { IsActiveAndEnabled: true }) clip = Intersect(clip, r.GetScreenBounds());
        }
        // The canvas's own group cuts off what was gathered above it. Its own values are not
        // applied here, because DrawNode and RaycastNode do that when they start on the canvas.
        if (start.Group is { IsActiveAndEnabled: true, IgnoreParentGroups: true })
        {
            alpha = 1f;
            blocks = true;
        }
    }

    // ---- hit testing -----------------------------------------------------------------------------------------------

    /// <summary>The topmost raycast-target graphic under a screen point (pixels, y down), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        List<Canvas> order = OrderedCanvases();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            Canvas canvas = order[i];
            if (!canvas.IsActiveAndEnabled || !RaycasterEnabled(canvas)) continue;
            Inherited(canvas.RectTransform, out _, out bool blocks, out PixelRect? clip);
            // Only masks above the canvas are tested here; RaycastNode checks those within it.
            if (clip is { } c && !Inside(c, screenPoint)) continue;
            Graphic? hit = RaycastNode(canvas.RectTransform, screenPoint, blocks, true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static bool RaycasterEnabled(Canvas canvas)
    {
        // The nearest canvas with a raycaster decides, even when that raycaster is switched off.
        // With none up the chain, the canvas takes no hits.
        for (Canvas? c = canvas; c != null; c = c.ParentCanvas)
        {
            if (c.RectTransform.Raycaster is { } raycaster) return raycaster.IsActiveAndEnabled;
        }
        return false;
    }

    private static Graphic? RaycastNode(RectTransform rect, Vector2 point, bool blocks, bool start)
    {
        if (!rect.GameObject.ActiveInHierarchy) return null;
        if (!start)
        {
            if (rect.OwnCanvas is { Enabled: true, IsDrawGroup: true }) return null;
            if (rect.Raycaster is { } raycaster && !raycaster.IsActiveAndEnabled) return null;
        }
        rect.Refresh();
        if (rect.Group is { IsActiveAndEnabled: true } group) blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (rect.Mask is { IsActiveAndEnabled: true } && !rect.ContainsScreenPoint(point)) return null;
        Transform t = rect.Transform;
        // Children are tried last to first and before the node itself, the reverse of drawing.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is not { } child) continue;
            Graphic? hit = RaycastNode(child, point, blocks, false);
            if (hit != null) return hit;
        }
        // Blocking is checked only here, not before descending, since a group below may ignore its
        // parents and block again. Alpha plays no part, so a fully transparent graphic can still
        // be hit.
        if (blocks && rect.Graphic is { IsActiveAndEnabled: true, RaycastTarget: true } graphic
            && rect.ScreenPointToLocalPoint(point, out Vector2 local) && graphic.IsHit(local))
            return graphic;
        return null;
    }

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so a point on the border of two
    /// adjoining rectangles belongs to one of them.
    /// </summary>
    private static bool Inside(PixelRect r, Vector2 p) => p.X >= r.X && p.X < r.XMax && p.Y >= r.Y && p.Y < r.YMax;

    internal static void Reset()
    {
        Canvases.Clear();
        DrawOrder.Clear();
        _orderDirty = true;
        _orderHierarchyVersion = -1;
        // Counts on instead of returning to zero, so that stamps cached before the reset do not
        // match by accident.
        _structure++;
    }
}
