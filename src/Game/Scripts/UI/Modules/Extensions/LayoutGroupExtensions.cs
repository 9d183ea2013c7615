using System.Numerics;
using Engine.UI;

namespace UI.Modules.Extensions;

/// <summary>Centres a horizontal grid on one of its elements.</summary>
public static class LayoutGroupExtensions
{
    /// <summary>Moves the grid so that element <paramref name="elementIndex"/> of <paramref name="elementsCount"/> sits
    /// in the middle: anchored x = (count / 2 − index) × (spacing x + cell width). The anchored y stays.</summary>
    public static void MoveLayoutGroupToElementHorizontal(this GridLayoutGroup grid, int elementIndex, int elementsCount)
    {
        float x = HorizontalOffset(elementIndex, elementsCount, grid.Spacing.X + grid.CellSize.X);
        var rect = grid.RectTransform;
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    /// <summary>The anchored x that centres element <paramref name="elementIndex"/>; 0 when there are no elements.</summary>
    public static float HorizontalOffset(int elementIndex, int elementsCount, float step)
    {
        if (elementsCount <= 0)
            return 0f;
        float half = elementsCount / 2f;
        float x = MathF.Abs(elementIndex - half) / half * (step * elementsCount / 2f);
        return elementIndex > half ? -x : x;
    }
}
