using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Draws every enabled renderer through <see cref="Camera.Main"/> once a frame (render stage, order 0): renderers
/// outside the camera's view are skipped, the rest are sorted by sorting layer, order in layer, the position rule
/// and then enabling order, and consecutive quads with the same texture and material go to the device together.
/// </summary>
public static class RenderSystem
{
    private static readonly List<Renderer> Renderers = new();
    private static readonly RenderContext Context = new();
    private static DrawKey[] _keys = new DrawKey[256];
    private static long _nextSequence;

    static RenderSystem() => EngineRuntime.OnReset(Reset);

    /// <summary>
    /// The position rule: among renderers of equal layer and order, the one further along this axis is drawn first
    /// (behind). (0, 1) draws lower objects in front of higher ones; zero (the default) turns the rule off.
    /// </summary>
    public static Vector2 SortAxis { get; set; }

    /// <summary>Figures of the last draw.</summary>
    public static RenderStats LastFrame { get; private set; }

    /// <summary>Enabled renderers.</summary>
    public static int RendererCount => Renderers.Count;

    /// <summary>Draws the world with <see cref="Camera.Main"/> on <see cref="Graphics.Device"/>.</summary>
    public static void Render() => Render(Graphics.Device, Camera.Main);

    /// <summary>Draws the world with a camera on a device.</summary>
    public static void Render(IGraphicsDevice device, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (camera == null || !camera.IsAlive || device.Width <= 0 || device.Height <= 0)
        {
            LastFrame = new RenderStats(Renderers.Count, 0, 0, 0, 0);
            return;
        }

        var view = camera.ViewRectOn(device.Width, device.Height);
        Context.Set(camera.ViewCenter, camera.PixelsPerUnitOn(device.Height), device.Width, device.Height);
        if (_keys.Length < Renderers.Count) _keys = new DrawKey[Math.Max(Renderers.Count, _keys.Length * 2)];

        var axis = SortAxis;
        bool useAxis = axis != Vector2.Zero;
        bool grouped = SortingGroup.ActiveCount > 0;
        int count = 0, culled = 0;
        for (int i = 0; i < Renderers.Count; i++)
        {
            var renderer = Renderers[i];
            if (!renderer.TryGetBounds(out var bounds)) continue;
            if (bounds.XMax < view.X || bounds.X > view.XMax || bounds.YMax < view.Y || bounds.Y > view.YMax)
            {
                culled++;
                continue;
            }
            var group = grouped ? SortingGroup.Find(renderer.Transform) : null;
            if (group is null)
            {
                float depth = useAxis ? -Vector2.Dot(renderer.Transform.Position2D, axis) : 0f;
                _keys[count++] = new DrawKey(renderer.SortingLayerId, renderer.SortingOrder, depth, renderer.Sequence,
                    0, 0, renderer.Sequence, i);
            }
            else
            {
                float depth = useAxis ? -Vector2.Dot(group.Transform.Position2D, axis) : 0f;
                _keys[count++] = new DrawKey(group.SortingLayerId, group.SortingOrder, depth, group.Sequence,
                    renderer.SortingLayerId, renderer.SortingOrder, renderer.Sequence, i);
            }
        }

        var keys = _keys.AsSpan(0, count);
        // A static method group: the delegate is cached, and the sort takes it as it is (a comparer object would be
        // boxed and wrapped in a new delegate on every call).
        keys.Sort(CompareKeys);

        var batcher = Context.Batcher;
        batcher.Begin(device);
        for (int i = 0; i < keys.Length; i++) Renderers[keys[i].Index].Draw(Context);
        batcher.Flush();
        LastFrame = new RenderStats(Renderers.Count, count, culled, batcher.Batches, batcher.Quads);
    }

    internal static void Add(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = Renderers.Count;
        renderer.Sequence = NextSequence();
        Renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        int i = renderer.RegistryIndex;
        if (i < 0 || i >= Renderers.Count || !ReferenceEquals(Renderers[i], renderer)) return;
        int last = Renderers.Count - 1;
        var moved = Renderers[last];
        Renderers[i] = moved;
        moved.RegistryIndex = i;
        Renderers.RemoveAt(last);
        renderer.RegistryIndex = -1;
    }

    /// <summary>The next number of the enabling order shared by renderers and sorting groups.</summary>
    internal static long NextSequence() => ++_nextSequence;

    internal static void Reset()
    {
        foreach (var r in Renderers) r.RegistryIndex = -1;
        Renderers.Clear();
        SortAxis = Vector2.Zero;
        LastFrame = default;
        _nextSequence = 0;
    }

    // A renderer outside a group is a unit of its own: its unit sequence is its own, its inner layer and order 0.
    private readonly record struct DrawKey(int Layer, int Order, float Depth, long UnitSequence, int InnerLayer,
        int InnerOrder, long Sequence, int Index);

    private static int CompareKeys(DrawKey a, DrawKey b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Depth != b.Depth) return a.Depth < b.Depth ? -1 : 1;
        if (a.UnitSequence != b.UnitSequence) return a.UnitSequence < b.UnitSequence ? -1 : 1;
        if (a.InnerLayer != b.InnerLayer) return a.InnerLayer < b.InnerLayer ? -1 : 1;
        if (a.InnerOrder != b.InnerOrder) return a.InnerOrder < b.InnerOrder ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
