namespace UI.Modules.Extensions;

/// <summary>Rich-text colour tags that texts put around a word.</summary>
public static class HexColorExtensions
{
    /// <summary>White.</summary>
    public const string START_WHITE_COLOR = "<color=#F8FFFD>";
    /// <summary>Yellow.</summary>
    public const string START_YELLOW_COLOR = "<color=#ffc84a>";
    /// <summary>Black.</summary>
    public const string START_BLACK_COLOR = "<color=#2D2A24>";
    /// <summary>Red.</summary>
    public const string START_RED_COLOR = "<color=#EB3E17>";
    /// <summary>The colour of unlock hints.</summary>
    public const string UNLOCKS_COLOR = "<color=#FFFF00>";
    /// <summary>Green.</summary>
    public const string START_GREEN_COLOR = "<color=#61CA00>";
    /// <summary>Ends a colour.</summary>
    public const string END_COLOR_KEY = "</color>";
}
