using Engine.UI;

namespace Systems.Localization;

/// <summary>The layout refresh a label needs after its text changed: its own layout at once, an outer one later.</summary>
internal static class LocalizedTextLayout
{
    public static void Refresh(Label label, RectTransform? rectToUpdate)
    {
        LayoutRebuilder.MarkForRebuild(label.RectTransform);
        LayoutRebuilder.ForceRebuildImmediate(label.RectTransform);
        if (rectToUpdate is not null)
            LayoutRebuilder.MarkForRebuild(rectToUpdate);
    }
}
