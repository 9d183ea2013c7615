using System.Numerics;

namespace Extensions;

/// <summary>Debug outlines for the developer's debug view. Nothing is recorded unless <see cref="Enabled"/> is on, so a
/// normal build pays nothing; with it on, the lines wait in <see cref="Lines"/> until the view has drawn them and calls
/// <see cref="Clear"/>.</summary>
public static class GizmosExtensions
{
    private static readonly List<DebugLine> Recorded = new(64);

    /// <summary>Whether debug outlines are recorded; off unless a developer switches it on.</summary>
    public static bool Enabled { get; set; }

    /// <summary>The lines recorded since the last <see cref="Clear"/>.</summary>
    public static IReadOnlyList<DebugLine> Lines => Recorded;

    /// <summary>The outline of the axis-aligned rectangle of <paramref name="center"/> and <paramref name="size"/>.</summary>
    public static void DrawSquareGizmos(Vector2 center, Vector2 size)
    {
        if (!Enabled)
            return;
        Vector2 half = size * 0.5f;
        Vector2 bottomLeft = center - half, topRight = center + half;
        Vector2 topLeft = new(bottomLeft.X, topRight.Y), bottomRight = new(topRight.X, bottomLeft.Y);
        Recorded.Add(new DebugLine(bottomLeft, topLeft));
        Recorded.Add(new DebugLine(topLeft, topRight));
        Recorded.Add(new DebugLine(topRight, bottomRight));
        Recorded.Add(new DebugLine(bottomRight, bottomLeft));
    }

    /// <summary>The two diagonals of that rectangle.</summary>
    public static void DrawXGizmos(Vector2 center, Vector2 size)
    {
        if (!Enabled)
            return;
        Vector2 half = size * 0.5f;
        Recorded.Add(new DebugLine(center - half, center + half));
        Recorded.Add(new DebugLine(new Vector2(center.X - half.X, center.Y + half.Y), new Vector2(center.X + half.X, center.Y - half.Y)));
    }

    /// <summary>Forgets the recorded lines.</summary>
    public static void Clear() => Recorded.Clear();

    internal static void Reset()
    {
        Enabled = false;
        Recorded.Clear();
    }
}
