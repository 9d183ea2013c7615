namespace Engine.Text;

/// <summary>Where lines sit across the layout box.</summary>
public enum HorizontalAlignment
{
    /// <summary>Lines start at the box's left edge.</summary>
    Left,

    /// <summary>Lines are centred in the box.</summary>
    Center,

    /// <summary>Lines end at the box's right edge.</summary>
    Right,
}

/// <summary>Where the block of lines sits down the layout box.</summary>
public enum VerticalAlignment
{
    /// <summary>The first line touches the box's top.</summary>
    Top,

    /// <summary>The block is centred in the box.</summary>
    Middle,

    /// <summary>The last line touches the box's bottom.</summary>
    Bottom,
}
