namespace Engine.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, past the box if need be.</summary>
    Overflow,

    /// <summary>Lines below the box and characters past its right edge are dropped.</summary>
    Truncate,

    /// <summary>Like <see cref="Truncate"/>, but the last line shown ends in "…" where text was cut.</summary>
    Ellipsis,
}
