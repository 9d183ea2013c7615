namespace Engine.UI;

/// <summary>
/// Something that tells layout groups and size fitters how large it wants to be, in canvas units. A negative value
/// means "no opinion". The calculate methods run before the sizes are read: horizontal first, then vertical (after
/// widths are set, so wrapped text can answer its height).
/// </summary>
public interface ILayoutElement
{
    /// <summary>Prepares the widths.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Prepares the heights (widths are final by now).</summary>
    void CalculateLayoutInputVertical();

    /// <summary>The narrowest it may be.</summary>
    float MinWidth { get; }

    /// <summary>The width it would like.</summary>
    float PreferredWidth { get; }

    /// <summary>Its share of spare width.</summary>
    float FlexibleWidth { get; }

    /// <summary>The lowest it may be.</summary>
    float MinHeight { get; }

    /// <summary>The height it would like.</summary>
    float PreferredHeight { get; }

    /// <summary>Its share of spare height.</summary>
    float FlexibleHeight { get; }
}
