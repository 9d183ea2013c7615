using System.Globalization;
using System.Text;

namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>How the values of a leaderboard row read on screen. The rows come from outside (a games service), so every
/// odd value still reads as something: a missing or blank name, or one made only of control characters, reads as
/// <see cref="Missing"/>, and so does a place below 1, which no ranking hands out.</summary>
public static class LeaderboardRowText
{
    /// <summary>What stands for a value the row lacks.</summary>
    public const string Missing = "-";

    /// <summary>The player's name on one line: line breaks, tabs and other control characters become spaces, and the
    /// ends are trimmed. The name is still outside text: labels show it with rich text off.</summary>
    public static string Name(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return Missing;
        bool clean = true;
        foreach (char c in name)
            clean &= !char.IsControl(c);
        if (clean)
            return name.Trim();
        var builder = new StringBuilder(name.Length);
        foreach (char c in name)
            builder.Append(char.IsControl(c) ? ' ' : c);
        string line = builder.ToString().Trim();
        return line.Length == 0 ? Missing : line;
    }

    /// <summary>The place as a decimal number; <see cref="Missing"/> for a place below 1.</summary>
    public static string Rank(int rank) => rank > 0 ? rank.ToString(CultureInfo.InvariantCulture) : Missing;

    /// <summary>The score as a decimal number.</summary>
    public static string Value(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The score as the leagues read it: held within the range the league table takes.</summary>
    public static int LeagueValue(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
