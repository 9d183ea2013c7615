using System.Numerics;
using Engine.Maths;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and points older than <see cref="Time"/> seconds (game time) fall away. The width
/// goes from <see cref="StartWidth"/> at the object to <see cref="EndWidth"/> at the tail, the colour along
/// <see cref="ColorGradient"/> (0 at the object).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    // A point and the game time it was dropped, side by side: a frame's look at a trail reads one array.
    private struct TrailPoint
    {
        public Vector2 Position;
        public double Time;
    }

    private TrailPoint[] _points = new TrailPoint[32];
    private int _head;   // index of the oldest point
    private int _count;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>Width at the object in world units.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>Width at the tail in world units.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour along the trail, 0 at the object and 1 at the tail.</summary>
    public Gradient ColorGradient { get; set; } = Gradient.Between(Color.White, Color.White.WithAlpha(0f));

    /// <summary>Distance the object moves before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>False stops dropping new points (the trail still fades away).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points held now (the object's current position is drawn as an extra point).</summary>
    public int PointCount => _count;

    /// <summary>Removes every point, so a reused object does not draw a streak from where it was.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        double now = GameTime.Time;
        while (_count > 0 && now - _points[_head].Time > Time)
        {
            _head = Slot(1);
            _count--;
        }
        if (!Emitting) return;
        var here = Transform.Position2D;
        if (_count > 0 && Vector2.DistanceSquared(Point(_count - 1), here) < MinVertexDistance * MinVertexDistance) return;
        if (_count == _points.Length) Grow();
        _points[Slot(_count)] = new TrailPoint { Position = here, Time = now };
        _count++;
    }

    /// <inheritdoc />
    public override bool TryGetBounds(out Rect bounds)
    {
        if (_count == 0) { bounds = default; return false; }
        Vector2 min = Transform.Position2D, max = min;
        for (int i = 0; i < _count; i++)
        {
            var p = Point(i);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        bounds = Ribbon.Bounds(min, max, StartWidth, EndWidth);
        return true;
    }

    internal override void Draw(RenderContext context)
    {
        if (_count == 0 || Time <= 0f) return;
        var state = ResolveMaterial(out var factor);
        var handle = MainTextureOverride()?.Handle ?? TextureHandle.None;
        double now = GameTime.Time;
        // From the object (age 0) back to the oldest point; each point's width and colour carry into the next segment.
        var a = Transform.Position2D;
        float widthA = Mathx.LerpUnclamped(StartWidth, EndWidth, 0f);
        Color32 colorA = ColorGradient.Evaluate(0f) * factor;
        for (int i = _count - 1; i >= 0; i--)
        {
            var b = Point(i);
            float length = Vector2.Distance(a, b);
            if (length <= 1e-6f) continue;
            float ageB = Math.Clamp((float)(now - _points[Slot(i)].Time) / Time, 0f, 1f);
            float widthB = Mathx.LerpUnclamped(StartWidth, EndWidth, ageB);
            Color32 colorB = ColorGradient.Evaluate(ageB) * factor;
            Ribbon.AddSegment(context, handle, state, a, b, length, widthA, widthB, colorA, colorB);
            a = b;
            widthA = widthB;
            colorA = colorB;
        }
    }

    // Ring index of the i-th point from the oldest (i below the capacity).
    private int Slot(int i)
    {
        int slot = _head + i;
        return slot >= _points.Length ? slot - _points.Length : slot;
    }

    private Vector2 Point(int i) => _points[Slot(i)].Position;

    private void Grow()
    {
        var points = new TrailPoint[_points.Length * 2];
        for (int i = 0; i < _count; i++) points[i] = _points[Slot(i)];
        _points = points;
        _head = 0;
    }
}
