namespace Containers;

/// <summary>The outcome of a run.</summary>
public enum GameResult
{
    /// <summary>The player's last heart was lost.</summary>
    Lose = 0,

    /// <summary>The main boss died.</summary>
    Win = 1,
}
