using System.Globalization;

namespace LevelController.HUD;

/// <summary>The minutes-and-seconds text of the level's clocks.</summary>
public static class LevelTimeText
{
    /// <summary>Whole minutes, ":" and whole seconds, neither padded (125 s reads "2:5"); a time below zero reads as
    /// zero, so a clock that overshoots never shows negative numbers.</summary>
    public static string Format(float seconds)
    {
        float t = seconds > 0f ? seconds : 0f;
        int minutes = (int)MathF.Floor(t / 60f);
        int rest = (int)MathF.Floor(t % 60f);
        return minutes.ToString("0", CultureInfo.InvariantCulture) + ":" + rest.ToString("0", CultureInfo.InvariantCulture);
    }
}
