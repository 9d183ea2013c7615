using System.Numerics;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>Whether two turned boxes overlap, by separating axes: the boxes' own four edge directions are the only
/// axes two rectangles can be parted along.</summary>
public static class BoxOverlap
{
    /// <summary>True when the box at <paramref name="centreA"/> of full size <paramref name="sizeA"/> turned by
    /// <paramref name="angleA"/> degrees overlaps the second box; boxes that only touch overlap with depth 0.
    /// <paramref name="depth"/> is the smallest overlap over the four axes (how far apart they must move along the
    /// best of them to part).</summary>
    public static bool Test(Vector2 centreA, Vector2 sizeA, float angleA, Vector2 centreB, Vector2 sizeB, float angleB, out float depth)
    {
        (float sinA, float cosA) = MathF.SinCos(angleA * (MathF.PI / 180f));
        (float sinB, float cosB) = MathF.SinCos(angleB * (MathF.PI / 180f));
        var xA = new Vector2(cosA, sinA);
        var yA = new Vector2(-sinA, cosA);
        var xB = new Vector2(cosB, sinB);
        var yB = new Vector2(-sinB, cosB);
        Vector2 halfA = sizeA * 0.5f, halfB = sizeB * 0.5f;
        depth = float.MaxValue;
        return OnAxis(xA, centreA, halfA, xA, yA, centreB, halfB, xB, yB, ref depth)
            && OnAxis(yA, centreA, halfA, xA, yA, centreB, halfB, xB, yB, ref depth)
            && OnAxis(xB, centreA, halfA, xA, yA, centreB, halfB, xB, yB, ref depth)
            && OnAxis(yB, centreA, halfA, xA, yA, centreB, halfB, xB, yB, ref depth);
    }

    // The two boxes' shadows on one axis: false when they are apart, else the overlap lowers the depth.
    private static bool OnAxis(Vector2 axis, Vector2 centreA, Vector2 halfA, Vector2 xA, Vector2 yA,
        Vector2 centreB, Vector2 halfB, Vector2 xB, Vector2 yB, ref float depth)
    {
        float a = Vector2.Dot(centreA, axis);
        float reachA = halfA.X * MathF.Abs(Vector2.Dot(xA, axis)) + halfA.Y * MathF.Abs(Vector2.Dot(yA, axis));
        float b = Vector2.Dot(centreB, axis);
        float reachB = halfB.X * MathF.Abs(Vector2.Dot(xB, axis)) + halfB.Y * MathF.Abs(Vector2.Dot(yB, axis));
        float minA = a - reachA, maxA = a + reachA, minB = b - reachB, maxB = b + reachB;
        if (minA > maxB || minB > maxA)
            return false;
        depth = MathF.Min(depth, MathF.Min(maxA, maxB) - MathF.Max(minA, minB));
        return true;
    }
}
