using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A polyline through points, as wide as <see cref="StartWidth"/> at the first point and <see cref="EndWidth"/> at the
/// last, coloured from <see cref="StartColor"/> to <see cref="EndColor"/> along its length.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count;

    /// <summary>Number of points.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (int i = _count; i < value; i++) _positions[i] = default;
            _count = value;
        }
    }

    /// <summary>True (the default) when points are world positions; false when they are local to the transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width at the first point in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width { set { StartWidth = value; EndWidth = value; } }

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Optional texture stretched over each segment; plain colour without one.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A point.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _positions[index];
    }

    /// <summary>Moves a point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <inheritdoc />
    public override bool TryGetBounds(out Rect bounds)
    {
        if (_count < 2) { bounds = default; return false; }
        Vector2 min = WorldPoint(0), max = min;
        for (int i = 1; i < _count; i++)
        {
            var p = WorldPoint(i);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        bounds = Ribbon.Bounds(min, max, StartWidth, EndWidth);
        return true;
    }

    internal override void Draw(RenderContext context)
    {
        if (_count < 2) return;
        var state = ResolveMaterial(out var factor);
        var handle = (MainTextureOverride() ?? Texture)?.Handle ?? TextureHandle.None;
        float total = 0f;
        for (int i = 1; i < _count; i++) total += Vector2.Distance(WorldPoint(i - 1), WorldPoint(i));
        if (total <= 0f) return;

        // Each point's width and colour carry into the next segment.
        float along = 0f;
        var a = WorldPoint(0);
        float widthA = Mathx.LerpUnclamped(StartWidth, EndWidth, 0f);
        Color32 colorA = Color.LerpUnclamped(StartColor, EndColor, 0f) * factor;
        for (int i = 1; i < _count; i++)
        {
            var b = WorldPoint(i);
            float length = Vector2.Distance(a, b);
            if (length <= 0f) continue;
            along += length;
            float t = along / total;
            float widthB = Mathx.LerpUnclamped(StartWidth, EndWidth, t);
            Color32 colorB = Color.LerpUnclamped(StartColor, EndColor, t) * factor;
            Ribbon.AddSegment(context, handle, state, a, b, length, widthA, widthB, colorA, colorB);
            a = b;
            widthA = widthB;
            colorA = colorB;
        }
    }

    private Vector2 WorldPoint(int index)
    {
        var p = _positions[index];
        if (!UseWorldSpace) p = Transform.TransformPoint(p);
        return new Vector2(p.X, p.Y);
    }
}
