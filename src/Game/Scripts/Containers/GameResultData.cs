using Engine.Maths;

namespace Containers;

/// <summary>One team's standing at the end of a run.</summary>
public struct GameResultData
{
    /// <summary>The team's colour.</summary>
    public Color TeamColor;

    /// <summary>The team's id.</summary>
    public int TeamHash;

    /// <summary>The team's score.</summary>
    public float TeamScore;

    /// <summary>The team's place, 1 for the winner.</summary>
    public int Place;
}
